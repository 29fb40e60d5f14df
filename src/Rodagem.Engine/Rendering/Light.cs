namespace Rodagem.Engine;

public enum LightType { Directional, Point, Spot }

/// <summary>A light in the world: the sun (directional), lamps (point) and headlights (spot, along forward).</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Point;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float spotAngle = 30f;

    public override void OnEnable() => gameObject.runtime.Service<RenderWorld>().lights.Add(this);
    public override void OnDisable() => gameObject.runtime.Service<RenderWorld>().lights.Remove(this);
}
