using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The showcase camera: glides towards the vehicle the showcase menu has chosen.</summary>
public sealed class MainMenu_Camera : Behaviour
{
    /// <summary>Index = vehicle number.</summary>
    public GameObject?[] vehicles = [];
    public int vehicle_selected = 1;

    public override void Update()
    {
        vehicle_selected = MainMenu_Script.vehicle_selected;
        if (vehicle_selected == 0) vehicle_selected = 1;
        if (vehicle_selected >= vehicles.Length || vehicles[vehicle_selected] is not { } target) return;
        float t = 2f * Time.deltaTime;
        transform.position = Vector3.Lerp(transform.position, target.transform.position, Math.Clamp(t, 0, 1));
    }
}
