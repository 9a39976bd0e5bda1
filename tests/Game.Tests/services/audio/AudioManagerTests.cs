/*
 * Drives the audio service through the static AudioManager calls and reads the outcome from the
 * channels, pool and log that AudioRig exposes. Sounds must be loaded for a scene before they can
 * play; a new rig starts with the splash record. Fades advance only as the host is run or stepped,
 * so the tests move time on between a call and its check. Where exact record contents matter,
 * TempSoundData writes a small data folder for the rig to load.
 */
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tests.Support;
using Lullabun.Game.Core.Scenes;

namespace Lullabun.Game.Tests.Services.Audio;

public sealed class AudioManagerTests
{
    [Fact]
    public void CallsWithoutTheServiceAreReportedAndDoNothing()
    {
        using var host = new HeadlessHost();
        // Only the log manager exists here, so the calls below find somewhere to report but no
        // audio service.
        var log = new GameObject("LogManager", typeof(Lullabun.Game.Core.LogManager));

        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        AudioManager.PlayMusic(MusicID.ACTIVITY);
        AudioManager.PlaySoundFadeIn(SoundID.TAP_WATERING, true, true, 0.1f);
        AudioManager.StopSounds();
        AudioManager.StopMusic();

        // The texts are matched whole, doubled prefix included. The five calls account for this
        // warning twice and for the three other lines.
        Assert.Equal(2, host.Log.Lines.Count(l => l.text == "Warning: AudioManager is not initialized"));
        Assert.Contains(host.Log.Lines, l => l.text == "Debug: AudioManager is null");
        Assert.Contains(host.Log.Lines, l => l.text == "Error: Error: AudioManager instance is null");
        Assert.Contains(host.Log.Lines, l => l.level == LogLevel.Error && l.text == "Error: Audiomanager instance is null");
        EngineObject.DestroyImmediate(log);
    }

    [Fact]
    public void SoundSwitchedOffSilencesEffectsPetAndPoolButLeavesPlayingMusic()
    {
        using var rig = new AudioRig();
        rig.Audio.LoadSounds(SceneNames.Dishwashing);
        AudioManager.PlayMusic(MusicID.ACTIVITY);
        // Lets the music finish fading in, so the volume checked at the end is the full 0.3.
        rig.Host.Run(2.0);

        // Switched off before anything else is asked for: the new sounds must not start, while the
        // music, already playing, must go on at the same volume in spite of its switch and of
        // StopSounds.
        AudioManager.SoundEnabled = false;
        AudioManager.MusicEnabled = false;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        AudioManager.PlayLullabunSound(SoundID.IDLE_BASIC);
        AudioManager.PlaySoundFadeIn(SoundID.TAP_WATERING, true, true, 0.1f);
        AudioManager.StopSounds();
        rig.Host.Step();

        Assert.False(rig.Channel("Sounds").isPlaying);
        Assert.False(rig.Channel("LB Sounds").isPlaying);
        Assert.All(rig.Pool(), c => Assert.False(c.isPlaying));
        Assert.True(rig.Audio.IsPlayingMusic(MusicID.ACTIVITY));
        Assert.Equal(0.3f, rig.Channel("Music").volume);
    }

    public static TheoryData<string> Panels => new() { "level up", "coin reward", "shop" };

    [Theory]
    [MemberData(nameof(Panels))]
    public void FullScreenPanelSilencesOrdinarySoundsButNotItsOwn(string panel)
    {
        using var rig = new AudioRig();
        rig.Audio.LoadSounds(SceneNames.Kitchen);
        GameObject? shop = null;
        // The two reward screens are marked as showing by a static flag, whereas the shop counts
        // as open through a real object with a child under it.
        switch (panel)
        {
            case "level up": LevelUpScreen.isShowing = true; break;
            case "coin reward": FinalRewardCoinsScreen.isShowing = true; break;
            default:
                shop = new GameObject("Shop", typeof(Shop));
                new GameObject("Panel").transform.SetParent(shop.transform, false);
                break;
        }
        // Guards the setup: were the shop not open, the silence checked below would prove nothing
        // about it.
        Assert.True(panel != "shop" || Shop.IsOpen());

        // Passing false makes this an ordinary sound, which an open panel holds back; the calls
        // with true further down get through.
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        AudioManager.PlayLullabunSound(SoundID.ACTION_HAPPY);
        Assert.False(rig.Channel("Sounds").isPlaying);
        Assert.False(rig.Channel("LB Sounds").isPlaying);

        AudioManager.PlaySound(SoundID.UI_LEVEL_UP, true);
        AudioManager.PlaySound(SoundID.UI_REWARD_PANEL_SHOW, true);
        Assert.True(rig.Channel("Other").isPlaying);
        Assert.True(rig.Audio.IsPlayingSound(SoundID.UI_REWARD_PANEL_SHOW));
        // Both panel sounds use the one "Other" channel, so the second takes the place of the
        // first.
        Assert.False(rig.Audio.IsPlayingSound(SoundID.UI_LEVEL_UP));
        // Destroyed so that no open shop is left behind to silence later tests.
        if (shop != null) EngineObject.DestroyImmediate(shop);
    }

