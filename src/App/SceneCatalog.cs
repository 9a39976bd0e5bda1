using Lullabun.Engine;
using Lullabun.Game;
using Lullabun.Samples;

namespace Lullabun.App;

/// <summary>Registers every scene the executable can start, by name.</summary>
internal static class SceneCatalog
{
    /// <summary>The scene a plain start opens: the boot.</summary>
    public const string DefaultScene = GameScenes.First;

    public static void RegisterAll()
    {
        foreach (var (name, build) in GameScenes.All()) SceneLoader.Register(name, build);
        foreach (var (name, build) in SampleScenes.All()) SceneLoader.Register(name, build);
    }
}
