using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The sun keeps 80 ahead of the player along the course, at its own height and side.</summary>
public sealed class SunLight : Behaviour
{
    public GameObject? player;

    public override void Update()
    {
        if (player == null) player = GameObject.Find("Player");
        if (player == null) return;
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, player.transform.position.Z + 80f);
    }
}
