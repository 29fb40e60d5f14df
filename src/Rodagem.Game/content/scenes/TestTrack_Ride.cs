using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// Rides the test track by itself through the on-screen controls' operations: away from the line, a wheelie on
/// the boost, through the slalom at a steady pace, over the ramp flat out, and a hard stop in the braking zone.
/// </summary>
public sealed class TestTrack_Ride : Behaviour
{
    public BikeCamera? bikeCamera;

    public enum Stage { Waiting, Launch, Wheelie, Cruise, Slalom, Ramp, Braking, Stopped }

    public Stage stage = Stage.Waiting;

    const float StartAfter = 1f, WheelieSpeed = 30f, WheelieSeconds = 3f, SlalomSpeed = 45f;
    const float SlalomEnd = TestTrackScene.SlalomStart + (TestTrackScene.Cones - 0.5f) * TestTrackScene.SlalomGap;

    float stageStart;

    public override void Update()
    {
        var camera = bikeCamera;
        var bike = camera?.bikeScript;
        if (camera == null || bike == null) return;
        var at = bike.transform.position;
        var next = NextStage(at.Z, bike.speed, Time.timeSinceLevelLoad - stageStart);
        if (next != stage) Enter(camera, next);

        float target = stage == Stage.Slalom ? SlalomLine(at.Z) : 0f;
        float sideways = bike.transform.InverseTransformDirection(bike.GetComponent<Rigidbody>()!.velocity).X;
        float heading = Mathx.DeltaAngle(0f, bike.transform.eulerAngles.Y);
        camera.BikeSteer(Mathx.Clamp(0.35f * (target - at.X) - 0.05f * heading - 0.25f * sideways, -1f, 1f));
        // Holding a pace: full throttle below it, a touch above it (no drive, no engine braking).
        if (stage is Stage.Cruise or Stage.Slalom) camera.BikeAccelForward(bike.speed < SlalomSpeed ? 1f : 0.05f);
    }

    Stage NextStage(float z, float speed, float inStage) => stage switch
    {
        Stage.Waiting when Time.timeSinceLevelLoad >= StartAfter => Stage.Launch,
        Stage.Launch when speed >= WheelieSpeed => Stage.Wheelie,
        Stage.Wheelie when inStage >= WheelieSeconds => Stage.Cruise,
        Stage.Cruise when z >= TestTrackScene.SlalomStart - TestTrackScene.SlalomGap => Stage.Slalom,
        Stage.Slalom when z >= SlalomEnd => Stage.Ramp,
        Stage.Ramp when z >= TestTrackScene.BrakingStart => Stage.Braking,
        Stage.Braking when speed < 0.5f => Stage.Stopped,
        _ => stage,
    };

    void Enter(BikeCamera camera, Stage next)
    {
        if (stage == Stage.Wheelie) camera.Shift_Stop();
        stage = next;
        stageStart = Time.timeSinceLevelLoad;
        switch (next)
        {
            case Stage.Launch or Stage.Ramp: camera.BikeAccelForward(1f); break;
            case Stage.Wheelie: camera.Shift_Start(); break;
            case Stage.Braking:
                camera.BikeAccelForward(0f);
                camera.BikeAccelBack(-1f);
                break;
            case Stage.Stopped: camera.BikeAccelBack(0f); break;
        }
    }

    /// <summary>Weaves past each cone on the side away from it.</summary>
    static float SlalomLine(float z)
    {
        float phase = (z - TestTrackScene.SlalomStart) / TestTrackScene.SlalomGap;
        return (TestTrackScene.SlalomOffset + 0.3f) * MathF.Cos(MathF.PI * Mathx.Clamp(phase, -0.5f, TestTrackScene.Cones - 0.5f));
    }
}
