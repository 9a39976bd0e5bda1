using System.Text.Json;

namespace Lullabun.Engine;

/// <summary>Loads authored data from the data folder: JSON records, text, sound recipes rendered into clips.</summary>
public static class Resources
{
    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);
    private static string clipsFolder = "";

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
        if (typeof(T) == typeof(AudioClip)) return LoadClip(path) as T;
        var text = ReadText(path, ".json");
        if (text is null) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Json);
        }
        catch (JsonException e)
        {
            PlatformLog.Error($"Resource '{path}' is not a valid {typeof(T).Name}: {e.Message}");
            return null;
        }
    }

    public static string? LoadText(string path) => ReadText(path, ".txt");

    private static AudioClip? LoadClip(string path)
    {
        if (clipsFolder != Application.dataPath)
        {
            Clips.Clear();
            clipsFolder = Application.dataPath;
        }
        if (Clips.TryGetValue(path, out var cached)) return cached;
        var recipe = Load<SoundRecipe>(path);
        if (recipe is null) return null;
        try
        {
            if (recipe.name.Length == 0) recipe.name = Path.GetFileNameWithoutExtension(path);
            var clip = Synthesizer.Render(recipe);
            Clips[path] = clip;
            return clip;
        }
        catch (FormatException e)
        {
            PlatformLog.Error($"Sound recipe '{path}' cannot be played: {e.Message}");
            return null;
        }
    }

    private static string? ReadText(string path, string defaultExtension)
    {
        var full = Resolve(path, defaultExtension);
        if (full is null) return null;
        try
        {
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
        if (File.Exists(full)) return full;
        if (Path.GetExtension(full).Length == 0 && File.Exists(full + defaultExtension)) return full + defaultExtension;
        PlatformLog.Warning($"Resource '{path}' was not found in the data folder.");
        return null;
    }
}
