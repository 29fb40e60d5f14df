/*
 * Draw lays the runtime's UI out for the screen size, then walks its graphics in list order
 * between painter.Begin and painter.End. Each graphic gets a UiFrame, and the ones with an area go
 * to the drawing method for their type. Shapes are built by UiShapes in one shared point buffer
 * that the next shape overwrites. Texts go through a UiTextDrawer holding the same painter, so
 * glyphs and shapes reach it in list order.
 */
using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Draws the engine's UI over the 3D picture: every enabled canvas in sorting order, each widget through its turn
/// and scale — images (colour blocks with rounded corners, pictures, partial fills), raw images showing render
/// textures, texts — and the ring round the button with the keyboard focus, on top of that button's canvas.
/// Call inside BeginDrawing/EndDrawing, after the 3D pass.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    readonly GpuCache gpu;
    readonly UiFont regular, bold;
    readonly UiPainter painter = new();
    readonly UiTextDrawer texts;
    /// <summary>
    /// Filled and handed to the painter within one method; its contents mean nothing between calls.
    /// MaxPoints is 4 × 17 + 8 = 76.
    /// </summary>
    readonly Vector2[] ring = new Vector2[UiShapes.MaxPoints];
    /// <summary>
    /// Clip writes here while still reading ring, then copies back, so the two must be separate
    /// arrays.
    /// </summary>
    readonly Vector2[] scratch = new Vector2[UiShapes.MaxPoints];

    /// <summary>Loads the UI fonts from <paramref name="fontFolder"/> (assets/fonts next to the executable by default); a missing or damaged one throws, naming the file.</summary>
    public UiRenderer(GpuCache gpu, string? fontFolder = null)
    {
        this.gpu = gpu;
        fontFolder ??= UiFont.DefaultFolder;
        regular = new UiFont(fontFolder, UiFont.RegularFile);
        bold = new UiFont(fontFolder, UiFont.BoldFile);
        texts = new UiTextDrawer(regular, bold, painter);
    }

    public void Draw(Runtime runtime, int screenWidth, int screenHeight)
    {
        // Both early returns come before painter.Begin, so Begin and End stay paired.
        if (!runtime.TryGetService<UiSystem>(out var ui) || ui == null) return;
        ui.Layout(new Vector2(screenWidth, screenHeight));
        var graphics = ui.Graphics;
        if (graphics.Count == 0) return;

        var focused = ui.FocusedButton;
        var focusTarget = focused?.LookTarget;
        bool ringPending = focusTarget != null && focusTarget.isActiveAndEnabled;
        painter.Begin();
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            var frame = UiFrame.Of(g.area, g.toScreen, screenHeight);
            if (!frame.IsEmpty)
            {
                switch (g)
                {
                    case Image image: DrawImage(image, frame); break;
                    case RawImage raw: DrawRawImage(raw, frame); break;
                    case Text text: texts.Draw(text, frame); break;
                }
            }
            // The ring waits for the last graphic of the target's canvas, so later canvases still
            // cover it. This relies on graphics of one canvasRank standing together in the list,
            // and it is tested outside the IsEmpty check because that last graphic may have
            // nothing to draw.
            bool canvasEnds = i == graphics.Count - 1 || graphics[i + 1].canvasRank != g.canvasRank;
            if (ringPending && canvasEnds && g.canvasRank == focusTarget!.canvasRank)
            {
                DrawFocusRing(ui, focusTarget, screenHeight);
                ringPending = false;
            }
        }
        painter.End();
    }

    void DrawImage(Image image, in UiFrame frame)
    {
        var color = image.drawColor;
        if (color.a <= 0f) return;
        float amount = Math.Clamp(image.fillAmount, 0f, 1f);
        if (amount <= 0f) return;
        var sprite = image.drawSprite;
        if (sprite == null)
        {
            DrawBlock(image, frame, color, amount);
            return;
        }

        // Pictures keep their proportions inside the rectangle when asked to.
        float x = 0, y = 0, w = frame.Width, h = frame.Height;
        if (image.preserveAspect)
        {
            // A square picture in a 200 × 100 frame has aspect 1 against 2, so fit is 100, x
            // becomes 50 and w 100.
            float aspect = sprite.Width / (float)sprite.Height;
            if (w / h > aspect) { float fit = h * aspect; x = (w - fit) * 0.5f; w = fit; }
            else { float fit = w / aspect; y = (h - fit) * 0.5f; h = fit; }
        }
        uint texture = gpu.Get(sprite).Id;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                painter.Quad(frame, x, y, x + w * amount, y + h, Vector2.Zero, new Vector2(amount, 1f), texture, UiColor.Of(color));
                break;
            case FillMethod.Vertical:
                // Fills from the bottom up, cutting the texture by the same share so the picture
                // is not squeezed: amount 0.25 with h 100 covers y 75 to 100 and v 0.75 to 1.
                painter.Quad(frame, x, y + h * (1f - amount), x + w, y + h, new Vector2(0f, 1f - amount), Vector2.One, texture, UiColor.Of(color));
                break;
            default:
                if (amount >= 1f)
                {
                    painter.Quad(frame, x, y, x + w, y + h, Vector2.Zero, Vector2.One, texture, UiColor.Of(color));
                    break;
                }
                int n = UiShapes.RadialSector(ring, w, h, amount);
                painter.TexturedFan(frame, ring.AsSpan(0, n), x, y, w, h, texture, color);
                break;
        }
    }

    /// <summary>A plain colour block: rounded if asked, cut back by a partial fill.</summary>
    void DrawBlock(Image image, in UiFrame frame, Color color, float amount)
    {
        float w = frame.Width, h = frame.Height;
        if (image.fillMethod == FillMethod.Radial360 && amount < 1f)
        {
            // A sector past half a turn is not convex, so its centre, which RadialSector puts
            // first, is passed along with the outline.
            int m = UiShapes.RadialSector(ring, w, h, amount);
            painter.Fill(frame, ring.AsSpan(0, m), color, ring[0]);
            return;
        }
        int n = UiShapes.RoundedRect(ring, 0, 0, w, h, image.cornerRadius * frame.Unit);
        // Cutting the finished outline keeps the rounding at the uncut end; a horizontal fill
        // grows from the left, otherwise it rises from the bottom.
        if (amount < 1f)
        {
            n = image.fillMethod == FillMethod.Horizontal
                ? UiShapes.Clip(ring, n, scratch, alongX: true, w * amount, keepAbove: false)
                : UiShapes.Clip(ring, n, scratch, alongX: false, h * (1f - amount), keepAbove: true);
        }
        painter.Fill(frame, ring.AsSpan(0, n), color);
    }

    void DrawRawImage(RawImage raw, in UiFrame frame)
    {
        if (raw.texture == null) return;
        var color = raw.drawColor;
        if (color.a <= 0f) return;
        uint texture = gpu.Get(raw.texture).Id;
        painter.Quad(frame, 0, 0, frame.Width, frame.Height, Vector2.Zero, Vector2.One, texture, UiColor.Of(color));
    }

    void DrawFocusRing(UiSystem ui, Graphic target, int screenHeight)
    {
        var frame = UiFrame.Of(target.area, target.toScreen, screenHeight);
        if (frame.IsEmpty) return;
        float unit = frame.Unit;
        // Half the stroke is added so that a stroke centred on the path leaves focusRingGap clear:
        // gap 4, width 2 and unit 1 put the path 5 pixels outside the button. The radius grows
        // equally to follow its corners.
        float gap = (ui.focusRingGap + ui.focusRingWidth * 0.5f) * unit;
        float radius = (target is Image image ? image.cornerRadius * unit : 0f) + gap;
        int n = UiShapes.RoundedRect(ring, -gap, -gap, frame.Width + 2 * gap, frame.Height + 2 * gap, radius);
        painter.Stroke(frame, ring.AsSpan(0, n), ui.focusRingWidth * unit, ui.focusRingColor);
    }

    /// <summary>
    /// Releases what the constructor made; gpu belongs to the caller.
    /// </summary>
    public void Dispose()
    {
        painter.Dispose();
        regular.Dispose();
        bold.Dispose();
    }
}
