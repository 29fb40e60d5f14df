using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Turns its object towards the target (the player when none is set) while the player rides the bike.</summary>
public sealed class Enemies_LookAt : Behaviour
{
    public GameObject? target;

    public override void Update()
    {
        if (!Player_Manager.onbike) return;
        var look = target ?? GameObject.Find("Player");
        if (look != null) transform.LookAt(look.transform);
    }
}
