using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>What every built-in rider does with the riding controls and the cards that come up, whatever it rides.</summary>
internal static class RiderHands
{
    /// <summary>Lets go of the steering, the throttle and the brake.</summary>
    public static void LetGo(BikeCamera controls)
    {
        controls.BikeSteer(0f);
        controls.BikeAccelForward(0f);
        controls.BikeAccelBack(0f);
    }

    /// <summary>The riding-keys card is for a player learning the keys; a built-in rider puts it away as a player would.</summary>
    public static void PutAwayHelpCard()
    {
        var keys = GameObject.Find("Canvas_Bike")?.GetComponent<BikeKeys>();
        if (keys?.help != null && keys.help.activeSelf) keys.ToggleHelp();
    }

    /// <summary>
    /// Whether a card that has been up for <paramref name="after"/> seconds of real time is due to be pressed;
    /// <paramref name="seen"/> keeps when it came up (−1 while it is not up).
    /// </summary>
    public static bool Due(ref float seen, bool shown, float after)
    {
        if (!shown) seen = -1f;
        else if (seen < 0f) seen = Time.unscaledTime;
        else if (Time.unscaledTime - seen >= after)
        {
            seen = -1f;
            return true;
        }
        return false;
    }
}
