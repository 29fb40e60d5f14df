using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The player's reaction to a crash: play stops, the body goes, the bike freezes and the crash effect runs.</summary>
public sealed class Player : Behaviour
{
    public static bool crashed;

    public Prefab? effect_crashed;
    public GameObject? body;

    public override void Start() => crashed = false;

    public void Crash()
    {
        if (Stop() && effect_crashed != null) GameObject.Instantiate(effect_crashed, transform.position, transform.rotation);
    }

    /// <summary>The life bar ran out: the same as a crash, without the crash effect.</summary>
    public void Busted() => Stop();

    bool Stop()
    {
        if (crashed) return false;
        crashed = true;
        Controller_01.can_play = false;
        body?.SetActive(false);
        SetFrozen(true);
        return true;
    }

    /// <summary>Restores the player after a crash.</summary>
    public void Continue()
    {
        crashed = false;
        body?.SetActive(true);
        SetFrozen(false);
    }

    void SetFrozen(bool frozen)
    {
        var sphere = GetComponent<SphereCollider>();
        if (sphere != null) sphere.isTrigger = frozen;
        var rigidbody = GetComponent<Rigidbody>();
        if (rigidbody != null) rigidbody.isKinematic = frozen;
    }
}
