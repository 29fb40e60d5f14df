namespace Rodagem.Game.Content;

/// <summary>
/// The faces of a box to build (<see cref="ModelShelf.Box"/>), named by the way they face: −x, +x, −y, +y, −z, +z.
/// The rest are left out where nobody sees them: feet in the ground, backs against a rail, tops above every eye.
/// </summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
    Back = 16,
    Front = 32,
    Sides = Left | Right | Back | Front,
    All = Sides | Bottom | Top,
}
