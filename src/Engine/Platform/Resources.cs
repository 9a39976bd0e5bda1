using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lullabun.Engine;

/// <summary>Loads authored data from the data folder: JSON records, text, sound recipes rendered into clips.</summary>
public static class Resources
{
    /// <summary>The largest authored file read; the game's own are a small fraction of it.</summary>
    public const long MaxFileBytes = 16L << 20;

    internal static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly object ReadersLock = new();
    private static JsonSerializerContext[] recordReaders = [];

    /// <summary>Adds readers written at build time for some record types, made with the options of the general reader
    /// (names in any case, comments and trailing commas allowed). A record one of them knows is read without reflection:
    /// the first reflected read of a type costs tens of milliseconds, which a start-up would wait for.</summary>
    public static void AddRecordReaders(JsonSerializerContext readers)
    {
        lock (ReadersLock)
            if (Array.IndexOf(recordReaders, readers) < 0) recordReaders = [.. recordReaders, readers];
    }

    private static JsonTypeInfo<T>? BuiltReaderFor<T>()
    {
        foreach (var readers in Volatile.Read(ref recordReaders))
            if (readers.GetTypeInfo(typeof(T)) is JsonTypeInfo<T> info) return info;
        return null;
    }

    /// <summary>
    /// Loads <paramref name="path"/> (relative to <see cref="Application.dataPath"/>, with or without its extension):
    /// text for <c>string</c>, a rendered sound recipe for <see cref="AudioClip"/>, otherwise a JSON record.
    /// Returns null, with a log line, when it is missing, unreadable or outside the data folder.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(string)) return LoadText(path) as T;
        // Sound recipes are read, checked and rendered by the sound library, which keeps one clip per recipe.
        if (typeof(T) == typeof(AudioClip)) return SoundLibrary.GetRendered(path) as T;
        if (ResourcePreloads.Take(path, typeof(T), Application.dataPath) is { } preloaded) return preloaded.Deliver() as T;
        return ReadRecord<T>(path, Application.dataPath, PlatformLog.Write);
    }

    /// <summary>Starts reading the JSON record at <paramref name="path"/> on a worker thread where the host allows it, so that
    /// the next <see cref="Load{T}"/> of it finds it read; what the reading had to say is logged then, on the loading thread.</summary>
    public static void Preload<T>(string path) where T : class
    {
        if (!preloading || typeof(T) == typeof(string) || typeof(T) == typeof(AudioClip)) return;
        var folder = Application.dataPath;
        ResourcePreloads.Start(path, typeof(T), folder, report => ReadRecord<T>(path, folder, report));
    }

    /// <summary>Whether <see cref="Preload{T}"/> reads on worker threads; the desktop host turns it on, tests read in order.</summary>
    public static bool preloading { get; set; }

    public static string? LoadText(string path) => ReadText(path, ".txt", Application.dataPath, PlatformLog.Write);

    private static T? ReadRecord<T>(string path, string folder, Action<LogLevel, string> report) where T : class
    {
        var text = ReadText(path, ".json", folder, report);
        if (text is null) return null;
        try
        {
            var record = BuiltReaderFor<T>() is { } reader ? JsonSerializer.Deserialize(text, reader) : JsonSerializer.Deserialize<T>(text, Json);
            if (record is null) report(LogLevel.Error, $"Resource '{path}' holds null, not a {typeof(T).Name}.");
            return record;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            report(LogLevel.Error, $"Resource '{path}' is not a valid {typeof(T).Name}: {e.Message}");
            return null;
        }
    }

    private static string? ReadText(string path, string defaultExtension, string folder, Action<LogLevel, string> report)
    {
        var full = Resolve(path, defaultExtension, folder, report);
        if (full is null) return null;
        try
        {
            var length = new FileInfo(full).Length;
            if (length > MaxFileBytes)
            {
                report(LogLevel.Error, $"Resource '{path}' is {length} bytes, more than the {MaxFileBytes} a resource may be; it is not read.");
                return null;
            }
            return File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report(LogLevel.Error, $"Resource '{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The file a resource path names inside the data folder, or null (logged) when it is missing or would leave the folder.</summary>
    internal static string? Resolve(string path, string defaultExtension) => Resolve(path, defaultExtension, Application.dataPath, PlatformLog.Write);

    private static string? Resolve(string path, string defaultExtension, string folder, Action<LogLevel, string> report)
    {
        var full = SafePath.Inside(folder, path);
        if (full is null)
        {
            report(LogLevel.Error, $"Resource path '{path}' is not inside the data folder.");
            return null;
        }
        var found = File.Exists(full) ? full
            : Path.GetExtension(full).Length == 0 && File.Exists(full + defaultExtension) ? full + defaultExtension : null;
        if (found is null)
        {
            report(LogLevel.Warning, $"Resource '{path}' was not found in the data folder.");
            return null;
        }
        // A link inside the data folder may point anywhere; what is read is the file it really leads to, and only inside.
        var real = SafePath.RealPath(found);
        if (real is null || !SafePath.IsInsideReal(folder, real))
        {
            report(LogLevel.Error, $"Resource '{path}' is a link that leads outside the data folder; it is not read.");
            return null;
        }
        return real;
    }
}
