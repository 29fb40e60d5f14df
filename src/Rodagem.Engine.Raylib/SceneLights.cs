using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// The light one camera's view is drawn with: sky, sun, ambient and fog from the scene's settings (an enabled
/// directional <see cref="Light"/> stands in for the settings' sun), the point and spot lights nearest the camera
/// whose reach it can see, and the blob shadows of the nearest shadow casters.
/// </summary>
public sealed class SceneLights
{
    /// <summary>Shadow casters further than this from the camera throw no blob.</summary>
    const float ShadowDistance = 90f;
    /// <summary>How far below a caster its blob still shows, fading with the drop.</summary>
    const float ShadowReach = 4f;

    public Vector3 Ambient, SunDirection, SunColor, FogColor;
    public Vector2 FogRange;
    public int LightCount;
    public readonly Vector4[] LightPosition = new Vector4[LitShader.MaxLights];
    public readonly Vector4[] LightColor = new Vector4[LitShader.MaxLights];
    public readonly Vector4[] LightDirection = new Vector4[LitShader.MaxLights];
    public int ShadowCount;
    public readonly Vector4[] ShadowPosition = new Vector4[LitShader.MaxShadows];
    public readonly Vector4[] ShadowShape = new Vector4[LitShader.MaxShadows];

    readonly float[] lightDistance = new float[LitShader.MaxLights];
    readonly float[] shadowDistance = new float[LitShader.MaxShadows];
    // For deciding which lights and shadows can reach a draw.
    readonly Vector4[] lightReach = new Vector4[LitShader.MaxLights];
    readonly Vector4[] shadowReach = new Vector4[LitShader.MaxShadows];
    readonly Footprint[] shadowFootprint = new Footprint[LitShader.MaxShadows];
    readonly Transform?[] shadowRoot = new Transform?[LitShader.MaxShadows];

    public void Gather(RenderWorld world, in ViewVolume view, Vector3 cameraPosition, int cullingMask)
    {
        var s = world.settings;
        Ambient = Rgb(s.ambientLight);
        SunDirection = SafeNormal(s.sunDirection, new Vector3(0, -1, 0));
        SunColor = Rgb(s.sunColor) * s.sunIntensity;
        FogColor = Rgb(s.fogColor);
        FogRange = s.fog ? new Vector2(s.fogStart, MathF.Max(s.fogEnd, s.fogStart + 0.01f)) : new Vector2(1e9f, 2e9f);

        LightCount = 0;
        var lights = world.lights;
        bool sunTaken = false;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if ((cullingMask & (1 << light.gameObject.layer)) == 0) continue;
            var t = light.transform;
            if (light.type == LightType.Directional)
            {
                if (sunTaken) continue;
                sunTaken = true;
                SunDirection = SafeNormal(t.forward, SunDirection);
                SunColor = Rgb(light.color) * light.intensity;
                continue;
            }
            if (light.intensity <= 0f || light.range <= 0f) continue;
            var p = t.position;
            bool spot = light.type == LightType.Spot;
            var direction = spot ? SafeNormal(t.forward, Vector3.UnitZ) : Vector3.UnitZ;
            float halfAngle = Math.Clamp(light.spotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
            var reach = spot ? ConeSphere(p, direction, light.range, halfAngle) : new Vector4(p, light.range);
            if (!view.Sees(new Vector3(reach.X, reach.Y, reach.Z), reach.W)) continue;
            float d = Vector3.DistanceSquared(p, cameraPosition);
            int slot = NearestSlot(lightDistance, ref LightCount, d);
            if (slot < 0) continue;
            Shift(LightPosition, slot, LightCount);
            Shift(LightColor, slot, LightCount);
            Shift(LightDirection, slot, LightCount);
            Shift(lightReach, slot, LightCount);
            // The cone's edge fades from its rim in to a quarter of the way to the axis (in cosine).
            float cosOuter = MathF.Cos(halfAngle), cosInner = cosOuter + (1f - cosOuter) * 0.25f;
            float edgeScale = spot ? 1f / (cosInner - cosOuter) : 0f, edgeOffset = spot ? -cosOuter * edgeScale : 1f;
            LightPosition[slot] = new Vector4(p, 1f / (light.range * light.range));
            LightColor[slot] = new Vector4(Rgb(light.color) * light.intensity, edgeOffset);
            LightDirection[slot] = new Vector4(direction, edgeScale);
            lightReach[slot] = reach;
        }
    }

