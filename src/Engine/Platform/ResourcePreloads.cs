using System.Collections.Concurrent;

namespace Lullabun.Engine;

/// <summary>Records being read on worker threads ahead of their load, each taken once by the load that asks for it.</summary>
internal static class ResourcePreloads
{
    private static readonly ConcurrentDictionary<(string path, Type type, string folder), Task<Preloaded>> reading = new();

    public static void Start(string path, Type type, string folder, Func<Action<LogLevel, string>, object?> read)
    {
        reading.TryAdd((path, type, folder), Task.Run(() =>
        {
            var preloaded = new Preloaded();
            preloaded.record = read(preloaded.Report);
            return preloaded;
        }));
    }

    /// <summary>The preloaded record for this load, waiting for its reading to end; null when none was started.</summary>
    public static Preloaded? Take(string path, Type type, string folder) =>
        !reading.IsEmpty && reading.TryRemove((path, type, folder), out var task) ? task.GetAwaiter().GetResult() : null;

    /// <summary>A record read ahead, with the log lines its reading wrote, kept to be told on the loading thread.</summary>
    public sealed class Preloaded
    {
        private readonly List<(LogLevel level, string text)> lines = new();
        public object? record;

        public void Report(LogLevel level, string text) => lines.Add((level, text));

        public object? Deliver()
        {
            foreach (var (level, text) in lines) PlatformLog.Write(level, text);
            return record;
        }
    }
}
