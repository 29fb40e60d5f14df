namespace Rodagem.Engine;

/// <summary>
/// Tyre grip against slip: the force coefficient rises from 0 to <see cref="extremumValue"/> at
/// <see cref="extremumSlip"/>, eases down to <see cref="asymptoteValue"/> at <see cref="asymptoteSlip"/> and stays
/// there. Slip is a speed in m/s (how fast the tyre slides over the ground); the force is coefficient × wheel load ×
/// <see cref="stiffness"/>.
/// </summary>
public struct WheelFrictionCurve
{
    public float extremumSlip;
    public float extremumValue;
    public float asymptoteSlip;
    public float asymptoteValue;
    public float stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness)
    {
        this.extremumSlip = extremumSlip;
        this.extremumValue = extremumValue;
        this.asymptoteSlip = asymptoteSlip;
        this.asymptoteValue = asymptoteValue;
        this.stiffness = stiffness;
    }

    /// <summary>Force coefficient at this slip (either sign), before stiffness.</summary>
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        if (slip <= extremumSlip)
        {
            float t = slip / extremumSlip;
            return extremumValue * t * (2f - t);
        }
        if (slip >= asymptoteSlip) return asymptoteValue;
        float u = (slip - extremumSlip) / (asymptoteSlip - extremumSlip);
        return extremumValue + (asymptoteValue - extremumValue) * u * u * (3f - 2f * u);
    }

    /// <summary>The slip on the rising part of the curve that gives this share (0 … 1) of the extremum grip.</summary>
    internal readonly float SlipForShare(float share)
    {
        share = Math.Clamp(share, 0f, 1f);
        return extremumSlip * (1f - MathF.Sqrt(1f - share));
    }

    internal readonly void Validate(string what)
    {
        // The usual case checks without building any message: the bike sets its curves every physics step.
        if (float.IsFinite(extremumSlip) && extremumSlip > 0f && float.IsFinite(extremumValue) && extremumValue >= 0f
            && float.IsFinite(asymptoteSlip) && asymptoteSlip > extremumSlip && float.IsFinite(asymptoteValue) && asymptoteValue >= 0f
            && float.IsFinite(stiffness) && stiffness >= 0f)
            return;
        JitterMath.Positive(extremumSlip, what + ".extremumSlip");
        JitterMath.NotNegative(extremumValue, what + ".extremumValue");
        if (!(asymptoteSlip > extremumSlip) || !float.IsFinite(asymptoteSlip))
            throw new ArgumentOutOfRangeException(what, asymptoteSlip, $"{what}.asymptoteSlip must be above extremumSlip ({extremumSlip})");
        JitterMath.NotNegative(asymptoteValue, what + ".asymptoteValue");
        JitterMath.NotNegative(stiffness, what + ".stiffness");
    }
}