    /// <summary>
    /// Considers one renderer that casts a blob shadow; the nearest few to the camera are kept. The touching parts of
    /// one thing (a bike's body and wheels: renderers under one root whose footprints meet) throw one blob over all
    /// their footprints, so that the road beneath pays for one shadow instead of three.
    /// </summary>
    public void AddShadowCaster(MeshRenderer renderer, Mesh mesh, Vector3 cameraPosition)
    {
        var t = renderer.transform;
        var rotation = t.rotation;
        var scale = Vector3.Abs(t.lossyScale);
        var half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f * scale;
        var center = t.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) * 0.5f);
        float d = Vector3.DistanceSquared(center, cameraPosition);
        if (d > ShadowDistance * ShadowDistance || half.X <= 0f || half.Z <= 0f) return;

        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        float lowest = center.Y - (MathF.Abs(ax.Y) * half.X + MathF.Abs(ay.Y) * half.Y + MathF.Abs(az.Y) * half.Z);
        var forward = new Vector2(az.X, az.Z);
        forward = forward.LengthSquared() > 1e-6f ? Vector2.Normalize(forward) : Vector2.UnitY;
        var side = new Vector2(ax.X, ax.Z);
        var footprint = new Footprint(new Vector2(center.X, center.Z), forward, half.Z, half.X, lowest);

        var root = t.root;
        for (int i = 0; i < ShadowCount; i++)
        {
            if (shadowRoot[i] != root || !shadowFootprint[i].Touches(footprint)) continue;
            Place(i, shadowFootprint[i].Widened(new Vector2(center.X, center.Z), forward, side, half.Z, half.X, lowest));
            return;
        }
        int slot = NearestSlot(shadowDistance, ref ShadowCount, d);
        if (slot < 0) return;
        Shift(ShadowPosition, slot, ShadowCount);
        Shift(ShadowShape, slot, ShadowCount);
        Shift(shadowReach, slot, ShadowCount);
        Shift(shadowFootprint, slot, ShadowCount);
        Shift(shadowRoot, slot, ShadowCount);
        shadowRoot[slot] = root;
        Place(slot, footprint);
    }

    /// <summary>Writes a blob's shader values from its footprint.</summary>
    void Place(int slot, in Footprint f)
    {
        shadowFootprint[slot] = f;
        // The blob reaches a little past the footprint, as a soft shadow does.
        float length = f.HalfLength * 1.15f + 0.1f, width = f.HalfWidth * 1.25f + 0.1f;
        ShadowPosition[slot] = new Vector4(f.Center.X, f.Lowest, f.Center.Y, ShadowReach);
        ShadowShape[slot] = new Vector4(f.Forward.X, f.Forward.Y, 1f / length, 1f / width);
        shadowReach[slot] = new Vector4(f.Center.X, f.Lowest, f.Center.Y, MathF.Max(length, width));
    }

    /// <summary>A caster's rectangle on the ground (x and z), along its forward direction, and its lowest point.</summary>
    readonly record struct Footprint(Vector2 Center, Vector2 Forward, float HalfLength, float HalfWidth, float Lowest)
    {
        /// <summary>Whether the circles round the two footprints meet (or come within a hand's width).</summary>
        public bool Touches(in Footprint other)
        {
            float reach = MathF.Max(HalfLength, HalfWidth) + MathF.Max(other.HalfLength, other.HalfWidth) + 0.1f;
            return Vector2.DistanceSquared(Center, other.Center) <= reach * reach;
        }

        /// <summary>The smallest rectangle along this one's forward direction that holds this one and another.</summary>
        public Footprint Widened(Vector2 center, Vector2 forward, Vector2 side, float halfLength, float halfWidth, float lowest)
        {
            var across = new Vector2(Forward.Y, -Forward.X);
            var offset = center - Center;
            var (along0, along1) = Span(Vector2.Dot(offset, Forward), Reach(Forward, forward, side, halfLength, halfWidth), HalfLength);
            var (side0, side1) = Span(Vector2.Dot(offset, across), Reach(across, forward, side, halfLength, halfWidth), HalfWidth);
            var middle = Center + Forward * ((along0 + along1) * 0.5f) + across * ((side0 + side1) * 0.5f);
            return new Footprint(middle, Forward, (along1 - along0) * 0.5f, (side1 - side0) * 0.5f, MathF.Min(Lowest, lowest));
        }

        /// <summary>Half the extent along <paramref name="axis"/> of a rectangle with these axes and halves.</summary>
        static float Reach(Vector2 axis, Vector2 forward, Vector2 side, float halfLength, float halfWidth) =>
            MathF.Abs(Vector2.Dot(axis, forward)) * halfLength + MathF.Abs(Vector2.Dot(axis, side)) * halfWidth;

        static (float From, float To) Span(float offset, float reach, float half) =>
            (MathF.Min(-half, offset - reach), MathF.Max(half, offset + reach));
    }

    /// <summary>The smallest sphere around a spot light's cone: apex, axis, length and half-angle.</summary>
    static Vector4 ConeSphere(Vector3 apex, Vector3 axis, float range, float halfAngle)
    {
        if (halfAngle > MathF.PI / 4) return new Vector4(apex + axis * (range * MathF.Cos(halfAngle)), range * MathF.Sin(halfAngle));
        float radius = range / (2f * MathF.Cos(halfAngle));
        return new Vector4(apex + axis * radius, radius);
    }

    /// <summary>The lights (bit per slot) whose reach touches a sphere.</summary>
    public int LightMaskFor(Vector3 center, float radius)
    {
        int mask = 0;
        for (int i = 0; i < LightCount; i++)
        {
            var r = lightReach[i];
            float reach = r.W + radius;
            if (Vector3.DistanceSquared(new Vector3(r.X, r.Y, r.Z), center) < reach * reach) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>The blob shadows (bit per slot) that can fall on something inside a sphere.</summary>
    public int ShadowMaskFor(Vector3 center, float radius)
    {
        int mask = 0;
        for (int i = 0; i < ShadowCount; i++)
        {
            var r = shadowReach[i];
            if (center.Y - radius > r.Y + 0.05f || center.Y + radius < r.Y - ShadowReach) continue;
            float reach = r.W + radius;
            float dx = r.X - center.X, dz = r.Z - center.Z;
            if (dx * dx + dz * dz < reach * reach) mask |= 1 << i;
        }
        return mask;
    }

    public void ClearShadows()
    {
        Array.Clear(shadowRoot, 0, ShadowCount);
        ShadowCount = 0;
    }

    /// <summary>
    /// Where a candidate at squared distance <paramref name="d"/> goes in a list kept nearest first, growing the
    /// list while it has room; −1 when the list is full of nearer ones.
    /// </summary>
    static int NearestSlot(float[] distances, ref int count, float d)
    {
        int capacity = distances.Length;
        if (count == capacity && d >= distances[capacity - 1]) return -1;
        int slot = count < capacity ? count : capacity - 1;
        while (slot > 0 && distances[slot - 1] > d)
        {
            distances[slot] = distances[slot - 1];
            slot--;
        }
        distances[slot] = d;
        if (count < capacity) count++;
        return slot;
    }

    /// <summary>Moves entries from <paramref name="slot"/> one place down to make room (the last falls off a full list).</summary>
    static void Shift<T>(T[] values, int slot, int count)
    {
        for (int i = Math.Min(count, values.Length) - 1; i > slot; i--) values[i] = values[i - 1];
    }

    static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    static Vector3 SafeNormal(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;
}
