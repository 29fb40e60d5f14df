using System.Numerics;
using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Puts the UI's shapes into its <see cref="UiBatch"/>: filled shapes with a one-pixel soft rim (smooth edges without
/// multisampling, pixel-aligned edges stay sharp), strokes, and textured quads and fans. Everything is given in a
/// widget's pixels and mapped to the window through its <see cref="UiFrame"/>.
/// <para>Every piece goes in as a quad (a triangle repeats its last corner).</para>
/// </summary>
internal sealed class UiPainter : IDisposable
{
    /// <summary>Half the width of the soft rim, in window pixels.</summary>
    const float Feather = 0.5f;

    readonly Vector2[] mapped = new Vector2[UiShapes.MaxPoints];
    readonly Vector2[] inner = new Vector2[UiShapes.MaxPoints];
    readonly Vector2[] outer = new Vector2[UiShapes.MaxPoints];
    readonly Vector2[] bisectors = new Vector2[UiShapes.MaxPoints];
    readonly float[] cosines = new float[UiShapes.MaxPoints];
    readonly UiBatch batch = new();
    uint shapesTexture;
    Vector2 shapesUv;
    /// <summary>Textures with a white texel (the font atlases), and where it is.</summary>
    readonly Dictionary<uint, Vector2> whiteTexels = new();
    /// <summary>The texture the quads being handed over use, and where plain colours sample white.</summary>
    uint current;
    Vector2 whiteUv;

