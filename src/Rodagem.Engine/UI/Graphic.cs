namespace Rodagem.Engine;

/// <summary>A visible widget with a colour; it takes pointer events when <see cref="raycastTarget"/> is set.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;
}
