using Lullabun.Engine;

namespace Lullabun.App;

/// <summary>Where the game keeps saves and finds its authored data.</summary>
internal static class AppFolders
{
    /// <summary>The data folder: the setting, else $LULLABUN_DATA_DIR, else the XDG data folder. Created if missing.</summary>
    public static string DataFolder(string? setting)
    {
        var folder = setting ?? Environment.GetEnvironmentVariable("LULLABUN_DATA_DIR");
        if (string.IsNullOrEmpty(folder))
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(xdg))
                xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            folder = Path.Combine(xdg, "lullabun");
        }
        folder = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"The data folder '{folder}' cannot be created: {e.Message}");
        }
        return folder;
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
}
