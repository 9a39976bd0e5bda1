namespace Lullabun.Engine.Desktop;

/// <summary>Writes platform log lines to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly Lock gate = new();

    public void Write(LogLevel level, string text)
    {
        lock (gate) Console.Error.WriteLine(LogLine.Format(level, text));
    }
}
