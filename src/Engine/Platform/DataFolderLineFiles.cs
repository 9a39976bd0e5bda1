using System.Text;

namespace Lullabun.Engine;

/// <summary>
/// Line files on disk in the data folder (<see cref="Application.persistentDataPath"/>), UTF-8 without a byte-order
/// mark. Each line goes out in one write; a line left unfinished by an earlier failure is closed before the next one,
/// so that one bad moment never runs two lines together.
/// </summary>
public sealed class DataFolderLineFiles : ILineFileBackend
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public void AppendLine(string fileName, string line)
    {
        var folder = string.IsNullOrEmpty(Application.persistentDataPath) ? Directory.GetCurrentDirectory() : Application.persistentDataPath;
        var path = Path.Combine(folder, fileName);
        try
        {
            Directory.CreateDirectory(folder);
            using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            var bytes = Utf8.GetBytes(line + "\n");
            if (stream.CanSeek)
            {
                var length = stream.Length;
                if (length > 0)
                {
                    stream.Seek(length - 1, SeekOrigin.Begin);
                    if (stream.ReadByte() != '\n') bytes = [(byte)'\n', .. bytes];
                }
                stream.Seek(0, SeekOrigin.End);
            }
            stream.Write(bytes);
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"'{fileName}' could not be written in '{folder}': {e.Message}", e);
        }
    }
}
