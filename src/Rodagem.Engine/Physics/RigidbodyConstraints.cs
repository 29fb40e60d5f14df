namespace Rodagem.Engine;

/// <summary>
/// Axes a rigid body may not move along or turn about. Positions freeze along the world axes; rotations freeze
/// about the body's own axes, so a bike that freezes its roll (z) keeps it frozen whichever way it heads.
/// </summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}
