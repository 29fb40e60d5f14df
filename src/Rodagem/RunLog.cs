using Rodagem.Engine;

namespace Rodagem;

/// <summary>
/// Where the game's log lines go in the executable: every line into "rodagem.log" in the data folder (started
/// afresh each run), and to the terminal only what a player needs — warnings and errors — unless --verbose asks
/// for every line there too. A log file that cannot be written is left out; the terminal rule holds regardless.
/// </summary>
internal static class RunLog
{
    public const string FileName = "rodagem.log";

    static StreamWriter? file;
    static readonly object Gate = new();

    public static void Start(string dataDirectory, bool verbose)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            file = new StreamWriter(Path.Combine(dataDirectory, FileName), append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
        }
        Log.Sink = (level, message) =>
        {
            lock (Gate)
            {
                try { file?.WriteLine(level == LogLevel.Info ? message : $"{level.ToString().ToLowerInvariant()}: {message}"); }
                catch (IOException) { file = null; }
            }
            if (verbose || level != LogLevel.Info) Log.DefaultSink(level, message);
        };
    }

    public static void Stop()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
