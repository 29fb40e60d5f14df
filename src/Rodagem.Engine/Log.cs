namespace Rodagem.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The development console. Lines go to the sink, which writes to the terminal unless a test replaces it.</summary>
public static class Log
{
    public static Action<LogLevel, string> Sink = DefaultSink;

    public static void Info(string message) => Sink(LogLevel.Info, message);
    public static void Warning(string message) => Sink(LogLevel.Warning, message);
    public static void Error(string message) => Sink(LogLevel.Error, message);

    public static void DefaultSink(LogLevel level, string message)
    {
        if (level == LogLevel.Info) Console.Out.WriteLine(message);
        else Console.Error.WriteLine((level == LogLevel.Warning ? "warning: " : "error: ") + message);
    }
}
