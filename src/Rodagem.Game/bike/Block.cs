using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The back wall: the player is never let further back than 2 in front of it.</summary>
public sealed class Block : Behaviour
{
    public GameObject? player;

    public override void FixedUpdate()
    {
        if (player == null) player = GameObject.Find("Player");
        if (player == null) return;
        if (!player.activeInHierarchy)
        {
            player = null;
            return;
        }
        float least = transform.position.Z + 2f;
        var p = player.transform.position;
        if (p.Z < least) player.transform.position = new Vector3(p.X, p.Y, least);
    }
}
