using System.Globalization;
using System.Text.Json;

namespace Lullabun.Engine;

/// <summary>
/// The game's key/value store (integers, floats and strings) in <c>prefs.json</c> in the data folder.
/// Saves are atomic and flushed to disk; the file before is kept as <c>prefs.json.bak</c>. A file that cannot be read,
/// whatever the reason, is kept aside under a name of its own, reported and replaced by the backup; nothing that may
/// still hold progress is ever rotated away. Nothing here ever throws at the game.
/// </summary>
public static partial class Preferences
{
    public const string FileName = "prefs.json";

    private static readonly SortedDictionary<string, object> Values = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedKeys = new(StringComparer.Ordinal);
    private static readonly List<string> ReadNotes = new();
    private static string? loadedFrom;
    private static bool dirty;

    // Set when a damaged file could not be put out of the way: saving would rotate it into oblivion.
    private static string? savesHeldBecause;

    // Set when the run starts with nothing while a backup exists: the first save must not rotate that backup away.
    private static bool keepBackupAtFirstSave;

    // The file the values in memory were read from, if any.
    private static string? readFrom;

    /// <summary>Called between writing the temporary file and putting it in place; tests use it to crash a save halfway.</summary>
    internal static Action? beforeCommit;

    public static bool HasKey(string key) => Store().ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (!Store().TryGetValue(key, out var v)) return defaultValue;
        if (v is int i) return i;
        if (v is float f) return (int)f;
        return WrongKind(key, "a whole number", defaultValue);
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        if (!Store().TryGetValue(key, out var v)) return defaultValue;
        if (v is float f) return f;
        if (v is int i) return i;
        return WrongKind(key, "a number", defaultValue);
    }

    public static string GetString(string key, string defaultValue = "")
    {
        if (!Store().TryGetValue(key, out var v)) return defaultValue;
        return v as string ?? WrongKind(key, "a text", defaultValue);
    }

    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float; NaN and the infinities cannot be saved, so they are refused with a log line.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            PlatformLog.Error($"Preferences: '{key}' was not set to {value}; only finite numbers can be saved.");
            return;
        }
        Set(key, value);
    }

    public static void SetString(string key, string value) => Set(key, SafeText.WithoutLoneSurrogates(value ?? ""));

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
        Store()[SafeText.WithoutLoneSurrogates(key)] = value;
        dirty = true;
    }

    private static T WrongKind<T>(string key, string wanted, T defaultValue)
    {
        if (!ReportedKeys.Add(key)) return defaultValue;
        PlatformLog.Warning($"Preferences: the saved value of '{key}' is not {wanted}; it is ignored and the default used instead.");
        // The next save writes over the value; the file it came from is kept as it was.
        if (ReportedKeys.Count == 1 && readFrom is { } file && File.Exists(file)) KeepCopy(file);
        return defaultValue;
    }

    /// <summary>Writes every key to disk; false (and a log line saying what is wrong) when it cannot.</summary>
    public static bool Save()
    {
        var folder = Folder();
        Store();
        var target = Path.Combine(folder, FileName);
        var temp = target + ".tmp";
        var backup = target + ".bak";
        if (keepBackupAtFirstSave && File.Exists(backup))
            PlatformLog.Warning($"Preferences: the game started with nothing saved although a backup exists; the backup was kept aside as {KeepAside(backup, "kept")}.");
        keepBackupAtFirstSave = false;
        if (savesHeldBecause is { } reason)
        {
            PlatformLog.Error($"Preferences were not saved: {reason}");
            return false;
        }
        if (FolderInTheWay(target, temp) is { } blocker)
        {
            PlatformLog.Error($"Preferences cannot be saved: there is a folder named '{Path.GetFileName(blocker)}' in '{folder}' where the game keeps a file. Move or remove that folder.");
            return false;
        }
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }
            beforeCommit?.Invoke();
            if (!File.Exists(target))
            {
                File.Move(temp, target);
            }
            else if (Directory.Exists(backup))
            {
                PlatformLog.Warning($"Preferences were saved without a backup: there is a folder named '{Path.GetFileName(backup)}' in '{folder}' where the backup belongs.");
                File.Move(temp, target, overwrite: true);
            }
            else
            {
                // Replace links the old file to the backup name and renames the new one over it: prefs.json is never half-written.
                File.Replace(temp, target, backup, ignoreMetadataErrors: true);
            }
            dirty = false;
            return true;
        }
        catch (Exception e)
        {
            PlatformLog.Error($"Preferences could not be saved to '{target}': {e.Message}");
            return false;
        }
    }

    private static string? FolderInTheWay(params string[] paths)
    {
        foreach (var path in paths)
            if (Directory.Exists(path)) return path;
        return null;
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
        ReportedKeys.Clear();
        dirty = false;
        savesHeldBecause = null;
        keepBackupAtFirstSave = false;
        readFrom = null;
        try
        {
            Load(folder);
            keepBackupAtFirstSave = Values.Count == 0 && File.Exists(Path.Combine(folder, FileName + ".bak"));
        }
        catch (Exception e)
        {
            // Reading never takes the game down; what could not be read stays on disk untouched.
            Values.Clear();
            savesHeldBecause = $"the saved preferences in '{folder}' could not be looked at ({e.Message}), and saving now could overwrite them";
            PlatformLog.Error("Preferences: " + savesHeldBecause + ".");
        }
        return Values;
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
        ReportedKeys.Clear();
        ReadNotes.Clear();
        loadedFrom = null;
        dirty = false;
        savesHeldBecause = null;
        keepBackupAtFirstSave = false;
        readFrom = null;
        beforeCommit = null;
    }
}
