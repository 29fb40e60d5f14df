namespace Rodagem.Engine.Raylib;

/// <summary>Saves what has been drawn into the window's back buffer as a PNG.</summary>
public static class ScreenCapture
{
    /// <summary>Call after the frame is drawn and before it is shown. Returns false (and says why) if the file could not be written.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"rodagem: cannot write the screenshot '{full}': {e.Message}");
            return false;
        }
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        bool saved = Raylib_cs.Raylib.ExportImage(image, full);
        Raylib_cs.Raylib.UnloadImage(image);
        if (!saved) Console.Error.WriteLine($"rodagem: cannot write the screenshot '{full}'");
        return saved;
    }
}