    [Fact]
    public void SceneMissingFromTheTableLeavesOnlyLullabunsSounds()
    {
        using var rig = new AudioRig();
        // The lower-case name is not in the scene table, so no scene record is loaded, but
        // Lullabun's own record still is.
        rig.Audio.LoadSounds("kitchen");

        Assert.True(rig.Logged("Warning: Scene not found: kitchen"));
        Assert.Null(rig.Audio.GetAudioBySoundId(SoundID.UI_CLICK));
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        AudioManager.PlayLullabunSound(SoundID.ACTION_HELLO);
        Assert.False(rig.Channel("Sounds").isPlaying);
        Assert.True(rig.Channel("LB Sounds").isPlaying);
    }

    [Fact]
    public void RecordProblemsAreReportedEntryByEntryAndTheFirstEntryForAnIdWins()
    {
        // Declared before the rig and so disposed after it, which keeps the folder in place for as
        // long as the rig lives.
        using var data = new TempSoundData();
        data.Recipe("a", 0.2f);
        data.Recipe("b", 0.4f);
        // By index: 0 is good, 1 is null, 2 repeats id 0, 3 names no clip, 4 is good, 5 and 6 have
        // ids outside the enum. The good entry at 4 shows that a bad one does not end the reading.
        data.Record("Sounds/SplashSoundsScriptable", "sounds",
            """[ { "id": 0, "clip": "a" }, null, { "id": 0, "clip": "b" }, { "id": 1 }, { "id": 5, "clip": "b" }, { "id": 99999, "clip": "a" }, { "id": -7, "clip": "a" } ]""");
        // An empty list is only a warning, while the missing music list written next is an error.
        data.Record("Sounds/LullabunSoundsScriptable", "sounds", "[]");
        data.Write("Audio Scriptable Objects/Music/GameMusicScriptableObject.json", "{ }");
        // The files must be written by now, because creating the rig already loads the splash
        // record, Lullabun's and the music.
        using var rig = new AudioRig(data.Folder);

        const string Splash = "'Audio Scriptable Objects/Sounds/SplashSoundsScriptable'";
        Assert.True(rig.Logged($"Error: Sound[1] is null ({Splash})"));
        Assert.True(rig.Logged($"Warning: UI_CLICK already in sounds Dictionary ({Splash} lists it again at sounds[2])"));
        Assert.True(rig.Logged($"Error: clip sound in SoundAndMusic.sounds[3] is null ({Splash}: no recipe is named)"));
        Assert.True(rig.Logged($"Error: Sound[5] in {Splash} has the id 99999, which is no sound"));
        Assert.True(rig.Logged($"Error: Sound[6] in {Splash} has the id -7, which is no sound"));
        Assert.True(rig.Logged("Warning: sounds in soundAndMuisc Scriptable is empty ('Audio Scriptable Objects/Sounds/LullabunSoundsScriptable')"));
        Assert.True(rig.Logged("Error: music in soundAndMuisc Scriptable is null ('Audio Scriptable Objects/Music/GameMusicScriptableObject' has no music list)"));
        // A length of 0.2 s belongs to recipe a; 0.4 s would mean that the repeated entry had
        // replaced the first.
        Assert.Equal(0.2f, rig.Audio.GetAudioBySoundId(SoundID.UI_CLICK)!.length, 3);
        Assert.NotNull(rig.Audio.GetAudioBySoundId(SoundID.UI_COINS_UP));
        Assert.Null(rig.Audio.GetAudioBySoundId(SoundID.UI_BACK));
        Assert.Null(rig.Audio.GetAudioBySoundId((SoundID)99999));

        rig.Audio.LoadSounds(SceneNames.Kitchen);
        Assert.True(rig.Logged("Error: SoundAndMusic Scriptable is null ('Audio Scriptable Objects/Sounds/KitchenSoundsScriptable' is missing or unreadable)"));
        // UI_CLICK was there under the splash record, so a failed load drops the previous scene's
        // sounds instead of keeping them.
        Assert.Null(rig.Audio.GetAudioBySoundId(SoundID.UI_CLICK));
    }

