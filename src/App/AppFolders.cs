using Lullabun.Engine;

namespace Lullabun.App;

/// <summary>Where the game keeps saves and finds its authored data.</summary>
internal static class AppFolders
{
    /// <summary>The data folder: the setting, else $LULLABUN_DATA_DIR, else the XDG data folder; created if missing.
    /// A folder that was asked for and cannot be used gives an error instead; the default one is used regardless
    /// and <see cref="SaveProblem"/> says what that costs.</summary>
    public static (string? folder, string? error) DataFolder(string? setting)
    {
        var asked = setting is not null ? "--data-dir"
            : !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LULLABUN_DATA_DIR")) ? "LULLABUN_DATA_DIR" : null;
        var folder = setting ?? Environment.GetEnvironmentVariable("LULLABUN_DATA_DIR");
        if (asked is null) folder = Path.Combine(XdgDataHome(), "lullabun");
        folder = Path.GetFullPath(folder!);
        if (File.Exists(folder)) return asked is null ? (folder, null) : (null, $"{asked} '{folder}' is a file, not a folder");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (asked is not null) return (null, $"{asked} '{folder}' cannot be created: {e.Message}");
        }
        return (folder, null);
    }

    /// <summary>The bench's data folder: the one asked for by --data-dir or $LULLABUN_DATA_DIR, else a fresh scratch folder
    /// (also given as <paramref name="scratch"/>, for removing afterwards), so that measuring never reads or changes a
    /// family's real save.</summary>
    public static (string? folder, string? error) BenchDataFolder(string? setting, out string? scratch)
    {
        scratch = null;
        if (setting is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("LULLABUN_DATA_DIR")))
            return DataFolder(setting);
        scratch = Directory.CreateTempSubdirectory("lullabun-bench-").FullName;
        return (scratch, null);
    }

    /// <summary>Removes the bench's scratch folder; one that cannot be removed is left to the system's temporary-file cleaning.</summary>
    public static void RemoveScratch(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"The bench's scratch folder '{folder}' could not be removed: {e.Message}");
        }
    }

    /// <summary>Null when saves can be written in <paramref name="folder"/>; otherwise the sentence that tells a parent.</summary>
    public static string? SaveProblem(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The game cannot save in '{folder}'. It will run, but coins, levels and settings " +
                "will be forgotten when it closes. To keep them, start it with --data-dir and a folder you can write to.";
        }
    }

    /// <summary>The gallery root: the setting, else $LULLABUN_PICTURES_DIR, else $XDG_PICTURES_DIR, else ~/Pictures.</summary>
    public static string PicturesFolder(string? setting)
    {
        var folder = setting ?? Environment.GetEnvironmentVariable("LULLABUN_PICTURES_DIR");
        if (string.IsNullOrEmpty(folder)) folder = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrEmpty(folder))
            folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return Path.GetFullPath(folder);
    }

    /// <summary>The authored data shipped beside the executable.</summary>
    public static string AuthoredDataFolder() => Path.Combine(AppContext.BaseDirectory, "data");

    private static string XdgDataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
    }
}
