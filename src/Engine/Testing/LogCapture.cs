/*
 * Adds itself to the platform log when constructed and takes itself out when disposed, so its
 * lifetime bounds what it records. Write and the queries share one lock, so lines may arrive from
 * one thread while another reads.
 */
namespace Lullabun.Engine.Testing;

/// <summary>Collects platform log lines while it is alive.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly Lock gate = new();
    private readonly List<(LogLevel level, string text)> lines = new();

    public LogCapture() => PlatformLog.AddSink(this);

    public void Write(LogLevel level, string text)
    {
        lock (gate) lines.Add((level, text));
    }

    public IReadOnlyList<(LogLevel level, string text)> Lines
    {
        get
        {
            // Copies while locked, so a caller can walk the result while later writes or Clear
            // change the list.
            lock (gate) return lines.ToArray();
        }
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (gate) return lines.Exists(l => l.level == level && l.text.Contains(fragment, StringComparison.Ordinal));
    }

    public int Count(LogLevel level)
    {
        lock (gate) return lines.FindAll(l => l.level == level).Count;
    }

    public void Clear()
    {
        lock (gate) lines.Clear();
    }

    public void Dispose() => PlatformLog.RemoveSink(this);
}
