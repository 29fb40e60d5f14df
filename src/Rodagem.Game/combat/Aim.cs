using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Keeps the aim holder on the walking player's body: its own pitch, the player's yaw and roll, the aim point at head height.</summary>
public sealed class Aim : Behaviour
{
    public GameObject? player;
    public GameObject? aim;

    public override void Update()
    {
        if (player == null) player = GameObject.Find("PlayerBody");
        if (player == null) return;
        transform.position = player.transform.position;
        var own = transform.eulerAngles;
        var body = player.transform.eulerAngles;
        transform.rotation = Quat.Euler(own.X, body.Y, body.Z);
        if (aim != null)
        {
            var p = aim.transform.localPosition;
            aim.transform.localPosition = new Vector3(p.X, 1.29f, p.Z);
        }
    }
}
