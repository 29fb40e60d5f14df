using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>What a camera can see, for culling spheres: its frustum (or box, when orthographic) up to the far plane.</summary>
public struct ViewVolume
{
    Vector3 position;
    Quaternion toLocal;
    float near, far;
    float tanX, tanY, scaleX, scaleY;
    bool orthographic;

    public ViewVolume(Vector3 cameraPosition, Quaternion cameraRotation, Camera camera, float aspect, float farLimit)
    {
        position = cameraPosition;
        toLocal = Quaternion.Conjugate(cameraRotation);
        near = camera.nearClipPlane;
        far = MathF.Min(camera.farClipPlane, farLimit);
        orthographic = camera.orthographic;
        if (orthographic)
        {
            tanY = camera.orthographicSize;
            tanX = tanY * aspect;
            scaleX = scaleY = 1f;
        }
        else
        {
            tanY = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
            tanX = tanY * aspect;
            // Turns "x − z·tan" into a distance from the side plane.
            scaleX = 1f / MathF.Sqrt(1f + tanX * tanX);
            scaleY = 1f / MathF.Sqrt(1f + tanY * tanY);
        }
    }

    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - position, toLocal);

    public readonly bool Sees(Vector3 center, float radius)
    {
        var p = ToLocal(center);
        if (p.Z + radius < near || p.Z - radius > far) return false;
        if (orthographic)
            return MathF.Abs(p.X) <= tanX + radius && MathF.Abs(p.Y) <= tanY + radius;
        return (MathF.Abs(p.X) - p.Z * tanX) * scaleX <= radius && (MathF.Abs(p.Y) - p.Z * tanY) * scaleY <= radius;
    }
}
