using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The player's life bar: its width is the life, its colour turns orange and red as it shortens.</summary>
public sealed class LifeBar_Player : Behaviour
{
    public static float life = 1f;

    public float counter;
    public GameObject? lifebar;
    public Image? lifebar_fill;
    public Texture? texture_lifebar_orange, texture_lifebar_red;
    public GameObject? player;

    public override void Awake() => life = 1f;

    public override void Update()
    {
        if (player == null) player = GameObject.Find("Player_Rigidbody");
        if (lifebar != null) lifebar.transform.localScale = new Vector3(life, 1f, 1f);
        counter += 10f * Time.deltaTime;
        if (counter <= 1f) return;
        counter = 0f;
        if (lifebar == null || lifebar_fill == null) return;
        float width = lifebar.transform.localScale.X;
        if (width <= 0.4f && width > 0.2f) lifebar_fill.sprite = texture_lifebar_orange;
        else if (width < 0.2f) lifebar_fill.sprite = texture_lifebar_red;
    }
}
