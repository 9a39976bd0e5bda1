/*
 * Turns load and unload requests into queued operations and works on the oldest one in each
 * Process call. A load takes at least two calls: the first runs the registered builder while
 * buildingScene routes new objects into the unfinished scene, a later one activates it. An unload
 * needs a single call. A request that fails its check up front is returned already finished and is
 * not queued.
 */
namespace Lullabun.Engine;

/// <summary>The runtime's scenes: the builder registry, the loaded scenes and the queue of loads and unloads.</summary>
internal sealed class SceneSystem
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly EngineRuntime runtime;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<AsyncOperation> queue = new();
    /// <summary>
    /// Holds a copy of a scene's roots while they are walked, so objects joining or leaving the
    /// scene do not disturb the loop.
    /// </summary>
    private readonly List<GameObject> scratchRoots = new();

    public SceneSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
        PersistentScene = new Scene(PersistentSceneName) { activated = true, isLoaded = true };
        ActiveScene = new Scene("Startup") { activated = true, isLoaded = true };
        loaded.Add(ActiveScene);
    }

    public Scene PersistentScene { get; }
    public Scene ActiveScene { get; private set; }
    private Scene? buildingScene;

    /// <summary>New objects go to the scene being built, else to the active scene.</summary>
    public Scene SceneForNewObjects => buildingScene ?? ActiveScene;

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>
    /// Registering a name again replaces its builder, even for a load already queued, because Build
    /// looks it up when it runs.
    /// </summary>
    public void Register(string name, Action builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>
    /// Additive loads can repeat a name; the earliest loaded match wins. PersistentScene is not in
    /// this list.
    /// </summary>
    public Scene? GetLoaded(string name)
    {
        foreach (var s in loaded)
            if (s.name == name) return s;
        return null;
    }

    public AsyncOperation Load(string name, LoadSceneMode mode)
    {
        var op = new AsyncOperation(name, AsyncOperationKind.Load, mode);
        if (!builders.ContainsKey(name))
        {
            PlatformLog.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            op.Finish(false);
            return op;
        }
        queue.Add(op);
        return op;
    }

    public AsyncOperation Unload(string name)
    {
        var op = new AsyncOperation(name, AsyncOperationKind.Unload, LoadSceneMode.Additive);
        if (GetLoaded(name) is null)
        {
            PlatformLog.Warning($"Scene '{name}' can't be unloaded because it is not loaded.");
            op.Finish(false);
            return op;
        }
        queue.Add(op);
        return op;
    }

    /// <summary>Advances the head of the queue one step; called once per frame after the frame's destroys.</summary>
    public void Process()
    {
        while (queue.Count > 0)
        {
            var op = queue[0];
            var finished = op.kind == AsyncOperationKind.Load ? StepLoad(op) : StepUnload(op);
            // A load held back by allowSceneActivation stays at the head, so everything queued
            // behind it waits too.
            if (!finished) return;
            queue.RemoveAt(0);
            // An operation that finished this step lets the next one begin on the next frame.
            return;
        }
    }

    private bool StepLoad(AsyncOperation op)
    {
        if (op.stage == 0)
        {
            op.scene = Build(op.sceneName);
            if (op.scene is null)
            {
                op.Finish(false);
                return true;
            }
            op.progress = 0.9f;
            op.stage = 1;
            // Staying queued puts activation in a later call: built in frame 1, active in frame 2
            // at the earliest, next operation begun in frame 3.
            return false;
        }
        if (!op.allowSceneActivation) return false;
        Activate(op.scene!, op.mode);
        op.Finish(true);
        runtime.RaiseSceneLoaded(op.scene!, op.mode);
        return true;
    }

    private Scene? Build(string name)
    {
        var scene = new Scene(name);
        buildingScene = scene;
        try
        {
            builders[name]();
            return scene;
        }
        catch (Exception e)
        {
            PlatformLog.Error($"Scene '{name}' failed to build: {e}");
            // Clears away whatever the builder made before it threw.
            DestroyRoots(scene);
            return null;
        }
        finally
        {
            buildingScene = null;
        }
    }

    private void Activate(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Walks backwards so that RemoveAt does not shift entries still to be visited. The new
            // scene is added only afterwards and so survives.
            for (var i = loaded.Count - 1; i >= 0; i--)
            {
                var old = loaded[i];
                DestroyRoots(old);
                loaded.RemoveAt(i);
                old.isLoaded = false;
                runtime.RaiseSceneUnloaded(old);
            }
        }
        loaded.Add(scene);
        scene.isLoaded = true;
        // Must be set before the Sync calls below, since objects of a scene not yet activated do
        // not wake up.
        scene.activated = true;
        if (mode == LoadSceneMode.Single) ActiveScene = scene;
        scene.GetRootGameObjects(scratchRoots);
        foreach (var root in scratchRoots)
            if (!root.isDestroyed) runtime.Lifecycle.Sync(root);
        scratchRoots.Clear();
    }

    private bool StepUnload(AsyncOperation op)
    {
        // Looked up again because an operation ahead in the queue, such as a single-mode load, may
        // have removed the scene since Unload checked.
        var scene = GetLoaded(op.sceneName);
        if (scene is null)
        {
            op.Finish(false);
            return true;
        }
        DestroyRoots(scene);
        loaded.Remove(scene);
        scene.isLoaded = false;
        // The scene has already left the list, so the last entry is a valid successor: unloading
        // active A from A, B, C makes C active.
        if (ActiveScene == scene)
            ActiveScene = loaded.Count > 0 ? loaded[^1] : NewEmptyScene();
        op.Finish(true);
        runtime.RaiseSceneUnloaded(scene);
        return true;
    }

    private Scene NewEmptyScene()
    {
        var scene = new Scene("Untitled") { activated = true, isLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    private void DestroyRoots(Scene scene)
    {
        scene.GetRootGameObjects(scratchRoots);
        foreach (var root in scratchRoots) runtime.Destroyer.DestroyNow(root);
        scratchRoots.Clear();
    }
}
