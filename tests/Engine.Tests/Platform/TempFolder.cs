/*
 * Puts a GUID in each folder's name, so tests running side by side do not share files.
 */
namespace Lullabun.Engine.Tests.Platform;

/// <summary>A fresh folder under the system's temp folder, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    /// <summary>
    /// The path is already set here: property initialisers run before the constructor body.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(path);

    public string path { get; } = Path.Combine(Path.GetTempPath(), "lullabun-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => Path.Combine(path, name);

    public void Dispose()
    {
        // An IOException, as from a file still open, leaves the folder behind instead of failing
        // the test.
        try
        {
            Directory.Delete(path, true);
        }
        catch (IOException)
        {
        }
    }
}
