using System.Globalization;
using System.Text.Json;

namespace Lullabun.Engine;

/// <summary>
/// The game's key/value store (integers, floats and strings) in <c>prefs.json</c> in the data folder.
/// Saves are atomic and flushed to disk; the file before is kept as <c>prefs.json.bak</c>. A file that cannot be read,
/// whatever the reason, is kept aside under a name of its own, reported and replaced by the backup; nothing that may
/// still hold progress is ever rotated away. Nothing here ever throws at the game.
/// </summary>
public static class Preferences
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

    private static void Load(string folder)
    {
        var target = Path.Combine(folder, FileName);
        var backup = target + ".bak";
        var temp = target + ".tmp";
        if (Directory.Exists(temp))
            PlatformLog.Error($"Preferences: there is a folder named '{Path.GetFileName(temp)}' in '{folder}' where the game writes its saves; nothing can be saved until it is moved away.");
        else TryDelete(temp);
        if (Directory.Exists(target))
            PlatformLog.Error($"Preferences: there is a folder named '{FileName}' in '{folder}' where the save file belongs; it is left alone, and nothing can be saved until it is moved away.");
        if (!File.Exists(target))
        {
            if (!File.Exists(backup)) return;
            if (TryRead(backup, out var error))
            {
                PlatformLog.Warning("Preferences file was missing; the backup was used.");
                return;
            }
            var backupAside = KeepAside(backup, "unreadable");
            PlatformLog.Warning($"Preferences file was missing and its backup is unreadable ({error}); the backup was kept aside as {backupAside}; starting clean.");
            return;
        }
        if (TryRead(target, out var problem)) return;
        var aside = KeepAside(target, "unreadable");
        if (File.Exists(backup))
        {
            if (TryRead(backup, out var backupProblem))
            {
                PlatformLog.Warning($"Preferences file was unreadable ({problem}); kept aside as {aside}; the backup was used.");
                dirty = true;
                return;
            }
            var backupAside = KeepAside(backup, "unreadable");
            PlatformLog.Warning($"Preferences file was unreadable ({problem}); kept aside as {aside}; its backup is unreadable too ({backupProblem}) and was kept aside as {backupAside}; starting clean.");
            return;
        }
        PlatformLog.Warning($"Preferences file was unreadable ({problem}); kept aside as {aside}; no backup, starting clean.");
    }

    private static bool TryRead(string path, out string problem)
    {
        var ok = PreferencesReader.TryRead(path, Values, ReadNotes, out problem);
        readFrom = ok ? path : null;
        foreach (var note in ReadNotes) PlatformLog.Warning($"Preferences file '{Path.GetFileName(path)}': {note}.");
        // What was repaired or left out is gone from the next save; the file as it was stays beside it.
        if (ok && ReadNotes.Count > 0) KeepCopy(path);
        return ok;
    }

    private static void KeepCopy(string path)
    {
        var copy = FreeName($"{path}.before-repair-{DateTime.UtcNow:yyyyMMdd-HHmmss}");
        try
        {
            if (HasCopy(path)) return;
            File.Copy(path, copy, overwrite: false);
            PlatformLog.Warning($"Preferences file '{Path.GetFileName(path)}' was read with repairs; the file as it was is kept as {Path.GetFileName(copy)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            savesHeldBecause = $"'{Path.GetFileName(path)}' was read with repairs but no copy of it could be kept ({e.Message}), and saving would overwrite it";
            PlatformLog.Error("Preferences: " + savesHeldBecause + ".");
        }
    }

    /// <summary>True when a copy kept earlier holds exactly this file, so that launches without a save do not pile up copies.</summary>
    private static bool HasCopy(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var folder = Path.GetDirectoryName(path) ?? ".";
        foreach (var earlier in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".before-repair-*"))
            if (new FileInfo(earlier).Length == bytes.Length && File.ReadAllBytes(earlier).AsSpan().SequenceEqual(bytes)) return true;
        return false;
    }

    private static string FreeName(string stem)
    {
        var name = stem;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    /// <summary>
    /// Moves a file that may still hold progress to a name no save ever writes to, and returns that name. If it cannot
    /// be moved (nor copied), saving is held for this run, so that the rotation of saves never reaches it.
    /// </summary>
    private static string KeepAside(string path, string why)
    {
        var aside = FreeName($"{path}.{why}-{DateTime.UtcNow:yyyyMMdd-HHmmss}");
        try
        {
            File.Move(path, aside, overwrite: false);
            return Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Copy(path, aside, overwrite: false);
                return Path.GetFileName(aside) + " (copied: " + e.Message + ")";
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                savesHeldBecause = $"'{Path.GetFileName(path)}' could not be kept aside ({copyError.Message}), and saving would overwrite it";
                return "(nowhere: it could not be moved or copied, so nothing will be saved this run)";
            }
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
}
