using System.Text.Json;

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
        var text = ReadText(path, ".json");
        if (text is null) return null;
        try
        {
            var record = JsonSerializer.Deserialize<T>(text, Json);
            if (record is null) PlatformLog.Error($"Resource '{path}' holds null, not a {typeof(T).Name}.");
            return record;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            PlatformLog.Error($"Resource '{path}' is not a valid {typeof(T).Name}: {e.Message}");
            return null;
        }
    }

    public static string? LoadText(string path) => ReadText(path, ".txt");

    private static string? ReadText(string path, string defaultExtension)
    {
        var full = Resolve(path, defaultExtension);
        if (full is null) return null;
        try
        {
            var length = new FileInfo(full).Length;
            if (length > MaxFileBytes)
            {
                PlatformLog.Error($"Resource '{path}' is {length} bytes, more than the {MaxFileBytes} a resource may be; it is not read.");
                return null;
            }
            return File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Resource '{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The file a resource path names inside the data folder, or null (logged) when it is missing or would leave the folder.</summary>
    internal static string? Resolve(string path, string defaultExtension)
    {
        var full = SafePath.Inside(Application.dataPath, path);
        if (full is null)
        {
            PlatformLog.Error($"Resource path '{path}' is not inside the data folder.");
            return null;
        }
        var found = File.Exists(full) ? full
            : Path.GetExtension(full).Length == 0 && File.Exists(full + defaultExtension) ? full + defaultExtension : null;
        if (found is null)
        {
            PlatformLog.Warning($"Resource '{path}' was not found in the data folder.");
            return null;
        }
        // A link inside the data folder may point anywhere; what is read is the file it really leads to, and only inside.
        var real = SafePath.RealPath(found);
        if (real is null || !SafePath.IsInsideReal(Application.dataPath, real))
        {
            PlatformLog.Error($"Resource '{path}' is a link that leads outside the data folder; it is not read.");
            return null;
        }
        return real;
    }
}
