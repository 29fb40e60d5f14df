using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The chosen rider's three bars: acceleration, top speed and brakes, each 0 … 1, drawn as the bar's width. Riders
/// without a row of statistics (9 and 10) leave the bars as they were.
/// </summary>
public sealed class Statistics : Behaviour
{
    public float acceleration, topspeed, brakes;
    public GameObject? acceleration_object, topspeed_object, brakes_object;

    /// <summary>Acceleration, top speed and brakes of riders 1 … 8.</summary>
    static readonly (float acceleration, float topspeed, float brakes)[] rows =
    [
        (0.6f, 0.45f, 0.52f), (0.74f, 0.53f, 0.58f), (0.78f, 0.58f, 0.61f), (0.81f, 0.64f, 0.63f),
        (0.845f, 0.675f, 0.662f), (0.9f, 0.7f, 0.694f), (0.94f, 0.77f, 0.728f), (0.98f, 0.82f, 0.8f),
    ];

    public override void Update()
    {
        Bar(acceleration_object, acceleration);
        Bar(topspeed_object, topspeed);
        Bar(brakes_object, brakes);
        if (Controller_01.player == 0) Controller_01.player = 1;
        int row = Controller_01.player - 1;
        if ((uint)row >= (uint)rows.Length) return;
        (acceleration, topspeed, brakes) = rows[row];
    }

    static void Bar(GameObject? bar, float value)
    {
        if (bar != null) bar.transform.localScale = new Vector3(value, 1f, 1f);
    }
}
