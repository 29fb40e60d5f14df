namespace Rodagem.Engine;

/// <summary>Base of every collider. The physics layer fills in the shapes; the scene graph only needs the type.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger resolves no contact; it only reports overlaps.</summary>
    public bool isTrigger;
}
