using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// A widget's rectangle as the backend draws it: in the widget's own pixels, x to the right and y downwards from
/// its top-left corner, mapped onto the window (Raylib's pixels, origin top left) through its turn and scale.
/// </summary>
internal readonly struct UiFrame
{
    /// <summary>The rectangle's top-left corner in window pixels.</summary>
    public readonly Vector2 Origin;
    /// <summary>One of the widget's pixels to the right, and one downwards, in window pixels.</summary>
    public readonly Vector2 Ex, Ey;
    /// <summary>Size in the widget's pixels.</summary>
    public readonly float Width, Height;
    /// <summary>Window pixels per canvas unit along the widget's x and y.</summary>
    public readonly float UnitX, UnitY;
    /// <summary>Not turned nor mirrored: its pixels are window pixels, and text can be snapped to them.</summary>
    public readonly bool Upright;

    UiFrame(Vector2 origin, Vector2 ex, Vector2 ey, float width, float height, float unitX, float unitY)
    {
        Origin = origin;
        Ex = ex;
        Ey = ey;
        Width = width;
        Height = height;
        UnitX = unitX;
        UnitY = unitY;
        Upright = MathF.Abs(ex.X - 1f) < 1e-4f && MathF.Abs(ex.Y) < 1e-4f && MathF.Abs(ey.X) < 1e-4f && MathF.Abs(ey.Y - 1f) < 1e-4f;
    }

    /// <summary>The frame of <paramref name="area"/> (widget units, y up) placed by <paramref name="toScreen"/> (to lower-left-origin pixels).</summary>
    public static UiFrame Of(Rect area, in Matrix3x2 toScreen, float screenHeight)
    {
        var m = toScreen;
        float unitX = new Vector2(m.M11, m.M12).Length();
        float unitY = new Vector2(m.M21, m.M22).Length();
        if (unitX < 1e-6f || unitY < 1e-6f) return default;
        var corner = Vector2.Transform(new Vector2(area.xMin, area.yMax), m);
        return new UiFrame(
            new Vector2(corner.X, screenHeight - corner.Y),
            new Vector2(m.M11, -m.M12) / unitX,
            new Vector2(-m.M21, m.M22) / unitY,
            area.width * unitX, area.height * unitY, unitX, unitY);
    }

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>Window pixels per canvas unit for lengths that are not along one axis (radii, outlines).</summary>
    public float Unit => MathF.Min(UnitX, UnitY);

    public Vector2 At(float x, float y) => Origin + Ex * x + Ey * y;
    public Vector2 At(Vector2 p) => Origin + Ex * p.X + Ey * p.Y;
}
