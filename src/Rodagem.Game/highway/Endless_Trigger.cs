using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Road streaming: the player riding into this volume makes the next road piece `distance` ahead and moves the
/// volume a further 100 on, so pieces follow each other `distance` + 100 apart. Pieces stay once made.
/// </summary>
public sealed class Endless_Trigger : Behaviour
{
    public Prefab? level;
    public float distance;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        float z = transform.position.Z;
        if (level != null) GameObject.Instantiate(level, new Vector3(0f, 0f, z + distance), Quaternion.Identity);
        transform.position = new Vector3(0f, 0f, z + distance + 100f);
    }
}
