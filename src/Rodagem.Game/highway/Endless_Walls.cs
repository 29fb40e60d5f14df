using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The side walls, which travel along the road with the player.</summary>
public sealed class Endless_Walls : Behaviour
{
    public GameObject? player;

    public override void Update()
    {
        if (player == null) player = GameObject.Find("Player");
        if (player != null) transform.position = new Vector3(0f, 0f, player.transform.position.Z);
    }
}
