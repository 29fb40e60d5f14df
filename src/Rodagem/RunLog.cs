using Rodagem.Engine;

namespace Rodagem;

/// <summary>
/// Where the game's log lines go in the executable: every line into "rodagem.log" in the data folder (started
/// afresh each run), and to the terminal only what a player needs — warnings and errors — unless --verbose asks
/// for every line there too. A log file that cannot be written is left out; the terminal rule holds regardless.
/// The file is opened only once the run owns its data folder (<see cref="WriteTo"/>), so a second copy refused on
/// a folder in use never truncates the first one's log; lines from before that are kept and written first.
/// </summary>
internal static class RunLog
{
    public const string FileName = "rodagem.log";

    static StreamWriter? file;
    static List<string>? early = new();
    static readonly object Gate = new();

    public static void Start(bool verbose)
    {
        Log.Sink = (level, message) =>
        {
            string line = level == LogLevel.Info ? message : $"{level.ToString().ToLowerInvariant()}: {message}";
            lock (Gate)
            {
                if (early != null) early.Add(line);
                else
                {
                    try { file?.WriteLine(line); }
                    catch (IOException) { file = null; }
                }
            }
            if (verbose || level != LogLevel.Info) Log.DefaultSink(level, message);
        };
    }

    /// <summary>Opens the log file in the data folder, now that this run owns it, and writes the lines so far.</summary>
    public static void WriteTo(string dataDirectory)
    {
        lock (Gate)
        {
            try
            {
                file = new StreamWriter(Path.Combine(dataDirectory, FileName), append: false) { AutoFlush = true };
                foreach (var line in early!) file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
            }
            early = null;
        }
    }

    public static void Stop()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            early = null;
        }
    }
}
