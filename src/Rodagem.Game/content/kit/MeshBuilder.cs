using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Builds one <see cref="Mesh"/> out of coloured parts: boxes, bevelled boxes, cylinders, cones, spheres,
/// capsules, tori, lathed and extruded shapes, planes and quads, each placed by a centre and a rotation and
/// under the transforms pushed with <see cref="PushTransform"/>.
/// <code>
/// var b = new MeshBuilder();
/// b.BevelBox(new Vector3(0, 0.7f, 0), new Vector3(1.8f, 0.6f, 4.2f), 0.08f, paint);
/// b.Torus(new Vector3(0.8f, 0.33f, 1.3f), 0.26f, 0.08f, tyre, rotation: MeshBuilder.AlongX);
/// Mesh car = b.Build("Car_Body");
/// </code>
/// Winding, the one rule every shape here keeps: in our left-handed world (+x right, +y up, +z forward) a
/// triangle a, b, c runs clockwise when seen from its front (outside), which makes cross(b − a, c − a), computed
/// with System.Numerics, point outward — along the stored normal. A mirroring transform flips the order back.
/// <para>
/// Style settings (<see cref="Flat"/>, <see cref="UvScale"/>) apply to the parts added after they are set;
/// <see cref="Shading"/> is baked over the whole mesh when it is built.
/// </para>
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Turns a shape's +y axis onto +x (axles, wheels seen from the side).</summary>
    public static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
    /// <summary>Turns a shape's +y axis onto +z (exhausts, barrels pointing forward).</summary>
    public static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>
    /// Set on this thread while a model's lower-detail twin is built (see <see cref="BuildLowDetail"/>): round parts
    /// get half their segments and rings (no fewer than a hexagon around, three bands of a tube or sphere) and
    /// bevelled boxes turn plain.
    /// </summary>
    [ThreadStatic] static bool lowDetail;
    const int MinAround = 6, MinBands = 3, MinTube = 4;

    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<bool> shadeable = new();
    readonly List<int> indices = new();
    readonly Stack<Matrix4x4> transforms = new();
    readonly Geometry scratch = new();

    /// <summary>Faceted low-poly look: every triangle gets its own face normal. Off: the shapes' smooth normals.</summary>
    public bool Flat { get; set; } = true;

    /// <summary>Multiplies the texture coordinates of the next parts (how often a texture repeats on them).</summary>
    public Vector2 UvScale { get; set; } = Vector2.One;

    /// <summary>The vertex shading baked in by <see cref="Build"/>.</summary>
    public BakedShading Shading { get; set; } = BakedShading.Soft;

    public int VertexCount => positions.Count;
    public int IndexCount => indices.Count;

    /// <summary>The transform applied to parts added now: everything pushed, innermost first.</summary>
    public Matrix4x4 CurrentTransform => transforms.Count > 0 ? transforms.Peek() : Matrix4x4.Identity;

    /// <summary>Places the following parts in a frame given relative to the current one (a wheel hub, a door).</summary>
    public void PushTransform(Matrix4x4 local) => transforms.Push(local * CurrentTransform);

    public void PushTransform(Vector3 position, Quaternion rotation) =>
        PushTransform(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    public void PopTransform()
    {
        if (transforms.Count == 0) throw new InvalidOperationException("PopTransform without a matching PushTransform");
        transforms.Pop();
    }

    public void Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null) =>
        BevelBox(center, size, 0, color, rotation);

    /// <summary>A box whose edges are chamfered by <paramref name="bevel"/> metres.</summary>
    public void BevelBox(Vector3 center, Vector3 size, float bevel, Color color, Quaternion? rotation = null)
    {
        MeshPrimitives.Box(Begin(), size, lowDetail ? 0 : bevel);
        End(center, rotation, Vector3.One, color);
    }

    public void Cylinder(Vector3 center, float radius, float height, Color color, int segments = 12, bool caps = true,
        Quaternion? rotation = null) =>
        Frustum(center, radius, radius, height, color, segments, caps, rotation);

    /// <summary>A cone cut flat at the top (a cone when <paramref name="topRadius"/> is 0), its axis along the rotated +y.</summary>
    public void Frustum(Vector3 center, float bottomRadius, float topRadius, float height, Color color, int segments = 12,
        bool caps = true, Quaternion? rotation = null) =>
        Lathe(center, Profiles.Frustum(bottomRadius, topRadius, height, caps), color, segments, rotation);

    public void Cone(Vector3 center, float radius, float height, Color color, int segments = 12, Quaternion? rotation = null) =>
        Frustum(center, radius, 0, height, color, segments, true, rotation);

    public void Sphere(Vector3 center, float radius, Color color, int segments = 12, int rings = 8) =>
        Ellipsoid(center, new Vector3(radius), color, segments, rings);

    /// <summary>A sphere stretched to the given radii (helmets, rider's torso, headlights).</summary>
    public void Ellipsoid(Vector3 center, Vector3 radii, Color color, int segments = 12, int rings = 8, Quaternion? rotation = null)
    {
        MeshPrimitives.Lathe(Begin(), Profiles.Sphere(1, Fewer(rings, MinBands)), Fewer(segments, MinAround));
        End(center, rotation, radii, color);
    }

    /// <summary>A capsule of total <paramref name="height"/> (limbs, handlebar grips).</summary>
    public void Capsule(Vector3 center, float radius, float height, Color color, int segments = 12, int rings = 6,
        Quaternion? rotation = null) =>
        Lathe(center, Profiles.Capsule(radius, height, Fewer(rings, MinBands)), color, segments, rotation);

    /// <summary>A ring around the rotated +y axis: <paramref name="radius"/> to the tube's centre (tyres, rims, steering wheels).</summary>
    public void Torus(Vector3 center, float radius, float tubeRadius, Color color, int segments = 16, int tubeSegments = 8,
        Quaternion? rotation = null)
    {
        MeshPrimitives.Lathe(Begin(), Profiles.Circle(new Vector2(radius, 0), tubeRadius, Fewer(tubeSegments, MinTube)),
            Fewer(segments, MinAround), closedProfile: true);
        End(center, rotation, Vector3.One, color);
    }

    /// <summary>
    /// Revolves a (radius, y) profile, listed from the bottom up, around the rotated +y axis through
    /// <paramref name="center"/>. A closed profile (a ring) joins its last point to its first.
    /// </summary>
    public void Lathe(Vector3 center, ReadOnlySpan<Vector2> profile, Color color, int segments = 16, Quaternion? rotation = null,
        bool closedProfile = false)
    {
        MeshPrimitives.Lathe(Begin(), profile, Fewer(segments, MinAround), closedProfile);
        End(center, rotation, Vector3.One, color);
    }

    /// <summary>
    /// Pulls a profile (x to the right of the path, y up; counter-clockwise) along a path given in this builder's
    /// space (barriers, guard rails, kerbs). See <see cref="MeshPrimitives.Extrude"/>.
    /// </summary>
    public void Extrude(ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector3> path, Color color, bool closedProfile = true,
        bool caps = true)
    {
        MeshPrimitives.Extrude(Begin(), profile, path, Vector3.UnitY, closedProfile, caps);
        End(Vector3.Zero, null, Vector3.One, color);
    }

    /// <summary>A rectangle facing the rotated +y (ground patches, signs, road pieces), its texture repeated <paramref name="uvTiles"/> times.</summary>
    public void Plane(Vector3 center, Vector2 size, Color color, Vector2? uvTiles = null, Quaternion? rotation = null)
    {
        MeshPrimitives.Plane(Begin(), size, uvTiles ?? Vector2.One);
        End(center, rotation, Vector3.One, color);
    }

    /// <summary>Four corners clockwise as seen from the front; the texture maps a → (0,1), b → (0,0), c → (1,0), d → (1,1).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var g = Begin();
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int first = g.AddVertex(a, normal, new Vector2(0, 1));
        g.AddVertex(b, normal, new Vector2(0, 0));
        g.AddVertex(c, normal, new Vector2(1, 0));
        g.AddVertex(d, normal, new Vector2(1, 1));
        g.AddQuad(first, first + 1, first + 2, first + 3);
        End(Vector3.Zero, null, Vector3.One, color);
    }

    /// <summary>Adds a shape made elsewhere, placed by <paramref name="transform"/> under the current transform.</summary>
    public void Add(Geometry geometry, Matrix4x4 transform, Color color)
    {
        var place = new Placement(transform * CurrentTransform);
        int first = positions.Count;
        var local = geometry.Indices;
        if (!Flat)
        {
            for (int i = 0; i < geometry.VertexCount; i++)
                AddVertex(place.Point(geometry.Positions[i]), place.Normal(geometry.Normals[i]), geometry.UVs[i] * UvScale, color, true);
            AddTriangles(local, first, local.Count, place.Mirrored);
            return;
        }
        for (int i = 0; i < local.Count; i += 3)
        {
            var a = place.Point(geometry.Positions[local[i]]);
            var b = place.Point(geometry.Positions[local[i + 1]]);
            var c = place.Point(geometry.Positions[local[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            var normal = Vector3.Normalize(place.Mirrored ? -face : face);
            AddVertex(a, normal, geometry.UVs[local[i]] * UvScale, color, true);
            AddVertex(b, normal, geometry.UVs[local[i + 1]] * UvScale, color, true);
            AddVertex(c, normal, geometry.UVs[local[i + 2]] * UvScale, color, true);
            AddTriangle(first + i, first + i + 1, first + i + 2, place.Mirrored);
        }
    }

    /// <summary>Merges a finished mesh, keeping its own colours (no shading is baked over them again).</summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        var place = new Placement(transform * CurrentTransform);
        int first = positions.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
            AddVertex(place.Point(mesh.Vertices[i]), place.Normal(mesh.Normals[i]), mesh.UVs[i], mesh.Colors[i], false);
        AddTriangles(mesh.Indices, first, mesh.IndexCount, place.Mirrored);
    }

    /// <summary>Makes the mesh of everything added so far, shading baked in and bounds set. The builder keeps its parts.</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name, positions.Count, indices.Count) { VertexCount = positions.Count, IndexCount = indices.Count };
        positions.CopyTo(mesh.Vertices);
        normals.CopyTo(mesh.Normals);
        uvs.CopyTo(mesh.UVs);
        colors.CopyTo(mesh.Colors);
        indices.CopyTo(mesh.Indices);
        mesh.MarkChanged();

        float bottom = mesh.BoundsMin.Y;
        float reach = MathF.Min(Shading.Reach, mesh.BoundsMax.Y - bottom);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            if (!shadeable[i]) continue;
            mesh.Colors[i] *= Shading.Factor(mesh.Vertices[i].Y - bottom, reach, mesh.Normals[i].Y);
        }
        return mesh;
    }

    /// <summary>
    /// Runs a model's build with every builder on this thread making its lower-detail twin: the same parts in the
    /// same places and colours, with fewer triangles, for where the model is small on screen.
    /// </summary>
    public static Mesh BuildLowDetail(Func<Mesh> build)
    {
        bool was = lowDetail;
        lowDetail = true;
        try { return build(); }
        finally { lowDetail = was; }
    }

    /// <summary>Half the <paramref name="count"/> (rounded up) in a low-detail build, but not below <paramref name="least"/> nor above what was asked.</summary>
    static int Fewer(int count, int least) => lowDetail && count > least ? Math.Max(least, (count + 1) / 2) : count;

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        shadeable.Clear();
        indices.Clear();
        transforms.Clear();
    }

    Geometry Begin()
    {
        scratch.Clear();
        return scratch;
    }

    void End(Vector3 center, Quaternion? rotation, Vector3 scale, Color color) =>
        Add(scratch, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(center), color);

    void AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color, bool shade)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        shadeable.Add(shade);
    }

    void AddTriangles(IReadOnlyList<int> source, int first, int count, bool mirrored)
    {
        for (int i = 0; i < count; i += 3)
            AddTriangle(first + source[i], first + source[i + 1], first + source[i + 2], mirrored);
    }

    void AddTriangle(int a, int b, int c, bool mirrored)
    {
        indices.Add(a);
        indices.Add(mirrored ? c : b);
        indices.Add(mirrored ? b : c);
    }
}
