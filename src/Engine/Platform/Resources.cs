using System.Text.Json;

namespace Lullabun.Engine;

/// <summary>Loads authored data from the data folder: JSON records, text, sound recipes rendered into clips.</summary>
public static class Resources
{
    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);
    private static readonly List<PendingClip> Pending = new();
    private static string clipsFolder = "";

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
        if (typeof(T) == typeof(AudioClip)) return LoadClip(path) as T;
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

    private static AudioClip? LoadClip(string path)
    {
        ForgetClipsOfAnotherFolder();
        if (Clips.TryGetValue(path, out var cached))
        {
            // A clip still rendering in the background is finished here, so that this call keeps its promise of a full clip.
            for (var i = 0; i < Pending.Count; i++)
            {
                if (!ReferenceEquals(Pending[i].clip, cached)) continue;
                var pending = Pending[i];
                Pending.RemoveAt(i);
                Fill(pending);
                break;
            }
            return cached;
        }
        var recipe = LoadRecipe(path);
        if (recipe is null) return null;
        try
        {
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

    /// <summary>
    /// Loads a sound recipe's clip at once, at its full length, and renders its samples on a worker thread;
    /// they are filled in at the end of a later frame, and the clip is silent until then. Rendered clips come from the cache.
    /// </summary>
    public static AudioClip? LoadClipInBackground(string path)
    {
        ForgetClipsOfAnotherFolder();
        if (Clips.TryGetValue(path, out var cached)) return cached;
        var recipe = LoadRecipe(path);
        if (recipe is null) return null;
        AudioClip clip;
        try
        {
            clip = Synthesizer.CreateSilent(recipe);
        }
        catch (FormatException e)
        {
            PlatformLog.Error($"Sound recipe '{path}' cannot be played: {e.Message}");
            return null;
        }
        Pending.Add(new PendingClip(path, clip, Task.Run(() => Synthesizer.RenderSamples(recipe))));
        Clips[path] = clip;
        // The audio system delivers finished renders at the end of each frame; make sure there is one to do it.
        if (EngineRuntime.HasCurrent) EngineRuntime.Current.GetSystem<AudioSystem>();
        return clip;
    }

    /// <summary>How many clips are still waiting for their background render.</summary>
    public static int backgroundClipsPending => Pending.Count;

    /// <summary>Fills in the clips whose background render has finished (all of them, waiting, when <paramref name="wait"/>); run at the end of every frame.</summary>
    public static void CompleteBackgroundClips(bool wait = false)
    {
        for (var i = Pending.Count - 1; i >= 0; i--)
        {
            var pending = Pending[i];
            if (!wait && !pending.samples.IsCompleted) continue;
            Pending.RemoveAt(i);
            Fill(pending);
        }
    }

    private static void Fill(PendingClip pending)
    {
        try
        {
            pending.clip.SetData(pending.samples.GetAwaiter().GetResult(), 0);
        }
        catch (FormatException e)
        {
            PlatformLog.Error($"Sound recipe '{pending.path}' cannot be played: {e.Message}");
        }
    }

    private static SoundRecipe? LoadRecipe(string path)
    {
        var recipe = Load<SoundRecipe>(path);
        if (recipe is not null && recipe.name.Length == 0) recipe.name = Path.GetFileNameWithoutExtension(path);
        return recipe;
    }

    private static void ForgetClipsOfAnotherFolder()
    {
        if (clipsFolder == Application.dataPath) return;
        Clips.Clear();
        clipsFolder = Application.dataPath;
    }

    private sealed record PendingClip(string path, AudioClip clip, Task<float[]> samples);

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
