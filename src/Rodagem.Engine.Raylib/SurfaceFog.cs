namespace Rodagem.Engine.Raylib;

/// <summary>How the lit shader fogs a surface (its uFogMode).</summary>
public enum SurfaceFog
{
    None = 0,
    /// <summary>By distance from the camera, between the scene's fog start and end.</summary>
    Distance = 1,
    /// <summary>As much as the vertex alpha leaves out (the sky dome fades into the fog at the horizon).</summary>
    VertexAlpha = 2,
}
