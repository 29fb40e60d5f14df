using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The full map's camera: it opens centred on the player and pans with the pointer dragged across it — only once
/// the pointer has been held 0.1 s, so a tap does not move it.
/// </summary>
public sealed class Minimap_Camera_Full : Behaviour
{
    public float speed = 400f;
    public float counter;
    public GameObject? target;

    public override void OnEnable()
    {
        target = GameObject.Find("Player_MiniMap");
        Centre();
    }

    public override void Start() => Centre();

    void Centre()
    {
        transform.SetParent(null);
        if (target == null) return;
        var p = target.transform.position;
        transform.position = new Vector3(p.X, transform.position.Y, p.Z);
    }

    public override void Update()
    {
        if (counter >= 0.1f)
        {
            // Pointer motion in canvas-sized steps: the map follows the finger whatever the window's size.
            var input = Runtime.Current.Input;
            float unit = MathF.Min(input.screenSize.X / 800f, input.screenSize.Y / 480f);
            var motion = new Vector2(input.mouseDelta.X, -input.mouseDelta.Y) / (unit * 100f);
            transform.position -= new Vector3(motion.X, 0f, motion.Y) * (speed * Time.unscaledDeltaTime);
        }
        if (Input.GetMouseButton(0)) counter += Time.unscaledDeltaTime;
        else counter = 0f;
    }
}
