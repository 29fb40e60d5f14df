using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Puts the rival rider into its riding clip the first time play runs.</summary>
public sealed class Challenger_Animator : Behaviour
{
    public bool started;

    Animator? animator;

    public override void Start() => animator = GetComponent<Animator>();

    public override void Update()
    {
        if (started || !Controller_01.can_play) return;
        started = true;
        animator?.CrossFade("Rider_Run", 0.2f);
    }
}
