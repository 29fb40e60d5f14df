using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The garage's four bikes by model number ("vehicle_selected"): 1 the sport bike, 2 the naked street bike, 3 the
/// police bike, 4 the trail bike. Element 0 is the bike shown before any choice: the sport bike.
/// </summary>
public static class BikeModels
{
    public const int Count = 4;

    /// <summary>The plain models, as they come from the factory.</summary>
    public static readonly BikeModelBuilder[] Builders =
        [SportBikeModel.Build, SportBikeModel.Build, StreetBikeModel.Build, PoliceBikeModel.Build, TrailBikeModel.Build];

    /// <summary>The colour each model wears before any paint is chosen (models 3 and 4 show it; the others fall back to a paint).</summary>
    static readonly Color[] ownColours =
        [SportBikeModel.Layout.OwnColour, SportBikeModel.Layout.OwnColour, StreetBikeModel.Layout.OwnColour, PoliceBikeModel.Layout.OwnColour, TrailBikeModel.Layout.OwnColour];

    public static Color OwnColour(int model) => ownColours[(uint)model < (uint)ownColours.Length ? model : 0];

    /// <summary>Model <paramref name="model"/> (the sport bike for any number beyond the four).</summary>
    public static BikeModelBuilder Builder(int model) => (uint)model < (uint)Builders.Length ? Builders[model] : Builders[0];

    /// <summary>Model <paramref name="model"/> dressed as the garage chose (paint, grips, mirrors, fuel cap, night light).</summary>
    public static BikeModelBuilder Dressed(int model)
    {
        var build = Builder(model);
        return (parent, paint, grips) => BikeDressing.Fit(build(parent, paint, grips));
    }
}
