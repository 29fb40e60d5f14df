using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Dresses a built bike model as the garage chose: its paint and grips follow the stored choice every frame,
/// the eleven mirror sets and fuel caps are fitted on their mounts, and the headlight beam shines only at night.
/// Used for the garage's bikes and for the player's bike in every play scene.
/// </summary>
public static class BikeDressing
{
    public static BikeModelParts Fit(BikeModelParts parts)
    {
        var root = parts.Root.gameObject;
        // One paint for the whole bike: every painted renderer shares the first one's material.
        var paint = parts.Paint[0];
        foreach (var renderer in parts.Paint) renderer.material = paint.material;
        root.AddComponent<Paint_Update>().renderer_object = paint;
        var grips = parts.Grips[0];
        foreach (var renderer in parts.Grips) renderer.material = grips.material;
        root.AddComponent<Handle_Color_Update>().renderer_object = grips;

        parts.MirrorMount.gameObject.AddComponent<Mirrors_Update>().mirrors = MirrorSets.Build(parts.MirrorMount);
        parts.FuelCapMount.gameObject.AddComponent<FuelCap_Update>().fuelcaps = FuelCaps.Build(parts.FuelCapMount);
        parts.HeadLight.gameObject.AddComponent<Player_HeadLight>();
        return parts;
    }
}
