/*
 * Puts the handlebar picture stored in Prefs on the renderer when the object is enabled, then
 * repeats it each frame while Controller_01.can_play is false, so a changed handle_selected shows
 * at once.
 */
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The handlebar's picture: entry "handle_selected" of <see cref="handles"/> (0 read as 1), applied again outside play.</summary>
public sealed class Handles_Moto : Behaviour
{
    /// <summary>
    /// Static, so all instances share it; OnEnable overwrites it from Prefs.
    /// </summary>
    public static int handle_selected = 1;
    public Texture?[] handles = [];
    public MeshRenderer? rendererObj;

    public override void OnEnable()
    {
        rendererObj ??= GetComponent<MeshRenderer>();
        handle_selected = Prefs.GetInt(StoreKeys.handle_selected);
        if (handle_selected == 0) handle_selected = 1;
        Pictures.Apply(rendererObj, handles, handle_selected);
    }

    public override void Update()
    {
        if (!Controller_01.can_play) Pictures.Apply(rendererObj, handles, handle_selected);
    }
}
