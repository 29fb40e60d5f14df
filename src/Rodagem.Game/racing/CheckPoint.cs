using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A checkpoint gate on a timed course: 20 more seconds on the clock, once, never past 60 seconds.</summary>
public sealed class CheckPoint : Behaviour
{
    public Prefab? message_extratime;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        if (message_extratime != null) GameObject.Instantiate(message_extratime);
        Time_Controller.seconds += 20f;
        if (Time_Controller.seconds >= 60f) Time_Controller.seconds = 60f;
        GameObject.Destroy(gameObject);
    }
}
