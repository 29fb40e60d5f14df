/*
 * Enter_Bike and Exit_Bike mirror each other: each flips the two static flags, shows one set of
 * figure, camera and canvas while hiding the other, then re-parents objects. During a ride the
 * walking figure, its camera and the hidden bike hang under the riding player and travel with it.
 */
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Switches the player between riding and walking: which figure, camera and controls are live.</summary>
public sealed class Player_Manager : Behaviour
{
    public static bool onfoot = true;
    public static bool onbike;

    public GameObject? player_onfoot, camera_onfoot, canvas_onfoot;
    public GameObject? player_onbike, camera_onbike, canvas_onbike;
    public GameObject? bike;

    public void Enter_Bike()
    {
        onfoot = false;
        onbike = true;
        SetShown(false, player_onfoot, camera_onfoot, canvas_onfoot);
        SetShown(true, player_onbike, camera_onbike, canvas_onbike);
        // The flags and visibility have already switched by this point; without a riding player
        // only the attaching is skipped.
        if (player_onbike == null) return;
        var rider = player_onbike.transform;
        if (player_onfoot != null)
        {
            player_onfoot.transform.SetParent(rider);
            player_onfoot.transform.rotation = rider.rotation;
        }
        camera_onfoot?.transform.SetParent(rider);
        if (bike != null)
        {
            bike.transform.SetParent(rider);
            bike.SetActive(false);
        }
    }

    public void Exit_Bike()
    {
        onfoot = true;
        onbike = false;
        SetShown(true, player_onfoot, camera_onfoot, canvas_onfoot);
        SetShown(false, player_onbike, camera_onbike, canvas_onbike);
        player_onfoot?.transform.SetParent(null);
        if (camera_onfoot != null)
        {
            // Read before the bike is detached below, so the walking camera faces the way the bike
            // points at the end of the ride.
            if (bike != null) camera_onfoot.transform.rotation = bike.transform.rotation;
            camera_onfoot.transform.SetParent(null);
        }
        if (bike != null)
        {
            // The parked bike stays where the player left it.
            bike.transform.SetParent(null);
            bike.SetActive(true);
        }
    }

    /// <summary>
    /// Null entries are skipped, so a scene may leave any of the three unset.
    /// </summary>
    static void SetShown(bool shown, GameObject? a, GameObject? b, GameObject? c)
    {
        a?.SetActive(shown);
        b?.SetActive(shown);
        c?.SetActive(shown);
    }
}
