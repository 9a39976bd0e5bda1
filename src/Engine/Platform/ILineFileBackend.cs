namespace Lullabun.Engine;

/// <summary>Where <see cref="LineFiles"/> keeps its files: the data folder on disk, or memory in tests.</summary>
public interface ILineFileBackend
{
    /// <summary>Adds one whole line to the end of the named file, making the file if there is none; throws <see cref="IOException"/> when it cannot.</summary>
    void AppendLine(string fileName, string line);
}