    /// <summary>Before the UI: what the 3D pass left in Raylib's batch is drawn with its own state, and faces are no longer culled.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var tex = Raylib_cs.Raylib.GetShapesTexture();
        var rec = Raylib_cs.Raylib.GetShapesTextureRectangle();
        shapesTexture = tex.Id;
        shapesUv = new Vector2((rec.X + rec.Width * 0.5f) / tex.Width, (rec.Y + rec.Height * 0.5f) / tex.Height);
        current = 0;
    }

    /// <summary>Says that <paramref name="texture"/> is plain white at <paramref name="uv"/>.</summary>
    public void KnowWhite(uint texture, Vector2 uv) => whiteTexels[texture] = uv;

    void Use(uint texture)
    {
        current = texture;
        batch.Texture(texture);
    }

    /// <summary>
    /// For plain colour: the texture in use when it has a white texel, so a panel or an outline between two texts
    /// of one size does not start a draw of its own; Raylib's shapes texture otherwise.
    /// </summary>
    void UseWhite()
    {
        if (whiteTexels.TryGetValue(current, out whiteUv)) return;
        whiteUv = shapesUv;
        Use(shapesTexture);
    }

    public void End()
    {
        batch.Draw();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => batch.Dispose();

    /// <summary>A filled convex (or, with <paramref name="centre"/>, star-shaped) ring of points in the frame's pixels.</summary>
    public void Fill(in UiFrame frame, ReadOnlySpan<Vector2> ring, Color color, Vector2? centre = null)
    {
        int n = ring.Length;
        if (n < 3 || color.a <= 0f) return;
        var c = UiColor.Of(color);
        var clear = c with { A = 0 };
        Map(frame, ring);
        var hub = centre.HasValue ? frame.At(centre.Value) : Centroid(n);
        Bisectors(n);
        Offset(n, -Feather, inner);
        Offset(n, Feather, outer);
        UseWhite();
        // Two wedges of the fan to a quad, (hub, i, i + 1) and (hub, i + 1, i + 2): half the quads, and no triangle
        // without area for the driver to set up. An odd last wedge repeats its corner rather than cover one twice.
        for (int i = 0; i < n; i += 2)
        {
            Vertex(hub, c);
            Vertex(inner[i], c);
            Vertex(inner[(i + 1) % n], c);
            Vertex(inner[Math.Min(i + 2, n) % n], c);
        }
        Band(n, inner, c, outer, clear);
    }

    /// <summary>A line of <paramref name="width"/> window pixels along a closed ring, with soft rims on both sides.</summary>
    public void Stroke(in UiFrame frame, ReadOnlySpan<Vector2> ring, float width, Color color)
    {
        int n = ring.Length;
        if (n < 3 || color.a <= 0f || width <= 0f) return;
        var c = UiColor.Of(color);
        var clear = c with { A = 0 };
        Map(frame, ring);
        float half = MathF.Max(width * 0.5f - Feather, 0f);
        UseWhite();
        Bisectors(n);
        Offset(n, -half - 2 * Feather, inner);
        Offset(n, -half, outer);
        Band(n, inner, clear, outer, c);
        Offset(n, half, inner);
        Band(n, outer, c, inner, c);
        Offset(n, half + 2 * Feather, outer);
        Band(n, inner, c, outer, clear);
    }

    /// <summary>A textured quad: frame pixels (x0, y0) … (x1, y1) showing texture coordinates <paramref name="uv0"/> … <paramref name="uv1"/>.</summary>
    public void Quad(in UiFrame frame, float x0, float y0, float x1, float y1, Vector2 uv0, Vector2 uv1, uint texture, in UiColor color, Vector2 shift = default)
    {
        var a = frame.At(x0, y0) + shift;
        var b = frame.At(x1, y0) + shift;
        var d = frame.At(x1, y1) + shift;
        var e = frame.At(x0, y1) + shift;
        Use(texture);
        batch.Add(a, uv0, color);
        batch.Add(e, new Vector2(uv0.X, uv1.Y), color);
        batch.Add(d, uv1, color);
        batch.Add(b, new Vector2(uv1.X, uv0.Y), color);
    }

    /// <summary>A textured fan round the first point of <paramref name="ring"/>, the texture spread over the frame's rectangle (x, y, w, h).</summary>
    public void TexturedFan(in UiFrame frame, ReadOnlySpan<Vector2> ring, float x, float y, float w, float h, uint texture, Color color)
    {
        int n = ring.Length;
        if (n < 3) return;
        var c = UiColor.Of(color);
        Use(texture);
        // Two wedges to a quad, as in Fill.
        for (int i = 1; i < n - 1; i += 2)
        {
            TexturedVertex(frame, ring[0], x, y, w, h, c);
            TexturedVertex(frame, ring[i], x, y, w, h, c);
            TexturedVertex(frame, ring[i + 1], x, y, w, h, c);
            TexturedVertex(frame, ring[Math.Min(i + 2, n - 1)], x, y, w, h, c);
        }
    }

    void TexturedVertex(in UiFrame frame, Vector2 p, float x, float y, float w, float h, in UiColor c)
    {
        batch.Add(frame.At(p.X + x, p.Y + y), new Vector2(p.X / w, p.Y / h), c);
    }

    void Map(in UiFrame frame, ReadOnlySpan<Vector2> ring)
    {
        for (int i = 0; i < ring.Length; i++) mapped[i] = frame.At(ring[i]);
    }

    Vector2 Centroid(int n)
    {
        var sum = Vector2.Zero;
        for (int i = 0; i < n; i++) sum += mapped[i];
        return sum / n;
    }

    /// <summary>
    /// Works out, for every mapped point, the direction it moves outwards along its corner's bisector and how far per
    /// window pixel of offset; <see cref="Offset"/> then places the rings from them.
    /// </summary>
    void Bisectors(int n)
    {
        // Clockwise on screen has a positive area in window pixels (y down); mirrored widgets come out the other way round.
        float area = 0f;
        for (int i = 0; i < n; i++)
        {
            var p = mapped[i];
            var q = mapped[(i + 1) % n];
            area += p.X * q.Y - q.X * p.Y;
        }
        float outward = area >= 0f ? 1f : -1f;
        for (int i = 0; i < n; i++)
        {
            var prev = mapped[(i + n - 1) % n];
            var p = mapped[i];
            var next = mapped[(i + 1) % n];
            var n1 = EdgeNormal(prev, p) * outward;
            var n2 = EdgeNormal(p, next) * outward;
            var bisector = n1 + n2;
            if (bisector.LengthSquared() < 1e-8f) bisector = n1 == Vector2.Zero ? n2 : n1;
            if (bisector == Vector2.Zero)
            {
                bisectors[i] = Vector2.Zero;
                cosines[i] = 1f;
                continue;
            }
            bisectors[i] = Vector2.Normalize(bisector);
            // Keep the band even at corners, but never spike at sharp ones.
            cosines[i] = MathF.Max(Vector2.Dot(bisectors[i], n1 == Vector2.Zero ? n2 : n1), 0.5f);
        }
    }

    /// <summary>Moves every mapped point outwards (negative: inwards) by <paramref name="distance"/> window pixels along its corner's bisector.</summary>
    void Offset(int n, float distance, Vector2[] into)
    {
        for (int i = 0; i < n; i++) into[i] = mapped[i] + bisectors[i] * (distance / cosines[i]);
    }

    static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(d.Y, -d.X) / len;
    }

    /// <summary>Quads between two rings of the same length, each ring in its own colour.</summary>
    void Band(int n, Vector2[] from, in UiColor fromColor, Vector2[] to, in UiColor toColor)
    {
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Vertex(from[i], fromColor);
            Vertex(to[i], toColor);
            Vertex(to[j], toColor);
            Vertex(from[j], fromColor);
        }
    }

    void Vertex(Vector2 p, in UiColor c) => batch.Add(p, whiteUv, c);
}
