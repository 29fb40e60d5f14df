using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.CityPlan;

namespace Rodagem.Game.Content;

/// <summary>
/// The free-ride city, "FreeMode_Day" and "FreeMode_Night": play starts at once, with no clock and no rivals. The
/// player rides the bike chosen in the garage (its rider, chase camera, read-outs and engine) from a street south of
/// the central square; traffic loops the ring, weaves round it and the square on splines, streams along the coast
/// and stands parked by the kerbs. By day the sun lights it; by night the windows, lamps and signals glow and it
/// rains. The pause overlay leads back to the menu; falling into the sea starts the ride again.
/// </summary>
public static class CityScene
{
    public static void Build(bool night)
    {
        var flow = new GameObject("GamePlay_Controller").AddComponent<GamePlay_Controller>();
        flow.night = night;
        flow.shooting = !night && Controller_01.play_mission;
        // A mission's briefing starts play itself.
        flow.freemode = !flow.shooting;
        new GameObject("Physics_Layers").AddComponent<IgnoreCollision>();
        HighwayLook.Apply(night);
        var settings = RenderWorld.Settings;
        // The fog ends where the highway's does: what lies beyond it is not drawn at all.
        settings.fogStart = night ? 70f : 130f;
        settings.fogEnd = night ? 380f : 460f;

        var city = new GameObject("City").transform;
        CityGround.Build(city);
        CityBlocks.Build(city, night);
        CityStreetFurniture.Build(city, night);
        CityPlaces.Build(city, night);
        CityTraffic.Build(city);
        MissionSpots(city);

        var bike = PlayerBike();
        var camera = BikeCameraPrefab.Create();
        PlayHud.AddPauseAndHelp(GameObject.Find("Canvas_Bike")!.transform);
        if (!night) Sun();
        else Rain(camera.transform);

        var modes = new GameObject("Player_Update_FreeMode").AddComponent<Player_Update_FreeMode>();
        modes.player_01 = bike;
        modes.player_02 = SpareBike();
        if (flow.shooting) MissionSetup.Build(bike, camera);
        if (GameLaunch.Current.Autopilot) new GameObject("Autopilot").AddComponent(flow.shooting ? typeof(FootPatrol) : typeof(CityCruise));
    }

    /// <summary>
    /// The start holds a "Player_Parent" holder; the scene's <see cref="Player_Update"/> puts the garage's bike in its
    /// place, dressed with the city's crash handling, speed streaks and reset.
    /// </summary>
    static GameObject PlayerBike()
    {
        var holder = new GameObject(Player_Parent.ObjectName);
        holder.AddComponent<Player_Parent>();
        holder.transform.SetPositionAndRotation(Start + new Vector3(0f, PlayerBikePrefab.RestHeight, 0f), Quat.LookRotation(Vector3.UnitX));
        var update = new GameObject("Player_Update").AddComponent<Player_Update>();
        update.player_01 = PlayerBikePrefab.Template(setUp: control => CityRig(control.gameObject));
        update.Player_Update_Void();
        return update.player_new!;
    }

    static void CityRig(GameObject bike)
    {
        bike.AddComponent<Player>().effect_crashed = Crashed;
        RaceBike.Sensor<Player_Crash_Detector>(bike.transform, "Crash_Sensor", new Vector3(0f, 0.7f, 0.1f), new Vector3(0.7f, 1.2f, 2.1f));
        bike.AddComponent<Street_Reset>();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            ModelPieces.Node(bike.transform, "Emitter", new Vector3(side * 0.9f, 0.9f, 1.5f)).gameObject
                .AddComponent<Emitter>().effect = CityEffects.SpeedStreak;
    }

    /// <summary>After a crash the restart table follows, as in a race.</summary>
    static readonly Prefab Crashed = new("Effect_Crashed", () =>
    {
        var root = new GameObject("Effect_Crashed");
        root.AddComponent<Effect_Crashed>().scoretable_restart = RaceTables.Restart;
        return root;
    });

