using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The scene's tyre marks: one object at the world origin drawing the marks' mesh, blended by its vertex alpha.</summary>
public static class SkidmarksPrefab
{
    /// <summary>The vertex alpha says how dark a mark is; the tint keeps even the darkest a little see-through, as rubber on asphalt is.</summary>
    static readonly Material Rubber = new("Skidmarks") { color = new Color(1f, 1f, 1f, 0.8f), transparent = true, doubleSided = true };

    public static Skidmarks Create()
    {
        var holder = new GameObject("Skidmarks");
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.material = Rubber;
        renderer.mesh = new Mesh("Skidmarks", 0, 0);
        return holder.AddComponent<Skidmarks>();
    }
}
