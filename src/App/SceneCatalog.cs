using Lullabun.App.Samples;
using Lullabun.Engine;
using Lullabun.Game;

namespace Lullabun.App;

/// <summary>Registers every scene the executable can start, by name.</summary>
internal static class SceneCatalog
{
    /// <summary>The scene a plain start opens: the boot.</summary>
    public const string DefaultScene = GameScenes.First;

    public static void RegisterAll()
    {
        foreach (var (name, build) in GameScenes.All()) SceneLoader.Register(name, build);
        SceneLoader.Register(EngineSample.Name, EngineSample.Build);
        SceneLoader.Register(AudioSample.Name, AudioSample.Build);
        SceneLoader.Register(AnimationSample.Name, AnimationSample.Build);
        SceneLoader.Register(UiSample.Name, UiSample.Build);
        SceneLoader.Register(RenderSample.Name, RenderSample.Build);
        SceneLoader.Register(BalloonsSample.Name, BalloonsSample.Build);
        SceneLoader.Register(BalloonsSample.BusyName, BalloonsSample.BuildBusy);
    }

    /// <summary>What to start for <c>--scene NAME</c>: a room or activity opens with the game's services, as after the boot.</summary>
    public static string StartSceneFor(string scene) => GameScenes.LaunchScene(scene);
}
