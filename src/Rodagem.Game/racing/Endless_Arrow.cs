using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The pointer to the next rider still to be downed: it takes the first of "Challenger_01" … "Challenger_04" that is
/// there, turns to face it, drops it once it is downed ("Challenger_Dead"), and goes once every counted rider is down.
/// </summary>
public sealed class Endless_Arrow : Behaviour
{
    public static readonly string[] Hunted = { "Challenger_01", "Challenger_02", "Challenger_03", "Challenger_04" };

    public GameObject? target;

    /// <summary>The part of the target that rides between the lanes (its hit object), which the pointer faces.</summary>
    Transform? aim;

    public override void Update()
    {
        if (!target.Exists()) target = null;
        if (target == null)
        {
            for (int i = 0; i < Hunted.Length && target == null; i++) target = GameObject.Find(Hunted[i]);
            aim = target?.GetComponentInChildren<Challenger_Collider>()?.transform ?? target?.transform;
        }
        if (target != null)
        {
            if (target.name == Challenger_Collider.DownedName) target = null;
            else if (aim != null) transform.LookAt(aim.position);
        }
        if (Enemies_Controller_02.enemies_killed >= Enemies_Controller_02.enemies_count) GameObject.Destroy(gameObject);
    }
}
