using System.Numerics;

namespace Rodagem.Game.Content;

/// <summary>
/// Where one copy of a profile sits along a sweep: the profile's x runs along <see cref="Right"/> (stretched by
/// <see cref="XScale"/> at a mitred corner), its y along <see cref="Up"/>. Consecutive frames must advance along
/// cross(Right, Up), the way +z follows from +x and +y. <see cref="V"/> is the texture coordinate along the sweep.
/// </summary>
public readonly record struct SweepFrame(Vector3 Origin, Vector3 Right, Vector3 Up, float XScale, float V);
