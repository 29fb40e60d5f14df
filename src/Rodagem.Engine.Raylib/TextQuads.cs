/*
 * Turns the world's texts into camera-facing or fixed glyph quads, appended to a vertex stream
 * that the texts share. Gather filters and culls each text, lays it out line by line in font
 * pixels with y downwards, then queues one transparent draw covering just the vertices that text
 * added. Advance gives the pen step both for measuring and for placing glyphs, so lines centred by
 * LineWidth match what is drawn.
 */
using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>Lays out <see cref="TextMesh"/> text as glyph quads in the world, centred on the object, one draw per text.</summary>
public sealed class TextQuads
{
    readonly WorldFont font;

    public TextQuads(WorldFont font) => this.font = font;

    public void Gather(CameraPass pass, RenderWorld world, VertexStream stream, int cullingMask)
    {
        var texts = world.texts;
        for (int k = 0; k < texts.Count; k++)
        {
            var tm = texts[k];
            string text = tm.text;
            if (string.IsNullOrEmpty(text) || tm.characterSize <= 0f || (cullingMask & (1 << tm.gameObject.layer)) == 0) continue;
            var t = tm.transform;
            var origin = t.position;
            // World units per font pixel, before the object's own scale: a characterSize of 0.5
            // with a CapitalHeight of 50 gives 0.01.
            float scale = tm.characterSize / font.CapitalHeight;
            float width = MeasureWidest(text, out int lines);
            float lineHeight = font.BaseSize * 1.2f;
            float radius = MathF.Max(width, lines * lineHeight) * scale;
            if (!pass.View.Sees(origin, radius)) continue;

            // A billboard takes the camera's rotation and ignores its object's rotation and scale.
            var rotation = tm.billboard ? pass.Rotation : t.rotation;
            var scl = tm.billboard ? Vector3.One : t.lossyScale;
            var right = Vector3.Transform(Vector3.UnitX, rotation) * (scale * scl.X);
            var down = -Vector3.Transform(Vector3.UnitY, rotation) * (scale * scl.Y);
            uint color = GpuVertex.Pack(tm.color);
            float atlasW = font.Atlas.Width, atlasH = font.Atlas.Height;
            int pad = font.Padding;

            int first = stream.Count;
            // Half the block lies above the origin: two lines of height 60 start at -60 and 0.
            float y = -lines * lineHeight * 0.5f;
            int lineStart = 0;
            // Runs one step past the end so that the last line, which no newline closes, is laid
            // out too.
            for (int i = 0; i <= text.Length; i++)
            {
                if (i < text.Length && text[i] != '\n') continue;
                float x = -LineWidth(text, lineStart, i) * 0.5f;
                for (int c = lineStart; c < i; c++)
                {
                    int g = font.Glyph(text[c]);
                    var rec = font.Rect(g);
                    var info = font.Info(g);
                    // A space adds no quad but still moves the pen below.
                    if (text[c] != ' ')
                    {
                        // Quad and texture rectangle grow by the same padding on each side, so the
                        // glyph itself keeps its size and place.
                        float w = rec.Width + 2 * pad, h = rec.Height + 2 * pad;
                        float gx = x + info.OffsetX - pad + w * 0.5f, gy = y + info.OffsetY - pad + h * 0.5f;
                        var uvMin = new Vector2((rec.X - pad) / atlasW, (rec.Y - pad) / atlasH);
                        var uvMax = new Vector2((rec.X + rec.Width + pad) / atlasW, (rec.Y + rec.Height + pad) / atlasH);
                        stream.AddQuad(origin + right * gx + down * gy, right * (w * 0.5f), -down * (h * 0.5f), uvMin, uvMax, color);
                    }
                    x += Advance(g);
                }
                y += lineHeight;
                lineStart = i + 1;
            }
            // Text made only of spaces and newlines adds no vertices, so no empty draw is queued.
            if (stream.Count == first) continue;
            pass.AddTransparent(new DrawCommand
            {
                Mesh = stream.Gpu,
                Texture = font.Atlas,
                Tint = Color.white,
                Uv = new Vector4(1, 1, 0, 0),
                Fog = SurfaceFog.Distance,
                DoubleSided = true,
                FirstInstance = 0,
                InstanceCount = 1,
                FirstVertex = first,
                VertexCount = stream.Count - first,
            }, Vector3.Distance(origin, pass.Position));
        }
    }

    /// <summary>
    /// A glyph with a zero AdvanceX moves the pen by its rectangle's width instead.
    /// </summary>
    float Advance(int glyph)
    {
        var info = font.Info(glyph);
        return info.AdvanceX != 0 ? info.AdvanceX : font.Rect(glyph).Width;
    }

    /// <summary>
    /// Sums the half-open range from..to, so the newline at to is left out and an empty line
    /// measures 0.
    /// </summary>
    float LineWidth(string text, int from, int to)
    {
        float w = 0;
        for (int c = from; c < to; c++) w += Advance(font.Glyph(text[c]));
        return w;
    }

    float MeasureWidest(string text, out int lines)
    {
        lines = 1;
        float widest = 0;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            // Splits lines as Gather does: "AB\n" counts as two, the second empty.
            if (i < text.Length && text[i] != '\n') continue;
            widest = MathF.Max(widest, LineWidth(text, start, i));
            if (i < text.Length) lines++;
            start = i + 1;
        }
        return widest;
    }
}
