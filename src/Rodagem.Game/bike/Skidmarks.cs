using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The scene's tyre marks: a fixed ring of mark sections, the oldest overwritten first, turned into one mesh after
/// every frame that added sections. Each section is a quad from its predecessor's edges to its own, black with the
/// section's darkness as vertex alpha. On its first late update it gives every wheel collider of the scene a
/// <see cref="WheelSkidmarks"/> that feeds it.
/// </summary>
public sealed class Skidmarks : Behaviour
{
    public int maxMarks = 1024;
    public float markWidth = 0.275f;
    public float groundOffset = 0.02f;
    public int numMarks = 0;
    public markSection[] skidmarks = [];
    public bool updated = false;
    public bool skidmake = false;

    /// <summary>One section of a mark.</summary>
    public sealed class markSection
    {
        public Vector3 pos;
        public Vector3 normal;
        /// <summary>The sideways direction, and 1.</summary>
        public Vector4 tangent;
        public Vector3 posl;
        public Vector3 posr;
        public float intensity;
        /// <summary>Serial number of the previous section of the same mark; −1 when this one starts a mark.</summary>
        public int lastIndex;
    }

    Mesh? mesh;
    readonly List<WheelCollider> found = new();

    public override void Awake()
    {
        skidmarks = new markSection[maxMarks];
        for (int i = 0; i < maxMarks; i++) skidmarks[i] = new markSection();
        var holder = GetComponent<MeshRenderer>();
        if (holder != null)
        {
            holder.mesh ??= new Mesh("Skidmarks", 0, 0);
            mesh = holder.mesh;
        }
    }

    public override void Start()
    {
        if (transform.position != Vector3.Zero) transform.position = Vector3.Zero;
    }

    /// <summary>
    /// Adds a section at <paramref name="pos"/> continuing the mark whose last section is <paramref name="lastIndex"/>
    /// (−1 starts a mark); returns the new section's serial number, or −1 for a negative intensity.
    /// </summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (intensity > 1f) intensity = 1f;
        if (intensity < 0f) return -1;
        var curr = skidmarks[numMarks % maxMarks];
        curr.pos = pos + normal * groundOffset;
        curr.normal = normal;
        curr.intensity = intensity;
        curr.lastIndex = lastIndex;
        if (lastIndex != -1)
        {
            var last = skidmarks[lastIndex % maxMarks];
            var across = Vec.Normalized(Vector3.Cross(curr.pos - last.pos, normal));
            var half = across * (markWidth * 0.5f);
            curr.posl = curr.pos + half;
            curr.posr = curr.pos - half;
            curr.tangent = new Vector4(across, 1f);
            // A mark's first section takes the second's edges, so the first quad drawn has no length.
            if (last.lastIndex == -1)
            {
                last.tangent = curr.tangent;
                last.posl = curr.pos + half;
                last.posr = curr.pos - half;
            }
        }
        updated = true;
        return numMarks++;
    }

    public override void LateUpdate()
    {
        if (!skidmake)
        {
            GameObject.FindObjectsOfType(found);
            foreach (var wheel in found)
                if (wheel.GetComponent<WheelSkidmarks>() == null) wheel.gameObject.AddComponent<WheelSkidmarks>();
            found.Clear();
            skidmake = true;
        }
        if (!updated) return;
        updated = false;
        if (mesh != null) Rebuild(mesh);
    }

    /// <summary>A section is drawn when it continues a mark whose previous section is still in the ring.</summary>
    bool Drawn(markSection section) => section.lastIndex != -1 && section.lastIndex > numMarks - maxMarks;

    /// <summary>Refills the mesh from the ring; its arrays are replaced only when more sections are drawn than they have room for.</summary>
    public void Rebuild(Mesh target)
    {
        int kept = Math.Min(numMarks, maxMarks);
        int n = 0;
        for (int i = 0; i < kept; i++)
            if (Drawn(skidmarks[i])) n++;

        Reserve(target, n);
        var vertices = target.Vertices;
        var normals = target.Normals;
        var colors = target.Colors;
        var uvs = target.UVs;
        var triangles = target.Indices;
        int k = 0;
        for (int i = 0; i < kept; i++)
        {
            var curr = skidmarks[i];
            if (!Drawn(curr)) continue;
            var last = skidmarks[curr.lastIndex % maxMarks];
            int v = 4 * k;
            vertices[v] = last.posl;
            vertices[v + 1] = last.posr;
            vertices[v + 2] = curr.posl;
            vertices[v + 3] = curr.posr;
            normals[v] = normals[v + 1] = last.normal;
            normals[v + 2] = normals[v + 3] = curr.normal;
            colors[v] = colors[v + 1] = new Color(0f, 0f, 0f, last.intensity);
            colors[v + 2] = colors[v + 3] = new Color(0f, 0f, 0f, curr.intensity);
            uvs[v] = new Vector2(0f, 0f);
            uvs[v + 1] = new Vector2(1f, 0f);
            uvs[v + 2] = new Vector2(0f, 1f);
            uvs[v + 3] = new Vector2(1f, 1f);
            int t = 6 * k;
            triangles[t] = v;
            triangles[t + 1] = v + 2;
            triangles[t + 2] = v + 1;
            triangles[t + 3] = v + 2;
            triangles[t + 4] = v + 3;
            triangles[t + 5] = v + 1;
            k++;
        }
        target.VertexCount = 4 * n;
        target.IndexCount = 6 * n;
        target.MarkChanged();
    }

    /// <summary>Grows the mesh's arrays to hold <paramref name="sections"/> quads, doubling (up to the whole ring) so a growing mark reallocates rarely.</summary>
    void Reserve(Mesh target, int sections)
    {
        if (target.Indices.Length >= 6 * sections) return;
        int room = Math.Min(Math.Max(Math.Max(sections, 2 * target.Indices.Length / 6), 64), Math.Max(sections, maxMarks));
        target.Vertices = new Vector3[4 * room];
        target.Normals = new Vector3[4 * room];
        target.UVs = new Vector2[4 * room];
        target.Colors = new Color[4 * room];
        target.Indices = new int[6 * room];
    }
}
