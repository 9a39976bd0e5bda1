using Lullabun.Engine;
using Lullabun.Game.Core.Boot;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Minigames.Cake;
using Lullabun.Game.Rooms.Bedroom;
using Lullabun.Game.Minigames.Dressing;
using Lullabun.Game.Minigames.Photo;
using Lullabun.Game.Rooms.Entrance;
using Lullabun.Game.Rooms.Garden;
using Lullabun.Game.Rooms.Kitchen;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game;

/// <summary>Every scene of the game by name, for the executable to register.</summary>
public static class GameScenes
{
    /// <summary>The scene a launch opens.</summary>
    public const string First = SceneNames.RequestPermissions;

    /// <summary>Starts reading ahead the records the first scene's services read as they wake (where the host reads ahead).</summary>
    public static void PreloadFirstScene() => AudioManager.PreloadRecords(SceneNames.Splash);

    public static IEnumerable<(string name, Action build)> All()
    {
        yield return (SceneNames.RequestPermissions, BootScenes.BuildPermissions);
        yield return (SceneNames.Splash, BootScenes.BuildSplash);
        yield return (SceneNames.Core, BootScenes.BuildCore);
        foreach (var scene in SceneNames.Playable) yield return (scene, BuilderOf(scene));
        yield return (SceneNames.CakeIconTool, BuilderOf(SceneNames.CakeIconTool));
    }

    /// <summary>What builds each room, tutorial room and activity; a name without a builder stops the registration.</summary>
    private static Action BuilderOf(string scene) => scene switch
    {
        SceneNames.Entrance => EntranceScene.Build,
        SceneNames.EntranceTutorial => Tutorial.Entrance.EntranceTutorialScene.Build,
        SceneNames.Watering => Minigames.Garden.WateringScene.Build,
        SceneNames.Dishwashing => Minigames.Dishwashing.DishWashingScene.Build,
        SceneNames.Shower => Minigames.Shower.ShowerScene.Build,
        SceneNames.CakeFactory => CakeFactoryScene.Build,
        SceneNames.CakeIconTool => CakeImageCreatorScene.Build,
        SceneNames.Kitchen => KitchenScene.Build,
        SceneNames.KitchenTutorial => Tutorial.Kitchen.KitchenTutorialScene.Build,
        SceneNames.BedRoom => BedroomScene.Build,
        SceneNames.BedroomTutorial => Tutorial.Bedroom.BedroomTutorialScene.Build,
        SceneNames.Garden => GardenScene.Build,
        SceneNames.Dressing => DressingScene.Build,
        SceneNames.Photo => PhotoScene.Build,
        _ => throw new ArgumentOutOfRangeException(nameof(scene), scene, "no scene builder"),
    };

    /// <summary>
    /// The scene to start when a launch asks for <paramref name="scene"/>: a room, tutorial room or activity opens through
    /// a direct start that builds the game's services first; any other name (the boot, a sample) starts as it is.
    /// Call it once the scenes are registered.
    /// </summary>
    public static string LaunchScene(string scene)
    {
        if (!SceneNames.IsPlayable(scene)) return scene;
        SceneLoader.Register(DirectStart.SceneName, DirectStart.Builder(scene));
        return DirectStart.SceneName;
    }
}
