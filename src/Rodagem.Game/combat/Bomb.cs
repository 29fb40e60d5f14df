using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A bomb in the street, in one of three looks: a player's bullet sets it off ("bomb_exploded", its blast spawned, the bomb gone).</summary>
public sealed class Bomb : Behaviour
{
    public Prefab? effect_explosion;
    public int object_random = 1;
    public GameObject? object_bomb_01, object_bomb_02, object_bomb_03;

    public override void Start()
    {
        name = "bomb";
        object_bomb_01?.SetActive(false);
        object_random = Rng.Range(1, 4);
        (object_random switch { 1 => object_bomb_01, 2 => object_bomb_02, _ => object_bomb_03 })?.SetActive(true);
    }

    public void Bullet_Hit()
    {
        if (name != "bomb") return;
        name = "bomb_exploded";
        if (effect_explosion != null) GameObject.Instantiate(effect_explosion, transform.position, transform.rotation);
        GameObject.Destroy(gameObject);
    }
}
