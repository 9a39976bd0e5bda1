using Lullabun.Game.Core.Boot;
using Lullabun.Game.Rooms.Placeholders;

namespace Lullabun.Game;

/// <summary>Every scene of the game by name, for the executable to register.</summary>
public static class GameScenes
{
    /// <summary>The scene a launch opens.</summary>
    public const string First = BootScenes.PermissionsScene;

    public static IEnumerable<(string name, Action build)> All()
    {
        yield return (BootScenes.PermissionsScene, BootScenes.BuildPermissions);
        yield return ("Splash", BootScenes.BuildSplash);
        yield return ("Core", BootScenes.BuildCore);
        foreach (var scene in PlaceholderScenes.All) yield return (scene, PlaceholderScenes.Builder(scene));
    }
}
