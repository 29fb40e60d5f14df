using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Scenery that picks one of its textures when it starts: with <see cref="texture_qty"/> = n, one of textures 1 … n − 1
/// (texture 1 when n is 1).
/// </summary>
public sealed class Random_Texture : Behaviour
{
    public int texture_numer = 1;
    public int texture_qty = 1;
    public Texture? texture_01, texture_02, texture_03, texture_04, texture_05, texture_06, texture_07, texture_08, texture_09, texture_10;

    public override void Start()
    {
        texture_numer = Rng.Range(1, texture_qty);
        var texture = texture_numer switch
        {
            1 => texture_01, 2 => texture_02, 3 => texture_03, 4 => texture_04, 5 => texture_05,
            6 => texture_06, 7 => texture_07, 8 => texture_08, 9 => texture_09, 10 => texture_10, _ => null,
        };
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.material is not { } shared) return;
        // A material of its own, so that one prop's pick does not repaint the others that share its look.
        var own = shared.Clone();
        own.mainTexture = texture;
        renderer.material = own;
    }
}
