using System.Globalization;
using System.Text.Json;

namespace Lullabun.Engine;

/// <summary>
/// The game's key/value store (integers, floats and strings) in <c>prefs.json</c> in the data folder.
/// Saves are atomic and flushed to disk; the file before is kept as <c>prefs.json.bak</c>; an unreadable file
/// is kept aside, reported and replaced by the backup. Nothing here ever throws at the game.
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.json";

    private static readonly SortedDictionary<string, object> Values = new(StringComparer.Ordinal);
    private static string? loadedFrom;
    private static bool dirty;

    /// <summary>Called between writing the temporary file and putting it in place; tests use it to crash a save halfway.</summary>
    internal static Action? beforeCommit;

    public static bool HasKey(string key) => Store().ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store().TryGetValue(key, out var v) ? v switch
    {
        int i => i,
        float f => (int)f,
        _ => defaultValue,
    } : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => Store().TryGetValue(key, out var v) ? v switch
    {
        float f => f,
        int i => i,
        _ => defaultValue,
    } : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Store().TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static void SetInt(string key, int value) => Set(key, value);
    public static void SetFloat(string key, float value) => Set(key, value);
    public static void SetString(string key, string value) => Set(key, value ?? "");

    public static void DeleteKey(string key)
    {
        if (Store().Remove(key)) dirty = true;
    }

    public static void DeleteAll()
    {
        Store().Clear();
        dirty = true;
    }

    /// <summary>True when there are changes that <see cref="Save"/> has not written yet.</summary>
    public static bool hasUnsavedChanges => dirty;

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Store()[key] = value;
        dirty = true;
    }

    /// <summary>Writes every key to disk; false (and a log line) when the disk refused.</summary>
    public static bool Save()
    {
        var folder = Folder();
        Store();
        var target = Path.Combine(folder, FileName);
        var temp = target + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }
            beforeCommit?.Invoke();
            // Replace links the old file to the backup name and renames the new one over it: prefs.json is never missing or half-written.
            if (File.Exists(target)) File.Replace(temp, target, target + ".bak", ignoreMetadataErrors: true);
            else File.Move(temp, target);
            dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Preferences could not be saved to '{target}': {e.Message}");
            return false;
        }
    }

    /// <summary>Forgets what is in memory and reads the file again, as a fresh start of the game would.</summary>
    public static void Reload()
    {
        loadedFrom = null;
        Store();
    }

    private static string Folder() =>
        string.IsNullOrEmpty(Application.persistentDataPath) ? Directory.GetCurrentDirectory() : Application.persistentDataPath;

    private static SortedDictionary<string, object> Store()
    {
        var folder = Folder();
        if (loadedFrom == folder) return Values;
        loadedFrom = folder;
        Values.Clear();
        dirty = false;
        Load(folder);
        return Values;
    }

    private static void Load(string folder)
    {
        var target = Path.Combine(folder, FileName);
        var backup = target + ".bak";
        TryDelete(target + ".tmp");
        if (!File.Exists(target))
        {
            if (!File.Exists(backup)) return;
            PlatformLog.Warning(TryRead(backup, out var error)
                ? "Preferences file was missing; the backup was used."
                : $"Preferences file was missing and its backup is unreadable ({error}); starting clean.");
            return;
        }
        if (TryRead(target, out var problem)) return;
        var aside = $"{target}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(target, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = "(could not be moved: " + e.Message + ")";
        }
        if (File.Exists(backup) && TryRead(backup, out _))
        {
            PlatformLog.Warning($"Preferences file was unreadable ({problem}); kept aside as {Path.GetFileName(aside)}; the backup was used.");
            dirty = true;
            return;
        }
        PlatformLog.Warning($"Preferences file was unreadable ({problem}); kept aside as {Path.GetFileName(aside)}; no good backup, starting clean.");
    }

    private static bool TryRead(string path, out string problem)
    {
        Values.Clear();
        problem = "";
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) Values[p.Name] = p.Value.GetString()!;
                else if (p.Value.ValueKind == JsonValueKind.Number)
                    Values[p.Name] = p.Value.TryGetInt32(out var i) ? i : (object)p.Value.GetSingle();
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Values.Clear();
            problem = e.Message;
            return false;
        }
    }

    private static void WriteJson(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in Values)
        {
            switch (value)
            {
                case int i: writer.WriteNumber(key, i); break;
                case float f: writer.WriteNumber(key, f); break;
                default: writer.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            }
        }
        writer.WriteEndObject();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"Left-over file '{path}' could not be removed: {e.Message}");
        }
    }

    /// <summary>Forgets what a run held in memory, without reading anything: the next read loads the data folder's file afresh.</summary>
    internal static void ResetForNewRun()
    {
        Values.Clear();
        loadedFrom = null;
        dirty = false;
        beforeCommit = null;
    }
}
