namespace Rodagem.Game;

/// <summary>
/// The texts of numbers shown every frame (scores, places, clock digits), made once per value and kept, so that
/// a display refreshed each frame allocates nothing once the values it shows have been seen.
/// </summary>
public static class ShownNumbers
{
    const int Cached = 20000;
    static readonly string?[] plain = new string?[Cached];
    static readonly string?[] plus = new string?[Cached];
    static readonly string?[] twoDigits = new string?[100];
    static readonly string?[] ofRacers = new string?[16];

    /// <summary>A whole number without decimals ("f0" of an integer).</summary>
    public static string Plain(int value) =>
        (uint)value < Cached ? plain[value] ??= value.ToString() : value.ToString();

    /// <summary>"+" followed by the whole number, the score pop-ups' and counters' form.</summary>
    public static string Plus(int value) =>
        (uint)value < Cached ? plus[value] ??= "+" + value : "+" + value;

    /// <summary>At least two digits ("00" format).</summary>
    public static string TwoDigits(int value) =>
        (uint)value < 100 ? twoDigits[value] ??= value.ToString("00") : value.ToString("00");

    /// <summary>"/ " followed by the number of racers.</summary>
    public static string OfRacers(int value) =>
        (uint)value < 16 ? ofRacers[value] ??= "/ " + value : "/ " + value;

    /// <summary>The nearest whole number, halves away from zero, as the shown values round.</summary>
    public static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);
}
