using Lullabun.Game.Core;

namespace Lullabun.Game.Tests.Support;

/// <summary>A headless run of the game with its own empty data folder; a restart keeps the folder and starts a new run.</summary>
public sealed class GameHost : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lullabun-game-").FullName;

    private readonly string? dataPath;

    /// <summary>A run on the repository's authored data, or on <paramref name="authoredData"/> when given.</summary>
    public GameHost(string? authoredData = null)
    {
        dataPath = authoredData;
        host = Start();
    }

    public HeadlessHost host { get; private set; }

    public LogCapture Log => host.Log;

    public string dataFolder => folder;

    private HeadlessHost Start()
    {
        var h = new HeadlessHost();
        Application.persistentDataPath = folder;
        Application.dataPath = dataPath ?? RepositoryData.Folder;
        Preferences.Reload();
        GameRunState.Reset();
        return h;
    }

    /// <summary>Ends this run (every object destroyed, unsaved values lost) and starts a fresh one on the same data.</summary>
    public void Restart()
    {
        host.Dispose();
        host = Start();
    }

    /// <summary>Creates a service the way the boot scene does: an object of its own holding the component.</summary>
    public static T Service<T>() where T : Behaviour, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    public void Dispose()
    {
        host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
