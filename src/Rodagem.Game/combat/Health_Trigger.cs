using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The walking player's hit volume: an enemy bullet takes 0.01 of the life (and flashes the screen), a blast takes it all.</summary>
public sealed class Health_Trigger : Behaviour
{
    public GameObject? hit_effect;
    public bool can_hit = true;

    public override void Start() => can_hit = true;

    public override void OnTriggerEnter(Collider other)
    {
        string n = other.gameObject.name;
        if (n == "bullet_enemy")
        {
            if (HealthBar.life > 0f) HealthBar.life -= 0.01f;
            if (can_hit && hit_effect != null) StartCoroutine(Flash());
        }
        else if (n == "bomb_trigger" && HealthBar.life > 0f) HealthBar.life -= 2f;
    }

    IEnumerator Flash()
    {
        can_hit = false;
        hit_effect!.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        hit_effect.SetActive(false);
        can_hit = true;
    }
}
