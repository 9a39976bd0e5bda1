namespace Lullabun.Game.Core.Scenes;

/// <summary>Every scene of the game by the exact name each load uses, and which of them a child plays in.</summary>
public static class SceneNames
{
    public const string RequestPermissions = "RequestPermissions";
    public const string Splash = "Splash";
    public const string Core = "Core";

    public const string Entrance = "Entrance";
    public const string Kitchen = "Kitchen";
    public const string BedRoom = "BedRoom";
    public const string Garden = "Garden";

    public const string EntranceTutorial = "EntranceTutorial";
    public const string KitchenTutorial = "KitchenTutorial";
    public const string BedroomTutorial = "BedroomTutorial";

    public const string CakeFactory = "Minigame_CakeFactory";

    /// <summary>The cake factory's second scene: the icon tool beside a copy of the cake, for making the item pictures (not played).</summary>
    public const string CakeIconTool = "Minigame_Cake";
    public const string Watering = "Minigame_Watering";
    public const string Dishwashing = "Minigame_Dishwashing";
    public const string Dressing = "Minigame_Dressing";
    public const string Photo = "Photo";

    /// <summary>The hand shower on its hanging hose, on its own.</summary>
    public const string Shower = "Shower";

    /// <summary>The boot's three scenes, in the order a launch passes through them.</summary>
    public static readonly IReadOnlyList<string> Boot = [RequestPermissions, Splash, Core];

    public static readonly IReadOnlyList<string> Rooms = [Entrance, Kitchen, BedRoom, Garden];

    public static readonly IReadOnlyList<string> TutorialRooms = [EntranceTutorial, KitchenTutorial, BedroomTutorial];

    /// <summary>The mini-games and the photo booth, entered behind the activity cover.</summary>
    public static readonly IReadOnlyList<string> Activities = [CakeFactory, Watering, Dishwashing, Dressing, Photo,
        Shower];

    /// <summary>Rooms, tutorial rooms and activities: every scene shown to the child after the boot.</summary>
    public static readonly IReadOnlyList<string> Playable = [.. Rooms, .. TutorialRooms, .. Activities];

    public static bool IsActivity(string scene) => Contains(Activities, scene);

    public static bool IsPlayable(string scene) => Contains(Playable, scene);

    private static bool Contains(IReadOnlyList<string> names, string scene)
    {
        for (var i = 0; i < names.Count; i++)
            if (string.Equals(names[i], scene, StringComparison.Ordinal)) return true;
        return false;
    }
}
