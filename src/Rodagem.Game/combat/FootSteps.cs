/*
 * Runs two independent paths over one audio source: a coroutine started on enabling plays a clip
 * on a fixed beat, even at a standstill, while the per-frame update sets only the volume.
 */
using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Footsteps every 0.4 s, loud with the walking pace: silent while standing, full at 20 units a second.</summary>
public sealed class FootSteps : Behaviour
{
    public int footsteps_number = 1;
    public AudioClip? audio_footstep_01, audio_footstep_02, audio_footstep_03, audio_footstep_04;
    public CharacterController? controller;

    AudioSource? source;

    public override void OnEnable()
    {
        source = GetComponent<AudioSource>();
        controller = transform.root.GetComponent<CharacterController>();
        StartCoroutine(Steps());
    }

    IEnumerator Steps()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.4f);
            // Advancing by 1 or 2 and wrapping to 1 past 4 never repeats a clip back to back: 3
            // leads to 4 or 1, 4 only to 1.
            footsteps_number += Rng.Range(1, 3) == 2 ? 2 : 1;
            if (footsteps_number > 4) footsteps_number = 1;
            if (source == null) continue;
            source.clip = footsteps_number switch { 1 => audio_footstep_01, 2 => audio_footstep_02, 3 => audio_footstep_03, _ => audio_footstep_04 };
            source.Play();
        }
    }

    public override void Update()
    {
        if (source == null || controller == null) return;
        var v = controller.velocity;
        // Vertical speed is left out, so a straight fall is silent; 10 units a second gives 0.5.
        source.volume = new Vector2(v.X, v.Z).Length() / 20f;
    }
}
