namespace Lullabun.Engine;

/// <summary>
/// Text files in the data folder that only ever grow by whole lines (a usage log, say). The game names the file and
/// hands over one line at a time; where the lines end up is the backend's business.
/// </summary>
public static class LineFiles
{
    private static readonly ILineFileBackend DataFolder = new DataFolderLineFiles();

    /// <summary>The files' home: the data folder unless a host or a test puts another in its place.</summary>
    public static ILineFileBackend backend { get; set; } = DataFolder;

    /// <summary>Puts the data folder back as the files' home.</summary>
    public static void UseDataFolder() => backend = DataFolder;

    /// <summary>
    /// Adds <paramref name="line"/> to the end of <paramref name="fileName"/>. The name is a plain file name and the
    /// line holds no line break; either mistake is an <see cref="ArgumentException"/>. A file that cannot be written
    /// (a folder that cannot be made or written to, a full disk) is an <see cref="IOException"/> saying why.
    /// </summary>
    public static void AppendLine(string fileName, string line)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        ArgumentNullException.ThrowIfNull(line);
        if (!SafePath.IsPlainName(fileName)) throw new ArgumentException($"'{SafeText.ForLog(fileName)}' is not a plain file name.", nameof(fileName));
        if (line.AsSpan().IndexOfAny('\n', '\r') >= 0) throw new ArgumentException("A line cannot hold a line break.", nameof(line));
        backend.AppendLine(fileName, line);
    }
}
