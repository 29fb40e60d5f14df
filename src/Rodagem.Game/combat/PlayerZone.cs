using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A volume that tells its parent when the player rides in and when the player has ridden out, by the two messages
/// a subclass names. The player's bike has more than one collider tagged "Player": the first to come in and the
/// last to go out are what count.
/// </summary>
public abstract class PlayerZone : Behaviour
{
    int inside;

    protected abstract string Entered { get; }
    protected abstract string Left { get; }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && ++inside == 1) transform.parent?.gameObject.SendMessage(Entered);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player") && inside > 0 && --inside == 0) transform.parent?.gameObject.SendMessage(Left);
    }
}
