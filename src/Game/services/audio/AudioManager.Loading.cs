/*
 * Fills the three clip tables that the rest of the audio manager looks sounds and music up in: the
 * scene's sounds, Lullabun's sounds and the music loops. Awake calls LoadMusic once and LoadSounds
 * for the splash scene; after that the scene manager's load event calls LoadSounds with each new
 * scene name. Each record is read by its resource path, and its entries are checked one at a time,
 * so a bad entry is logged and skipped while the others still load. No failure handled here
 * throws: a missing record or clip leaves an id without an entry, and playing that id is then
 * silent.
 */
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Audio;

public sealed partial class AudioManager
{
    // The music and sound records are read by the build-time readers wherever they are read.
    static AudioManager() => Resources.AddRecordReaders(AudioRecordsJson.Default);

    /// <summary>Reads ahead the records <see cref="LoadMusic"/> and <see cref="LoadSounds"/> read for <paramref name="sceneName"/>.</summary>
    public static void PreloadRecords(string sceneName)
    {
        Resources.Preload<ScriptableMusic>(SceneSounds.MusicRecord);
        Resources.Preload<ScriptableSounds>(SceneSounds.LullabunRecord);
        // The path is joined just as LoadSounds joins it; the two must stay alike for the
        // read-ahead to serve the later load.
        if (SceneSounds.TryGetRecord(sceneName, out var recordName)) Resources.Preload<ScriptableSounds>(SceneSounds.Folder + recordName);
    }

    /// <summary>Rebuilds Lullabun's sounds and the sounds of <paramref name="sceneName"/>; hooked to the start of every scene load.</summary>
    public void LoadSounds(string sceneName)
    {
        // Emptied before anything can return early, so a scene without a record cannot play the
        // sounds of the scene before it.
        sounds?.Clear();

        var lullabun = Resources.Load<ScriptableSounds>(SceneSounds.LullabunRecord);
        if (lullabun == null)
        {
            // The previous table stays, so that Lullabun is not struck dumb by one bad load.
            PlatformLog.Error(MissingRecord(SceneSounds.LullabunRecord));
        }
        else
        {
            // Replaced only once the record has been read; a record without a sounds list still
            // leaves this table empty.
            lullabunSounds = new Dictionary<SoundID, AudioClip>();
            FillSounds(lullabunSounds, lullabun, SceneSounds.LullabunRecord);
        }

        if (!SceneSounds.TryGetRecord(sceneName, out var recordName))
        {
            LogManager.Log("Scene not found: " + sceneName, LogManager.LogType.WARNING);
            return;
        }

        var path = SceneSounds.Folder + recordName;
        var record = Resources.Load<ScriptableSounds>(path);
        sounds = new Dictionary<SoundID, AudioClip>();
        if (record == null)
        {
            PlatformLog.Error(MissingRecord(path));
            return;
        }
        FillSounds(sounds, record, path);
    }

    /// <summary>Builds the music table from the music record.</summary>
    public void LoadMusic()
    {
        // Set before the record is read, so after a failure the table is empty rather than null
        // and CustomPlayMusic finds no clip and returns.
        music = new Dictionary<MusicID, AudioClip>();
        const string path = SceneSounds.MusicRecord;
        var record = Resources.Load<ScriptableMusic>(path);
        if (record == null)
        {
            PlatformLog.Error(MissingRecord(path));
            return;
        }
        var list = record.music;
        if (list == null)
        {
            PlatformLog.Error($"Error: music in soundAndMuisc Scriptable is null ('{path}' has no music list)");
            return;
        }
        if (list.Count == 0) PlatformLog.Warning($"Warning: music in soundAndMuisc Scriptable is empty ('{path}')");
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry == null)
            {
                PlatformLog.Error($"Error: music[{i}] is null ('{path}')");
                continue;
            }
            // A number in the record can be read into the enum without naming a member: 5 is
            // ACTIVITY and passes, 6 is refused here.
            if (!Enum.IsDefined(entry.id))
            {
                PlatformLog.Error($"Error: music[{i}] in '{path}' has the id {(int)entry.id}, which is no music");
                continue;
            }
            // Only ids that already have a clip count as taken. If music[0] and music[3] share an
            // id and the clip of music[0] fails to load, music[3] still fills the id.
            if (music.ContainsKey(entry.id))
            {
                PlatformLog.Warning($"Warning: {entry.id} already in sounds Dictionary ('{path}' lists it again at music[{i}])");
                continue;
            }
            var clip = entry.LoadClip();
            if (clip == null)
            {
                PlatformLog.Error($"Error: clip music in SoundAndMusic.music[{i}] is null ('{path}': {NoClipReason(entry.clip)})");
                continue;
            }
            music[entry.id] = clip;
        }
    }

    // The first entry for an id wins; a later one is reported by name and skipped before its recipe is read.
    private static void FillSounds(Dictionary<SoundID, AudioClip> table, ScriptableSounds record, string path)
    {
        var list = record.sounds;
        if (list == null)
        {
            PlatformLog.Error($"Error: sounds in soundAndMuisc Scriptable is null ('{path}' has no sounds list)");
            return;
        }
        if (list.Count == 0) PlatformLog.Warning($"Warning: sounds in soundAndMuisc Scriptable is empty ('{path}')");
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry == null)
            {
                PlatformLog.Error($"Error: Sound[{i}] is null ('{path}')");
                continue;
            }
            if (!Enum.IsDefined(entry.id))
            {
                PlatformLog.Error($"Error: Sound[{i}] in '{path}' has the id {(int)entry.id}, which is no sound");
                continue;
            }
            // Tested before LoadClip, so a repeated id costs no recipe lookup; an earlier entry
            // whose clip was null does not block this one.
            if (table.ContainsKey(entry.id))
            {
                PlatformLog.Warning($"Warning: {entry.id} already in sounds Dictionary ('{path}' lists it again at sounds[{i}])");
                continue;
            }
            var clip = entry.LoadClip();
            if (clip == null)
            {
                PlatformLog.Error($"Error: clip sound in SoundAndMusic.sounds[{i}] is null ('{path}': {NoClipReason(entry.clip)})");
                continue;
            }
            table[entry.id] = clip;
        }
    }

    private static string MissingRecord(string path) => $"Error: SoundAndMusic Scriptable is null ('{path}' is missing or unreadable)";

    /// <summary>
    /// Makes the same null-or-empty test as LoadClip, so the message tells an entry without a
    /// recipe from one whose recipe gave no clip.
    /// </summary>
    private static string NoClipReason(string? recipe) =>
        string.IsNullOrEmpty(recipe) ? "no recipe is named" : $"the recipe '{recipe}' cannot be played";
}
