using System.Numerics;

namespace Rodagem.Game.Content;

/// <summary>A transform ready for moving points and normals; a mirroring one also flips the triangle order.</summary>
readonly struct Placement
{
    readonly Matrix4x4 matrix;
    readonly Matrix4x4 normalMatrix;
    public readonly bool Mirrored;

    public Placement(Matrix4x4 matrix)
    {
        this.matrix = matrix;
        Matrix4x4.Invert(matrix, out var inverse);
        normalMatrix = Matrix4x4.Transpose(inverse);
        Mirrored = matrix.GetDeterminant() < 0;
    }

    public Vector3 Point(Vector3 p) => Vector3.Transform(p, matrix);

    public Vector3 Normal(Vector3 n) => Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix));
}
