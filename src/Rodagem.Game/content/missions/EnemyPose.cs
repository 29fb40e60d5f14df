using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Poses an enemy's figure from its animator's parameters: standing with the gun low ("Idle"), a running stride
/// ("Run"), the gun raised to the shoulder ("Aim"), and falling dead on its back ("Death") or forward ("Death_02").
/// </summary>
public sealed class EnemyPose : Behaviour
{
    public Transform? armLeft, armRight, legLeft, legRight, body;

    Animator? animator;
    float stride, fallen, raise;

    public override void Awake() => animator = GetComponent<Animator>();

    public override void Update()
    {
        if (animator == null || body == null) return;
        float dt = Time.deltaTime;
        if (animator.GetBool("Death"))
        {
            fallen = MathF.Min(1f, fallen + dt * 2.2f);
            float pitch = (animator.GetBool("Death_02") ? 88f : -86f) * Ease(fallen);
            body.localRotation = Quat.Euler(pitch, 0f, 0f);
            body.localPosition = new Vector3(0f, 0.12f * fallen, 0f);
            return;
        }
        bool run = animator.GetBool("Run");
        raise = Mathx.MoveTowards(raise, animator.GetBool("Aim") ? 1f : 0f, dt * 5f);
        stride = run ? stride + dt * 9f : Mathx.MoveTowards(stride % MathF.Tau, 0f, dt * 6f);
        float swing = run ? MathF.Sin(stride) * 38f : 0f;
        if (legLeft != null) legLeft.localRotation = Quat.Euler(swing, 0f, 0f);
        if (legRight != null) legRight.localRotation = Quat.Euler(-swing, 0f, 0f);
        float arms = Mathx.Lerp(-25f + swing * 0.3f, -88f, raise);
        if (armRight != null) armRight.localRotation = Quat.Euler(arms, 0f, 0f);
        if (armLeft != null) armLeft.localRotation = Quat.Euler(Mathx.Lerp(-15f - swing * 0.3f, -80f, raise), Mathx.Lerp(0f, 30f, raise), 0f);
        body.localRotation = Quat.Euler(run ? 10f : 0f, 0f, 0f);
    }

    static float Ease(float t) => t * t * (3f - 2f * t);
}
