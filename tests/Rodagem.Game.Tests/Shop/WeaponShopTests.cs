/*
 * Opens the weapon screen from the booted main menu and checks which covers remain, how the
 * selector frame moves and that the choice is stored. Controller_01.level_mission decides the
 * covers and Controller_01.weapon holds the choice, so both are set after booting and before the
 * screen loads.
 */
using Rodagem.Engine;
using Rodagem.Game.Tests.Core;

namespace Rodagem.Game.Tests.Shop;

/// <summary>The weapon screen: covers that open with the missions, the frame over the choice, the choice kept.</summary>
public sealed class WeaponShopTests : CoreFixture
{
    /// <summary>
    /// The limits are inclusive: reaching mission 3 removes the second cover, while 2 leaves all
    /// three in place.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, false)]
    [InlineData(3, true, false, false)]
    [InlineData(8, true, true, false)]
    [InlineData(12, true, true, true)]
    public void Covers_go_at_missions_3_8_and_12(int reached, bool two, bool three, bool four)
    {
        BootToMainMenu();
        Controller_01.level_mission = reached;
        SceneManager.LoadScene("Shop_Weapon");
        Frames(2);
        Assert.Equal(!two, GameObject.Find("Buy_02") != null);
        Assert.Equal(!three, GameObject.Find("Buy_03") != null);
        Assert.Equal(!four, GameObject.Find("Buy_04") != null);
    }

    [Fact]
    public void A_cover_refuses_and_the_frame_follows_the_choice_which_survives_leaving()
    {
        BootToMainMenu();
        Controller_01.level_mission = 3;
        Controller_01.weapon = 1;
        SceneManager.LoadScene("Shop_Weapon");
        Frames(2);
        // Mission 3 is short of the 8 that weapon 3 needs, so the press gives the denied sound and
        // weapon 1 stays chosen.
        Press("Buy_03");
        Assert.Equal(Sound_Player.Click_Denied, Sound_Player.audio);
        Assert.Equal(1, Controller_01.weapon);
        Press("Button_02");
        Frames(1);
        Assert.Equal(2, Controller_01.weapon);
        Assert.Equal(-102.14f, GameObject.Find("Selector")!.GetComponent<RectTransform>()!.anchoredPosition.X, 2);
        // The mission count rises while the screen is open, and a frame passes before the press so
        // the screen can take it in.
        Controller_01.level_mission = 12;
        Frames(1);
        Press("Button_04");
        Frames(1);
        Assert.Equal(297.7f, GameObject.Find("Selector")!.GetComponent<RectTransform>()!.anchoredPosition.X, 2);
        Press("Button_Back");
        Seconds(0.5);
        Assert.Equal("Mode", Scene);
        // Reading the store, not the static field, shows that the choice was written out.
        Assert.Equal(4, Engine.Store.GetInt("weapon"));
    }
}
