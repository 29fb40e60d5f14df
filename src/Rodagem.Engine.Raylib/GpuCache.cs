using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// The GPU copies of what the engine describes: each <see cref="Texture"/> as a Texture2D, each
/// <see cref="RenderTexture"/> as a RenderTexture2D, each <see cref="Mesh"/> as a <see cref="GpuMesh"/>. A copy
/// is made on first use and refreshed when the engine object's <c>Version</c> has moved on; copies nobody has
/// asked for in a while (the objects of a scene left behind) are released.
/// <para>
/// The UI draws through <see cref="Get(Texture)"/> and <see cref="Get(RenderTexture)"/>. Both give textures whose
/// row 0 is the top of the picture (render textures are drawn upside down to match), so both are drawn the same way.
/// </para>
/// </summary>
public sealed class GpuCache : IDisposable
{
    /// <summary>Frames a copy may go unused before it is released.</summary>
    const int KeepUnusedFrames = 600;
    const int SweepEveryFrames = 300;

    sealed class TextureCopy
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsed;
    }

    sealed class TargetCopy
    {
        public RenderTexture2D Gpu;
        public int LastUsed;
    }

    sealed class MeshCopy
    {
        public readonly GpuMesh Gpu = new();
        public int LastUsed;
    }

    readonly Dictionary<Texture, TextureCopy> textures = new();
    readonly Dictionary<RenderTexture, TargetCopy> targets = new();
    readonly Dictionary<Mesh, MeshCopy> meshes = new();
    readonly List<object> unused = new();
    readonly MeshPacker packer = new();
    readonly MeshCoarsener coarsener = new();
    int frame;

    /// <summary>A white pixel: what untextured materials sample.</summary>
    public readonly Texture White;

    public GpuCache()
    {
        White = new Texture("White", 1, 1) { Smooth = false };
        White.SetPixel(0, 0, Color.white);
    }

    public Texture2D Get(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var copy))
        {
            copy = new TextureCopy { Version = texture.Version - 1 };
            textures.Add(texture, copy);
        }
        copy.LastUsed = frame;
        if (copy.Version != texture.Version)
        {
            Upload(texture, ref copy.Gpu);
            copy.Version = texture.Version;
        }
        return copy.Gpu;
    }

    /// <summary>The colour picture of a render texture, row 0 at the top.</summary>
    public Texture2D Get(RenderTexture target) => Target(target).Texture;

    /// <summary>The frame buffer a camera with this target draws into.</summary>
    public RenderTexture2D Target(RenderTexture target)
    {
        if (!targets.TryGetValue(target, out var copy))
        {
            var gpu = Raylib_cs.Raylib.LoadRenderTexture(target.width, target.height);
            if (gpu.Id == 0) throw new InvalidOperationException($"could not make a {target.width}x{target.height} render texture '{target.name}'");
            Rlgl.TextureParameters(gpu.Texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(gpu.Texture.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(gpu.Texture.Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(gpu.Texture.Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
            copy = new TargetCopy { Gpu = gpu };
            targets.Add(target, copy);
        }
        copy.LastUsed = frame;
        return copy.Gpu;
    }

    public GpuMesh Get(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var copy))
        {
            copy = new MeshCopy();
            meshes.Add(mesh, copy);
        }
        copy.LastUsed = frame;
        if (copy.Gpu.UploadedVersion != mesh.Version)
        {
            // A mesh seen for the first time is most likely one that never changes: worth merging its corners, and
            // a detailed one worth a far version. One that changes keeps no far version.
            bool first = copy.Gpu.UploadedVersion < 0;
            packer.Pack(mesh, mergeCorners: first);
            copy.Gpu.Upload(packer.Vertices, packer.Indices);
            copy.Gpu.Tiles = packer.Tiles.Count == 0 ? [] : packer.Tiles.ToArray();
            copy.Gpu.UploadedVersion = mesh.Version;
            copy.Gpu.SetFar(first && copy.Gpu.Tiles.Length == 0 && coarsener.Coarsen(packer.Vertices, packer.Indices) ? coarsener : null);
        }
        return copy.Gpu;
    }

    static unsafe void Upload(Texture texture, ref Texture2D gpu)
    {
        var format = PixelFormat.UncompressedR8G8B8A8;
        fixed (byte* pixels = texture.Pixels)
        {
            if (gpu.Id == 0)
            {
                uint id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, format, 1);
                if (id == 0) throw new InvalidOperationException($"could not upload texture '{texture.Name}' ({texture.Width}x{texture.Height})");
                gpu = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = format };
            }
            else
            {
                Rlgl.UpdateTexture(gpu.Id, 0, 0, texture.Width, texture.Height, format, pixels);
            }
        }
        int filter = Rlgl.TEXTURE_FILTER_NEAREST;
        if (texture.Smooth)
        {
            int mipmaps = 1;
            Rlgl.GenTextureMipmaps(gpu.Id, texture.Width, texture.Height, format, &mipmaps);
            gpu.Mipmaps = mipmaps;
            filter = Rlgl.TEXTURE_FILTER_MIP_LINEAR;
        }
        int wrap = texture.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(gpu.Id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(gpu.Id, Rlgl.TEXTURE_MAG_FILTER, texture.Smooth ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(gpu.Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(gpu.Id, Rlgl.TEXTURE_WRAP_T, wrap);
    }

    /// <summary>Counts the frame and now and then releases copies left unused.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        int oldest = frame - KeepUnusedFrames;
        unused.Clear();
        foreach (var (key, copy) in textures) if (copy.LastUsed < oldest) unused.Add(key);
        foreach (var (key, copy) in targets) if (copy.LastUsed < oldest) unused.Add(key);
        foreach (var (key, copy) in meshes) if (copy.LastUsed < oldest) unused.Add(key);
        for (int i = 0; i < unused.Count; i++) Release(unused[i]);
        unused.Clear();
    }

    void Release(object key)
    {
        switch (key)
        {
            case Texture t when textures.Remove(t, out var copy):
                Rlgl.UnloadTexture(copy.Gpu.Id);
                break;
            case RenderTexture r when targets.Remove(r, out var target):
                Raylib_cs.Raylib.UnloadRenderTexture(target.Gpu);
                break;
            case Mesh m when meshes.Remove(m, out var mesh):
                mesh.Gpu.Dispose();
                break;
        }
    }

    public void Dispose()
    {
        unused.Clear();
        unused.AddRange(textures.Keys);
        unused.AddRange(targets.Keys);
        unused.AddRange(meshes.Keys);
        for (int i = 0; i < unused.Count; i++) Release(unused[i]);
        unused.Clear();
    }
}
