using System.Runtime.InteropServices;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// OpenGL functions Raylib does not wrap, reached through the pointers its own loader (glad) filled in when the
/// window opened: each export <c>glad_glName</c> holds the address of <c>glName</c>.
/// </summary>
static unsafe class GladEntry
{
    static readonly IntPtr library = NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var l) ? l : IntPtr.Zero;

    /// <summary>The function's address, or zero when the library does not export its slot or it is not loaded yet.</summary>
    public static IntPtr Find(string name) =>
        library != IntPtr.Zero && NativeLibrary.TryGetExport(library, "glad_" + name, out var slot) ? *(IntPtr*)slot : IntPtr.Zero;
}
