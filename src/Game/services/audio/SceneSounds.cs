using Lullabun.Game.Core.Scenes;

namespace Lullabun.Game.Services.Audio;

/// <summary>Which sound record each scene loads, and where the records live.</summary>
public static class SceneSounds
{
    public const string Folder = "Audio Scriptable Objects/Sounds/";
    public const string LullabunRecord = Folder + "LullabunSoundsScriptable";
    public const string MusicRecord = "Audio Scriptable Objects/Music/GameMusicScriptableObject";

    // Scene names compare exactly; a scene not listed here has no sounds of its own.
    private static readonly Dictionary<string, string> Records = new(StringComparer.Ordinal)
    {
        [SceneNames.Splash] = "SplashSoundsScriptable",
        [SceneNames.Entrance] = "EntranceSoundsScriptable",
        [SceneNames.EntranceTutorial] = "EntranceTutorialSoundsScriptable",
        [SceneNames.Kitchen] = "KitchenSoundsScriptable",
        [SceneNames.KitchenTutorial] = "KitchenTutorialSoundsScriptable",
        [SceneNames.BedRoom] = "BedroomSoundsScriptable",
        [SceneNames.BedroomTutorial] = "BedroomTutorialSoundsScriptable",
        [SceneNames.Garden] = "GardenSoundsScriptable",
        [SceneNames.Photo] = "CameraSoundsScriptable",
        // The cake factory's other scene name has its own entry in the sound table.
        ["Minigame_Cake"] = "Minigame_CakeSoundsScriptable",
        [SceneNames.CakeFactory] = "Minigame_CakeSoundsScriptable",
        [SceneNames.Dishwashing] = "Minigame_DishWashingSoundsScriptable",
        [SceneNames.Watering] = "Minigame_WateringSoundsScriptable",
        [SceneNames.Dressing] = "Minigame_DressingSoundsScriptable",
        // The stand-alone shower is the sink's hand shower on its own: it keeps the sink's sounds at hand.
        [SceneNames.Shower] = "Minigame_DishWashingSoundsScriptable",
    };

    /// <summary>The sound record named for <paramref name="sceneName"/>, if the scene has one.</summary>
    public static bool TryGetRecord(string sceneName, out string recordName) => Records.TryGetValue(sceneName, out recordName!);

    /// <summary>Every scene that has a record, with that record's name.</summary>
    public static IReadOnlyDictionary<string, string> All => Records;
}
