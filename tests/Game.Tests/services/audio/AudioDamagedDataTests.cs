/*
 * Boots the game once per case on a private copy of the data folder in which one file is
 * overwritten or deleted. Damage supplies the file, its new content and the log line to expect.
 * The test class is created anew for each case, so the constructor makes a fresh copy, Dispose
 * removes it, and no damage carries over. The save is written before the restart and read back at
 * the end, after the damaged sounds have been asked to play.
 */
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tests.Support;
using Lullabun.Game.Core.Scenes;

namespace Lullabun.Game.Tests.Services.Audio;

/// <summary>Damaged sound data, one file at a time, through the real boot: the game goes on, says what is wrong where, and keeps its save.</summary>
public sealed class AudioDamagedDataTests : IDisposable
{
    private const string Sounds = "Audio Scriptable Objects/Sounds/";

    private readonly string data = Directory.CreateTempSubdirectory("lullabun-damaged-").FullName;

    public AudioDamagedDataTests()
    {
        // The whole folder is copied, not just the sounds, because the full game boots from it.
        foreach (var file in Directory.EnumerateFiles(RepositoryData.Folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(data, Path.GetRelativePath(RepositoryData.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // A fixed clock gives each run the same date and hour, so nothing in the boot that depends
        // on them can vary.
        DeviceInfo.SetClock(() => new DateTime(2026, 12, 22, 10, 0, 0));
    }

    public void Dispose()
    {
        // The clock and the permissions are static and would otherwise carry over into later
        // tests.
        DeviceInfo.SetClock(null);
        Permission.ResetAll();
        Directory.Delete(data, true);
    }

    /// <summary>
    /// Each row holds a path inside the data folder, the new content or null to delete the file,
    /// the log level, and the text to find. Errors stand for data that is refused or missing,
    /// warnings for recipe values brought into range: a frequency of 1e30 is cut to 2E+04 and a
    /// duration of 1e9 s to 10 s, and the sound is kept. A row may cause more reports than the one
    /// it names.
    /// </summary>
    public static TheoryData<string, string?, LogLevel, string> Damage => new()
    {
        // Sound recipes.
        { "sounds/ui/ui_click.json", """{ "layers": null }""", LogLevel.Error, "Sound recipe 'sounds/ui/ui_click' is refused: layers is null" },
        { "sounds/lullabun/idle_basic.json", """{ "layers": [ { "frequency": 300, "delay": -1, "duration": 0.2 } ] }""", LogLevel.Error,
            "Sound recipe 'sounds/lullabun/idle_basic' is refused: layer 0 has a negative delay (-1 s)" },
        { "sounds/lullabun/action_hello.json", """{ "layers": [ { "frequency": 300, "envelope": null } ] }""", LogLevel.Error,
            "Sound recipe 'sounds/lullabun/action_hello' is refused: layer 0 has no envelope" },
        { "sounds/music/entrance.json", """{ "instruments": { "bell": {} }, "tracks": [ { "instrument": "bell", "notes": null } ] }""", LogLevel.Error,
            "Sound recipe 'sounds/music/entrance' is refused: track 0 has no notes" },
        { "sounds/music/garden.json", """{ "instruments": null, "tracks": null }""", LogLevel.Error,
            "Sound recipe 'sounds/music/garden' is refused: tracks is null; instruments is null" },
        { "sounds/ui/ui_back.json", "{ \"layers\": [ { \"frequency\": ", LogLevel.Error, "Sound recipe 'sounds/ui/ui_back' is refused: it is not a valid recipe" },
        { "sounds/lullabun/attention_hello.json", """{ "layers": [ { "frequency": 1e30, "duration": 0.2, "vibrato": { "depth": 1e6 } } ] }""",
            LogLevel.Warning, "Sound recipe 'sounds/lullabun/attention_hello': layer 0 frequency 1E+30 is brought into 0 to 2E+04" },
        { "sounds/lullabun/idle_bored.json", """{ "layers": [ { "frequency": 300, "duration": 1e9 } ] }""", LogLevel.Warning,
            "Sound recipe 'sounds/lullabun/idle_bored': layer 0 duration 1E+09 s is cut to 10 s" },
        // Sound records.
        { Sounds + "SplashSoundsScriptable.json", """{ "sounds": [ { "id": 0, """, LogLevel.Error,
            "Error: SoundAndMusic Scriptable is null ('Audio Scriptable Objects/Sounds/SplashSoundsScriptable' is missing or unreadable)" },
        { Sounds + "LullabunSoundsScriptable.json", """{ "sounds": null }""", LogLevel.Error,
            "Error: sounds in soundAndMuisc Scriptable is null ('Audio Scriptable Objects/Sounds/LullabunSoundsScriptable' has no sounds list)" },
        { Sounds + "EntranceSoundsScriptable.json", """{ "sounds": [ { "id": 99999, "clip": "sounds/ui/ui_click" }, { "id": -7, "clip": "sounds/ui/ui_click" } ] }""",
            LogLevel.Error, "Error: Sound[1] in 'Audio Scriptable Objects/Sounds/EntranceSoundsScriptable' has the id -7, which is no sound" },
        { Sounds + "EntranceSoundsScriptable.json", """{ "sounds": [ { "id": 0, "clip": "sounds/ui/nowhere" } ] }""", LogLevel.Error,
            "Error: clip sound in SoundAndMusic.sounds[0] is null ('Audio Scriptable Objects/Sounds/EntranceSoundsScriptable': the recipe 'sounds/ui/nowhere' cannot be played)" },
        { "Audio Scriptable Objects/Music/GameMusicScriptableObject.json", null, LogLevel.Error,
            "Error: SoundAndMusic Scriptable is null ('Audio Scriptable Objects/Music/GameMusicScriptableObject' is missing or unreadable)" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedSoundDataIsReportedByFileAndTheGameGoesOnWithItsSaveIntact(string file, string? content, LogLevel level, string line)
    {
        // The damage is done before the host is created, so no boot sees the intact file.
        var target = Path.Combine(data, file);
        if (content is null) File.Delete(target);
        else File.WriteAllText(target, content);
        using var game = new GameHost(data);
        // With age and tutorial already settled, the splash is expected to lead to the entrance.
        // The coins are an unusual number, so that a save reset to defaults would show.
        Preferences.SetInt("AGE_SELECTED", 1);
        Preferences.SetInt("TUTORIAL_COMPLETED", 1);
        Preferences.SetInt("PLAYER_COINS", 4321);
        Preferences.Save();
        // Restarted after saving, so that the boot under test begins with these values stored.
        game.Restart();
        var host = game.host;

        host.LaunchToSplashEnd();
        Assert.True(host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Entrance, 5), "the entrance did not open");
        // Every recipe the records named is read and rendered now, instead of whenever the game would have needed it.
        SoundLibrary.CompleteAll();
        // One effect, one Lullabun sound and one music are asked for, whichever of them is
        // damaged: a missing clip must not throw, now or during the second that follows.
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        AudioManager.PlayLullabunSound(SoundID.IDLE_BASIC);
        AudioManager.PlayMusic(MusicID.ENTRANCE);
        host.Run(1.0);

        Assert.Equal(SceneNames.Entrance, SceneLoader.ActiveScene.name);
        // On failure the message lists what was logged at warning level or above, which shows a
        // changed wording at once.
        Assert.True(host.Log.Contains(level, line), string.Join("\n", host.Log.Lines.Where(l => l.level >= LogLevel.Warning).Select(l => l.text)));
        // Reloaded first, so that the coins come from the stored save and not from values still in
        // memory.
        Preferences.Reload();
        Assert.Equal(4321, Preferences.GetInt("PLAYER_COINS"));
    }
}
