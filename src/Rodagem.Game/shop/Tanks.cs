using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The tank's decal picture: entry "tank_selected" of <see cref="tanks"/> (0 read as 1), applied every frame.</summary>
public sealed class Tanks : Behaviour
{
    /// <summary>The chosen fuel tank, 1 … 12.</summary>
    public static int tank_selected = 1;
    public Texture?[] tanks = [];
    public MeshRenderer? rendererObj;

    public override void OnEnable()
    {
        rendererObj ??= GetComponent<MeshRenderer>();
        tank_selected = Prefs.GetInt(StoreKeys.tank_selected);
        if (tank_selected == 0) tank_selected = 1;
        Update();
    }

    public override void Update() => Pictures.Apply(rendererObj, tanks, tank_selected);
}
