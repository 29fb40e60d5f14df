using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Keeps the rival's body in its accelerating pose while play runs.</summary>
public sealed class Challenger_Body : Behaviour
{
    Animator? animator;

    public override void Start() => animator = GetComponent<Animator>();

    public override void Update()
    {
        if (animator == null || !Controller_01.can_play) return;
        if (!animator.GetBool("accelerate")) animator.SetBool("accelerate", true);
    }
}
