using Lullabun.Engine;
using Lullabun.Game;
using Lullabun.Game.Core.Scenes;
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
        foreach (var (name, build) in All()) SceneLoader.Register(name, build);
    }

    /// <summary>Null when <paramref name="scene"/> can be started (a registered scene, or a room or activity, which
    /// opens through the game's services); otherwise the message that says which scenes there are. It needs no
    /// runtime, so a wrong name is refused before the engine is made or a window opens.</summary>
    public static string? Unknown(string scene)
    {
        if (SceneNames.IsPlayable(scene)) return null;
        var names = new List<string>();
        foreach (var (name, _) in All())
        {
            if (name == scene) return null;
            names.Add(name);
        }
        return $"there is no scene called '{scene}'. Scenes: {string.Join(", ", names)}";
    }

    private static IEnumerable<(string name, Action build)> All()
    {
        foreach (var entry in GameScenes.All()) yield return entry;
        foreach (var (name, _, build) in SampleScenes.All()) yield return (name, build);
        yield return (Lullabun.Game.Pet.Model.LullabunPreviewScene.Name, Lullabun.Game.Pet.Model.LullabunPreviewScene.Build);
        yield return (Lullabun.Game.Services.Collections.CollectionsPreviewScene.Name, Lullabun.Game.Services.Collections.CollectionsPreviewScene.Build);
        foreach (var entry in Lullabun.Game.Rewards.PanelPreview.Scenes()) yield return entry;
        yield return (Lullabun.Game.Rooms.Entrance.MysteryBoxPreview.Name, Lullabun.Game.Rooms.Entrance.MysteryBoxPreview.Build);
    }

    /// <summary>The game's own scene names, in the order the game registers them.</summary>
    public static IEnumerable<string> GameSceneNames()
    {
        foreach (var (name, _) in GameScenes.All()) yield return name;
    }

    /// <summary>What to start for <c>--scene NAME</c>: a room or activity opens with the game's services, as after the boot.</summary>
    public static string StartSceneFor(string scene) => GameScenes.LaunchScene(scene);
}
