using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Window;

/// <summary>
/// Where a world point should appear in a screenshot (pixels from the top left) for a camera at
/// <paramref name="cameraPosition"/> looking at <paramref name="target"/>, worked out from the world's conventions
/// alone: +x of the camera is the right of the picture, +y its top.
/// </summary>
public static class ScreenPoint
{
    public static (int X, int Y) Of(Vector3 world, Vector3 cameraPosition, Vector3 target, float fieldOfView, int width, int height)
    {
        var rotation = Quat.LookRotation(target - cameraPosition, Vector3.UnitY);
        var local = Vector3.Transform(world - cameraPosition, Quaternion.Conjugate(rotation));
        float halfHeight = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f) * local.Z;
        float halfWidth = halfHeight * width / height;
        return ((int)MathF.Round(width * 0.5f * (1 + local.X / halfWidth)), (int)MathF.Round(height * 0.5f * (1 - local.Y / halfHeight)));
    }
}
