namespace Rodagem.Game.Content;

/// <summary>Font sizes of the interface, in canvas units (the 800 × 480 reference).</summary>
public static class UiText
{
    public const float Small = 14;
    public const float Body = 18;
    public const float Large = 26;
    public const float Title = 38;
    public const float Huge = 60;
}