    [Fact]
    public void PoolHoldsFiveSoundsAndEachIdOnceUntilItHasFadedOut()
    {
        using var data = new TempSoundData();
        data.Recipe("tap", 2f);
        // Ids 40 to 45 share one recipe: one id more than the pool has channels.
        data.Record("Sounds/SplashSoundsScriptable", "sounds",
            "[" + string.Join(",", Enumerable.Range(40, 6).Select(id => $$"""{ "id": {{id}}, "clip": "tap" }""")) + "]");
        using var rig = new AudioRig(data.Folder);
        var pool = rig.Pool();
        Assert.Equal(5, pool.Count);

        // The ids fill the pool in order, 40 in channel 0 up to 44 in channel 4. The sixth finds
        // no free channel and is dropped; it neither waits nor pushes another out.
        for (var id = 40; id < 45; id++) AudioManager.PlaySoundFadeIn((SoundID)id, true, true, 0.1f);
        AudioManager.PlaySoundFadeIn((SoundID)45, true, true, 0.1f);
        rig.Host.Run(0.2);
        Assert.All(pool, c => Assert.True(c.isPlaying));
        Assert.All(pool, c => Assert.Equal(0.3f, c.volume));
        Assert.False(rig.Audio.IsHoldingSpecificSound((SoundID)45));

        // This id is not held by the pool, so the call must change nothing.
        AudioManager.FadeOutSound(SoundID.UI_CLICK, 0.1f);
        // TAP_WATERING is 43, so it sits in pool[3]. The 5 passed here does not stretch the fade:
        // the channel is partway down after 0.05 s and silent by 0.15 s.
        AudioManager.FadeOutSound(SoundID.TAP_WATERING, 5f);
        // Asked for while it is still fading out, the id counts as held, so this neither revives
        // it nor takes another channel.
        AudioManager.PlaySoundFadeIn(SoundID.TAP_WATERING, true, true, 0.1f);
        rig.Host.Run(0.05);
        Assert.True(pool[3].volume is > 0f and < 0.3f, $"fading from {pool[3].volume}");
        rig.Host.Run(0.1);
        Assert.False(pool[3].isPlaying);
        Assert.Equal(4, pool.Count(c => c.isPlaying));
        Assert.False(rig.Audio.IsHoldingSpecificSound(SoundID.TAP_WATERING));

        // Once the fade has ended the id may play again, and pool[3] is the only channel free.
        AudioManager.PlaySoundFadeIn(SoundID.TAP_WATERING, true, true, 0.1f);
        Assert.True(pool[3].isPlaying);
        Assert.Equal(5, pool.Count(c => c.isPlaying));
    }

    [Fact]
    public void HeldSoundsFadeOutWhenASceneLoadStarts()
    {
        using var rig = new AudioRig(withScenes: true);
        rig.Host.Register(SceneNames.Kitchen, () => new GameObject("Kitchen controller"));
        rig.Audio.LoadSounds(SceneNames.Dishwashing);
        AudioManager.PlaySoundFadeIn(SoundID.TAP_WATERING, true, true, 0.1f);
        rig.Host.Run(1.5);
        // Single also asserts that exactly one pool channel is in use, as it throws otherwise.
        var tap = rig.Pool().Single(c => c.isPlaying);
        Assert.True(tap.loop);

        SceneManager.LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, false, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        // Long enough for the fade that the start of the scene load sets off; nothing here asks
        // for the sound to stop.
        rig.Host.Run(0.2);

        Assert.False(tap.isPlaying);
        Assert.False(rig.Audio.IsHoldingSpecificSound(SoundID.TAP_WATERING));
    }

