/*
 * Checks which groups of on-screen controls are visible for each input mode and layout, and what
 * the buttons do to the bike. Screen builds the camera prefab and keeps its canvas in Hud, from
 * which buttons are looked up by path. Stored choices (Controller_01.control, the
 * controls_selected preference, the garage bike) are written before Screen runs, so the controls
 * start up with them.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The on-screen controls: the input mode, the three button layouts and the tilt group.</summary>
public sealed class ControlsTests : BikeFixture
{
    Transform Hud = null!;

    void Screen()
    {
        BikeCameraPrefab.Create();
        Hud = GameObject.Find("Canvas_Bike")!.transform;
        Frames(2);
    }

    /// <summary>
    /// Asks about the whole chain of parents: a button that is switched on inside a hidden group
    /// counts as not shown.
    /// </summary>
    bool Shown(string path) => Hud.Find(path)!.gameObject.activeInHierarchy;

    [Fact]
    public void A_first_start_shows_the_steering_buttons_in_layout_1_and_writes_layout_1()
    {
        // 0 stands for no layout chosen yet; starting the screen has to turn it into 1 and write
        // it back.
        Controller_01.control = 0;
        Screen();
        Assert.Equal(1, Controls.controls);
        Assert.Equal(1, Controller_01.control);
        Assert.True(Shown("Buttons/Buttons_01/Button_Left"));
        Assert.True(Shown("Buttons/Buttons_01/Button_Right"));
        Assert.False(Shown("Buttons/Buttons_02"));
        Assert.False(Shown("Buttons/Buttons_03"));
        Assert.False(Shown("Tilt"));
    }

    [Theory]
    [InlineData(2, "Buttons_02")]
    [InlineData(3, "Buttons_03")]
    public void The_chosen_layout_is_shown(int layout, string group)
    {
        Controller_01.control = layout;
        Screen();
        Assert.True(Shown("Buttons/" + group));
        Assert.False(Shown("Buttons/Buttons_01"));
    }

    [Fact]
    public void In_tilt_mode_the_buttons_and_the_steering_buttons_hide_and_the_tilt_group_shows()
    {
        // In the stored preference 2 is tilt and 1 is buttons.
        Prefs.SetInt(StoreKeys.controls_selected, 2);
        Screen();
        Assert.Equal(2, Controls.controls);
        Assert.False(Shown("Buttons"));
        // activeSelf is asked here because the hidden parent would make Shown false in any case;
        // the steering button must itself be switched off.
        Assert.False(Hud.Find("Buttons/Buttons_01/Button_Left")!.gameObject.activeSelf);
        Assert.True(Shown("Tilt"));
        Assert.True(Shown("Tilt/Button_Throttle"));

        Hud.GetComponent<Controls>()!.Controls_Buttons();
        Frames(1);
        Assert.Equal(1, Prefs.GetInt(StoreKeys.controls_selected));
        Assert.Equal(Sound_Player.Click, Sound_Player.audio);
        Assert.True(Shown("Buttons/Buttons_01/Button_Left"));
        Assert.False(Shown("Tilt"));
    }

    [Fact]
    public void A_steering_button_steers_while_held_and_lets_go_when_the_pointer_slides_off_it()
    {
        Screen();
        Ride();
        var right = Hud.Find("Buttons/Buttons_01/Button_Right")!.GetComponent<BikeButton>()!;
        var pointer = new PointerEventData();
        right.OnPointerDown(pointer);
        Assert.Equal(1f, Control.steerAmount);
        // No pointer-up is sent: sliding off the button alone has to end the press, or the
        // steering would stay stuck at full.
        right.OnPointerExit(pointer);
        Assert.Equal(0f, Control.steerAmount);
        Assert.False(right.isPressed);

        var throttle = Hud.Find("Buttons/Buttons_01/Button_Throttle")!.GetComponent<BikeButton>()!;
        throttle.OnPointerDown(pointer);
        Assert.Equal(1f, Control.accelFwd);
        throttle.OnPointerUp(pointer);
        Assert.Equal(0f, Control.accelFwd);
    }

    /// <summary>The boost button revs the engine in the garage bike's voice as it boosts.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 2)]
    public void The_boost_button_revs_in_the_voice_of_the_bike_chosen_in_the_garage(int bike, int voice)
    {
        Engine.Store.SetInt(StoreKeys.vehicle_selected, bike);
        Ride();
        Screen();
        var boost = Hud.Find("Buttons/Buttons_01/Button_Boost")!;
        var sound = boost.GetComponent<AudioSource>()!;
        Assert.False(sound.isPlaying);

        // Calls the press action itself, without a pointer event, so only what the button triggers
        // is tested.
        boost.GetComponent<BikeButton>()!.onPress!();
        Assert.True(Control.shift);
        Assert.True(sound.isPlaying);
        // The clip has to be the very object held by the shared cache, not an equal one.
        Assert.Same(ContentCache.Shared.Rev(voice), sound.clip);
    }
}
