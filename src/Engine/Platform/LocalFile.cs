namespace Lullabun.Engine;

/// <summary>
/// Reads a file the person running the game named (a setting's path, not authored data) within a size limit:
/// text, or a picture within <see cref="PictureLimits"/> decoded by <see cref="WebRequest.pictureDecoder"/>.
/// A missing, unreadable or oversized file gives null and the reason, never an exception.
/// </summary>
public static class LocalFile
{
    public static string? ReadText(string path, long maxBytes, out string problem)
    {
        var bytes = ReadBytes(path, maxBytes, out problem);
        if (bytes is null) return null;
        try
        {
            return new System.Text.UTF8Encoding(false, true).GetString(bytes);
        }
        catch (System.Text.DecoderFallbackException)
        {
            problem = "the file is not UTF-8 text";
            return null;
        }
    }

    public static Texture2D? ReadPicture(string path, out string problem)
    {
        var bytes = ReadBytes(path, PictureLimits.MaxBytes, out problem);
        if (bytes is null) return null;
        if (!PictureLimits.Check(bytes, out problem, out _)) return null;
        var decoder = WebRequest.pictureDecoder;
        if (decoder is null)
        {
            problem = "no picture decoder is installed";
            return null;
        }
        Texture2D? picture;
        try
        {
            picture = decoder.Decode(bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            picture = null;
        }
        if (picture is null) problem = "the picture could not be decoded";
        return picture;
    }

    /// <summary>The folder holding <paramref name="path"/>, as an absolute path; relative paths are taken from the working folder.</summary>
    public static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";

    /// <summary><paramref name="relative"/> taken from <paramref name="folder"/>, or null when it would leave that folder.</summary>
    public static string? Inside(string folder, string relative) => SafePath.Inside(folder, relative);

    private static byte[]? ReadBytes(string path, long maxBytes, out string problem)
    {
        problem = "";
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problem = "there is no such file";
                return null;
            }
            if (info.Length > maxBytes)
            {
                problem = $"the file is {info.Length} bytes, more than the {maxBytes} allowed";
                return null;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var memory = new MemoryStream();
            var buffer = new byte[16384];
            int read;
            // The file may have grown since it was measured: the limit holds for what is read.
            while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (memory.Length + read > maxBytes)
                {
                    problem = $"the file is more than the {maxBytes} bytes allowed";
                    return null;
                }
                memory.Write(buffer, 0, read);
            }
            return memory.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }
}
