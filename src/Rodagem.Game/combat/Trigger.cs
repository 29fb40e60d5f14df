using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A ground marker that hides its mesh while an enemy stands in it.</summary>
public sealed class Trigger : Behaviour
{
    public override void OnTriggerEnter(Collider other) => Show(other, false);

    public override void OnTriggerExit(Collider other) => Show(other, true);

    void Show(Collider other, bool shown)
    {
        if (other.CompareTag("enemy") && GetComponent<MeshRenderer>() is { } mesh) mesh.enabled = shown;
    }
}
