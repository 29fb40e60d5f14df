using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>What the garage's picture pickers share: putting one picture of a list on a renderer.</summary>
public static class Pictures
{
    /// <summary>Sets the renderer's main texture to entry <paramref name="index"/> of the list, when there is one.</summary>
    public static void Apply(MeshRenderer? renderer, Texture?[] list, int index)
    {
        if (renderer?.material is { } material && (uint)index < (uint)list.Length) material.mainTexture = list[index];
    }
}
