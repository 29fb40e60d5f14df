/*
 * Turns each UiIcon value into a texture by evaluating distance functions pixel by pixel, with no
 * image files involved. Get reaches a lazy entry, whose first use runs Paint; Paint asks Layers
 * for the icon's list of shape and colour pairs and blends them bottom to top through Over. Simple
 * icons are written inline in Layers, while longer ones have a method of their own, such as Gear
 * or Globe. In all of them MathF.Min joins shapes, MathF.Max keeps their overlap and Cut takes the
 * second shape out of the first.
 */
using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.IconShapes;

namespace Rodagem.Game.Content;

/// <summary>
/// Draws the interface pictures from simple shapes with soft edges, once each, on first use. Pictures are 128 × 128,
/// clamped at the edges, drawn in a square of −1 … 1 with y up.
/// </summary>
public static class UiIcons
{
    /// <summary>
    /// Paint derives its pixel step from this, so another size keeps the shapes and only changes
    /// how finely they are sampled.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// The array position must equal the enum's number, which holds while UiIcon counts up from 0
    /// without gaps or repeated values. Being lazy also matters for order: this initializer runs
    /// before the colour fields below are set, and painting here at once would use unset colours.
    /// </summary>
    static readonly Lazy<Texture>[] pictures = Enum.GetValues<UiIcon>()
        .Select(icon => new Lazy<Texture>(() => Paint(icon))).ToArray();

    public static Texture Get(UiIcon icon) => pictures[(int)icon].Value;

    /// <summary>
    /// Shape gives a signed distance in units of the −1 … 1 square: negative inside, 0 on the edge,
    /// positive outside.
    /// </summary>
    readonly record struct Layer(Func<Vector2, float> Shape, Color Color);

    static readonly Color White = Color.white;
    static readonly Color Gold = Color.FromHex(0xFFC83D);
    static readonly Color GoldDark = Color.FromHex(0xC88A12);
    static readonly Color Ink = Color.FromHex(0x1B2533);
    static readonly Color Green = Color.FromHex(0x3CC45A);

