/*
 * Drives the rider screen through its buttons and reads the outcome from Controller_01's static
 * fields, the locker objects and the bars. Money and ownership are static state that a test sets
 * before the press that depends on them, and a frame or two follows each press so the screen can
 * catch up. The fixture's Saves object counts the save requests.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Shop;

/// <summary>The rider screen: buying with strictly more money than the price, choosing, saving, and the statistics bars.</summary>
public sealed class RiderSelectionTests : ShopFixture
{
    /// <summary>
    /// The locker is looked up through the rider's transform because a bought rider's locker is
    /// inactive yet must still be found.
    /// </summary>
    static bool Locked(int rider) => GameObject.Find("Rider_" + rider)!.transform.Find("Locker")!.gameObject.activeSelf;

    /// <summary>
    /// A bar's value is the horizontal scale of its fill, so 0.6 means six tenths of full width.
    /// </summary>
    static float Bar(int row) => GameObject.Find("Panel_Statistics")!.transform.Find("Bar_" + row + "/Fill")!.transform.localScale.X;

    [Theory]
    [InlineData(29999, false)]
    [InlineData(30000, false)]
    [InlineData(30001, true)]
    public void A_rider_is_bought_only_with_more_money_than_its_price(int money, bool bought)
    {
        Open(RiderScreen);
        Controller_01.money = money;
        Press("Rider_2");
        Frames(1);
        Assert.Equal(bought ? 1 : 0, Controller_01.player_02);
        Assert.Equal(bought ? money - 30000 : money, Controller_01.money);
        Assert.Equal(bought, !Locked(2));
        Assert.Equal(bought, GameObject.Find("Audio_Cash") != null);
        // A refused purchase asks for a save too, and a successful one leaves rider 1 chosen:
        // buying and choosing take separate presses.
        Assert.Equal(1, Saves.count);
        Assert.Equal(1, Controller_01.player);
    }

    [Fact]
    public void A_bought_rider_is_chosen_by_the_next_press_and_every_press_saves()
    {
        Controller_01.money = 60001;
        Open(RiderScreen);
        Assert.True(Locked(5));
        Press("Rider_5");
        Frames(1);
        Assert.Equal(1, Controller_01.money);
        Assert.False(Locked(5));
        Assert.Equal(1, Controller_01.player);
        Press("Rider_5");
        Frames(1);
        Assert.Equal(5, Controller_01.player);
        // Only 1 is left after paying 60000, so rider 3 stays locked and rider 5 stays chosen, yet
        // this third press still saves.
        Press("Rider_3");
        Frames(1);
        Assert.Equal(5, Controller_01.player);
        Assert.Equal(3, Saves.count);
    }

    [Fact]
    public void The_bars_follow_the_chosen_rider_and_riders_without_statistics_leave_them_as_they_were()
    {
        // Both riders are marked as owned up front, so one press chooses them instead of trying to
        // buy.
        Controller_01.player_08 = 1;
        Controller_01.player_09 = 1;
        Open(RiderScreen);
        Frames(1);
        Assert.Equal(0.6f, Bar(0));
        Press("Rider_8");
        Frames(2);
        Assert.Equal(0.98f, Bar(0));
        Assert.Equal(0.82f, Bar(1));
        Assert.Equal(0.8f, Bar(2));
        Press("Rider_9");
        Frames(2);
        Assert.Equal(9, Controller_01.player);
        Assert.Equal(0.98f, Bar(0));
    }

    [Fact]
    public void Prices_show_beside_locked_riders_and_back_leads_to_the_main_menu()
    {
        Open(RiderScreen);
        Frames(1);
        Assert.Equal("100000", GameObject.Find("Rider_10")!.transform.Find("Locker/Price")!.GetComponent<Text>()!.text);
        Assert.False(Locked(1));
        Tap(Key.Escape);
        Assert.Equal("MainMenu", Scene);
    }
}
