using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The player's life bar: its width is the life, its colour turns orange and red as it shortens. At its end play
/// stops and the player hears "Busted" (a crash without the crash effect), and the <see cref="busted"/> sign shows.
/// </summary>
public sealed class LifeBar_Player : Behaviour
{
    public static float life = 1f;

    public float counter;
    public GameObject? lifebar;
    public Image? lifebar_fill;
    public Texture? texture_lifebar_orange, texture_lifebar_red;
    public GameObject? player;
    public Prefab? busted;

    public override void Awake() => life = 1f;

    public override void Update()
    {
        if (player == null) player = GameObject.Find("Player_Rigidbody");
        if (lifebar != null) lifebar.transform.localScale = new Vector3(life, 1f, 1f);
        if (life <= 0f) End();
        counter += 10f * Time.deltaTime;
        if (counter <= 1f) return;
        counter = 0f;
        if (lifebar == null || lifebar_fill == null) return;
        float width = lifebar.transform.localScale.X;
        if (width <= 0.4f && width > 0.2f) lifebar_fill.sprite = texture_lifebar_orange;
        else if (width < 0.2f) lifebar_fill.sprite = texture_lifebar_red;
    }

    void End()
    {
        life = 0f;
        if (!Controller_01.can_play) return;
        // The bike's crash handling must still see play running to end the run its own way, so it hears first.
        player?.SendMessage("Busted");
        Controller_01.can_play = false;
        if (busted != null) GameObject.Instantiate(busted);
    }
}
