using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// The riding rider's right hand on the throttle: a glove at the end of the right forearm that twists back while
/// the throttle is open (<see cref="Arm_Right"/>).
/// </summary>
public static class ThrottleHand
{
    static readonly Material Glove = new("Rider_Glove") { color = Color.FromHex(0x1A1B1F) };

    /// <summary>Puts the hand on the forearm named "Forearm_Right" under <paramref name="rider"/>; returns its wrist, or null without such an arm.</summary>
    public static Arm_Right? Fit(GameObject rider)
    {
        var forearm = rider.transform.FindDeep("Forearm_Right");
        if (forearm == null) return null;
        var wrist = Node(forearm, "Hand_Right", new Vector3(0f, 0f, RiderModel.Forearm - 0.03f));
        Draw(wrist, Cached("Rider_ThrottleHand", b =>
        {
            // The back of the hand over the grip, and the thumb under it.
            b.BevelBox(new Vector3(0f, 0.012f, 0.035f), new Vector3(0.085f, 0.05f, 0.1f), 0.018f, Color.white);
            b.Limb(new Vector3(-0.035f, -0.015f, 0.01f), new Vector3(-0.04f, -0.025f, 0.06f), 0.014f, Color.white);
        }), Glove);
        return wrist.gameObject.AddComponent<Arm_Right>();
    }
}
