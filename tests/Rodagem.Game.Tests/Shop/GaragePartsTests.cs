/*
 * Presses the garage's part buttons and compares three things: the value in Prefs, the live static
 * state, and what the bike on the turntable shows. Paint, grips and mirrors are stored under a key
 * ending in the selected bike's number, while the fuel cap has one key for all bikes. Before any
 * choice the number is 0 and bike 1 is the one on show, so early checks pair keys ending in 0 with
 * bike 1. The remaining cases cover the turntable, the notice of what is new, and the buttons that
 * leave the garage.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Shop;

/// <summary>The garage's part buttons: their cycles, the keys they store under, and what the bikes then show.</summary>
public sealed class GaragePartsTests : ShopFixture
{
    [Fact]
    public void Paint_wraps_after_twelve_and_grips_after_ten_on_the_bike_and_in_the_store()
    {
        Open("Shop");
        Assert.Equal(Paint(1), PaintOf(1));
        Assert.Equal(1, Prefs.GetInt("handle_color_vehicle_0"));

        for (int press = 1; press <= 12; press++)
        {
            PressAndShow("Button_Paint");
            // Starting from paint 1, the first press gives 2, the eleventh 12, and the twelfth
            // wraps to 1.
            int expected = press % 12 + 1;
            Assert.Equal(expected, Prefs.GetInt("paint_vehicle_0"));
            Assert.Equal(Paint(expected), PaintOf(1));
        }
        Assert.Equal(Sound_Player.Tune, Sound_Player.audio);

        for (int press = 1; press <= 10; press++)
        {
            PressAndShow("Button_Grips");
            // The same cycle with ten grips: the ninth press gives 10 and the tenth returns to 1.
            int expected = press % 10 + 1;
            Assert.Equal(expected, Prefs.GetInt("handle_color_vehicle_0"));
            Assert.Equal(BikePalette.Grip(expected), GripsOf(1));
        }
    }

    [Fact]
    public void Mirrors_cycle_through_eleven_sets_and_fuel_caps_store_0_after_the_wrap_which_reads_back_as_1()
    {
        // Stored before the garage opens, because the cap is taken from the store at that point.
        // Starting at 9 puts the wrap two presses away.
        Prefs.SetInt("fuelcap", 9);
        Open("Shop");
        Assert.Equal([0], MirrorsShown(1));
        for (int press = 1; press <= 11; press++)
        {
            PressAndShow("Button_Mirrors");
            // Mirror sets run from 0 to 10, so unlike paint and grips the eleventh press comes
            // back to 0.
            Assert.Equal(press % 11, Prefs.GetInt("mirror_vehicle_0"));
            Assert.Equal([press % 11], MirrorsShown(1));
        }

        Assert.Equal([9], CapsShown(1));
        PressAndShow("Button_FuelCap");
        Assert.Equal([10], CapsShown(1));
        PressAndShow("Button_FuelCap");
        // At the wrap the store and the live value differ: 0 is saved while cap 1 is in use. The
        // next press counts on from the live 1 and saves 2.
        Assert.Equal(0, Prefs.GetInt("fuelcap"));
        Assert.Equal(1, Shop_FuelCaps.fuelcap);
        PressAndShow("Button_FuelCap");
        Assert.Equal(2, Prefs.GetInt("fuelcap"));

        // A stored 0 comes back as cap 1 when the garage opens again.
        Prefs.SetInt("fuelcap", 0);
        Open("Shop");
        Frames(1);
        Assert.Equal(1, Shop_FuelCaps.fuelcap);
        Assert.Equal([1], CapsShown(1));
    }

    [Fact]
    public void Part_keys_follow_the_bike_chosen_at_the_moment_of_the_press_and_end_in_0_before_any_choice()
    {
        Open("Shop");
        PressAndShow("Button_Paint");
        PressAndShow("Button_Grips");
        PressAndShow("Button_Mirrors");
        Assert.Equal(2, Prefs.GetInt("paint_vehicle_0"));
        Assert.Equal(2, Prefs.GetInt("handle_color_vehicle_0"));
        Assert.Equal(1, Prefs.GetInt("mirror_vehicle_0"));

        PressAndShow("Button_Moto_3");
        Assert.Equal(3, Prefs.GetInt("vehicle_selected"));
        Assert.Equal(Sound_Player.Tune, Sound_Player.audio);
        PressAndShow("Button_Paint");
        PressAndShow("Button_Mirrors");
        // Bike 3 has no stored paint, so its first press gives 1, whereas the first press under
        // the key ending in 0 gave 2. The older keys must stay as they were.
        Assert.Equal(1, Prefs.GetInt("paint_vehicle_3"));
        Assert.Equal(1, Prefs.GetInt("mirror_vehicle_3"));
        Assert.Equal(2, Prefs.GetInt("paint_vehicle_0"));
        Assert.Equal(1, Prefs.GetInt("mirror_vehicle_0"));
    }

    [Fact]
    public void Each_bike_shows_its_own_stored_paint_grips_and_mirrors_when_chosen_again()
    {
        Open("Shop");
        PressAndShow("Button_Moto_3");
        Assert.True(Bike(3).activeSelf);
        Assert.False(Bike(1).activeSelf);
        // Nothing stored for the police bike: its own white, not a paint of the table.
        Assert.Equal(PoliceBikeModel.Layout.OwnColour, PaintOf(3));
        // The number is how often the button is pressed. Paint goes from nothing to 3, grips from
        // 1 to 5, and mirrors from 0 to 2.
        PressAndShow("Button_Paint", 3);
        PressAndShow("Button_Grips", 4);
        PressAndShow("Button_Mirrors", 2);
        Assert.Equal(Paint(3), PaintOf(3));

        PressAndShow("Button_Moto_1");
        Assert.True(Bike(1).activeSelf);
        Assert.False(Bike(3).activeSelf);
        // Bike 1 still has its starting parts, which shows that the presses on bike 3 were not
        // stored for it.
        Assert.Equal(Paint(1), PaintOf(1));
        Assert.Equal(BikePalette.Grip(1), GripsOf(1));
        Assert.Equal([0], MirrorsShown(1));

        PressAndShow("Button_Moto_3");
        Assert.Equal(Paint(3), PaintOf(3));
        Assert.Equal(BikePalette.Grip(5), GripsOf(3));
        Assert.Equal([2], MirrorsShown(3));
    }

    [Fact]
    public void A_fuel_cap_chosen_on_one_bike_shows_on_another_chosen_later()
    {
        Open("Shop");
        PressAndShow("Button_Moto_2");
        PressAndShow("Button_Moto_1");
        PressAndShow("Button_FuelCap", 3);
        PressAndShow("Button_Moto_2");
        // Three presses take the cap from 1 to 4, and bike 2 shows it although it was chosen while
        // bike 1 was up.
        Assert.Equal([4], CapsShown(2));
    }

    [Fact]
    public void A_tap_shorter_than_a_tenth_of_a_second_leaves_the_turntable_spinning_a_longer_hold_stops_it()
    {
        Open("Shop");
        // The notice of what is new is up on a first visit, and a dialog keeps the pointer to itself.
        GameObject.Find(Updates.ObjectName)?.GetComponent<Updates>()!.Button_OK();
        Frames(1);
        var turntable = GameObject.Find("Turntable")!.transform;
        float Yaw() => turntable.eulerAngles.Y;

        float before = Yaw();
        Engine.Input.SetMouseButton(0, true);
        // Five frames at 60 a second are about 0.083 seconds, just under the tenth that counts as
        // a hold.
        Frames(5);
        Engine.Input.SetMouseButton(0, false);
        Frames(1);
        // The table turns 60 degrees a second, so the five held frames and the one after make 6
        // degrees. Repeat keeps the expected yaw within 0 to 360 when the start is below 6.
        Assert.Equal(Mathx.Repeat(before - 60f * 6 / 60f, 360f), Yaw(), 2);

        Engine.Input.SetMouseButton(0, true);
        // Eight frames are about 0.133 seconds, past the limit, so the yaw read next is that of a
        // stopped table. Thirty more frames would add 30 degrees if it still turned.
        Frames(8);
        float held = Yaw();
        Frames(30);
        Engine.Input.SetMouseButton(0, false);
        Assert.Equal(held, Yaw(), 3);
    }

    [Fact]
    public void The_notice_shows_on_the_first_visit_of_a_run_only_and_opening_the_garage_stops_play()
    {
        // Both flags start true, so that finding them false afterwards proves that opening the
        // garage cleared them.
        Controller_01.can_play = true;
        Controller_01.race_finished = true;
        Open("Shop");
        Assert.NotNull(GameObject.Find(Updates.ObjectName));
        Assert.False(Controller_01.can_play);
        Assert.False(Controller_01.race_finished);
        Press("Button_OK");
        Frames(1);
        Assert.Null(GameObject.Find(Updates.ObjectName));

        Open("Shop");
        Assert.Null(GameObject.Find(Updates.ObjectName));
    }

    [Fact]
    public void Ride_and_back_save_first_the_rider_screen_is_one_press_away()
    {
        Open("Shop");
        Press("Button_Back");
        Frames(1);
        Assert.Equal(1, Saves.count);
        Assert.NotNull(GameObject.Find("ExitGame"));
        Tap(Key.Escape);
        Assert.Null(GameObject.Find("ExitGame"));

        Press("Button_Riders");
        Frames(1);
        Assert.Equal("Player_Selection", Scene);
        Open("Shop");
        Press("Button_Play");
        Frames(1);
        Assert.Equal("Mode", Scene);
        // Back made the first save. The other two fall somewhere between closing the dialog and
        // arriving at the mode screen; only the total is checked.
        Assert.Equal(3, Saves.count);
    }
}
