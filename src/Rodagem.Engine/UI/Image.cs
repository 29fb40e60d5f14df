namespace Rodagem.Engine;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A picture (or a plain colour block when it has none), optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    public Texture? sprite;
    /// <summary>Draw only this fraction (bars, timers) along <see cref="fillMethod"/>; 1 draws it whole.</summary>
    public float fillAmount = 1f;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public bool preserveAspect;
    /// <summary>Corner rounding in canvas units for plain colour blocks (panels, buttons).</summary>
    public float cornerRadius;
}
