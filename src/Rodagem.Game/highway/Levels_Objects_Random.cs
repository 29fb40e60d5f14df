using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A roadside object shown or hidden at random: each time it is enabled it is restored and rolled, and on its first
/// frame it is rolled again, so it stays visible with probability 16/81 at first and 4/9 after later re-enabling.
/// </summary>
public sealed class Levels_Objects_Random : Behaviour
{
    MeshRenderer? mesh;
    BoxCollider? box;

    public override void OnEnable()
    {
        mesh ??= GetComponent<MeshRenderer>();
        box ??= GetComponent<BoxCollider>();
        Show(true);
        Roll();
    }

    public override void Start() => Roll();

    void Roll()
    {
        if (Roadside_Roll.ThinOut()) Show(false);
    }

    void Show(bool shown)
    {
        if (mesh != null) mesh.enabled = shown;
        if (box != null) box.enabled = shown;
    }
}
