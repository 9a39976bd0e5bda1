using Lullabun.Game.Core.Boot;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Rooms.Placeholders;

namespace Lullabun.Game;

/// <summary>Every scene of the game by name, for the executable to register.</summary>
public static class GameScenes
{
    /// <summary>The scene a launch opens.</summary>
    public const string First = SceneNames.RequestPermissions;

    public static IEnumerable<(string name, Action build)> All()
    {
        yield return (SceneNames.RequestPermissions, BootScenes.BuildPermissions);
        yield return (SceneNames.Splash, BootScenes.BuildSplash);
        yield return (SceneNames.Core, BootScenes.BuildCore);
        foreach (var scene in SceneNames.Playable) yield return (scene, PlaceholderScenes.Builder(scene));
    }
}
