using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Gives the object's material a texture drawn from a list.</summary>
public sealed class Challengers_RandomTexture : Behaviour
{
    public List<Texture> textures = new();

    public override void Start()
    {
        var material = GetComponent<MeshRenderer>()?.material;
        if (material == null || textures.Count == 0) return;
        material.mainTexture = textures[Rng.Range(0, textures.Count)];
    }
}
