using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Shows a bonus banner while its animator's "Animate" is on: the face pops in with a little overshoot and a
/// pulse, and shrinks away when it goes off.
/// </summary>
public sealed class BannerPop : Behaviour
{
    public GameObject? face;

    Animator? animator;
    float shown, pulse;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        Apply();
    }

    public override void Update()
    {
        bool on = animator != null && animator.GetBool("Animate");
        float dt = Time.deltaTime;
        shown = Mathx.MoveTowards(shown, on ? 1f : 0f, dt * (on ? 5f : 4f));
        pulse += dt * 6f;
        Apply();
    }

    void Apply()
    {
        if (face == null) return;
        bool visible = shown > 0.01f;
        if (face.activeSelf != visible) face.SetActive(visible);
        // Ease out with overshoot, then breathe gently while the bonus runs.
        float t = shown;
        float ease = 1f + 2.2f * MathF.Pow(t - 1f, 3) + 1.2f * MathF.Pow(t - 1f, 2);
        float s = ease * (1f + 0.04f * MathF.Sin(pulse) * t);
        face.transform.localScale = new Vector3(s, s, 1f);
    }
}
