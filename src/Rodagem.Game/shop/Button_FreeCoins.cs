using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The free-coins button: three presses per run of the program, counted across every scene. Each press asks the
/// ad object for a video and hands the reward to <see cref="Free_Coins_Reward"/>; after the third the button is gone.
/// </summary>
public sealed class Button_FreeCoins : Behaviour
{
    /// <summary>Presses left in this run (not saved).</summary>
    public static int free_coins_rewarded = 3;

    public void Pressed()
    {
        free_coins_rewarded--;
        AdRequest.Send("Show_Video_Ads");
        Free_Coins_Reward.Begin();
    }

    public override void Update()
    {
        if (free_coins_rewarded <= 0) GameObject.Destroy(gameObject);
    }
}
