using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The walking player's life (0 … 1) and its bar. At no life, once: play stops, the on-foot camera falls, a death
/// cry sounds and the mission-lost table comes up. The bar turns orange strictly between 0.2 and 0.4, red below 0.2.
/// </summary>
public sealed class HealthBar : Behaviour
{
    public static float life = 1f;

    public GameObject? bar;
    public Image? bar_texture;
    public Texture? bar_orange, bar_red;
    public GameObject? camera_onfoot;
    public int audio_death_random = 1;
    public Prefab? audio_death_01, audio_death_02, audio_death_03;
    public Prefab? scoretable_restart;

    public override void Start() => life = 1f;

    public override void Update()
    {
        if (camera_onfoot == null) camera_onfoot = GameObject.Find("Camera");
        if (bar != null) bar.transform.localScale = new Vector3(life, 1f, 1f);
        if (life <= 0f && Controller_01.can_play)
        {
            Controller_01.can_play = false;
            Controller_01.crashed = true;
            if (camera_onfoot?.GetComponent<Animator>() is { } fall)
            {
                fall.enabled = true;
                fall.SetBool("player_dead", true);
            }
            audio_death_random = Rng.Range(1, 4);
            var cry = audio_death_random switch { 1 => audio_death_01, 2 => audio_death_02, _ => audio_death_03 };
            if (cry != null) GameObject.Instantiate(cry);
            if (scoretable_restart != null) GameObject.Instantiate(scoretable_restart);
        }
        if (bar_texture != null)
        {
            if (life > 0.2f && life < 0.4f) bar_texture.sprite = bar_orange;
            else if (life < 0.2f) bar_texture.sprite = bar_red;
        }
        if (life < 0f) life = 0f;
    }
}
