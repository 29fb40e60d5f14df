using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Whether the player is inside a volume. The player's bike has more than one collider tagged "Player", so the
/// player is in while any of them is: the first to come in and the last to go out are what count.
/// </summary>
public struct PlayerInZone
{
    int inside;

    /// <summary>A collider came in; true when it is the first of the player's.</summary>
    public bool Entered(Collider other) => other.CompareTag("Player") && ++inside == 1;

    /// <summary>A collider went out; true when it was the last of the player's.</summary>
    public bool Left(Collider other) => other.CompareTag("Player") && inside > 0 && --inside == 0;
}
