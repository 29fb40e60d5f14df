using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Catches mouse presses that come and go between two frames (a touchpad tap, a quick click): Raylib keeps only the
/// button state its event poll ends with, so such a click would never be seen. GLFW, linked into Raylib, hands each
/// button event to one callback; ours goes in front of Raylib's, notes the press and passes the event on. The
/// callback setter is not exported, so it is found in the library's own symbol table (Linux builds keep one),
/// placed by an exported neighbour. Where it cannot be found, clicks work as before: held for a frame.
/// </summary>
internal static unsafe class QuickClicks
{
    const int ButtonCount = 3;

    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibCallback;
    static int pressedSinceTake;

    /// <summary>Puts the callback in front of Raylib's for the open window; false where that cannot be done.</summary>
    public static bool Install()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var setter = FindSetter();
            if (setter == null) return false;
            raylibCallback = setter(new IntPtr(Raylib_cs.Raylib.GetWindowHandle()), &OnButton);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>The buttons (bit per button) that went down since the last call.</summary>
    public static int TakePressed()
    {
        int pressed = pressedSinceTake;
        pressedSinceTake = 0;
        return pressed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (action == 1 && button >= 0 && button < ButtonCount) pressedSinceTake |= 1 << button;
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
    }

    static delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>> FindSetter()
    {
        const string Anchor = "InitWindow", Setter = "glfwSetMouseButtonCallback";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, Anchor, out var anchorAddress)) return null;
        string? path = LoadedPath("libraylib");
        if (path == null) return null;
        var symbols = ElfSymbols.Read(path, Anchor, Setter);
        if (!symbols.TryGetValue(Anchor, out ulong anchor) || !symbols.TryGetValue(Setter, out ulong setter)) return null;
        long address = anchorAddress.ToInt64() - (long)anchor + (long)setter;
        return (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)address;
    }

    /// <summary>The file of a library this process has mapped, by the start of its name.</summary>
    static string? LoadedPath(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0) continue;
            string path = line[slash..];
            if (Path.GetFileName(path).StartsWith(name, StringComparison.Ordinal)) return path;
        }
        return null;
    }
}
