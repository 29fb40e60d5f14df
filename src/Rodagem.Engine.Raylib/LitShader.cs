using System.Numerics;
using System.Reflection;
using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// The one shader everything in the world is drawn with (GLSL 330, in Shaders/): sun, ambient, fog, up to
/// <see cref="MaxLights"/> point or spot lights, blob shadows, vertex colour × texture × tint and emission. It is
/// compiled in variants by how many lights and shadows a draw needs (each draw is given only the ones that can
/// reach it), because a software renderer pays for every unrolled light whether it shines or not.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    public const int MaxLights = 8;
    public const int MaxShadows = 16;
    static readonly int[] LightSteps = [0, 1, 2, 3, 4, 6, 8];
    static readonly int[] ShadowSteps = [0, 4, 16];

    readonly string vertexSource = Source("lit.vert");
    readonly string fragmentSource = Source("lit.frag");
    readonly ShaderVariant?[] variants = new ShaderVariant?[1 + LightSteps.Length * ShadowSteps.Length];
    readonly Vector4[] scratchA = new Vector4[MaxShadows], scratchB = new Vector4[MaxShadows], scratchC = new Vector4[MaxShadows];
    ShaderVariant? current;
    /// <summary>The texture bound for this pass's draws (0: none yet).</summary>
    uint boundTexture;
    int passStamp;
    CameraPass pass = null!;

    static string Source(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Rodagem.Shaders." + file)
            ?? throw new InvalidOperationException($"shader '{file}' is missing from the build");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Starts a camera's pass: its matrices, sun, ambient, fog, lights and shadows apply until the next.</summary>
    public void BeginPass(CameraPass cameraPass)
    {
        pass = cameraPass;
        passStamp++;
        current = null;
        boundTexture = 0;
        Rlgl.ActiveTextureSlot(0);
    }

    public void End()
    {
        Rlgl.DisableShader();
        current = null;
        boundTexture = 0;
    }

    /// <summary>Selects the variant for the draw, brings its uniforms up to date and sets the surface.</summary>
    public void SetSurface(in DrawCommand c)
    {
        var lights = pass.Lights;
        int lightCount = c.Lit ? BitCount(c.LightMask) : 0;
        int shadowCount = c.Lit ? BitCount(c.ShadowMask) : 0;
        var v = Variant(c.Lit, lightCount, shadowCount);
        if (v != current)
        {
            Rlgl.EnableShader(v.Program);
            current = v;
        }
        if (v.PassStamp != passStamp)
        {
            v.PassStamp = passStamp;
            v.LightMask = v.ShadowMask = -1;
            int unit = 0;
            Rlgl.SetUniform(v.Texture, &unit, (int)ShaderUniformDataType.Int, 1);
            Rlgl.SetUniformMatrix(v.ViewProjection, pass.ViewProjection);
            Vec3(v.CameraPosition, pass.Position);
            Vec3(v.FogColor, lights.FogColor);
            var range = lights.FogRange;
            Rlgl.SetUniform(v.FogRange, &range, (int)ShaderUniformDataType.Vec2, 1);
            if (v.Lit)
            {
                Vec3(v.Ambient, lights.Ambient);
                Vec3(v.SunDirection, lights.SunDirection);
                Vec3(v.SunColor, lights.SunColor);
            }
        }
        if (v.Lights > 0 && v.LightMask != c.LightMask)
        {
            v.LightMask = c.LightMask;
            Pick(c.LightMask, v.Lights, lights.LightPosition, lights.LightColor, lights.LightDirection, Vector4.Zero);
            Upload(v.LightPosition, v.LightColor, v.LightDirection, v.Lights);
        }
        if (v.Shadows > 0 && v.ShadowMask != c.ShadowMask)
        {
            v.ShadowMask = c.ShadowMask;
            Pick(c.ShadowMask, v.Shadows, lights.ShadowPosition, lights.ShadowShape, lights.ShadowShape, NoShadow);
            Upload(v.ShadowPosition, v.ShadowShape, -1, v.Shadows);
        }

        // Each setting goes to the driver only when it differs from what this program was last given: most draws
        // share their neighbour's tint, emission and texture scale, and every change costs the driver a new constant set.
        if (c.Texture.Id != boundTexture)
        {
            boundTexture = c.Texture.Id;
            Rlgl.EnableTexture(boundTexture);
        }
        var tint = c.Tint.ToVector4();
        if (tint != v.LastTint)
        {
            v.LastTint = tint;
            Rlgl.SetUniform(v.Tint, &tint, (int)ShaderUniformDataType.Vec4, 1);
        }
        var emission = new Vector3(c.Emission.r, c.Emission.g, c.Emission.b);
        if (emission != v.LastEmission)
        {
            v.LastEmission = emission;
            Vec3(v.Emission, emission);
        }
        var uv = c.Uv;
        if (uv != v.LastUv)
        {
            v.LastUv = uv;
            Rlgl.SetUniform(v.UvTransform, &uv, (int)ShaderUniformDataType.Vec4, 1);
        }
        if ((int)c.Fog != v.LastFogMode)
        {
            v.LastFogMode = (int)c.Fog;
            Int(v.FogMode, v.LastFogMode);
        }
        int twoSided = c.DoubleSided ? 1 : 0;
        if (v.Lit && twoSided != v.LastTwoSided)
        {
            v.LastTwoSided = twoSided;
            Int(v.TwoSided, twoSided);
        }
    }

    ShaderVariant Variant(bool lit, int lightCount, int shadowCount)
    {
        int li = Step(LightSteps, lightCount), si = Step(ShadowSteps, shadowCount);
        int index = lit ? 1 + li * ShadowSteps.Length + si : 0;
        return variants[index] ??= new ShaderVariant(vertexSource, fragmentSource, lit, lit ? LightSteps[li] : 0, lit ? ShadowSteps[si] : 0);
    }

    static int Step(int[] steps, int count)
    {
        for (int i = 0; i < steps.Length; i++) if (steps[i] >= count) return i;
        return steps.Length - 1;
    }

    /// <summary>A blob far below everything: fills the shadow slots a draw does not use.</summary>
    static readonly Vector4 NoShadow = new(0f, -1e9f, 0f, 1f);

    /// <summary>
    /// Copies the entries whose bits are set into the front of the scratch arrays; the rest of the first array gets
    /// <paramref name="unusedA"/>, the others zeros (an unused light is black).
    /// </summary>
    void Pick(int mask, int size, Vector4[] a, Vector4[] b, Vector4[] c, Vector4 unusedA)
    {
        int n = 0;
        for (int i = 0; i < a.Length && n < size; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            scratchA[n] = a[i];
            scratchB[n] = b[i];
            scratchC[n] = c[i];
            n++;
        }
        for (; n < size; n++)
        {
            scratchA[n] = unusedA;
            scratchB[n] = scratchC[n] = Vector4.Zero;
        }
    }

    void Upload(int locationA, int locationB, int locationC, int size)
    {
        fixed (Vector4* p = scratchA) Rlgl.SetUniform(locationA, p, (int)ShaderUniformDataType.Vec4, size);
        fixed (Vector4* p = scratchB) Rlgl.SetUniform(locationB, p, (int)ShaderUniformDataType.Vec4, size);
        if (locationC >= 0) fixed (Vector4* p = scratchC) Rlgl.SetUniform(locationC, p, (int)ShaderUniformDataType.Vec4, size);
    }

    static int BitCount(int mask) => System.Numerics.BitOperations.PopCount((uint)mask);

    static void Vec3(int location, Vector3 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);
    static void Int(int location, int v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Int, 1);

    public void Dispose()
    {
        foreach (var v in variants) v?.Dispose();
    }
}
