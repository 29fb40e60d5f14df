using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The mirror glass picture: entry "mirror_selected" of <see cref="mirrors"/> (0 kept), applied again outside play.</summary>
public sealed class Mirrors : Behaviour
{
    public static int mirror_selected = 1;
    public Texture?[] mirrors = [];
    public MeshRenderer? rendererObj;

    public override void OnEnable()
    {
        rendererObj ??= GetComponent<MeshRenderer>();
        mirror_selected = Prefs.GetInt(StoreKeys.mirror_selected);
        Pictures.Apply(rendererObj, mirrors, mirror_selected);
    }

    public override void Update()
    {
        if (!Controller_01.can_play) Pictures.Apply(rendererObj, mirrors, mirror_selected);
    }
}
