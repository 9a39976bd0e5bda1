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
        ["Splash"] = "SplashSoundsScriptable",
        ["Entrance"] = "EntranceSoundsScriptable",
        ["EntranceTutorial"] = "EntranceTutorialSoundsScriptable",
        ["Kitchen"] = "KitchenSoundsScriptable",
        ["KitchenTutorial"] = "KitchenTutorialSoundsScriptable",
        ["BedRoom"] = "BedroomSoundsScriptable",
        ["BedroomTutorial"] = "BedroomTutorialSoundsScriptable",
        ["Garden"] = "GardenSoundsScriptable",
        ["Photo"] = "CameraSoundsScriptable",
        ["Minigame_Cake"] = "Minigame_CakeSoundsScriptable",
        ["Minigame_CakeFactory"] = "Minigame_CakeSoundsScriptable",
        ["Minigame_Dishwashing"] = "Minigame_DishWashingSoundsScriptable",
        ["Minigame_Watering"] = "Minigame_WateringSoundsScriptable",
        ["Minigame_Dressing"] = "Minigame_DressingSoundsScriptable",
    };

    /// <summary>The sound record named for <paramref name="sceneName"/>, if the scene has one.</summary>
    public static bool TryGetRecord(string sceneName, out string recordName) => Records.TryGetValue(sceneName, out recordName!);

    /// <summary>Every scene that has a record, with that record's name.</summary>
    public static IReadOnlyDictionary<string, string> All => Records;
}
