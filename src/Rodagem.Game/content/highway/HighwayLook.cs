/*
 * Overwrites the shared render settings with one of two complete sets of sky, light and fog
 * values. Both branches assign the same fields, so nothing of a previous night course lingers in a
 * day one; a field added to one branch belongs in the other too.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The sky, sun and fog of a highway by day and by night. The fog swallows the road some 450 m ahead.</summary>
public static class HighwayLook
{
    public static void Apply(bool night)
    {
        var s = RenderWorld.Settings;
        var cache = ContentCache.Shared;
        if (night)
        {
            s.skyTexture = cache.SkyNight;
            s.skyTop = SkyLook.Night.Top;
            s.skyHorizon = SkyLook.Night.Horizon;
            s.ambientLight = new Color(0.26f, 0.29f, 0.4f);
            s.sunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.6f));
            s.sunColor = new Color(0.45f, 0.52f, 0.75f);
            s.sunIntensity = 0.35f;
            // Set apart from the night horizon colour, so a change to that one does not carry over
            // here.
            s.fogColor = Color.FromHex(0x141C38);
            s.fogStart = 60f;
            s.fogEnd = 380f;
        }
        else
        {
            s.skyTexture = cache.SkyDay;
            s.skyTop = SkyLook.Day.Top;
            s.skyHorizon = SkyLook.Day.Horizon;
            s.ambientLight = new Color(0.5f, 0.53f, 0.6f);
            s.sunDirection = Vector3.Normalize(new Vector3(-0.45f, -0.9f, 0.35f));
            s.sunColor = new Color(1f, 0.94f, 0.82f);
            s.sunIntensity = 1f;
            // Matches the horizon, so the distant road fades into the sky without an edge.
            s.fogColor = SkyLook.Day.Horizon;
            s.fogStart = 140f;
            s.fogEnd = 460f;
        }
        s.fog = true;
    }
}
