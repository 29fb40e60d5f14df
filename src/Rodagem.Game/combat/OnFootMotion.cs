using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Walking with gravity: the controls give the pace across the ground, the fall builds up until the feet land.</summary>
public static class OnFootMotion
{
    public static void Move(CharacterController controller, Vector3 velocity, ref float fall)
    {
        if (!controller.isActiveAndEnabled) return;
        float dt = Time.deltaTime;
        fall = controller.isGrounded ? -2f : fall + Physics.gravity.Y * dt;
        controller.Move(new Vector3(velocity.X, fall, velocity.Z) * dt);
    }
}
