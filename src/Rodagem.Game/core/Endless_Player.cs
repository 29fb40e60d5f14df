using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// On the player's bike in a highway run: a crash freezes the run behind a cracked screen and, a second later, brings
/// up the restart table or the continue offer; an accepted continue puts the bike back where it crashed.
/// </summary>
public sealed class Endless_Player : Behaviour
{
    static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>Set by the continue offer when the player accepts; cleared here.</summary>
    public static bool player_continue;

    public GameObject? steer;
    public GameObject? body;
    public Prefab? cracked_screen;
    public Prefab? scoretable_restart;
    public Vector3 crash_position;
    public Quaternion crash_rotation = Quaternion.Identity;

    /// <summary>The message "Crash". Every report moves the recorded placement; only the first one ends the run.</summary>
    public void Crash()
    {
        var root = transform.root;
        crash_position = root.position;
        crash_rotation = root.rotation;
        StartCoroutine(Crash_Routine());
    }

    /// <summary>The message "Busted" (the life bar ran out): the run ends as in a crash.</summary>
    public void Busted() => Crash();

    IEnumerator Crash_Routine()
    {
        if (!Controller_01.can_play) yield break;
        Controller_01.can_play = false;
        Controller_01.crashed = true;
        steer?.SetActive(false);
        body?.SetActive(false);
        if (cracked_screen != null) GameObject.Instantiate(cracked_screen).name = "cracked_screen";
        yield return OneSecond;
        if (scoretable_restart != null) GameObject.Instantiate(scoretable_restart);
    }

    public override void LateUpdate()
    {
        if (!player_continue) return;
        player_continue = false;
        StartCoroutine(Continue_Routine());
    }

    IEnumerator Continue_Routine()
    {
        yield return OneSecond;
        Controller_01.can_play = true;
        Controller_01.crashed = false;
        var root = transform.root;
        root.SetPositionAndRotation(crash_position, crash_rotation);
        // The bike's own crash handling froze its body; without this it would stand there for good.
        root.gameObject.SendMessage("Continue");
        var rigidbody = root.GetComponent<Rigidbody>();
        if (rigidbody != null && !rigidbody.isKinematic)
        {
            rigidbody.velocity = Vector3.Zero;
            rigidbody.angularVelocity = Vector3.Zero;
        }
        steer?.SetActive(true);
        body?.SetActive(true);
        GameObject.Destroy(GameObject.Find("cracked_screen"));
    }
}
