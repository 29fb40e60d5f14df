using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>The moving and lit parts every bike model hangs the same way, whatever its frame and bodywork.</summary>
public static class BikeRig
{
    /// <summary>
    /// The rear axle at <paramref name="at"/> under <paramref name="root"/> with its wheel drawn on it, and the
    /// swingarm made to follow the axle as the suspension moves.
    /// </summary>
    public static (Transform axle, Transform wheel) RearWheel(Transform root, Transform swingarm, Vector3 at, Mesh wheelMesh, Material material)
    {
        var axle = Node(root, "Axle_Back", at);
        var wheel = Drawn(axle, "Wheel_Back", Vector3.Zero, wheelMesh, material, castShadow: true).transform;
        swingarm.gameObject.AddComponent<SwingArm>().axle = axle;
        return (axle, wheel);
    }

    /// <summary>The headlight: a warm spot beam on its own object, reaching 40 m down the road.</summary>
    public static Light HeadLamp(Transform parent, Vector3 at, Quaternion rotation)
    {
        var lamp = Node(parent, "HeadLight", at, rotation).gameObject.AddComponent<Light>();
        lamp.type = LightType.Spot;
        lamp.color = new Color(1f, 0.96f, 0.85f);
        lamp.intensity = 3f;
        lamp.range = 40f;
        lamp.spotAngle = 50f;
        return lamp;
    }
}
