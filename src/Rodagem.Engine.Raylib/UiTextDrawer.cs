/*
 * Draw picks the face and atlas for the text's pixel size, has Break fill the shared line buffer,
 * places the block vertically, then runs DrawLines once per outline direction and once for the
 * text itself. Break must come first, because DrawLines reads its ranges and widths from that
 * buffer. Both measure with the same scaled glyph advances, so alignment matches what is drawn.
 */
using System.Numerics;
using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Sets a <see cref="Text"/> in its rectangle: breaks it into lines (at '\n' and, when it wraps, between words),
/// aligns the block and each line, and draws the glyphs from the atlas made for the size the text has on screen,
/// outline first. Upright text starts each line on a whole pixel so that it stays sharp.
/// </summary>
internal sealed unsafe class UiTextDrawer
{
    /// <summary>
    /// A range of the string, End exclusive, with its width in widget pixels; the space or '\n'
    /// that ended the line is in neither.
    /// </summary>
    struct Line
    {
        public int Start, End;
        public float Width;
    }

    /// <summary>Where the outline copies go, as directions scaled by the outline width.</summary>
    static readonly Vector2[] OutlineOffsets =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    readonly UiFont regular, bold;
    readonly UiPainter painter;
    /// <summary>
    /// Reused between texts and doubled when full; only the first count entries belong to the
    /// current text.
    /// </summary>
    Line[] lines = new Line[8];

    public UiTextDrawer(UiFont regular, UiFont bold, UiPainter painter)
    {
        this.regular = regular;
        this.bold = bold;
        this.painter = painter;
    }

    public void Draw(Text text, in UiFrame frame)
    {
        string s = text.text;
        var color = text.drawColor;
        float pixels = text.fontSize * frame.UnitY;
        if (string.IsNullOrEmpty(s) || pixels < 1f || color.a <= 0f) return;
        var face = text.bold ? bold : regular;
        var font = face.ForPixelSize(pixels, out float scale);
        if (face.TryWhite(font, out var white)) painter.KnowWhite(font.Texture.Id, white);
        // Without wrapping the limit is float.MaxValue, so only '\n' ends a line.
        int count = Break(s, face, font, scale, text.wrap ? frame.Width : float.MaxValue);

        float lineHeight = pixels * text.lineSpacing;
        // The last line counts as one font size, not a full line height: three lines of 20 pixels
        // at spacing 1.5 make 2 × 30 + 20 = 80, so in a 100-pixel frame the middle row starts at
        // 10. A block taller than the frame gets a negative top there and runs over both edges.
        float block = (count - 1) * lineHeight + pixels;
        float top = Row(text.alignment) switch
        {
            0 => 0f,
            1 => (frame.Height - block) * 0.5f,
            _ => frame.Height - block,
        };

        var outline = text.outlineColor;
        // The outline fades together with the text.
        outline.a *= color.a;
        if (outline.a > 0f && text.outlineWidth > 0f)
        {
            float width = text.outlineWidth * frame.Unit;
            var o = UiColor.Of(outline);
            for (int k = 0; k < OutlineOffsets.Length; k++)
            {
                var d = OutlineOffsets[k] * width;
                // The offset is turned along the widget's own axes, so the outline follows a
                // rotated text.
                DrawLines(s, count, text.alignment, face, font, scale, frame, top, lineHeight, frame.Ex * d.X + frame.Ey * d.Y, o);
            }
        }
        DrawLines(s, count, text.alignment, face, font, scale, frame, top, lineHeight, Vector2.Zero, UiColor.Of(color));
    }

    void DrawLines(string s, int count, TextAnchor alignment, UiFont face, in Font font, float scale, in UiFrame frame,
        float top, float lineHeight, Vector2 shift, in UiColor color)
    {
        var atlas = font.Texture;
        float atlasW = atlas.Width, atlasH = atlas.Height;
        int pad = font.GlyphPadding;
        int column = Column(alignment);
        for (int l = 0; l < count; l++)
        {
            var line = lines[l];
            float x = column switch
            {
                0 => 0f,
                1 => (frame.Width - line.Width) * 0.5f,
                _ => frame.Width - line.Width,
            };
            float y = top + l * lineHeight;
            var lineShift = shift;
            if (frame.Upright)
            {
                var at = frame.At(x, y);
                // Rounding uses the position without the outline shift, so outline and text move
                // by the same fraction and stay aligned; a start at 10.3 moves by −0.3.
                lineShift += new Vector2(MathF.Round(at.X) - at.X, MathF.Round(at.Y) - at.Y);
            }
            for (int i = line.Start; i < line.End; i++)
            {
                char ch = s[i];
                int g = face.Glyph(ch);
                if (ch != ' ')
                {
                    var rec = font.Recs[g];
                    var info = font.Glyphs[g];
                    // Quad and texture area grow by the same padding, so the glyph keeps its size:
                    // width 10, pad 4 and scale 0.5 give a quad 9 wide.
                    float x0 = x + (info.OffsetX - pad) * scale, y0 = y + (info.OffsetY - pad) * scale;
                    float x1 = x0 + (rec.Width + 2 * pad) * scale, y1 = y0 + (rec.Height + 2 * pad) * scale;
                    var uv0 = new Vector2((rec.X - pad) / atlasW, (rec.Y - pad) / atlasH);
                    var uv1 = new Vector2((rec.X + rec.Width + pad) / atlasW, (rec.Y + rec.Height + pad) / atlasH);
                    painter.Quad(frame, x0, y0, x1, y1, uv0, uv1, atlas.Id, color, lineShift);
                }
                x += UiFont.Advance(font, g) * scale;
            }
        }
    }

    /// <summary>Splits the text into lines no wider than <paramref name="maxWidth"/> where it can; returns their count.</summary>
    int Break(string s, UiFont face, in Font font, float scale, float maxWidth)
    {
        int count = 0, start = 0, lastSpace = -1;
        float width = 0f, widthBeforeSpace = 0f, widthAfterSpace = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            char ch = s[i];
            if (ch == '\n')
            {
                Add(ref count, start, i, width);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            float advance = UiFont.Advance(font, face.Glyph(ch)) * scale;
            if (ch == ' ')
            {
                lastSpace = i;
                widthBeforeSpace = width;
                widthAfterSpace = width + advance;
            }
            else if (width + advance > maxWidth && lastSpace >= start)
            {
                Add(ref count, start, lastSpace, widthBeforeSpace);
                start = lastSpace + 1;
                width -= widthAfterSpace;
                lastSpace = -1;
            }
            width += advance;
        }
        // Stores the rest even when it is empty, so a closing '\n' yields a blank last line and
        // count is at least 1.
        Add(ref count, start, s.Length, width);
        return count;
    }

    void Add(ref int count, int start, int end, float width)
    {
        if (count == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[count++] = new Line { Start = start, End = end, Width = width };
    }

    /// <summary>0 upper, 1 middle, 2 lower.</summary>
    static int Row(TextAnchor a) => (int)a / 3;
    /// <summary>0 left, 1 centre, 2 right.</summary>
    static int Column(TextAnchor a) => (int)a % 3;
}
