namespace Lullabun.Engine.Desktop;

/// <summary>The text form of a log line: a level mark and the message.</summary>
internal static class LogLine
{
    public static string Format(LogLevel level, string text) => level switch
    {
        LogLevel.Warning => "[warn]  " + text,
        LogLevel.Error => "[error] " + text,
        _ => "[info]  " + text,
    };
}
