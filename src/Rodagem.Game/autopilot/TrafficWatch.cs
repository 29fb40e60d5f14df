using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// What the autopilot knows about the road around the bike: the traffic vehicles near it and the rivals, whose side
/// sensors nudge the vehicles they pass sideways.
/// </summary>
internal sealed class TrafficWatch
{
    /// <summary>How far behind and ahead of the bike vehicles are looked at.</summary>
    const float Behind = 30f, Ahead = 340f;

    readonly record struct VehicleParts(Endless_Vehicles? Drive, BoxCollider? Box);

    sealed class RivalParts
    {
        public Endless_Challenger? drive;
        public Challenger? groundDrive;
        public Transform? swerve;
        public BoxCollider? sensor;
        public float sensedX, x, speedX;
        public int frame;
        public bool sensing;
    }

    readonly List<GameObject> found = new(128);
    // The parts each vehicle and rival is read through are looked up once: pooled vehicles come back as the same objects.
    readonly Dictionary<GameObject, VehicleParts> vehicleParts = new(256);
    readonly Dictionary<GameObject, RivalParts> rivalParts = new(16);
    SeenVehicle[] vehicles = new SeenVehicle[128];
    SeenRival[] rivals = new SeenRival[16];
    int vehicleCount, rivalCount;

    public ReadOnlySpan<SeenVehicle> Vehicles => vehicles.AsSpan(0, vehicleCount);
    public ReadOnlySpan<SeenRival> Rivals => rivals.AsSpan(0, rivalCount);

    public void Look(Vector3 bike)
    {
        LookAtTraffic(bike);
        LookAtRivals();
    }

    void LookAtTraffic(Vector3 bike)
    {
        GameObject.FindGameObjectsWithTag("vehicle", found);
        if (vehicles.Length < found.Count) vehicles = new SeenVehicle[found.Count * 2];
        vehicleCount = 0;
        for (int i = 0; i < found.Count; i++)
        {
            var volume = found[i];
            var p = volume.transform.position;
            float dz = p.Z - bike.Z;
            if (dz < -Behind || dz > Ahead) continue;
            if (!vehicleParts.TryGetValue(volume, out var parts))
            {
                parts = new VehicleParts(volume.transform.root.gameObject.GetComponent<Endless_Vehicles>(), volume.GetComponent<BoxCollider>());
                vehicleParts.Add(volume, parts);
            }
            var size = parts.Box?.size ?? new Vector3(2f, 1.5f, 4.5f);
            float facing = volume.transform.forward.Z < 0f ? -1f : 1f;
            vehicles[vehicleCount++] = new SeenVehicle
            {
                X = p.X,
                Z = p.Z,
                HalfWidth = size.X * 0.5f,
                HalfLength = size.Z * 0.5f,
                SpeedZ = parts.Drive == null ? 0f : parts.Drive.speed * facing,
                Facing = facing,
            };
        }
    }

    void LookAtRivals()
    {
        GameObject.FindGameObjectsWithTag("challenger", found);
        if (rivals.Length < found.Count) rivals = new SeenRival[found.Count * 2];
        int frame = Time.frameCount;
        float dt = MathF.Max(Time.deltaTime, 1e-4f);
        rivalCount = 0;
        for (int i = 0; i < found.Count; i++)
        {
            var rival = found[i];
            if (!rivalParts.TryGetValue(rival, out var parts))
            {
                var swerve = rival.transform.Find("Rider/Swerve");
                parts = new RivalParts
                {
                    drive = rival.GetComponent<Endless_Challenger>(),
                    groundDrive = rival.GetComponent<Challenger>(),
                    swerve = swerve,
                    sensor = swerve?.Find("Detector_Right")?.GetComponent<BoxCollider>(),
                    x = swerve?.position.X ?? 0f,
                };
                rivalParts.Add(rival, parts);
            }
            if (parts.swerve == null || parts.sensor == null) continue;
            var p = parts.swerve.position;
            // The rider eases across between lanes; its sideways speed is followed from frame to frame.
            parts.speedX = parts.frame == frame - 1 ? Mathx.Lerp(parts.speedX, (p.X - parts.x) / dt, 0.3f) : 0f;
            parts.x = p.X;
            parts.frame = frame;
            var sensor = parts.sensor;
            // The sensors go out of the world while no traffic is near the rival; they join it again where the rider is then.
            if (sensor.enabled && !parts.sensing) parts.sensedX = p.X;
            parts.sensing = sensor.enabled;
            rivals[rivalCount++] = new SeenRival
            {
                X = p.X,
                SpeedX = parts.speedX,
                SensedX = parts.sensedX,
                Reach = MathF.Abs(sensor.transform.localPosition.X + sensor.center.X),
                HalfWidth = sensor.size.X * 0.5f,
                Z = sensor.transform.position.Z + sensor.center.Z,
                HalfLength = sensor.size.Z * 0.5f,
                SpeedZ = parts.drive?.speed ?? parts.groundDrive?.speed ?? 0f,
            };
        }
    }
}
