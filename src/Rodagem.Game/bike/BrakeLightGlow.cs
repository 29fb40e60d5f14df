using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Makes the brake-light lens glow as brightly as the brake light on the same object shines.</summary>
public sealed class BrakeLightGlow : Behaviour
{
    /// <summary>The light's intensity at which the lens glows fully.</summary>
    public float fullIntensity = 8f;
    public Color glow = new(1f, 0.12f, 0.08f);

    Light? lamp;
    Material? lens;

    public override void Awake()
    {
        lamp = GetComponent<Light>();
        lens = GetComponent<MeshRenderer>()?.material;
    }

    public override void LateUpdate()
    {
        if (lamp == null || lens == null) return;
        lens.emission = glow * Mathx.Clamp01(lamp.intensity / fullIntensity) * 1.6f;
    }
}
