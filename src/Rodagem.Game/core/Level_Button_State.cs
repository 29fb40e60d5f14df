using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// What a level or mission button of a list shows for its number against the highest one unlocked: locked above
/// it, a tick below it, neither on it. Shared by the racing list and the mission list, which differ only in the
/// number they compare with.
/// </summary>
internal static class Level_Button_State
{
    /// <summary>The integer value of an object's name ("7" → 7), or <paramref name="fallback"/> when it is not a number.</summary>
    public static int NumberOf(string text, int fallback) => int.TryParse(text, out int n) ? n : fallback;

    /// <summary>Applies the rules; returns whether the button is locked.</summary>
    public static bool Apply(int own, int reached, GameObject? locker, GameObject? tick)
    {
        bool locked = reached < own;
        locker?.SetActive(locked);
        if (!locked) tick?.SetActive(own != reached);
        return locked;
    }

    /// <summary>A press: the refused click when the lock is showing, the click otherwise.</summary>
    public static void PressSound(GameObject? locker) =>
        Sound_Player.audio = locker != null && locker.activeSelf ? Sound_Player.Click_Denied : Sound_Player.Click;
}
