using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A route marker: placed under its route in the scene, it stands on its own once the scene is made.</summary>
public sealed class WayPoints : Behaviour
{
    public override void Awake()
    {
        transform.SetParent(null, worldPositionStays: true);
        var collider = GetComponent<Collider>();
        if (collider != null) collider.enabled = false;
    }
}
