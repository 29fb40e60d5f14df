using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Pulls a rival that has lost the road (no "level" volume under it) down at 100 units a second.</summary>
public sealed class Challenger_Ground_Detector : Behaviour
{
    public bool grounded;

    public override void Start() => grounded = true;

    public override void OnTriggerStay(Collider other)
    {
        if (other.gameObject.name == "level") grounded = true;
    }

    public override void OnTriggerExit(Collider other) => grounded = false;

    public override void Update()
    {
        if (grounded) return;
        Log.Info("Not Grounded");
        transform.root.position -= new Vector3(0f, 100f * Time.deltaTime, 0f);
    }
}
