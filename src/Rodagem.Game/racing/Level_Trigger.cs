using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// On a course piece: the player entering makes the next piece `distance` further on (once), and the piece
/// removes itself when the player is more than 400 beyond it.
/// </summary>
public sealed class Level_Trigger : Behaviour
{
    public Prefab? level;
    public float distance = 200f;
    public GameObject? player;
    public bool level_created;

    public override void Start() => level_created = false;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || level_created || level == null) return;
        var piece = transform.parent ?? transform;
        var made = GameObject.Instantiate(level);
        var p = made.transform.position;
        made.transform.position = new Vector3(p.X, p.Y, piece.position.Z + distance);
        level_created = true;
    }

    public override void Update()
    {
        if (player == null || !player.activeInHierarchy) player = GameObject.Find("Player");
        if (player == null) return;
        var piece = transform.parent ?? transform;
        if (piece.position.Z < player.transform.position.Z - 400f) GameObject.Destroy(piece.gameObject);
    }
}
