using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The finish line. It stands 2000 beyond the start plus 200 for every level unlocked, and ends the race once
/// for a player who crosses it while play runs.
/// </summary>
public sealed class FinishLine : Behaviour
{
    public static bool finished;

    public Prefab? finish_message;
    public float distance_multiplier = 200f;

    AudioSource? sound;

    public override void Awake()
    {
        finished = false;
        Position_Controller.position = 1;
        distance_multiplier = Controller_01.level * 200f;
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, DistanceFor(Controller_01.level));
        sound = GetComponent<AudioSource>();
    }

    /// <summary>Where the line stands with <paramref name="unlocked"/> levels unlocked, worked out in floats so that no stored level can wrap it round.</summary>
    public static float DistanceFor(int unlocked) => unlocked * 200f + 2000f;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Log.Info("Player Finished");
        Finished();
    }

    public void Finished()
    {
        if (!Controller_01.can_play) return;
        sound?.Play();
        if (finished) return;
        finished = true;
        Controller_01.can_play = false;
        Controller_01.race_finished = true;
        if (finish_message != null) GameObject.Instantiate(finish_message);
    }
}
