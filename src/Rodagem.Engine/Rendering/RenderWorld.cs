namespace Rodagem.Engine;

/// <summary>Everything the backend draws, per engine instance: renderers, cameras, lights, particles, 3D text.</summary>
public sealed class RenderWorld : IRuntimeService<RenderWorld>
{
    public readonly List<MeshRenderer> renderers = new();
    public readonly List<Camera> cameras = new();
    public readonly List<Light> lights = new();
    public readonly List<ParticleSystem> particleSystems = new();
    public readonly List<TextMesh> texts = new();
    public readonly RenderSettings settings = new();

    /// <summary>The running engine's sky, sun, ambient and fog.</summary>
    public static RenderSettings Settings => Runtime.Current.Service<RenderWorld>().settings;

    RenderWorld() { }

    static RenderWorld IRuntimeService<RenderWorld>.Create(Runtime runtime) => new();

    public Camera? MainCamera()
    {
        Camera? first = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.targetTexture != null) continue;
            if (c.CompareTag("MainCamera")) return c;
            first ??= c;
        }
        return first;
    }
}