    [Fact]
    public void ChangingMusicStepsDownThenUpInOneHundredAndOneStepsEach()
    {
        using var rig = new AudioRig();
        var music = rig.Channel("Music");
        AudioManager.PlayMusic(MusicID.ACTIVITY);
        rig.Host.Run(2.0);
        var activity = rig.Audio.GetAudioByMusicId(MusicID.ACTIVITY);
        var sleeping = rig.Audio.GetAudioByMusicId(MusicID.SLEEPING);
        Assert.Equal(0.3f, music.volume);

        AudioManager.PlayMusic(MusicID.SLEEPING);
        // The state before any frame counts as step 0 of the way down, so 210 frames give 211
        // entries.
        var heard = new List<(float volume, AudioClip? clip)> { (music.volume, music.clip) };
        for (var frame = 0; frame < 210; frame++)
        {
            rig.Host.Step();
            heard.Add((music.volume, music.clip));
        }

        // Entry 0 is 0.3, entry 50 is 0.15 and entry 100 is 0, still with the old clip. Entry 101
        // is 0 with the new clip and entry 201 is back at 0.3, so the clips change places in
        // silence.
        var expected = Enumerable.Range(0, 101).Select(i => (0.3f * (1 - i / 100f), activity))
            .Concat(Enumerable.Range(0, 101).Select(i => (0.3f * i / 100f, sleeping))).ToList();
        // Makes sure that 202 entries were recorded before the loop indexes them; the few later
        // ones only show that the volume settles.
        Assert.Equal(expected.Count, heard.Take(202).Count());
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].Item1, heard[i].volume, 4);
            Assert.Same(expected[i].Item2, heard[i].clip);
        }
        Assert.True(rig.Audio.IsPlayingMusic(MusicID.SLEEPING));
        Assert.Equal(0.3f, heard[^1].volume);
    }

    [Fact]
    public void StopSoundsFadesFromWhereTheChannelsAreAndRestoresTheirFullVolumes()
    {
        using var rig = new AudioRig();
        rig.Audio.LoadSounds(SceneNames.BedRoom);
        var effects = rig.Channel("Sounds");
        var voice = rig.Channel("LB Sounds");
        // Both volumes are set below their full values of 0.3 and 0.25, so a fade that began from
        // the full values would miss the halfway figures.
        effects.volume = 0.2f;
        voice.volume = 0.1f;
        AudioManager.PlaySound(SoundID.SLEEPING_SOUND, false);
        AudioManager.PlayLullabunSound(SoundID.ACTION_TIRED);

        AudioManager.StopSounds();
        rig.Host.Run(0.25);
        // Half of 0.2, and half of 0.1 for the voice: after 0.25 s the fade is halfway, so it
        // lasts about 0.5 s whatever the starting volume.
        Assert.Equal(0.1f, effects.volume, 2);
        Assert.Equal(0.05f, voice.volume, 2);
        Assert.True(effects.isPlaying && voice.isPlaying);
        rig.Host.Run(0.3);

        Assert.False(effects.isPlaying || voice.isPlaying);
        // The channels return to their full volumes, not to the 0.2 and 0.1 set above; left at
        // zero, the next sound would play unheard.
        Assert.Equal(0.3f, effects.volume);
        Assert.Equal(0.25f, voice.volume);
    }

    /// <summary>A throwaway data folder holding small sound records and recipes.</summary>
    private sealed class TempSoundData : IDisposable
    {
        public string Folder { get; } = Directory.CreateTempSubdirectory("lullabun-sounds-").FullName;

        /// <summary>
        /// The 0.1 s release follows the layer's duration, so it is taken off first: 0.2 s is
        /// written as a duration of 0.1. Seconds must exceed 0.1. The invariant culture keeps the
        /// decimal point, since a comma would break the JSON.
        /// </summary>
        public void Recipe(string name, float seconds) =>
            Write(name + ".json", $$"""{ "volume": 0.4, "layers": [ { "frequency": 440, "duration": {{(seconds - 0.1f).ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "envelope": { "release": 0.1 } } ] }""");

        /// <summary>
        /// The entries go in as raw JSON, so a test can pass nulls, unknown ids or an empty list.
        /// </summary>
        public void Record(string path, string list, string entries) =>
            Write("Audio Scriptable Objects/" + path + ".json", $$"""{ "{{list}}": {{entries}} }""");

        /// <summary>
        /// Creates missing folders and overwrites an existing file, so tests may write in any
        /// order.
        /// </summary>
        public void Write(string relative, string text)
        {
            var full = Path.Combine(Folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }

        public void Dispose() => Directory.Delete(Folder, true);
    }
}
