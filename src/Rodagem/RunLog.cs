using Rodagem.Engine;

namespace Rodagem;

/// <summary>
/// Where the game's log lines go in the executable: every line into "rodagem.log" in the data folder (started
/// afresh each run), and to the terminal only what a player needs — warnings and errors — unless --verbose asks
/// for every line there too. A log file that cannot be written is left out; the terminal rule holds regardless.
/// The file is opened only once the run owns its data folder (<see cref="WriteTo"/>), so a second copy refused on
/// a folder in use never truncates the first one's log; lines from before that are kept and written first.
/// <para>Lines are buffered and written at least every <see cref="FlushEvery"/>, a warning or an error at once, and
/// whatever is left when the run ends or fails: a race logs hundreds of lines, and writing each one through to the
/// file held up the frame it came in.</para>
/// </summary>
internal static class RunLog
{
    public const string FileName = "rodagem.log";

    static StreamWriter? file;
    static List<string>? early = new();
    static readonly object Gate = new();
    static Timer? flusher;
    static readonly TimeSpan FlushEvery = TimeSpan.FromSeconds(1);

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
                    try
                    {
                        file?.WriteLine(line);
                        if (level != LogLevel.Info) file?.Flush();
                    }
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
                file = new StreamWriter(Path.Combine(dataDirectory, FileName), append: false);
                foreach (var line in early!) file.WriteLine(line);
                file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
            }
            early = null;
        }
        flusher = new Timer(_ => Flush(), null, FlushEvery, FlushEvery);
        // A run that dies of an exception still leaves every line it logged before.
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Flush();
    }

    static void Flush()
    {
        lock (Gate)
        {
            try { file?.Flush(); }
            catch (IOException) { file = null; }
        }
    }

    public static void Stop()
    {
        flusher?.Dispose();
        flusher = null;
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            early = null;
        }
    }
}
