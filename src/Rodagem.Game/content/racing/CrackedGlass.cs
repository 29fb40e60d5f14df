/*
 * Draws the cracks pixel by pixel into a new texture. Build runs jagged rays out from an impact
 * point right of the centre, adds broken rings and a frosted disc, then marks the texture changed.
 * Line stamps soft dots along a segment, and all drawing ends in Blend, which clips to the
 * picture.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The picture of a screen cracked by a hard hit: splinters running out from an impact and rings around it.</summary>
public static class CrackedGlass
{
    const int Width = 640, Height = 360;

    public static Texture Build(int seed)
    {
        var t = new Texture("Cracked_Screen", Width, Height) { Repeat = false };
        // One generator feeds every choice in turn, so a seed repeats its picture, and an added or
        // removed draw shifts all that follow.
        var random = new System.Random(seed);
        var impact = new Vector2(Width * 0.58f, Height * 0.46f);

        int rays = 16;
        var ends = new Vector2[rays];
        for (int i = 0; i < rays; i++)
        {
            // Rays start 22.5 degrees apart, each turned on by up to 13.5, so they keep their
            // order around the impact.
            float angle = (i + (float)random.NextDouble() * 0.6f) / rays * MathF.Tau;
            var p = impact;
            float length = 140f + (float)random.NextDouble() * 320f;
            int segments = 7;
            for (int s = 0; s < segments; s++)
            {
                angle += ((float)random.NextDouble() - 0.5f) * 0.5f;
                var next = p + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (length / segments);
                Line(t, p, next, s < 2 ? 2.4f : 1.6f);
                if (random.NextDouble() < 0.3)
                {
                    float branch = angle + ((float)random.NextDouble() < 0.5 ? -0.7f : 0.7f);
                    Line(t, next, next + new Vector2(MathF.Cos(branch), MathF.Sin(branch)) * (length / segments * 1.4f), 1.2f);
                }
                p = next;
            }
            ends[i] = impact + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 50f;
        }
        // Rings: short chords between neighbouring rays near the impact.
        foreach (float radius in new[] { 26f, 58f, 104f })
        {
            for (int i = 0; i < rays; i++)
            {
                if (random.NextDouble() < 0.25) continue;
                // Chords use the even sixteenths of a turn, not the rays' shifted angles; the last
                // one ends at a full turn and closes the ring.
                float a0 = (float)i / rays * MathF.Tau, a1 = (float)(i + 1) / rays * MathF.Tau;
                float r0 = radius * (0.85f + 0.3f * (float)random.NextDouble()), r1 = radius * (0.85f + 0.3f * (float)random.NextDouble());
                Line(t, impact + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r0, impact + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r1, 1.3f);
            }
        }
        // A frosted star at the point of impact.
        for (int y = -30; y <= 30; y++)
            for (int x = -30; x <= 30; x++)
            {
                float d = MathF.Sqrt(x * x + y * y);
                if (d > 30f) continue;
                Blend(t, (int)impact.X + x, (int)impact.Y + y, 0.55f * (1f - d / 30f));
            }
        t.MarkChanged();
        return t;
    }

    static void Line(Texture t, Vector2 a, Vector2 b, float width)
    {
        float length = Vector2.Distance(a, b);
        // Steps lie under a pixel apart (15 for a length of 10), which leaves no gaps; the minimum
        // of 1 avoids dividing by zero on a very short line.
        int steps = Math.Max(1, (int)(length * 1.5f));
        for (int i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(a, b, (float)i / steps);
            int r = (int)MathF.Ceiling(width);
            for (int y = -r; y <= r; y++)
                for (int x = -r; x <= r; x++)
                {
                    float d = MathF.Sqrt(x * x + y * y);
                    // Width acts as a radius here, with opacity falling from 0.9 at the middle.
                    if (d <= width) Blend(t, (int)p.X + x, (int)p.Y + y, 0.9f * (1f - d / (width + 0.5f)));
                }
        }
    }

    static void Blend(Texture t, int x, int y, float alpha)
    {
        // A negative coordinate becomes a huge unsigned number, so one comparison per axis rejects
        // both sides. Long rays do run past the edges.
        if ((uint)x >= Width || (uint)y >= Height) return;
        var c = t.GetPixel(x, y);
        // Keeping the larger alpha stops overlapping dots from building up into brighter spots.
        float a = MathF.Max(c.a, alpha);
        t.SetPixel(x, y, new Color(0.93f, 0.96f, 1f, a));
    }
}
