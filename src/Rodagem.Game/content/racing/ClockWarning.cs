/*
 * Flashes and swells the clock while the animator's "time_warning" is on, blending from the
 * colours stored in Start.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The clock's warning look: while "time_warning" is on the digits flash red and beat.</summary>
public sealed class ClockWarning : Behaviour
{
    public Text? digits;
    public Image? plate;

    Animator? animator;
    float beat;
    Color digitsColor, plateColor;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        if (digits != null) digitsColor = digits.color;
        if (plate != null) plateColor = plate.color;
    }

    public override void Update()
    {
        bool warning = animator != null && animator.GetBool("time_warning");
        // Resetting to 0 makes each warning begin near full red; the factor 2 gives two flashes a
        // second.
        beat = warning ? beat + Time.deltaTime * 2f : 0f;
        float flash = warning ? 0.5f + 0.5f * MathF.Cos(beat * MathF.PI * 2f) : 0f;
        // With the warning off, flash is 0, so the stored colours and a scale of 1 come back by
        // themselves.
        if (digits != null) digits.color = Color.Lerp(digitsColor, UiPalette.Red, flash);
        if (plate != null) plate.color = Color.Lerp(plateColor, UiPalette.Shade(UiPalette.Red, -0.5f).WithAlpha(plateColor.a), flash);
        float s = 1f + 0.08f * flash;
        transform.localScale = new System.Numerics.Vector3(s, s, 1f);
    }
}
