using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// What a camera can see, for culling spheres: its frustum (or box, when orthographic) up to the far plane and,
/// for fogged things, up to the end of the fog (whatever lies wholly beyond it shows only fog colour).
/// </summary>
public struct ViewVolume
{
    Vector3 position;
    Quaternion toLocal;
    float near, far, fogEnd;
    float tanX, tanY, scaleX, scaleY;
    bool orthographic;

    public ViewVolume(Vector3 cameraPosition, Quaternion cameraRotation, Camera camera, float aspect, float fogEnd)
    {
        position = cameraPosition;
        toLocal = Quaternion.Conjugate(cameraRotation);
        near = camera.nearClipPlane;
        far = camera.farClipPlane;
        this.fogEnd = fogEnd;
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

    public readonly bool Sees(Vector3 center, float radius, bool fogged = true)
    {
        var p = ToLocal(center);
        if (p.Z + radius < near || p.Z - radius > (fogged ? MathF.Min(far, fogEnd) : far)) return false;
        if (orthographic)
            return MathF.Abs(p.X) <= tanX + radius && MathF.Abs(p.Y) <= tanY + radius;
        return (MathF.Abs(p.X) - p.Z * tanX) * scaleX <= radius && (MathF.Abs(p.Y) - p.Z * tanY) * scaleY <= radius;
    }
}
