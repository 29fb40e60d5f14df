using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The rival's swerve: after meeting a vehicle's A or B side it drifts a little to that side, up to ±0.4.</summary>
public sealed class Challenger_Detector : Behaviour
{
    public string position = "C";
    public float turn_speed;

    public override void Start() => ShiftX(Rng.Range(-1f, 1f));

    public override void OnTriggerEnter(Collider other)
    {
        if (!Controller_01.can_play) return;
        if (other.CompareTag("vehicle_A")) position = "A";
        else if (other.CompareTag("vehicle_B")) position = "B";
    }

    public override void Update()
    {
        if (!Controller_01.race_started) return;
        float dt = Time.deltaTime;
        if (turn_speed < 4f) turn_speed += dt;
        float x = transform.localPosition.X;
        if (position == "A" && x > -0.4f) ShiftX(-turn_speed * dt);
        else if (position == "B" && x < 0.4f) ShiftX(turn_speed * dt);
    }

    void ShiftX(float dx)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X + dx, p.Y, p.Z);
    }
}
