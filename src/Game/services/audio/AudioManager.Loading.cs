using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Audio;

public sealed partial class AudioManager
{
    /// <summary>Rebuilds Lullabun's sounds and the sounds of <paramref name="sceneName"/>; hooked to the start of every scene load.</summary>
    public void LoadSounds(string sceneName)
    {
        sounds?.Clear();

        var lullabun = Resources.Load<ScriptableSounds>(SceneSounds.LullabunRecord);
        if (lullabun == null)
        {
            // The previous table stays, so that Lullabun is not struck dumb by one bad load.
            PlatformLog.Error("Error: SoundAndMusic Scriptable is null");
        }
        else
        {
            lullabunSounds = new Dictionary<SoundID, AudioClip>();
            FillSounds(lullabunSounds, lullabun);
        }

        if (!SceneSounds.TryGetRecord(sceneName, out var recordName))
        {
            LogManager.Log("Scene not found: " + sceneName, LogManager.LogType.WARNING);
            return;
        }

        var record = Resources.Load<ScriptableSounds>(SceneSounds.Folder + recordName);
        sounds = new Dictionary<SoundID, AudioClip>();
        if (record == null)
        {
            PlatformLog.Error("Error: SoundAndMusic Scriptable is null");
            return;
        }
        FillSounds(sounds, record);
    }

    /// <summary>Builds the music table from the music record.</summary>
    public void LoadMusic()
    {
        music = new Dictionary<MusicID, AudioClip>();
        var record = Resources.Load<ScriptableMusic>(SceneSounds.MusicRecord);
        if (record == null)
        {
            PlatformLog.Error("Error: SoundAndMusic Scriptable is null");
            return;
        }
        var list = record.music;
        if (list == null)
        {
            PlatformLog.Error("Error: music in soundAndMuisc Scriptable is null");
            return;
        }
        if (list.Count == 0) PlatformLog.Warning("Warning: music in soundAndMuisc Scriptable is empty");
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry == null)
            {
                PlatformLog.Error($"Error: music[{i}] is null");
                continue;
            }
            if (music.ContainsKey(entry.id))
            {
                PlatformLog.Warning($"Warning: {entry.id} already in sounds Dictionary");
                continue;
            }
            var clip = entry.LoadClip();
            if (clip == null)
            {
                PlatformLog.Error($"Error: clip music in SoundAndMusic.music[{i}] is null");
                continue;
            }
            music[entry.id] = clip;
        }
    }

    // The first entry for an id wins; a later one is reported by name and skipped before its clip is rendered.
    private static void FillSounds(Dictionary<SoundID, AudioClip> table, ScriptableSounds record)
    {
        var list = record.sounds;
        if (list == null)
        {
            PlatformLog.Error("Error: sounds in soundAndMuisc Scriptable is null");
            return;
        }
        if (list.Count == 0) PlatformLog.Warning("Warning: sounds in soundAndMuisc Scriptable is empty");
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry == null)
            {
                PlatformLog.Error($"Error: Sound[{i}] is null");
                continue;
            }
            if (table.ContainsKey(entry.id))
            {
                PlatformLog.Warning($"Warning: {entry.id} already in sounds Dictionary");
                continue;
            }
            var clip = entry.LoadClip();
            if (clip == null)
            {
                PlatformLog.Error($"Error: clip sound in SoundAndMusic.sounds[{i}] is null");
                continue;
            }
            table[entry.id] = clip;
        }
    }
}
