using Lullabun.Engine;
using Lullabun.Game;
using Lullabun.Samples;

namespace Lullabun.App;

/// <summary>Registers every scene the executable can start, by name.</summary>
internal static class SceneCatalog
{
    /// <summary>The scene a plain start opens: the boot.</summary>
    public const string DefaultScene = GameScenes.First;

    /// <summary>Registers the scenes with the current runtime.</summary>
    public static void RegisterAll()
    {
        foreach (var (name, build) in GameScenes.All()) SceneLoader.Register(name, build);
        foreach (var (name, _, build) in SampleScenes.All()) SceneLoader.Register(name, build);
        SceneLoader.Register(Lullabun.Game.Pet.Model.LullabunPreviewScene.Name, Lullabun.Game.Pet.Model.LullabunPreviewScene.Build);
        SceneLoader.Register(Lullabun.Game.Services.Collections.CollectionsPreviewScene.Name, Lullabun.Game.Services.Collections.CollectionsPreviewScene.Build);
        foreach (var (name, build) in Lullabun.Game.Rewards.PanelPreview.Scenes()) SceneLoader.Register(name, build);
        SceneLoader.Register(Lullabun.Game.Rooms.Entrance.MysteryBoxPreview.Name, Lullabun.Game.Rooms.Entrance.MysteryBoxPreview.Build);
    }

    /// <summary>Null when the runtime knows <paramref name="scene"/>; otherwise the message that says which scenes there are.</summary>
    public static string? Unknown(string scene) => SceneLoader.IsRegistered(scene)
        ? null
        : $"there is no scene called '{scene}'. Scenes: {string.Join(", ", SceneLoader.RegisteredNames)}";

    /// <summary>The game's own scene names, in the order the game registers them.</summary>
    public static IEnumerable<string> GameSceneNames()
    {
        foreach (var (name, _) in GameScenes.All()) yield return name;
    }

    /// <summary>What to start for <c>--scene NAME</c>: a room or activity opens with the game's services, as after the boot.</summary>
    public static string StartSceneFor(string scene) => GameScenes.LaunchScene(scene);
}
