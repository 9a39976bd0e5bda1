namespace Lullabun.Engine;

/// <summary>
/// Whole files written into a folder under the data folder (<see cref="Application.persistentDataPath"/>), for
/// authoring tools that make pictures. A path that would leave that folder, or a file name with a folder in it, is
/// refused; every write is atomic (a temporary file, flushed, renamed over the old one).
/// </summary>
public static class DataFolderFiles
{
    /// <summary>The full path of <paramref name="folder"/> (relative, with '/' between its parts) in the data folder; null
    /// when there is no data folder or the path would leave it.</summary>
    public static string? FolderPath(string folder)
    {
        var root = Application.persistentDataPath;
        if (string.IsNullOrEmpty(root)) return null;
        var trimmed = folder.TrimEnd('/');
        return folder.Length == 0 ? Path.GetFullPath(root) : trimmed.Length == 0 ? null : SafePath.Inside(root, trimmed);
    }

    /// <summary>Writes <paramref name="bytes"/> as <paramref name="fileName"/> in <paramref name="folder"/>, replacing a file of
    /// that name; returns the path written, or null with an error in the platform log.</summary>
    public static string? Write(string folder, string fileName, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var directory = FolderPath(folder);
        if (directory is null || !SafePath.IsPlainName(fileName))
        {
            PlatformLog.Error($"'{fileName}' in '{folder}' is not a place in the data folder; nothing was written.");
            return null;
        }
        var path = Path.Combine(directory, fileName);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(directory);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"'{path}' could not be written: {e.Message}");
            try
            {
                if (File.Exists(temp)) File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                PlatformLog.Warning($"'{temp}' was left behind: {cleanup.Message}");
            }
            return null;
        }
    }
}
