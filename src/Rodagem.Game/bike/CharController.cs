/*
 * Update samples the keys into the public fields every frame, and FixedUpdate passes the latest
 * values to the animator at the physics rate.
 */
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Drives the walking figure's animation from the keyboard.</summary>
public sealed class CharController : Behaviour
{
    public float run, strafe;
    public bool jump, slide;

    Animator? animator;

    public override void Start() => animator = GetComponent<Animator>();

    public override void Update()
    {
        run = Input.GetAxis("Vertical");
        strafe = Input.GetAxis("Horizontal");
        jump = Input.GetKey(Key.Space);
        slide = Input.GetKey(Key.LeftShift);
        // Bypasses the fields and FixedUpdate; the trigger is set again every frame while F is
        // held.
        if (Input.GetKey(Key.F)) animator?.SetTrigger("Death");
    }

    public override void FixedUpdate()
    {
        if (animator == null) return;
        animator.SetFloat("Run", run);
        animator.SetFloat("Strafe", strafe);
        animator.SetBool("Jump", jump);
        animator.SetBool("Slide", slide);
    }
}
