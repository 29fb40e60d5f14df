using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Draws the engine's <see cref="RenderWorld"/>: every enabled camera in order of depth, into the window or its
/// render texture. A frame first gathers every camera's draws, uploading meshes, textures, placements and
/// particle and text vertices; only then does it draw, so no upload ever waits on a draw in flight.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    readonly GpuCache gpu;
    readonly LitShader shader = new();
    readonly InstanceStream instances = new();
    readonly VertexStream stream = new();
    readonly SkyDome sky = new();
    readonly ParticleQuads particles = new();
    readonly WorldFont font;
    readonly TextQuads texts;
    readonly List<CameraPass> passes = new();
    readonly List<Camera> cameraOrder = new();
    int passCount;
    FrameProfile profile = null!;

    /// <summary>Renderers at least this big (bounding radius, metres) get draws of their own lights and shadows.</summary>
    const float SplitRadius = 4f;
    const uint SharedMasks = 0xFFFFFF;
    /// <summary>A mesh with a far version (see <see cref="MeshCoarsener"/>) smaller than this on screen (radius, pixels) draws that.</summary>
    const float FarPixels = 12f;
    /// <summary>A renderer smaller than this on screen (radius of its bounds, pixels) is not drawn.</summary>
    const float MinPixels = 0.75f;
    /// <summary>A mesh with a <see cref="Mesh.LowDetail"/> twin smaller than this on screen (radius, pixels) draws the twin.</summary>
    const float LowDetailPixels = 32f;
    /// <summary>
    /// Opaque draws handed to the driver before it is told to start on them. Each flush lets a software renderer's
    /// threads draw while the next draws are handed over, but makes them load and store every screen tile it touches
    /// once more: a few flushes a frame overlap as well as many, at less work (32 rather than 8 saved a sixth of the
    /// processor time of the busiest race's frame).
    /// </summary>
    const int DrawsPerFlush = 32;

    // Opaque renderers seen by the camera being gathered, batched by sorting on (material, mesh).
    MeshRenderer[] visible = new MeshRenderer[256];
    GpuMesh[] visibleMesh = new GpuMesh[256];
    float[] visibleDistance = new float[256];
    int[] visibleMasks = new int[256];
    long[] batchKeys = new long[256];
    int[] batchItems = new int[256];

    public FrameRenderer(GpuCache gpu, string fontFolder)
    {
        this.gpu = gpu;
        font = new WorldFont(fontFolder);
        texts = new TextQuads(font);
    }

    RenderWorld? prepared;
    int preparedWidth, preparedHeight;

    /// <summary>
    /// Gathers the frame's draws and uploads what they need; this may run while the driver is still drawing the
    /// previous frame. <see cref="Execute"/> then hands the draws over.
    /// </summary>
    public void Prepare(Runtime runtime, int screenWidth, int screenHeight)
    {
        prepared = null;
        if (!runtime.TryGetService<RenderWorld>(out var world) || world == null) return;
        profile = runtime.Profile;
        long start = Stopwatch.GetTimestamp();
        instances.Clear();
        stream.Clear();
        instances.Add(GpuInstance.Identity); // slot 0: for vertices already in world space
        sky.Update(world.settings);

        OrderCameras(world.cameras);
        passCount = 0;
        for (int i = 0; i < cameraOrder.Count; i++)
        {
            if (passCount == passes.Count) passes.Add(new CameraPass());
            if (Gather(passes[passCount], cameraOrder[i], world, screenWidth, screenHeight)) passCount++;
        }
        instances.Upload();
        stream.Upload();
        profile.Add(FramePhase.Cull, start);
        prepared = world;
        preparedWidth = screenWidth;
        preparedHeight = screenHeight;
    }

    /// <summary>Hands the draws <see cref="Prepare"/> gathered to the driver, camera by camera.</summary>
    public void Execute()
    {
        if (prepared == null) return;
        long start = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        for (int i = 0; i < passCount; i++) Execute(passes[i], prepared.settings);
        Restore(preparedWidth, preparedHeight);
        gpu.EndFrame();
        profile.Add(FramePhase.Draw, start);
        prepared = null;
    }

    void OrderCameras(List<Camera> cameras)
    {
        cameraOrder.Clear();
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int at = cameraOrder.Count;
            while (at > 0 && cameraOrder[at - 1].depth > c.depth) at--;
            cameraOrder.Insert(at, c);
        }
    }

    bool Gather(CameraPass pass, Camera camera, RenderWorld world, int screenWidth, int screenHeight)
    {
        pass.Clear();
        pass.Camera = camera;
        var rt = camera.targetTexture;
        if (rt != null)
        {
            pass.Framebuffer = gpu.Target(rt).Id;
            pass.TargetWidth = rt.width;
            pass.TargetHeight = rt.height;
        }
        else
        {
            pass.Framebuffer = 0;
            pass.TargetWidth = screenWidth;
            pass.TargetHeight = screenHeight;
        }
        pass.FlipY = rt != null;
        var r = camera.rect;
        float x0 = Math.Clamp(r.x, 0f, 1f), x1 = Math.Clamp(r.x + r.width, 0f, 1f);
        float y0 = Math.Clamp(r.y, 0f, 1f), y1 = Math.Clamp(r.y + r.height, 0f, 1f);
        pass.ViewportX = (int)MathF.Round(x0 * pass.TargetWidth);
        pass.ViewportWidth = (int)MathF.Round(x1 * pass.TargetWidth) - pass.ViewportX;
        int top = (int)MathF.Round(y1 * pass.TargetHeight), bottom = (int)MathF.Round(y0 * pass.TargetHeight);
        pass.ViewportHeight = top - bottom;
        pass.ViewportY = pass.FlipY ? pass.TargetHeight - top : bottom;
        if (pass.ViewportWidth <= 0 || pass.ViewportHeight <= 0) return false;

        var t = camera.transform;
        pass.Position = t.position;
        pass.Rotation = t.rotation;
        pass.Near = MathF.Max(camera.nearClipPlane, 1e-3f);
        pass.Far = MathF.Max(camera.farClipPlane, pass.Near + 1e-2f);
        float aspect = pass.ViewportWidth / (float)pass.ViewportHeight;
        var projection = camera.orthographic
            ? ClipSpace.Orthographic(MathF.Max(camera.orthographicSize, 1e-3f), aspect, pass.Near, pass.Far, pass.FlipY)
            : ClipSpace.Perspective(camera.fieldOfView, aspect, pass.Near, pass.Far, pass.FlipY);
        pass.ViewProjection = ClipSpace.Combine(projection, ClipSpace.View(pass.Position, pass.Rotation));
        pass.Orthographic = camera.orthographic;
        pass.PixelsPerMetre = camera.orthographic
            ? pass.ViewportHeight * 0.5f / MathF.Max(camera.orthographicSize, 1e-3f)
            : pass.ViewportHeight * 0.5f / MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f);
        var settings = world.settings;
        pass.View = new ViewVolume(pass.Position, pass.Rotation, camera, aspect, settings.fog ? settings.fogEnd : float.PositiveInfinity);
        pass.HasSky = camera.clearFlags == CameraClear.Sky && !camera.orthographic;
        if (pass.HasSky) pass.Sky = SkyCommand(pass, settings);
        int mask = camera.cullingMask;
        pass.Lights.Gather(world, pass.View, pass.Position, mask);

        GatherRenderers(pass, world.renderers, mask);
        particles.Gather(pass, world, stream, gpu, mask);
        texts.Gather(pass, world, stream, mask);
        pass.Sort();
        return true;
    }

    void GatherRenderers(CameraPass pass, List<MeshRenderer> renderers, int mask)
    {
        var lights = pass.Lights;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.castShadow && Drawable(renderer, mask)) lights.AddShadowCaster(renderer, renderer.mesh!, pass.Position);
        }

        int count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!Drawable(renderer, mask)) continue;
            var mesh = renderer.mesh!;
            var material = renderer.material!;
            var t = renderer.transform;
            var scale = Vector3.Abs(t.lossyScale);
            float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            var center = t.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) * 0.5f);
            if (!pass.View.Sees(center, radius, fogged: !material.unlit)) continue;
            float distance = Vector3.Distance(center, pass.Position);
            float pixels = pass.PixelRadius(radius, distance);
            // Under a pixel on screen it would cost all its triangles to show as a flicker at most.
            if (pixels < MinPixels) continue;
            int lightMask = material.unlit ? 0 : lights.LightMaskFor(center, radius);
            int shadowMask = material.unlit ? 0 : lights.ShadowMaskFor(center, radius);
            if (material.transparent)
            {
                var command = Surface(material, gpu.Get(mesh));
                command.FirstInstance = instances.Add(new GpuInstance(t.position, t.rotation, t.lossyScale));
                command.InstanceCount = 1;
                command.LightMask = lightMask;
                command.ShadowMask = shadowMask;
                pass.AddTransparent(command, distance);
                continue;
            }
            var gpuMesh = gpu.Get(mesh);
            if (gpuMesh.Tiles.Length > 0 && radius >= SplitRadius)
            {
                GatherTiles(pass, renderer, gpuMesh);
                continue;
            }
            if (count == visible.Length) Grow();
            visible[count] = renderer;
            var drawn = visibleMesh[count] = gpuMesh.Far != null && pixels < FarPixels ? gpuMesh.Far
                : pixels < LowDetailPixels && mesh.LowDetail is { } twin ? gpu.Get(twin)
                : gpuMesh;
            visibleDistance[count] = distance;
            visibleMasks[count] = lightMask << 16 | shadowMask;
            // One draw per material and mesh; big things (floor tiles, buildings) also one per set of lights and
            // shadows reaching them, since every light costs all their pixels. Small things share a draw and its lights.
            uint pair = (uint)HashCode.Combine(RuntimeHelpers.GetHashCode(material), RuntimeHelpers.GetHashCode(drawn));
            batchKeys[count] = (long)pair << 24 | (radius >= SplitRadius ? (uint)visibleMasks[count] : SharedMasks);
            batchItems[count] = count;
            count++;
        }
        Array.Sort(batchKeys, batchItems, 0, count);
        for (int start = 0; start < count;)
        {
            int firstItem = batchItems[start];
            var first = visible[firstItem];
            long key = batchKeys[start];
            var firstMesh = visibleMesh[firstItem];
            var command = Surface(first.material!, firstMesh);
            command.FirstInstance = instances.Count;
            float nearest = float.MaxValue;
            int masks = 0, end = start;
            while (end < count && batchKeys[end] == key)
            {
                int item = batchItems[end];
                var renderer = visible[item];
                if (renderer.material != first.material || visibleMesh[item] != firstMesh) break;
                var t = renderer.transform;
                instances.Add(new GpuInstance(t.position, t.rotation, t.lossyScale));
                nearest = MathF.Min(nearest, visibleDistance[item]);
                masks |= visibleMasks[item];
                end++;
            }
            command.InstanceCount = end - start;
            command.LightMask = masks >> 16;
            command.ShadowMask = masks & 0xFFFF;
            pass.AddOpaque(command, nearest);
            start = end;
        }
        Array.Clear(visible, 0, count);
        Array.Clear(visibleMesh, 0, count);
    }

    /// <summary>
    /// A big renderer whose mesh was cut into tiles: each tile is culled (an unlit one, such as the night's shop
    /// glow, by the view only: its lights shine through the fog) and, when lit, given the lights and shadows reaching
    /// it and drawn in its far version where that version's grid is under <see cref="FarCellPixels"/> on screen and
    /// the fog is more than half way.
    /// Tiles next to each other in the mesh share a draw where their lights and shadows agree closely enough
    /// (<see cref="Joinable"/>) and both are near or both far — also across a few culled tiles between them, whose
    /// corners cost less to hand over than a draw of its own (the driver clips them away before they cost a pixel).
    /// </summary>
    void GatherTiles(CameraPass pass, MeshRenderer renderer, GpuMesh mesh)
    {
        var t = renderer.transform;
        var s = Vector3.Abs(t.lossyScale);
        float scale = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var lights = pass.Lights;
        bool lit = !renderer.material!.unlit;
        var command = Surface(renderer.material, mesh);
        command.FirstInstance = -1;
        command.InstanceCount = 1;
        int masks = 0, skipped = 0;
        bool runFar = false;
        float nearest = 0f;
        runs = 0;
        // Far versions only where the fog already hides half of what they leave out.
        var fog = lights.FogRange;
        float farFrom = fog.X + (fog.Y - fog.X) * 0.5f;
        var tiles = mesh.Tiles;
        for (int k = 0; k < tiles.Length; k++)
        {
            // A block of tiles out of sight is passed over whole, without looking at its tiles.
            if (k % MeshTileBlock.Tiles == 0)
            {
                var block = mesh.TileBlocks[k / MeshTileBlock.Tiles];
                if (!pass.View.Sees(t.TransformPoint(block.Center), block.Radius * scale, fogged: lit))
                {
                    int end = Math.Min(tiles.Length, k + MeshTileBlock.Tiles);
                    if (command.VertexCount > 0)
                        for (; k < end && skipped <= MaxSkippedCorners; k++) skipped += runFar ? tiles[k].FarCount : tiles[k].Count;
                    k = end - 1;
                    continue;
                }
            }
            var tile = tiles[k];
            var center = t.TransformPoint(tile.Center);
            float radius = tile.Radius * scale;
            if (!pass.View.Sees(center, radius, fogged: lit))
            {
                if (command.VertexCount > 0) skipped += runFar ? tile.FarCount : tile.Count;
                continue;
            }
            int tileMasks = lit ? lights.LightMaskFor(center, radius) << 16 | lights.ShadowMaskFor(center, radius) : 0;
            float distance = Vector3.Distance(center, pass.Position);
            float edge = MathF.Max(distance - radius, 0f);
            bool far = lit && edge >= farFrom && pass.PixelRadius(MeshPacker.FarCell * scale, edge) < FarCellPixels;
            int first = far ? tile.FarFirst : tile.First, count = far ? tile.FarCount : tile.Count;
            if (command.VertexCount > 0 && far == runFar && skipped <= MaxSkippedCorners
                && first == command.FirstVertex + command.VertexCount + skipped && Joinable(masks, tileMasks))
            {
                command.VertexCount = first + count - command.FirstVertex;
                masks |= tileMasks;
                nearest = MathF.Min(nearest, distance);
                skipped = 0;
                continue;
            }
            EndRun(ref command, masks, nearest);
            if (command.FirstInstance < 0) command.FirstInstance = instances.Add(new GpuInstance(t.position, t.rotation, t.lossyScale));
            command.FirstVertex = first;
            command.VertexCount = count;
            runFar = far;
            masks = tileMasks;
            nearest = distance;
            skipped = 0;
        }
        EndRun(ref command, masks, nearest);
        DrawRuns(pass, command);
    }

    /// <summary>A lit tile is drawn in its far version where a cell of that version's grid is narrower than this on screen (pixels).</summary>
    const float FarCellPixels = 3f;

    /// <summary>Corners of culled tiles a run of tiles may take in to reach its next visible tile.</summary>
    const int MaxSkippedCorners = 600;

    /// <summary>
    /// Whether two sets of lights (high 16 bits) and shadows (low 16) can share a draw: one set holds the other, and
    /// the smaller side's pixels pay for at most one light and two shadows more than they need.
    /// </summary>
    static bool Joinable(int a, int b)
    {
        int union = a | b;
        return Contained(a >> 16, b >> 16, union >> 16, 1) && Contained(a & 0xFFFF, b & 0xFFFF, union & 0xFFFF, 2);
    }

    static bool Contained(int a, int b, int union, int extra)
    {
        if (union != a && union != b) return false;
        int smaller = Math.Min(BitOperations.PopCount((uint)a), BitOperations.PopCount((uint)b));
        return BitOperations.PopCount((uint)union) - smaller <= extra;
    }

    // The runs of tiles of the renderer being gathered: index range, lights and shadows, nearest distance.
    int runs;
    int[] runFirst = new int[64], runLength = new int[64], runMasks = new int[64];
    float[] runNearest = new float[64];

    /// <summary>Keeps the run of tiles gathered so far, if any, and starts an empty one.</summary>
    void EndRun(ref DrawCommand command, int masks, float nearest)
    {
        if (command.VertexCount <= 0) return;
        if (runs == runFirst.Length)
        {
            Array.Resize(ref runFirst, runs * 2);
            Array.Resize(ref runLength, runs * 2);
            Array.Resize(ref runMasks, runs * 2);
            Array.Resize(ref runNearest, runs * 2);
        }
        runFirst[runs] = command.FirstVertex;
        runLength[runs] = command.VertexCount;
        runMasks[runs] = masks;
        runNearest[runs] = nearest;
        runs++;
        command.VertexCount = 0;
    }

    /// <summary>
    /// Hands over a renderer's runs of tiles: the runs with the same lights and shadows as one draw of several index
    /// ranges, which the driver takes in one call, however far apart the runs lie in the mesh.
    /// </summary>
    void DrawRuns(CameraPass pass, DrawCommand command)
    {
        for (int i = 0; i < runs; i++)
        {
            if (runLength[i] == 0) continue;
            int masks = runMasks[i];
            float nearest = float.MaxValue;
            command.FirstRange = pass.RangeTotal;
            command.RangeCount = 0;
            command.FirstVertex = runFirst[i];
            command.VertexCount = runLength[i];
            for (int j = i; j < runs; j++)
            {
                if (runLength[j] == 0 || runMasks[j] != masks) continue;
                pass.AddRange(runFirst[j], runLength[j]);
                command.RangeCount++;
                nearest = MathF.Min(nearest, runNearest[j]);
                runLength[j] = 0;
            }
            if (command.RangeCount == 1)
            {
                pass.RangeTotal--;
                command.RangeCount = 0;
            }
            command.LightMask = masks >> 16;
            command.ShadowMask = masks & 0xFFFF;
            pass.AddOpaque(command, nearest);
        }
    }

    static bool Drawable(MeshRenderer renderer, int cullingMask) =>
        renderer.mesh is { IndexCount: >= 3 } && renderer.material != null && (cullingMask & (1 << renderer.gameObject.layer)) != 0;

    void Grow()
    {
        int n = visible.Length * 2;
        Array.Resize(ref visible, n);
        Array.Resize(ref visibleMesh, n);
        Array.Resize(ref visibleDistance, n);
        Array.Resize(ref visibleMasks, n);
        Array.Resize(ref batchKeys, n);
        Array.Resize(ref batchItems, n);
    }

    DrawCommand Surface(Material m, GpuMesh mesh) => new()
    {
        Mesh = mesh,
        Texture = gpu.Get(m.mainTexture ?? gpu.White),
        Tint = m.color,
        Emission = m.emission,
        Uv = new Vector4(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y),
        Lit = !m.unlit,
        Fog = m.unlit ? SurfaceFog.None : SurfaceFog.Distance,
        DoubleSided = m.doubleSided,
        FirstVertex = 0,
        VertexCount = -1,
    };

    void Execute(CameraPass pass, RenderSettings settings)
    {
        if (pass.Framebuffer != 0) Rlgl.EnableFramebuffer(pass.Framebuffer);
        else Rlgl.DisableFramebuffer();
        Rlgl.Viewport(pass.ViewportX, pass.ViewportY, pass.ViewportWidth, pass.ViewportHeight);
        ClearViewport(pass, settings);

        shader.BeginPass(pass);
        // A render texture is drawn upside down, which turns front faces clockwise.
        Rlgl.SetCullFace(pass.FlipY ? 0 : 1);
        Rlgl.DisableColorBlend();

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        for (int i = 0; i < pass.OpaqueCount; i++)
        {
            Submit(pass, pass.Opaque[pass.OpaqueOrder[i]]);
            if (i % DrawsPerFlush == DrawsPerFlush - 1) DriverFlush.Now();
        }
        if (pass.HasSky)
        {
            // Last of the opaque draws and behind everything, so only the pixels nothing covers pay for it.
            Rlgl.DisableDepthMask();
            Submit(pass, pass.Sky);
        }

        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < pass.TransparentCount; i++)
        {
            ref readonly var c = ref pass.Transparent[pass.TransparentOrder[i]];
            Rlgl.SetBlendMode(c.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Submit(pass, c);
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        shader.End();
    }

    void ClearViewport(CameraPass pass, RenderSettings settings)
    {
        var camera = pass.Camera;
        var background = camera.clearFlags switch
        {
            CameraClear.Sky => settings.fog ? settings.fogColor : settings.skyHorizon,
            _ => camera.backgroundColor,
        };
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(pass.ViewportX, pass.ViewportY, pass.ViewportWidth, pass.ViewportHeight);
        Rlgl.EnableDepthMask();
        bool keepColor = camera.clearFlags == CameraClear.DepthOnly;
        if (keepColor) Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearColor(Byte(background.r), Byte(background.g), Byte(background.b), Byte(background.a));
        Rlgl.ClearScreenBuffers();
        if (keepColor) Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    /// <summary>The dome around the camera, just inside the far plane.</summary>
    DrawCommand SkyCommand(CameraPass pass, RenderSettings settings) => new()
    {
        Mesh = gpu.Get(sky.Mesh),
        Texture = gpu.Get(settings.skyTexture ?? gpu.White),
        Tint = Color.white,
        Emission = Color.black,
        Uv = new Vector4(1, 1, 0, 0),
        Fog = SurfaceFog.VertexAlpha,
        DoubleSided = true,
        FirstInstance = instances.Add(new GpuInstance(pass.Position, Quaternion.Identity, new Vector3(pass.Far * 0.9f))),
        InstanceCount = 1,
        VertexCount = -1,
    };

    /// <summary>Hands one draw to the driver; a multi-range draw reads its ranges from <paramref name="pass"/>.</summary>
    void Submit(CameraPass pass, in DrawCommand c)
    {
        shader.SetSurface(c);
        if (c.DoubleSided) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
        profile.Draws++;
        profile.Instances += c.InstanceCount;
        if (c.RangeCount > 0)
        {
            var counts = pass.RangeCount.AsSpan(c.FirstRange, c.RangeCount);
            foreach (int count in counts) profile.Triangles += count / 3;
            c.Mesh.DrawRanges(instances.Buffer, c.FirstInstance, pass.RangeFirst.AsSpan(c.FirstRange, c.RangeCount), counts);
            return;
        }
        profile.Triangles += (c.VertexCount < 0 ? c.Mesh.DrawCount : c.VertexCount) / 3 * c.InstanceCount;
        c.Mesh.Draw(instances.Buffer, c.FirstInstance, c.InstanceCount, c.FirstVertex, c.VertexCount);
    }

    /// <summary>Leaves OpenGL as Raylib's 2D drawing expects it (the UI draws next).</summary>
    static void Restore(int screenWidth, int screenHeight)
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public void Dispose()
    {
        shader.Dispose();
        instances.Dispose();
        stream.Dispose();
        font.Dispose();
    }
}