    /// <summary>
    /// Order in each list is paint order, first at the bottom: Coin lays a dark disc, a smaller
    /// gold one shifted up so a dark rim shows below, then the ring and the star. MusicOff first
    /// cuts a 0.2 band out of the note, so the thinner white slash stays visible against the white
    /// note. None, or a value with no case here, gives an empty list and so a fully transparent
    /// picture.
    /// </summary>
    static Layer[] Layers(UiIcon icon) => icon switch
    {
        UiIcon.Play => [new(p => Triangle(p, new(-0.45f, 0.62f), new(-0.45f, -0.62f), new(0.62f, 0), 0.06f), White)],
        UiIcon.Back => [new(Arrow(-1), White)],
        UiIcon.Next => [new(Arrow(1), White)],
        UiIcon.Settings => [new(Gear, White)],
        UiIcon.Music => [new(Note, White)],
        UiIcon.MusicOff => [new(p => Cut(Note(p), Segment(p, new(-0.8f, 0.8f), new(0.8f, -0.8f), 0.2f)), White),
            new(p => Segment(p, new(-0.75f, 0.75f), new(0.75f, -0.75f), 0.09f), White)],
        UiIcon.Pause => [new(p => MathF.Min(Box(p, new(-0.3f, 0), new(0.16f, 0.62f), 0.07f), Box(p, new(0.3f, 0), new(0.16f, 0.62f), 0.07f)), White)],
        UiIcon.Home => [new(House, White)],
        UiIcon.Restart => [new(p => MathF.Min(Arc(p, Vector2.Zero, 0.55f, 0.12f, 40, 330),
            Triangle(p, new(0.28f, 0.6f), new(0.78f, 0.72f), new(0.58f, 0.18f), 0.02f)), White)],
        UiIcon.Close => [new(p => MathF.Min(Segment(p, new(-0.5f, -0.5f), new(0.5f, 0.5f), 0.13f), Segment(p, new(-0.5f, 0.5f), new(0.5f, -0.5f), 0.13f)), White)],
        UiIcon.Lock =>
        [
            new(p => MathF.Min(Arc(p, new(0, 0.2f), 0.38f, 0.11f, 0, 180),
                MathF.Min(Segment(p, new(0.38f, 0.2f), new(0.38f, -0.05f), 0.11f), Segment(p, new(-0.38f, 0.2f), new(-0.38f, -0.05f), 0.11f))), Color.FromHex(0xF2F5F8)),
            new(p => Box(p, new(0, -0.38f), new(0.66f, 0.5f), 0.12f), GoldDark),
            new(p => Box(p, new(0, -0.33f), new(0.6f, 0.43f), 0.1f), Gold),
            new(p => MathF.Min(Circle(p, new(0, -0.26f), 0.13f), Triangle(p, new(-0.09f, -0.3f), new(0.09f, -0.3f), new(0, -0.62f))), Ink),
        ],
        UiIcon.Tick =>
        [
            new(p => Circle(p, Vector2.Zero, 0.9f), Color.FromHex(0x248A3B)),
            new(p => Circle(p, new(0, 0.04f), 0.84f), Green),
            new(p => MathF.Min(Segment(p, new(-0.42f, 0.02f), new(-0.12f, -0.3f), 0.13f), Segment(p, new(-0.12f, -0.3f), new(0.45f, 0.35f), 0.13f)), White),
        ],
        UiIcon.Coin =>
        [
            new(p => Circle(p, Vector2.Zero, 0.9f), GoldDark),
            new(p => Circle(p, new(0, 0.05f), 0.82f), Gold),
            new(p => Ring(p, new(0, 0.05f), 0.6f, 0.06f), GoldDark),
            new(p => Star(p, new(0, 0.05f), 0.4f, 0.18f), Color.FromHex(0xFFF1B8)),
        ],
        UiIcon.Bike => [new(Bike, White)],
        UiIcon.Flag =>
        [
            new(p => Segment(p, new(-0.62f, -0.85f), new(-0.62f, 0.8f), 0.07f), White),
            new(p => Box(p, new(0.08f, 0.35f), new(0.62f, 0.42f), 0.04f), White),
            new(Checkers, Ink),
        ],
        UiIcon.Sun => [new(Sun, White)],
        UiIcon.Moon => [new(p => Cut(Circle(p, Vector2.Zero, 0.7f), Circle(p, new(0.38f, 0.28f), 0.58f)), White)],
        UiIcon.Target => [new(p => MathF.Min(MathF.Min(Ring(p, Vector2.Zero, 0.62f, 0.09f), Circle(p, Vector2.Zero, 0.16f)), Crosshair(p)), White)],
        UiIcon.Video => [new(p => Cut(Box(p, Vector2.Zero, new(0.85f, 0.6f), 0.18f), Triangle(p, new(-0.22f, 0.3f), new(-0.22f, -0.3f), new(0.32f, 0), 0.03f)), White)],
        UiIcon.Globe => [new(Globe, White)],
        UiIcon.Power => [new(p => MathF.Min(Arc(p, new(0, -0.08f), 0.6f, 0.12f, 120, 420), Segment(p, new(0, 0.05f), new(0, 0.75f), 0.12f)), White)],
        UiIcon.Star => [new(p => Star(p, Vector2.Zero, 0.9f, 0.4f), White)],
        UiIcon.Tilt => [new(p => Cut(TurnedBox(p, Vector2.Zero, new(0.34f, 0.68f), -24, 0.12f), TurnedBox(p, Vector2.Zero, new(0.24f, 0.5f), -24, 0.04f)), White),
            new(p => MathF.Min(Arc(p, Vector2.Zero, 0.86f, 0.06f, 20, 60), Arc(p, Vector2.Zero, 0.86f, 0.06f, 200, 240)), White)],
        UiIcon.Buttons => [new(p => MathF.Min(Triangle(p, new(-0.15f, 0.45f), new(-0.15f, -0.45f), new(-0.8f, 0), 0.04f),
            Triangle(p, new(0.15f, 0.45f), new(0.15f, -0.45f), new(0.8f, 0), 0.04f)), White)],
        UiIcon.Layout => [new(p => MathF.Min(MathF.Min(Box(p, new(-0.5f, -0.45f), new(0.25f, 0.25f), 0.08f), Box(p, new(0.5f, -0.45f), new(0.25f, 0.25f), 0.08f)),
            Box(p, new(0, 0.35f), new(0.8f, 0.2f), 0.08f)), White)],
        UiIcon.Gauge => [new(p => MathF.Min(MathF.Min(Arc(p, new(0, -0.2f), 0.7f, 0.1f, 0, 180), Segment(p, new(0, -0.2f), new(0.38f, 0.3f), 0.09f)), Circle(p, new(0, -0.2f), 0.14f)), White)],
        _ => [],
    };

