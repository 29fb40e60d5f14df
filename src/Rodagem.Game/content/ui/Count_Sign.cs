/*
 * Plays out one countdown sign: Start beeps, schedules the object's removal after Life seconds and
 * sets the first pose, then Update advances the age in scaled time and Animate derives size and
 * opacity from it.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>A countdown sign: it pops in large, settles, fades and removes itself; a beep marks it.</summary>
public sealed class Count_Sign : Behaviour
{
    public const float Life = 1.1f;

    public Text? text;
    public AudioClip? beep;
    float age;

    public override void Start()
    {
        if (beep != null) GetComponent<AudioSource>()?.PlayOneShot(beep);
        GameObject.Destroy(gameObject, Life);
        // Sets the enlarged pose at once, without waiting for the first Update.
        Animate();
    }

    public override void Update()
    {
        age += Time.deltaTime;
        Animate();
    }

    void Animate()
    {
        if (text == null) return;
        // Shrinks evenly from 1.8 to 1 within 0.18 seconds; at age 0.09 the scale is 1.4.
        float pop = 1f + 0.8f * MathF.Max(0, 1 - age / 0.18f);
        text.transform.localScale = new Vector3(pop, pop, 1);
        // Stays opaque until age 0.75, then fades to nothing exactly at Life.
        text.color = text.color.WithAlpha(Math.Clamp((Life - age) / 0.35f, 0, 1));
    }
}
