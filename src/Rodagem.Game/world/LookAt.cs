using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Turns its object to face the target every frame.</summary>
public sealed class LookAt : Behaviour
{
    public GameObject? target;

    public override void Update()
    {
        if (target != null) transform.LookAt(target.transform.position);
    }
}
