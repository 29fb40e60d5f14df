using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Puts the speed effect just ahead of this object while play runs faster than 240, and out of view otherwise.</summary>
public sealed class Effect_Speed_Controller : Behaviour
{
    public GameObject? effect_speed;
    /// <summary>The speed compared against 240; a scene value that nothing updates.</summary>
    public float player_speed;

    public override void Update()
    {
        if (effect_speed == null) return;
        var p = transform.position;
        bool shown = Controller_01.can_play && player_speed > 240f;
        effect_speed.transform.position = new Vector3(p.X, shown ? p.Y : p.Y + 10f, p.Z + 1f);
    }
}
