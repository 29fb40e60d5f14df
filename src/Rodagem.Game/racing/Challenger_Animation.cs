using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The rival rider's start: when the countdown is over the rider goes from the start pose into riding.</summary>
public sealed class Challenger_Animation : Behaviour
{
    public GameObject? smoke;

    Animator? animator;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        StartCoroutine(Begin());
    }

    IEnumerator Begin()
    {
        yield return new WaitForSeconds(4.8f);
        animator?.CrossFade("Start", 0.1f);
        yield return new WaitForSeconds(0.1f);
        animator?.CrossFade("Run", 0.1f);
        smoke?.SetActive(true);
    }
}
