namespace Rodagem.Engine;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A picture (or a plain colour block when it has none), optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    public Texture? sprite;
    /// <summary>Draw only this fraction (bars, timers) along <see cref="fillMethod"/>; 1 draws it whole.</summary>
    public float fillAmount = 1f;
    /// <summary>Horizontal fills grow from the left, vertical ones from the bottom, radial ones clockwise from the top.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Fit the picture inside the rectangle without stretching it.</summary>
    public bool preserveAspect;
    /// <summary>Corner rounding in canvas units for plain colour blocks (panels, buttons).</summary>
    public float cornerRadius;

    /// <summary>The picture a button's state swaps in, if any.</summary>
    internal Texture? stateSprite;

    /// <summary>The picture it is drawn with.</summary>
    public Texture? drawSprite => stateSprite ?? sprite;
}
