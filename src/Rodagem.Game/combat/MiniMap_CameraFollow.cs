using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The small map's camera: it follows the player's map marker (or whatever the player objects name as its target).</summary>
public sealed class MiniMap_CameraFollow : Behaviour
{
    public static GameObject? target;

    public override void Update()
    {
        if (target != null && !target.activeInHierarchy) target = null;
        if (target == null)
        {
            target = GameObject.Find("Player_MiniMap");
            return;
        }
        var t = target.transform;
        transform.SetPositionAndRotation(t.position, t.rotation);
    }
}
