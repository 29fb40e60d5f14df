using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A car on a spline path: its path parameter grows by <see cref="speed"/> path fractions a second and wraps by
/// <see cref="wrapMode"/>; it faces along the path and keeps to the side the path's custom value gives. Cars named
/// "Vehicle (1)" … "Vehicle (20)" start evenly spaced along the path.
/// </summary>
public sealed class CarAnimator : Behaviour
{
    public SplinePath? spline;
    public WrapMode wrapMode = WrapMode.Once;
    public float speed = 1f;
    public float passedTime;
    public float rotationOffset;
    public GameObject? player;
    public float distance_from_player;

    public override void Awake()
    {
        transform.SetParent(null, worldPositionStays: true);
        int k = NumberIn(name);
        if (k is >= 1 and <= 20) passedTime = 0.05f * k;
        passedTime += Rng.Range(-0.01f, 0.02f);
    }

    public override void Update()
    {
        if (spline == null) return;
        passedTime += Time.deltaTime * speed;
        float p = Wrap(passedTime, wrapMode);
        var heading = spline.GetOrientation(Wrap(passedTime + rotationOffset, wrapMode));
        var right = Vector3.Transform(Vector3.UnitX, heading);
        transform.SetPositionAndRotation(spline.GetPosition(p) - right * (spline.GetCustomValue(p) * 0.5f), heading);
    }

    public static float Wrap(float v, WrapMode mode) => mode switch
    {
        WrapMode.Default or WrapMode.Loop => v - MathF.Floor(v),
        WrapMode.Once or WrapMode.ClampForever => Mathx.Clamp01(v),
        WrapMode.PingPong => Mathx.PingPong(v, 1f),
        _ => v,
    };

    /// <summary>The k of "Vehicle (k)", or 0.</summary>
    static int NumberIn(string name)
    {
        const string Prefix = "Vehicle (";
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(')')) return 0;
        return int.TryParse(name.AsSpan(Prefix.Length, name.Length - Prefix.Length - 1), out int k) ? k : 0;
    }
}
