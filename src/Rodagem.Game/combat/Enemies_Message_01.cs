using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A sign on an enemy, shown while the player rides the bike within 10 units of it (a warning to get off).</summary>
public sealed class Enemies_Message_01 : Behaviour
{
    public GameObject?[] _objects = new GameObject?[2];
    public GameObject? player;
    public float _distance = float.MaxValue;

    public override void Update()
    {
        if (player == null) player = GameObject.Find("Player");
        else _distance = Vector3.Distance(transform.root.position, player.transform.position);
        if (player != null && !player.activeInHierarchy) player = null;
        bool shown = Player_Manager.onbike && _distance < 10f;
        foreach (var o in _objects)
            if (o != null && o.activeSelf != shown) o.SetActive(shown);
    }
}
