/*
 * Fills the shared Values when Store first needs a folder's data, trying prefs.json and then its
 * .bak. Load picks the file, TryRead parses it and records it in readFrom, and KeepAside or
 * KeepCopy preserves a file that a later save would replace. When neither can preserve it, they
 * set savesHeldBecause, which makes Save return false until the state is reset. KeepCopy also
 * serves WrongKind, and KeepAside serves Save.
 */
namespace Lullabun.Engine;

// Reading the save at start-up, and keeping aside whatever may still hold progress.
public static partial class Preferences
{
    /// <summary>
    /// Expects Store to have cleared Values and the flags already. An exception that escapes is
    /// caught there, which empties Values and holds saves.
    /// </summary>
    private static void Load(string folder)
    {
        var target = Path.Combine(folder, FileName);
        var backup = target + ".bak";
        var temp = target + ".tmp";
        // A leftover temporary file comes from a save that never reached its commit, so it is
        // deleted and never read.
        if (Directory.Exists(temp))
            PlatformLog.Error($"Preferences: there is a folder named '{Path.GetFileName(temp)}' in '{folder}' where the game writes its saves; nothing can be saved until it is moved away.");
        else TryDelete(temp);
        if (Directory.Exists(target))
            PlatformLog.Error($"Preferences: there is a folder named '{FileName}' in '{folder}' where the save file belongs; it is left alone, and nothing can be saved until it is moved away.");
        // File.Exists is false for a folder too, so a folder in the save's place also leads to the
        // backup.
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
        // Moving the damaged file away first means the next Save finds no target and does a plain
        // move, leaving the good backup as it is instead of rotating the damaged file over it.
        var aside = KeepAside(target, "unreadable");
        if (File.Exists(backup))
        {
            if (TryRead(backup, out var backupProblem))
            {
                PlatformLog.Warning($"Preferences file was unreadable ({problem}); kept aside as {aside}; the backup was used.");
                // The values now exist only in the backup and in memory, so hasUnsavedChanges
                // reports true.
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
        // WrongKind later uses this path to copy the file before a save overwrites a value of the
        // wrong kind.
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
            // Stays inside the try because it reads files: a failure here also holds saves.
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

    /// <summary>
    /// Tries the stem, then stem-2, stem-3 and so on. The name is not reserved, so callers pass
    /// overwrite: false.
    /// </summary>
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
        // The reason becomes part of the name: "unreadable" from Load, "kept" from Save.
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
                // The original stays in place here, but its content survives in the copy, so
                // saving may go on.
                File.Copy(path, aside, overwrite: false);
                return Path.GetFileName(aside) + " (copied: " + e.Message + ")";
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                savesHeldBecause = $"'{Path.GetFileName(path)}' could not be kept aside ({copyError.Message}), and saving would overwrite it";
                // Callers put this result straight into a log sentence, so it is not always a bare
                // file name.
                return "(nowhere: it could not be moved or copied, so nothing will be saved this run)";
            }
        }
    }
}
