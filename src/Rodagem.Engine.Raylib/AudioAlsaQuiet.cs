using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Keeps the ALSA library from printing its own lines while the sound device is looked for: on a machine without
/// one (a server, a virtual display) it writes a screenful of errors to the terminal, and the game's single line
/// says all that matters. Does nothing where ALSA is not there.
/// </summary>
internal static unsafe class AudioAlsaQuiet
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    static extern int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    /// <summary>Runs <paramref name="action"/> with ALSA's messages silenced, then gives ALSA its own handler back.</summary>
    public static void While(Action action)
    {
        bool silenced = OperatingSystem.IsLinux() && Try(&Ignore);
        try { action(); }
        finally
        {
            if (silenced) Try(null);
        }
    }

    static bool Try(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler)
    {
        try
        {
            SetErrorHandler(handler);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
