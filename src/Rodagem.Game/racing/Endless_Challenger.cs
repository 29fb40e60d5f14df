using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A race rival's forward drive: once the race has started it speeds up to its top speed and rides on up the
/// course, finish or not. It registers for the ranking; the five named "Challenger_0n" set their own speeds.
/// </summary>
public sealed class Endless_Challenger : Behaviour
{
    public float speed;
    public float speed_max = 40f;
    public float acceleration = 4f;

    public override void Start()
    {
        Position_Controller.number_of_challengers += 1;
        switch (name)
        {
            case "Challenger_01": speed_max = 53f; acceleration = 7f; break;
            case "Challenger_02": speed_max = 52f; acceleration = 6.9f; break;
            case "Challenger_03": speed_max = 51f; acceleration = 6.8f; break;
            case "Challenger_04": speed_max = 50f; acceleration = 6.7f; break;
            case "Challenger_05": speed_max = 49f; acceleration = 6.6f; break;
        }
    }

    public override void Update()
    {
        if (!Controller_01.race_started) return;
        RiderDrive.Ride(this.transform, ref speed, speed_max, acceleration);
    }
}
