using System.Numerics;

namespace Rodagem.Engine;

/// <summary>The scene's sky, sun, ambient light and fog.</summary>
public sealed class RenderSettings
{
    public Color ambientLight = new(0.45f, 0.48f, 0.55f);
    /// <summary>Direction the sunlight travels (from the sun towards the ground).</summary>
    public Vector3 sunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
    public Color sunColor = new(1f, 0.95f, 0.85f);
    public float sunIntensity = 1f;
    public bool fog = true;
    public Color fogColor = new(0.72f, 0.8f, 0.9f);
    public float fogStart = 80f;
    public float fogEnd = 320f;
    public Color skyTop = new(0.25f, 0.5f, 0.9f);
    public Color skyHorizon = new(0.75f, 0.85f, 0.95f);
    /// <summary>Optional picture for the sky dome (stars at night); else the gradient.</summary>
    public Texture? skyTexture;

    /// <summary>Back to the defaults (a scene load starts from these).</summary>
    public void Reset()
    {
        var d = new RenderSettings();
        ambientLight = d.ambientLight; sunDirection = d.sunDirection; sunColor = d.sunColor; sunIntensity = d.sunIntensity;
        fog = d.fog; fogColor = d.fogColor; fogStart = d.fogStart; fogEnd = d.fogEnd;
        skyTop = d.skyTop; skyHorizon = d.skyHorizon; skyTexture = null;
    }
}
