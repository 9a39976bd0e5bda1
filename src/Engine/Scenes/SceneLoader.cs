namespace Lullabun.Engine;

/// <summary>Loads and unloads the scenes that the application registered by name.</summary>
public static class SceneLoader
{
    private static SceneSystem System => EngineRuntime.Current.Scenes;

    /// <summary>Registers a builder that creates a scene's objects; it runs each time the scene loads.</summary>
    public static void Register(string name, Action builder) => System.Register(name, builder);

    public static bool IsRegistered(string name) => System.IsRegistered(name);

    public static IEnumerable<string> RegisteredNames => System.RegisteredNames;

    /// <summary>Starts loading a scene; an unknown name is logged and gives an operation that is done and failed.</summary>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => System.Load(name, mode);

    public static AsyncOperation UnloadSceneAsync(string name) => System.Unload(name);

    /// <summary>The scene last loaded in single mode.</summary>
    public static Scene ActiveScene => System.ActiveScene;

    public static Scene PersistentScene => System.PersistentScene;

    public static int sceneCount => System.LoadedScenes.Count;

    public static Scene GetSceneAt(int index) => System.LoadedScenes[index];

    public static Scene? GetSceneByName(string name) => System.GetLoaded(name);

    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => EngineRuntime.Current.sceneLoaded += value;
        remove => EngineRuntime.Current.sceneLoaded -= value;
    }

    public static event Action<Scene>? sceneUnloaded
    {
        add => EngineRuntime.Current.sceneUnloaded += value;
        remove => EngineRuntime.Current.sceneUnloaded -= value;
    }
}
