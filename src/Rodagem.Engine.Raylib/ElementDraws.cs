namespace Rodagem.Engine.Raylib;

/// <summary>
/// Indexed draws with 16- or 32-bit indices (Raylib's own element draws take 16-bit ones only), so a merged stretch
/// of the city with more than 65 536 corners is still drawn indexed: each corner is shaded once for all the
/// triangles that share it instead of once per triangle. Called only after the window has opened, when the pointers
/// are set.
/// </summary>
static unsafe class ElementDraws
{
    const uint Triangles = 0x0004, UnsignedShort = 0x1403, UnsignedInt = 0x1405;

    static readonly delegate* unmanaged<uint, int, uint, void*, void> drawElements =
        (delegate* unmanaged<uint, int, uint, void*, void>)Require("glDrawElements");
    static readonly delegate* unmanaged<uint, int, uint, void*, int, void> drawElementsInstanced =
        (delegate* unmanaged<uint, int, uint, void*, int, void>)Require("glDrawElementsInstanced");

    static readonly delegate* unmanaged<uint, int*, uint, void**, int, void> multiDrawElements =
        (delegate* unmanaged<uint, int*, uint, void**, int, void>)Require("glMultiDrawElements");

    static IntPtr Require(string name)
    {
        var at = GladEntry.Find(name);
        return at != IntPtr.Zero ? at : throw new InvalidOperationException($"the OpenGL loader has no {name}");
    }

    /// <summary>Draws <paramref name="count"/> indices from index <paramref name="first"/> of the bound vertex array, <paramref name="instances"/> times.</summary>
    public static void Draw(int first, int count, int instances, bool wide)
    {
        uint type = wide ? UnsignedInt : UnsignedShort;
        void* offset = (void*)((nint)first * (wide ? sizeof(uint) : sizeof(ushort)));
        if (instances == 1) drawElements(Triangles, count, type, offset);
        else drawElementsInstanced(Triangles, count, type, offset, instances);
    }

    /// <summary>Byte offsets of the ranges being drawn (draws happen on the main thread only).</summary>
    static nint[] offsets = new nint[64];

    /// <summary>
    /// Draws several index ranges of the bound vertex array in one call (one copy each), each given by its first
    /// index and its count: the driver checks its state once for all of them.
    /// </summary>
    public static void DrawRanges(ReadOnlySpan<nint> firsts, ReadOnlySpan<int> counts, bool wide)
    {
        if (offsets.Length < firsts.Length) offsets = new nint[firsts.Length * 2];
        int size = wide ? sizeof(uint) : sizeof(ushort);
        for (int i = 0; i < firsts.Length; i++) offsets[i] = firsts[i] * size;
        fixed (nint* o = offsets)
        fixed (int* c = counts)
            multiDrawElements(Triangles, c, wide ? UnsignedInt : UnsignedShort, (void**)o, firsts.Length);
    }
}
