namespace Lullabun.Engine;

/// <summary>The picture gallery: albums are folders under <see cref="picturesPath"/>; pictures are saved into them.</summary>
public static class Gallery
{
    /// <summary>The gallery root (the --pictures-dir setting, else the XDG pictures folder).</summary>
    public static string picturesPath { get; set; } = "";

    /// <summary>True when the album's folder exists or can be made and a file can be written in it.</summary>
    public static bool HasWritePermission(string album = "")
    {
        var folder = AlbumFolder(album);
        if (folder is null) return false;
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Saves picture bytes as <c>&lt;pictures&gt;/&lt;album&gt;/&lt;fileName&gt;</c> (a free variant of the name when one is
    /// there already); returns the path, or null with a log line (and the temporary file removed).</summary>
    public static string? SaveImage(byte[] bytes, string album, string fileName)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var folder = AlbumFolder(album);
        if (folder is null || !SafePath.IsPlainName(fileName))
        {
            PlatformLog.Error($"Picture '{fileName}' in album '{album}' has a name the gallery cannot use.");
            return null;
        }
        var path = Path.Combine(folder, fileName);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // A picture already in the album is never replaced: a second one of the same name gets "-2", "-3", ...
            path = MoveToFreeName(temp, folder, fileName);
            PlatformLog.Information($"Picture saved to the gallery as {album}/{Path.GetFileName(path)}.");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Picture could not be saved to '{path}': {e.Message}");
            try
            {
                if (File.Exists(temp)) File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
            }
            return null;
        }
    }

    private static string MoveToFreeName(string temp, string folder, string fileName)
    {
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var extension = Path.GetExtension(fileName);
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, n == 1 ? fileName : $"{stem}-{n}{extension}");
            if (File.Exists(path)) continue;
            try
            {
                File.Move(temp, path, overwrite: false);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
                // Taken between the look and the move: try the next name.
            }
        }
    }

    private static string? AlbumFolder(string album)
    {
        if (string.IsNullOrEmpty(picturesPath)) return null;
        if (album.Length == 0) return Path.GetFullPath(picturesPath);
        return SafePath.IsPlainName(album) ? SafePath.Inside(picturesPath, album) : null;
    }
}
