namespace Rodagem.Engine;

/// <summary>Draws a mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? mesh;
    public Material? material;
    /// <summary>Throws a soft blob shadow on the ground beneath (vehicles, riders).</summary>
    public bool castShadow;

    public override void OnEnable() => gameObject.runtime.Service<RenderWorld>().renderers.Add(this);
    public override void OnDisable() => gameObject.runtime.Service<RenderWorld>().renderers.Remove(this);
}
