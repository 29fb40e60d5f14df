using Rodagem.Engine;

namespace Rodagem.Game.Tests.Shop;

/// <summary>Free coins: the rewarded card, then 1000 coins, three times per run across the garage and the rider screen.</summary>
public sealed class FreeCoinsTests : ShopFixture
{
    [Fact]
    public void Coins_come_after_the_video_card_closes_and_the_button_is_gone_after_the_third_time()
    {
        BootToMainMenu();
        Press("Button_Play");
        WaitForScene("Shop", 0.1);
        Seconds(2.1);

        Press("Button_FreeCoins");
        Frames(1);
        Assert.NotNull(GameObject.Find("RewardedVideo"));
        Assert.Equal(0, Controller_01.money);
        CloseAdCard("RewardedVideo");
        Frames(1);
        Assert.Equal(1000, Controller_01.money);

        // The count is shared by every free-coins button: the rider screen's gives the second and third.
        Press("Button_Riders");
        WaitForScene(RiderScreen, 0.1);
        for (int time = 2; time <= 3; time++)
        {
            Seconds(2.1);
            Press("Button_FreeCoins");
            Frames(1);
            CloseAdCard("RewardedVideo");
            Frames(1);
            Assert.Equal(time * 1000, Controller_01.money);
        }
        Assert.Null(GameObject.Find("Button_FreeCoins"));
        Open("Shop");
        Frames(1);
        Assert.Null(GameObject.Find("Button_FreeCoins"));
    }

    [Fact]
    public void Without_a_video_ready_the_coins_come_at_once()
    {
        Open("Shop");
        Press("Button_FreeCoins");
        Frames(2);
        Assert.Equal(1000, Controller_01.money);
        Assert.Equal(2, Button_FreeCoins.free_coins_rewarded);
        Assert.True(Saves.count >= 1);
    }
}
