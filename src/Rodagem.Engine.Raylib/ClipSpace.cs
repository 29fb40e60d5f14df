using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// The camera's view and projection as OpenGL wants them. The engine's world is left-handed (+x right, +y up,
/// +z forward); OpenGL's eye space is right-handed and looks down −z. The one mirror between the two is here:
/// the view negates the camera-local z, so a point ahead of the camera lands at eye −z and a point at camera +x
/// stays at eye +x, on the right of the screen. Mirroring reverses the winding of every triangle on screen;
/// <see cref="GpuMesh"/> reverses it back when it uploads, so OpenGL's usual counter-clockwise front faces hold.
/// <para>
/// The matrices are returned in the layout Raylib-cs hands to <c>glUniformMatrix4fv</c>: element (row r,
/// column c) of the column-vector matrix sits in <c>M(r+1)(c+1)</c>, so shaders compute <c>P * V * p</c>.
/// </para>
/// </summary>
public static class ClipSpace
{
    /// <summary>World to eye: into the camera's frame (its scale ignored), then z mirrored.</summary>
    public static Matrix4x4 View(Vector3 cameraPosition, Quaternion cameraRotation)
    {
        // The camera's axes in world coordinates are the rows of the world-to-camera rotation.
        var x = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var y = Vector3.Transform(Vector3.UnitY, cameraRotation);
        var z = Vector3.Transform(Vector3.UnitZ, cameraRotation);
        var t = -cameraPosition;
        return new Matrix4x4(
            x.X, x.Y, x.Z, Vector3.Dot(x, t),
            y.X, y.Y, y.Z, Vector3.Dot(y, t),
            -z.X, -z.Y, -z.Z, -Vector3.Dot(z, t),
            0, 0, 0, 1);
    }

    /// <summary>
    /// OpenGL perspective with depth −1 … 1. <paramref name="flipY"/> turns the picture upside down, for render
    /// textures: their row 0 then holds the top of the view, like every other texture the game shows.
    /// </summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far, bool flipY)
    {
        float f = 1f / MathF.Tan(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 360f);
        float sy = flipY ? -f : f;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, sy, 0, 0,
            0, 0, (far + near) / (near - far), 2f * far * near / (near - far),
            0, 0, -1, 0);
    }

    /// <summary>OpenGL orthographic projection of a view <paramref name="halfHeight"/> metres tall above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far, bool flipY)
    {
        float sx = 1f / (halfHeight * aspect);
        float sy = (flipY ? -1f : 1f) / halfHeight;
        return new Matrix4x4(
            sx, 0, 0, 0,
            0, sy, 0, 0,
            0, 0, -2f / (far - near), -(far + near) / (far - near),
            0, 0, 0, 1);
    }

    /// <summary>The product in the same layout (plain element maths): <paramref name="first"/> applied, then <paramref name="then"/>.</summary>
    public static Matrix4x4 Combine(Matrix4x4 then, Matrix4x4 first) => then * first;
}
