/*
 * Rides the player's bike in a small test scene and checks that its parts, colours and headlight,
 * the rider's jacket and the throttle wrist follow the stored choices. Saved preferences and
 * static fields carry those choices, so a test writes them first and then calls Ride, which builds
 * the scene and hands back the player. The wrist test skips the scene and drives a lone Arm_Right
 * through BikeControl.accel_static.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Shop;

/// <summary>The player's bike in a play scene is the garage's choice, dressed as the garage keeps it.</summary>
public sealed class PlayerBikeLookTests : GameFixture
{
    /// <summary>
    /// The night flag is set before the load so that it is in place while the bike is built. The
    /// ground box is 1 high and centred on the origin, so its top lies at 0.5, the height at which
    /// the bike is created.
    /// </summary>
    GameObject Ride(bool night)
    {
        GamePlay_Controller.night_set = night;
        Engine.Scenes.Register("Ride", () =>
        {
            new GameObject("Ground").AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
            PlayerBikePrefab.Create(new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        });
        Engine.LoadSceneNow("Ride");
        Frames(2);
        return GameObject.Find("Player")!;
    }

    [Fact]
    public void The_chosen_bike_rides_with_its_stored_paint_grips_mirrors_and_the_shared_fuel_cap()
    {
        Prefs.SetInt("vehicle_selected", 4);
        Prefs.SetInt("paint_vehicle_4", 7);
        Prefs.SetInt("handle_color_vehicle_4", 3);
        Prefs.SetInt("mirror_vehicle_4", 5);
        Shop_FuelCaps.fuelcap = 8;
        var bike = Ride(night: false).transform.FindDeep("TrailBike")!;

        Assert.Equal(BikePalette.Paint(7), bike.Find("Bodywork")!.GetComponent<MeshRenderer>()!.material!.color);
        Assert.Equal(BikePalette.Grip(3), bike.FindDeep("Grips")!.GetComponent<MeshRenderer>()!.material!.color);
        Assert.True(bike.FindDeep("Mirrors_5")!.gameObject.activeSelf);
        Assert.True(bike.FindDeep("FuelCap_8")!.gameObject.activeSelf);
        Assert.Null(bike.FindDeep("HeadLight"));
    }

    [Fact]
    public void Before_any_choice_the_sport_bike_rides_with_the_throttle_hand_and_its_headlight_shines_at_night()
    {
        var player = Ride(night: true);
        Assert.NotNull(player.transform.FindDeep("SportBike"));
        Assert.NotNull(player.transform.FindDeep("HeadLight"));
        Assert.NotNull(player.transform.FindDeep("Forearm_Right")!.Find("Hand_Right")!.GetComponent<Arm_Right>());
    }

    [Fact]
    public void The_rider_chosen_on_the_rider_screen_rides_in_their_own_jacket()
    {
        Controller_01.player = 3;
        var torso = Ride(night: false).transform.FindDeep("Torso")!;
        Assert.Equal(RiderLooks.Get(3).Jacket, torso.GetComponent<MeshRenderer>()!.material!.color);
    }

    /// <summary>
    /// Six frames of open throttle leave 4 to 5.5 of the 14 degrees to go, about a third. Six
    /// frames after closing, 1 to 1.5 are left, about a third of a third, as an ease at double rate
    /// gives.
    /// </summary>
    [Fact]
    public void The_wrist_twists_14_degrees_with_the_throttle_open_and_returns_twice_as_fast()
    {
        var wrist = new GameObject("Hand_Right").AddComponent<Arm_Right>();
        BikeControl.accel_static = 0.5f;
        Frames(6);
        float twisted = wrist.rotation;
        Assert.InRange(twisted, -10f, -8.5f);
        Frames(120);
        Assert.Equal(-14f, wrist.rotation, 2);
        Assert.Equal(-14f, Mathx.DeltaAngle(0f, wrist.transform.localEulerAngles.X), 2);

        BikeControl.accel_static = 0f;
        Frames(6);
        Assert.InRange(wrist.rotation, -1.5f, -1f);
    }
}
