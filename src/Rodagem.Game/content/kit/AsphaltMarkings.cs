namespace Rodagem.Game.Content;

/// <summary>
/// The paint on a road texture. The texture spans the whole carriageway across u and repeats along v.
/// </summary>
/// <param name="Lanes">Lanes across the road (1 or more).</param>
/// <param name="Dashed">Lane dividers dashed (else solid).</param>
/// <param name="EdgeLines">Solid white lines along both edges.</param>
/// <param name="TwoWay">Traffic both ways: the middle divider becomes a double yellow line.</param>
public readonly record struct AsphaltMarkings(int Lanes = 2, bool Dashed = true, bool EdgeLines = true, bool TwoWay = false)
{
    public static readonly AsphaltMarkings Plain = new(1, false, false, false);
}
