using System.Numerics;
using BenchmarkDotNet.Attributes;
using Rodagem.Engine;
using Rodagem.Game;
using Rodagem.Game.Content;

namespace Rodagem.Bench;

/// <summary>
/// Rebuilding the tyre marks' mesh from a full ring of 1024 sections (four long strips, as two bikes' worth of
/// sliding leave): the work of a frame that added a mark once the ring has filled. The drawn count stays the same,
/// so the mesh keeps its arrays.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class SkidmarksBench
{
    Runtime engine = null!;
    Skidmarks marks = null!;
    Mesh mesh = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.ResetAll();
        engine = new Runtime();
        marks = SkidmarksPrefab.Create();
        mesh = marks.GetComponent<MeshRenderer>()!.mesh!;
        engine.Step(0.02f);
        var last = new int[4] { -1, -1, -1, -1 };
        for (int i = 0; i < 1100; i++)
        {
            int strip = i % 4;
            float z = i / 4 * 0.4f;
            last[strip] = marks.AddSkidMark(new Vector3(strip * 1.5f + MathF.Sin(z * 0.2f), 0f, z), Vector3.UnitY, 0.6f, last[strip]);
        }
        marks.Rebuild(mesh);
    }

    [Benchmark]
    public void RebuildFullRing() => marks.Rebuild(mesh);
}