    /// <summary>
    /// A second bike parked by the square's kerb, its tank painted by the stored tank colour; the night ride takes
    /// it away (<see cref="Player_Update_FreeMode"/>).
    /// </summary>
    static GameObject SpareBike()
    {
        var spare = new GameObject("Parked_Bike") { layer = IgnoreCollision.SceneryLayer };
        spare.transform.SetPositionAndRotation(new Vector3(-30f, 0.02f, -34.5f), Quat.Euler(0, 70f, 0));
        var parts = StreetBikeModel.Build(spare.transform, 3, 1);
        var tank = parts.Paint[0];
        tank.material = tank.material!.Clone();
        tank.gameObject.AddComponent<ColorUpdate>().d = 255f;
        return spare;
    }

    static void Sun()
    {
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = RenderWorld.Settings.sunColor;
        light.intensity = RenderWorld.Settings.sunIntensity;
        sun.transform.SetPositionAndRotation(new Vector3(-200f, 300f, 80f), Quat.LookRotation(RenderWorld.Settings.sunDirection));
        sun.AddComponent<SunLight>();
    }

    /// <summary>Rain ahead of the camera: drops fall from 9 m up, across 12 m either side.</summary>
    static void Rain(Transform camera)
    {
        var rain = ModelPieces.Node(camera, "Rain", new Vector3(0f, 9f, 9f), Quat.Euler(90f, 0f, 0f)).gameObject;
        var effect = rain.AddComponent<Rain_Effect>();
        effect.rain_drop = CityEffects.RainDrop;
        effect.range = 12f;
    }

    /// <summary>Where missions may place enemies, bombs and props: squares, alleys, parks, the pier and the car park's roof.</summary>
    static void MissionSpots(Transform city)
    {
        var root = new GameObject("Mission_Spots").transform;
        root.SetParent(city, false);
        int enemies = 0, bombs = 0, props = 0;
        void Spot(Mission_Spot.Kind kind, Vector3 at, bool raised = false)
        {
            int n = kind switch { Mission_Spot.Kind.Enemy => ++enemies, Mission_Spot.Kind.Bomb => ++bombs, _ => ++props };
            var spot = ModelPieces.Node(root, $"Spot_{kind} ({n})", at).gameObject.AddComponent<Mission_Spot>();
            spot.kind = kind;
            spot.raised = raised;
        }
        // The square: round the carousel and by the fountain.
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3;
            Spot(Mission_Spot.Kind.Enemy, new Vector3(MathF.Cos(a) * 22f, 0, MathF.Sin(a) * 22f));
        }
        Spot(Mission_Spot.Kind.Bomb, new Vector3(0, 0, 26f));
        Spot(Mission_Spot.Kind.Prop, new Vector3(-12f, 0, -26f));
        // The alleys through every block of buildings, where they cross.
        for (int i = 0; i < Blocks; i++)
            for (int j = 0; j < Blocks; j++)
            {
                if (KindOf(i, j) != BlockKind.Buildings) continue;
                var c = BlockCentre(i, j);
                Spot((i + j) % 3 == 0 ? Mission_Spot.Kind.Bomb : Mission_Spot.Kind.Enemy, new Vector3(c.X, 0, c.Y));
                Spot(Mission_Spot.Kind.Prop, new Vector3(c.X + 12f, 0, c.Y));
            }
        // The parks and the waterfront.
        for (int i = 0; i < Blocks; i++)
            for (int j = 0; j < Blocks; j++)
                if (KindOf(i, j) == BlockKind.Park)
                {
                    var c = BlockCentre(i, j);
                    Spot(Mission_Spot.Kind.Enemy, new Vector3(c.X - 10f, 0, c.Y + 10f));
                    Spot(Mission_Spot.Kind.Prop, new Vector3(c.X + 10f, 0, c.Y - 10f));
                }
        Spot(Mission_Spot.Kind.Enemy, new Vector3(ShoreX + PierLength - 12f, PierHeight, PierZ), raised: true);
        Spot(Mission_Spot.Kind.Bomb, new Vector3(ShoreX + 30f, PierHeight, PierZ), raised: true);
        // The car park's roof.
        var (x0, x1, _, z1) = BlockEdges(3, 3);
        foreach (float f in (ReadOnlySpan<float>)[0.25f, 0.5f, 0.75f])
            Spot(Mission_Spot.Kind.Enemy, new Vector3(x0 + (x1 - x0) * f, CityBlocks.CarParkRoof, z1 - 14f), raised: true);
        Spot(Mission_Spot.Kind.Bomb, new Vector3((x0 + x1) / 2, CityBlocks.CarParkRoof, z1 - 24f), raised: true);
    }
}
