namespace Lullabun.Engine.Testing;

/// <summary>Line files kept in memory, for tests: installs itself as the backend of <see cref="LineFiles"/> and puts the data folder back when disposed.</summary>
public sealed class MemoryLineFiles : ILineFileBackend, IDisposable
{
    private readonly Dictionary<string, List<string>> files = new(StringComparer.Ordinal);

    public MemoryLineFiles() => LineFiles.backend = this;

    /// <summary>When set, every append fails with this message, as a full disk would.</summary>
    public string? failWith { get; set; }

    /// <summary>The lines of a file so far; none for a file never written.</summary>
    public IReadOnlyList<string> Lines(string fileName) => files.TryGetValue(fileName, out var lines) ? lines : [];

    public bool Exists(string fileName) => files.ContainsKey(fileName);

    public void AppendLine(string fileName, string line)
    {
        if (failWith is not null) throw new IOException(failWith);
        if (!files.TryGetValue(fileName, out var lines)) files[fileName] = lines = new List<string>();
        lines.Add(line);
    }

    public void Dispose()
    {
        if (ReferenceEquals(LineFiles.backend, this)) LineFiles.UseDataFolder();
    }
}
