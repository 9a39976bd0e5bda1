using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Tests.Support;

/// <summary>A headless host with the logging service, optionally the scene service, and the audio service made from a data folder.</summary>
public sealed class AudioRig : IDisposable
{
    private readonly List<GameObject> services = new();

    public AudioRig(string? dataFolder = null, bool withScenes = false)
    {
        Host = new HeadlessHost();
        Application.dataPath = dataFolder ?? RepositoryData.Folder;
        ResetSwitches();
        services.Add(new GameObject("LogManager", typeof(LogManager)));
        if (withScenes) services.Add(new GameObject("SceneManager", typeof(SceneManager)));
        services.Add(new GameObject("AudioManager", typeof(AudioManager)));
        Audio = AudioManager.GetInstance()!;
        // Start is where the service hooks itself to the scene flow.
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public AudioManager Audio { get; }

    public AudioSource Channel(string name) => Audio.transform.Find(name)!.GetComponent<AudioSource>()!;

    /// <summary>The pool channels, which sit on the service's own object.</summary>
    public List<AudioSource> Pool()
    {
        var pool = new List<AudioSource>();
        Audio.gameObject.GetComponents(pool);
        return pool;
    }

    public bool Logged(string text) => Host.Log.Lines.Any(l => l.text == text);

    public void Dispose()
    {
        for (var i = services.Count - 1; i >= 0; i--) EngineObject.DestroyImmediate(services[i]);
        ResetSwitches();
        Application.dataPath = "";
        Host.Dispose();
    }

    private static void ResetSwitches() => GameRunState.Reset();
}