    static Texture Paint(UiIcon icon)
    {
        var layers = Layers(icon);
        return new Texture("Icon_" + icon, Size, Size, t =>
        {
            float unitsPerPixel = 2f / Size;
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    // Samples the pixel's centre and flips y, since row 0 is the top: pixel (0, 0)
                    // lands at about (−0.992, 0.992).
                    var p = new Vector2(-1 + (x + 0.5f) * unitsPerPixel, 1 - (y + 0.5f) * unitsPerPixel);
                    Color c = Color.clear;
                    foreach (var layer in layers)
                    {
                        // Turns distance into coverage over a one-pixel ramp, which makes the soft
                        // edge: on the edge gives 0.5, half a pixel inside gives 1, half a pixel
                        // outside gives 0.
                        float cover = Math.Clamp(0.5f - layer.Shape(p) / unitsPerPixel, 0, 1);
                        if (cover > 0) c = Over(c, layer.Color, cover * layer.Color.a);
                    }
                    t.SetPixel(x, y, c);
                }
        }) { Repeat = false };
    }

    /// <summary>Paints <paramref name="top"/> with coverage <paramref name="alpha"/> over <paramref name="under"/> (straight alpha).</summary>
    static Color Over(Color under, Color top, float alpha)
    {
        float a = alpha + under.a * (1 - alpha);
        // Both colours are fully transparent here, and the division below would be by zero.
        if (a <= 0) return Color.clear;
        // The weight left to the lower colour. Over a clear pixel it is 0, so a half-covered edge
        // keeps the top colour pure at alpha 0.5 and gets no dark fringe.
        float k = under.a * (1 - alpha);
        return new Color((top.r * alpha + under.r * k) / a, (top.g * alpha + under.g * k) / a, (top.b * alpha + under.b * k) / a, a);
    }

    /// <summary>
    /// The arrow is drawn once, pointing right; direction must be 1 or −1, and −1 mirrors x, so the
    /// tip at 0.85 appears at −0.85. Any other size would stretch the distances and spoil the edge.
    /// </summary>
    static Func<Vector2, float> Arrow(int direction) => p =>
    {
        var q = new Vector2(p.X * direction, p.Y);
        return MathF.Min(Segment(q, new(-0.55f, 0), new(0.6f, 0), 0.13f),
            Triangle(q, new(0.85f, 0), new(0.2f, 0.6f), new(0.2f, -0.6f), 0.05f));
    };

    static float Gear(Vector2 p)
    {
        float body = Circle(p, Vector2.Zero, 0.58f);
        // Tooth centres lie at 0.7 with a half-length of 0.17, so they start at 0.53, inside the
        // 0.58 body, and leave no gap.
        for (int i = 0; i < 8; i++)
            body = MathF.Min(body, TurnedBox(p, 0.7f * Dir(i * 45), new(0.17f, 0.14f), i * 45, 0.04f));
        return Cut(body, Circle(p, Vector2.Zero, 0.26f));
    }

    static float Note(Vector2 p)
    {
        float heads = MathF.Min(Circle(p, new(-0.42f, -0.5f), 0.24f), Circle(p, new(0.42f, -0.36f), 0.24f));
        // Each stem starts at its head's centre height and shares its right edge: −0.25 + 0.07
        // equals −0.42 + 0.24. Move a head and its stem together.
        float stems = MathF.Min(Box(p, new(-0.25f, 0.08f), new(0.07f, 0.58f)), Box(p, new(0.59f, 0.22f), new(0.07f, 0.58f)));
        float beam = TurnedBox(p, new(0.17f, 0.66f), new(0.45f, 0.12f), 9);
        return MathF.Min(heads, MathF.Min(stems, beam));
    }

    static float House(Vector2 p)
    {
        float roof = Triangle(p, new(-0.85f, 0.05f), new(0.85f, 0.05f), new(0, 0.8f), 0.04f);
        float body = Box(p, new(0, -0.35f), new(0.55f, 0.45f), 0.06f);
        // The door reaches down to −0.82, just past the wall's bottom at −0.8, so the cut opens
        // through the floor without leaving a sliver.
        return Cut(MathF.Min(roof, body), Box(p, new(0, -0.5f), new(0.16f, 0.32f), 0.04f));
    }

    static float Bike(Vector2 p)
    {
        // The wheel centres also serve as ends of the frame segments below, so moving a wheel
        // moves its strut.
        var rear = new Vector2(-0.56f, -0.34f);
        var front = new Vector2(0.58f, -0.34f);
        float wheels = MathF.Min(MathF.Min(Ring(p, rear, 0.27f, 0.09f), Ring(p, front, 0.27f, 0.09f)),
            MathF.Min(Circle(p, rear, 0.07f), Circle(p, front, 0.07f)));
        float body = Box(p, new(-0.05f, -0.12f), new(0.2f, 0.13f), 0.05f);
        body = MathF.Min(body, Triangle(p, new(-0.12f, 0.02f), new(0.42f, 0.02f), new(0.3f, 0.3f), 0.04f));
        body = MathF.Min(body, Box(p, new(-0.34f, 0.1f), new(0.26f, 0.06f), 0.05f));
        body = MathF.Min(body, Triangle(p, new(0.36f, 0.02f), new(0.66f, 0.02f), new(0.44f, 0.36f), 0.03f));
        float frame = MathF.Min(Segment(p, rear, new(-0.08f, -0.18f), 0.06f), Segment(p, front, new(0.42f, 0.3f), 0.055f));
        frame = MathF.Min(frame, Segment(p, new(0.34f, 0.42f), new(0.56f, 0.46f), 0.05f));
        frame = MathF.Min(frame, Segment(p, new(-0.16f, -0.26f), new(-0.66f, -0.08f), 0.05f));
        return MathF.Min(wheels, MathF.Min(body, frame));
    }

    /// <summary>
    /// Returns only −1 or 1, not a true distance, so the squares have hard edges.
    /// </summary>
    static float Checkers(Vector2 p)
    {
        // Measured from the lower left corner of the Flag layer's white box (0.08 − 0.62, 0.35 −
        // 0.42); the two must change together.
        var local = p - new Vector2(-0.54f, -0.07f);
        if (local.X < 0 || local.Y < 0 || local.X > 1.24f || local.Y > 0.84f) return 1;
        // Four columns by three rows. Point (0, 0) is (0.54, 0.07) locally, cell (1, 0), an odd
        // sum, so the white shows through.
        int cx = (int)(local.X / 0.31f), cy = (int)(local.Y / 0.28f);
        return (cx + cy) % 2 == 0 ? -1 : 1;
    }

    static float Sun(Vector2 p)
    {
        float s = Circle(p, Vector2.Zero, 0.4f);
        // Rays begin at 0.6, clear of the disc's 0.4 radius, so they read as separate strokes.
        for (int i = 0; i < 8; i++) s = MathF.Min(s, Segment(p, 0.6f * Dir(i * 45), 0.82f * Dir(i * 45), 0.07f));
        return s;
    }

    /// <summary>
    /// The strokes start 0.45 from the middle, leaving space around Target's centre dot, and cross
    /// its ring at 0.62.
    /// </summary>
    static float Crosshair(Vector2 p) =>
        MathF.Min(MathF.Min(Segment(p, new(0, 0.45f), new(0, 0.9f), 0.07f), Segment(p, new(0, -0.45f), new(0, -0.9f), 0.07f)),
            MathF.Min(Segment(p, new(0.45f, 0), new(0.9f, 0), 0.07f), Segment(p, new(-0.45f, 0), new(-0.9f, 0), 0.07f)));

    static float Globe(Vector2 p)
    {
        float g = Ring(p, Vector2.Zero, 0.78f, 0.07f);
        // The meridian: an ellipse ring.
        var squeezed = new Vector2(p.X / 0.42f, p.Y / 0.78f);
        // Scaling back by 0.42 makes this a true distance only along the x axis. Towards the poles
        // it comes out too small, so the line below, 0.06 to each side at the equator, grows to
        // about 0.11 at the top and bottom.
        float meridian = (squeezed.Length() - 1) * 0.42f;
        g = MathF.Min(g, MathF.Abs(meridian) - 0.06f);
        g = MathF.Min(g, MathF.Max(Box(p, Vector2.Zero, new(0.78f, 0.05f)), Circle(p, Vector2.Zero, 0.78f)));
        // The overlap with the disc trims these bars to the globe's curve: at height 0.4 they end
        // near x = 0.6 instead of 0.7.
        g = MathF.Min(g, MathF.Max(MathF.Min(Box(p, new(0, 0.4f), new(0.7f, 0.05f)), Box(p, new(0, -0.4f), new(0.7f, 0.05f))), Circle(p, Vector2.Zero, 0.72f)));
        return MathF.Min(g, MathF.Max(Box(p, Vector2.Zero, new(0.05f, 0.78f)), Circle(p, Vector2.Zero, 0.78f)));
    }
}
