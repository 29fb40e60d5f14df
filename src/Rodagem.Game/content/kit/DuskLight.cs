using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The warm evening light of the show scenes: the dusk sky, fog of its glow, a low sun and a violet ambient.</summary>
public static class DuskLight
{
    public static void Apply(float fogStart, float fogEnd)
    {
        var s = RenderWorld.Settings;
        s.Reset();
        s.skyTexture = ContentCache.Shared.SkyDusk;
        s.fog = true;
        s.fogColor = Color.FromHex(0xE9B48A);
        s.fogStart = fogStart;
        s.fogEnd = fogEnd;
        s.ambientLight = new Color(0.42f, 0.4f, 0.5f);
        s.sunColor = Color.FromHex(0xFFD2A0);
        s.sunIntensity = 0.75f;
        s.sunDirection = Vector3.Normalize(new Vector3(0.55f, -0.6f, 0.6f));
    }
}
