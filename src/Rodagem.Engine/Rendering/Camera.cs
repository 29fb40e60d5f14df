using System.Numerics;

namespace Rodagem.Engine;

public enum CameraClear { Sky, SolidColor, DepthOnly }

/// <summary>A view of the world: perspective from its transform, drawn in order of depth.</summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 1000f;
    /// <summary>Cameras draw from lowest depth to highest.</summary>
    public float depth;
    /// <summary>Part of the screen in 0 … 1 (lower-left origin).</summary>
    public Rect rect = Rect.unit;
    public CameraClear clearFlags = CameraClear.Sky;
    public Color backgroundColor = new(0.2f, 0.3f, 0.45f);
    public RenderTexture? targetTexture;
    public bool orthographic;
    public float orthographicSize = 5f;
    /// <summary>Layers this camera draws (bit per layer).</summary>
    public int cullingMask = -1;
    /// <summary>
    /// The body this camera rides with (a chase camera): where the window draws that body between two physics steps,
    /// it draws the camera moved with it, keeping the place and turn it has to the body, so the two do not shake against
    /// each other. Drawing only; the game always sees the camera where it put it.
    /// </summary>
    public Rigidbody? follows;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main => Runtime.Current.Service<RenderWorld>().MainCamera();

    public override void OnEnable() => gameObject.runtime.Service<RenderWorld>().cameras.Add(this);
    public override void OnDisable() => gameObject.runtime.Service<RenderWorld>().cameras.Remove(this);

    /// <summary>Screen point in pixels (lower-left origin) and depth along the view in metres (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screen = Runtime.Current.Input.screenSize;
        var local = transform.InverseTransformPoint(world);
        float aspect = screen.X * rect.width / (screen.Y * rect.height);
        float halfH = MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad);
        float z = local.Z;
        float nx = z != 0 ? local.X / (z * halfH * aspect) : 0;
        float ny = z != 0 ? local.Y / (z * halfH) : 0;
        float sx = (rect.x + (nx * 0.5f + 0.5f) * rect.width) * screen.X;
        float sy = (rect.y + (ny * 0.5f + 0.5f) * rect.height) * screen.Y;
        return new Vector3(sx, sy, z);
    }
}
