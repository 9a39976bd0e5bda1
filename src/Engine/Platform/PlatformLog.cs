namespace Lullabun.Engine;

/// <summary>How serious a platform log line is.</summary>
public enum LogLevel
{
    Information,
    Warning,
    Error,
}

/// <summary>Receives platform log lines (the console, a file, a test's capture).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);
}

/// <summary>The platform log: information, warning and error lines, sent to every registered sink.</summary>
public static class PlatformLog
{
    private static readonly Lock Gate = new();
    private static ILogSink[] sinks = [];

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
    }

    public static void Information(string text) => Write(LogLevel.Information, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Sends one line to every sink, with control characters escaped so that no text can start a line of its own.</summary>
    public static void Write(LogLevel level, string text)
    {
        text = SafeText.ForLog(text);
        var current = sinks;
        foreach (var sink in current)
        {
            try
            {
                sink.Write(level, text);
            }
            catch (IOException)
            {
                // A full disk or closed console must not take the game down with it.
            }
        }
    }
}
