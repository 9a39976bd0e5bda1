namespace Lullabun.Engine;

/// <summary>One running world: its scenes, objects, routines and systems, and the frame loop that drives them.</summary>
public sealed partial class EngineRuntime
{
    private static EngineRuntime? current;

    private readonly List<EngineSystem> systems = new();
    private readonly Dictionary<Type, EngineSystem> systemsByType = new();
    private double fixedAccumulator;

    /// <summary>Creates a fresh world, with the engine's run-wide state reset, and makes it the current one; the static engine facades all read it.</summary>
    public EngineRuntime(int randomSeed = 12345)
    {
        ResetRunState(randomSeed);
        current = this;
        Lifecycle = new Lifecycle(this);
        Destroyer = new Destroyer(this);
        Coroutines = new CoroutineScheduler(this);
        InputState = new InputState();
        Registry = new ObjectRegistry(this);
        Scenes = new SceneSystem(this);
    }

    public static EngineRuntime Current => current ?? throw new InvalidOperationException("No engine runtime has been created.");

    public static bool HasCurrent => current is not null;

    internal Lifecycle Lifecycle { get; }
    internal Destroyer Destroyer { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal InputState InputState { get; }
    internal ObjectRegistry Registry { get; }
    internal SceneSystem Scenes { get; }

    /// <summary>Draws each frame; null on the headless host.</summary>
    public IFrameRenderer? renderer { get; set; }

    /// <summary>When true (tests), an exception in a hook or routine is thrown out of the frame instead of only logged.</summary>
    public bool rethrowExceptions { get; set; }

    public bool quitRequested => Application.quitRequested;

    internal int frameCount { get; private set; }
    internal double timeNow { get; private set; }
    internal double realtimeNow { get; private set; }
    private double unscaledNow;

    internal event Action<Scene, LoadSceneMode>? sceneLoaded;
    internal event Action<Scene>? sceneUnloaded;

    internal void RaiseSceneLoaded(Scene scene, LoadSceneMode mode) => sceneLoaded?.Invoke(scene, mode);
    internal void RaiseSceneUnloaded(Scene scene) => sceneUnloaded?.Invoke(scene);

    /// <summary>The runtime's single instance of a system, created and hooked into the frame loop on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var created = new T();
        systemsByType[typeof(T)] = created;
        systems.Add(created);
        return created;
    }

    /// <summary>The public face of the host's input feed.</summary>
    public InputFeed input => new(InputState);

    /// <summary>Loads the first scene and lets it activate over the first frames.</summary>
    public AsyncOperation Start(string sceneName) => Scenes.Load(sceneName, LoadSceneMode.Single);

    /// <summary>Destroys every object of every scene, the persistent one too, as the end of a run does.</summary>
    public void Shutdown()
    {
        current = this;
        var roots = new List<GameObject>();
        foreach (var scene in Scenes.LoadedScenes.Append(Scenes.PersistentScene).ToArray())
        {
            scene.GetRootGameObjects(roots);
            foreach (var root in roots) Destroyer.DestroyNow(root);
        }
    }

    internal void Guard(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            ReportException(e, b);
        }
    }

    internal void ReportException(Exception e, Behaviour? source)
    {
        var where = source is null ? "" : $" in {source.GetType().Name} on '{source.name}'";
        PlatformLog.Error($"Exception{where}: {e}");
        if (rethrowExceptions) throw new EngineException($"Exception{where}", e);
    }
}

/// <summary>A game exception carried out of the frame loop in tests.</summary>
public sealed class EngineException : Exception
{
    public EngineException(string message, Exception inner) : base(message, inner) { }
}
