using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A smooth path through control points (a centripetal Catmull-Rom curve, open or closed), measured by arc length:
/// a parameter 0 … 1 is a fraction of the path's length, so a steady change of parameter is a steady speed. Each
/// control point carries a custom number (the spline cars read it as a sideways offset), eased between points.
/// </summary>
public sealed class SplinePath : Behaviour
{
    /// <summary>Samples of the arc-length table between two control points.</summary>
    const int SamplesPerSpan = 24;

    public Vector3[] points = [];
    public float[] values = [];
    public bool closed = true;

    float[] lengths = [];   // arc length at each sample
    Vector3[] samples = [];
    float[] sampleValues = [];
    public float length { get; private set; }

    public override void Awake() => Build();

    /// <summary>Measures the path; call again after changing the points.</summary>
    public void Build()
    {
        int n = points.Length;
        if (n < 2)
        {
            samples = n == 1 ? [points[0]] : [Vector3.Zero];
            lengths = [0f];
            sampleValues = [n == 1 && values.Length > 0 ? values[0] : 0f];
            length = 0f;
            return;
        }
        int spans = closed ? n : n - 1;
        int count = spans * SamplesPerSpan + 1;
        samples = new Vector3[count];
        lengths = new float[count];
        sampleValues = new float[count];
        for (int s = 0; s < spans; s++)
            for (int k = 0; k < SamplesPerSpan; k++)
            {
                int i = s * SamplesPerSpan + k;
                float u = k / (float)SamplesPerSpan;
                samples[i] = Span(s, u);
                sampleValues[i] = SpanValue(s, u);
            }
        samples[count - 1] = closed ? points[0] : points[n - 1];
        sampleValues[count - 1] = ValueAt(closed ? 0 : n - 1);
        length = 0f;
        for (int i = 1; i < count; i++)
        {
            length += Vector3.Distance(samples[i - 1], samples[i]);
            lengths[i] = length;
        }
    }

    public Vector3 GetPosition(float p)
    {
        Locate(p, out int i, out float f);
        return i + 1 < samples.Length ? Vector3.Lerp(samples[i], samples[i + 1], f) : samples[i];
    }

    public float GetCustomValue(float p)
    {
        Locate(p, out int i, out float f);
        return i + 1 < sampleValues.Length ? sampleValues[i] + (sampleValues[i + 1] - sampleValues[i]) * f : sampleValues[i];
    }

    /// <summary>Facing along the path at <paramref name="p"/>, upright.</summary>
    public Quaternion GetOrientation(float p)
    {
        Locate(p, out int i, out _);
        int a = Math.Min(i, samples.Length - 2), b = a + 1;
        if (a < 0) return Quaternion.Identity;
        var along = samples[b] - samples[a];
        along.Y = 0f;
        return along.LengthSquared() < 1e-8f ? Quaternion.Identity : Quat.LookRotation(along);
    }

    /// <summary>The sample at or before the arc length <paramref name="p"/> × length, and the fraction on to the next.</summary>
    void Locate(float p, out int index, out float fraction)
    {
        float at = Mathx.Clamp01(p) * length;
        int lo = 0, hi = lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (lengths[mid] <= at) lo = mid;
            else hi = mid;
        }
        index = lo;
        float span = lo + 1 < lengths.Length ? lengths[lo + 1] - lengths[lo] : 0f;
        fraction = span > 0f ? Mathx.Clamp01((at - lengths[lo]) / span) : 0f;
    }

    Vector3 Point(int i)
    {
        int n = points.Length;
        if (closed) return points[((i % n) + n) % n];
        if (i < 0) return 2 * points[0] - points[1];
        if (i >= n) return 2 * points[n - 1] - points[n - 2];
        return points[i];
    }

    float ValueAt(int i)
    {
        if (values.Length == 0) return 0f;
        int n = points.Length;
        i = closed ? ((i % n) + n) % n : Math.Clamp(i, 0, n - 1);
        return values[Math.Min(i, values.Length - 1)];
    }

    float SpanValue(int s, float u)
    {
        float e = u * u * (3f - 2f * u);
        return ValueAt(s) + (ValueAt(s + 1) - ValueAt(s)) * e;
    }

    /// <summary>The centripetal Catmull-Rom curve between control points s and s + 1 (Barry and Goldman's form).</summary>
    Vector3 Span(int s, float u)
    {
        Vector3 p0 = Point(s - 1), p1 = Point(s), p2 = Point(s + 1), p3 = Point(s + 2);
        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        float t = t1 + (t2 - t1) * u;
        var a1 = Mix(p0, p1, t0, t1, t);
        var a2 = Mix(p1, p2, t1, t2, t);
        var a3 = Mix(p2, p3, t2, t3, t);
        var b1 = Mix(a1, a2, t0, t2, t);
        var b2 = Mix(a2, a3, t1, t3, t);
        return Mix(b1, b2, t1, t2, t);
    }

    static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

    static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        tb - ta < 1e-6f ? a : a * ((tb - t) / (tb - ta)) + b * ((t - ta) / (tb - ta));
}
