using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Un-sticks the bike: while something stays in its volume the bike's root rises 1 unit a second.</summary>
public sealed class Bike_Position_Trigger : Behaviour
{
    public override void OnTriggerStay(Collider other)
    {
        string n = other.gameObject.name;
        if (n == "EnterExit_Trigger" || n == "Bike") return;
        transform.root.position += new Vector3(0f, Time.deltaTime, 0f);
    }
}
