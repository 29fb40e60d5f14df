using System.Numerics;
using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>One compiled variant of the lit shader and where its uniforms live.</summary>
public sealed class ShaderVariant : IDisposable
{
    public readonly bool Lit;
    public readonly int Lights, Shadows;
    readonly Shader shader;

    public readonly int ViewProjection, UvTransform, Texture, Tint, Emission, FogMode, CameraPosition, FogColor, FogRange;
    public readonly int TwoSided, Ambient, SunDirection, SunColor;
    public readonly int LightPosition, LightColor, LightDirection, ShadowPosition, ShadowShape;

    /// <summary>The pass whose camera and scene uniforms this program holds, and the lights and shadows it was given last.</summary>
    public int PassStamp = -1;
    public int LightMask = -1, ShadowMask = -1;
    /// <summary>The surface settings the program holds (not a number until first given, so the first draw sets them).</summary>
    public Vector4 LastTint = new(float.NaN), LastUv = new(float.NaN);
    public Vector3 LastEmission = new(float.NaN);
    public int LastFogMode = -1, LastTwoSided = -1;

    public uint Program => shader.Id;

    public ShaderVariant(string vertexSource, string fragmentSource, bool lit, int lights, int shadows)
    {
        Lit = lit;
        Lights = lights;
        Shadows = shadows;
        string defines = $"#define LIT {(lit ? 1 : 0)}\n#define LIGHTS {lights}\n#define SHADOWS {shadows}\n";
        // The defines go right after the #version line, which must stay first.
        int afterVersion = fragmentSource.IndexOf('\n') + 1;
        string fragment = fragmentSource[..afterVersion] + defines + fragmentSource[afterVersion..];
        shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertexSource, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the lit shader (lit {lit}, {lights} lights, {shadows} shadows) did not compile; the driver's log above says why");
        ViewProjection = Location("uViewProjection");
        UvTransform = Location("uUvTransform");
        Texture = Location("uTexture");
        Tint = Location("uTint");
        Emission = Location("uEmission");
        FogMode = Location("uFogMode");
        CameraPosition = Location("uCameraPosition");
        FogColor = Location("uFogColor");
        FogRange = Location("uFogRange");
        TwoSided = Location("uTwoSided");
        Ambient = Location("uAmbient");
        SunDirection = Location("uSunDirection");
        SunColor = Location("uSunColor");
        LightPosition = Location("uLightPosition");
        LightColor = Location("uLightColor");
        LightDirection = Location("uLightDirection");
        ShadowPosition = Location("uShadowPosition");
        ShadowShape = Location("uShadowShape");
    }

    int Location(string name) => Raylib_cs.Raylib.GetShaderLocation(shader, name);

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(shader);
}
