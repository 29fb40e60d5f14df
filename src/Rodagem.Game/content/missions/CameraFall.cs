using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The on-foot camera's fall when the player dies: its animator's "player_dead" drops the view to the ground and tips it over.</summary>
public sealed class CameraFall : Behaviour
{
    Animator? animator;
    float fallen;
    Vector3 standing;

    public override void Awake()
    {
        animator = GetComponent<Animator>();
        standing = transform.localPosition;
    }

    public override void LateUpdate()
    {
        if (animator == null || !animator.GetBool("player_dead") || fallen >= 1f) return;
        fallen = MathF.Min(1f, fallen + Time.deltaTime * 1.5f);
        float t = fallen * fallen;
        transform.localPosition = Vector3.Lerp(standing, new Vector3(standing.X, 0.25f, standing.Z), t);
        transform.localRotation = Quat.Euler(-20f * t, 0f, 75f * t);
    }
}
