using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The volume round the parked bike: the enter button shows while the walking player stands in it.</summary>
public sealed class EnterExit_Trigger : Behaviour
{
    public GameObject? button_enter;

    public override void Start() => button_enter?.SetActive(false);

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) button_enter?.SetActive(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) button_enter?.SetActive(false);
    }
}
