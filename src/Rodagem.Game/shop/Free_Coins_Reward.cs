using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// What a free-coins press earns: the rewarded video card is shown, and once it has closed (or at once when no
/// video was ready) <see cref="Coins"/> are added to the money, with the cash sound, and the record is saved.
/// The reward lives on an object of its own that outlasts the scene and the button.
/// </summary>
public sealed class Free_Coins_Reward : Behaviour
{
    public const int Coins = 1000;

    public static void Begin()
    {
        var holder = new GameObject(nameof(Free_Coins_Reward));
        GameObject.DontDestroyOnLoad(holder);
        holder.AddComponent<Free_Coins_Reward>();
    }

    public override void Start()
    {
        AdRequest.Send("RewardedVideo_Show");
        StartCoroutine(Pay_After_Video());
    }

    IEnumerator Pay_After_Video()
    {
        // The card stops the game's clock while it is open, so wait frame by frame rather than in game time.
        while (Ads.Card_Open) yield return null;
        Controller_01.Add_Money(Coins);
        Sound_Player.audio = Sound_Player.Cash;
        Controller_01.Request_Post_Data();
        GameObject.Destroy(gameObject);
    }
}
