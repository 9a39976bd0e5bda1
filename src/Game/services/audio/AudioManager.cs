using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Rewards;

namespace Lullabun.Game.Services.Audio;

/// <summary>The game's sound and music service: scene sounds, Lullabun's sounds, music with fades and a small pool of fading channels.</summary>
public sealed partial class AudioManager : PersistentService<AudioManager>
{
    private static bool soundEnabled = true;
    private static bool musicEnabled = true;

    // Settings the scene object may change; these are the service's own defaults.
    public float maxVolumen = 0.3f;
    public float maxPlayerAnimationsVolume = 0.25f;
    public int maxSpecificSounds = 5;

    private AudioSource? musicAudioSource;
    private AudioSource? soundAudioSource;
    private AudioSource? animationAudioSource;
    private AudioSource? otherAudioSource;
    private AudioSource[] specificSounds = [];

    private Dictionary<SoundID, AudioClip>? sounds;
    private Dictionary<SoundID, AudioClip>? lullabunSounds;
    private Dictionary<MusicID, AudioClip>? music;
    private Dictionary<SoundID, SoundsData> specificAudioSources = new();
    private readonly List<SoundsData> heldScratch = new();

    /// <summary>Whether effects and Lullabun's sounds play; the options panel sets it from the saved sound setting.</summary>
    public static bool SoundEnabled
    {
        get => soundEnabled;
        set
        {
            soundEnabled = value;
            // With sound and music both off nothing is rendered ahead; what is asked for later is rendered then.
            SoundLibrary.renderAhead = soundEnabled || musicEnabled;
            // A looping sound held by the pool (the running tap) would otherwise go on after the switch turns sound off.
            if (!value && instance != null) instance.FadeOutHeldSounds();
        }
    }

    /// <summary>Whether music starts; music already playing keeps playing until it is stopped.</summary>
    public static bool MusicEnabled
    {
        get => musicEnabled;
        set
        {
            musicEnabled = value;
            SoundLibrary.renderAhead = soundEnabled || musicEnabled;
        }
    }

    protected override void Awake()
    {
        if (!ClaimInstance()) return;

        musicAudioSource = CreateChannel("Music", 0f, true);
        soundAudioSource = CreateChannel("Sounds", maxVolumen, false);
        animationAudioSource = CreateChannel("LB Sounds", maxPlayerAnimationsVolume, false);
        otherAudioSource = CreateChannel("Other", maxVolumen, false);

        specificAudioSources = new Dictionary<SoundID, SoundsData>();
        specificSounds = new AudioSource[Math.Max(0, maxSpecificSounds)];
        for (var i = 0; i < specificSounds.Length; i++) specificSounds[i] = gameObject.AddComponent<AudioSource>();

        LoadMusic();
        LoadSounds(SceneNames.Splash);
    }

    protected override void Start()
    {
        var scenes = SceneManager.GetInstance();
        if (scenes == null) return;
        scenes.OnStartLoadingScene_SceneName += LoadSounds;
        scenes.OnStartLoadingScene += StopSounds;
        scenes.OnStartLoadingScene += FadeOutHeldSounds;
    }

    protected override void OnDestroy()
    {
        if (!IsTheInstance) return;
        base.OnDestroy();
        var scenes = SceneManager.GetInstance();
        if (scenes == null) return;
        scenes.OnStartLoadingScene_SceneName -= LoadSounds;
        // Also let go of the stop hook, so that a later load does not report a missing service.
        scenes.OnStartLoadingScene -= StopSounds;
        scenes.OnStartLoadingScene -= FadeOutHeldSounds;
    }

    private AudioSource CreateChannel(string channelName, float volume, bool loop)
    {
        var child = new GameObject(channelName);
        child.transform.SetParent(transform, false);
        var source = child.AddComponent<AudioSource>();
        source.volume = volume;
        source.loop = loop;
        return source;
    }

    /// <summary>The coin reward screen, the level-up screen or the shop covers the game.</summary>
    private static bool IsExternalPanelOpen() => FinalRewardCoinsScreen.isShowing || LevelUpScreen.isShowing || Shop.IsOpen();

    /// <summary>The current scene's clip for <paramref name="soundID"/>, or null when this scene has none.</summary>
    public AudioClip? GetAudioBySoundId(SoundID soundID) =>
        sounds != null && sounds.TryGetValue(soundID, out var clip) ? clip : null;

    /// <summary>The loop for <paramref name="musicID"/>, or null when the music record lacks it.</summary>
    public AudioClip? GetAudioByMusicId(MusicID musicID) =>
        music != null && music.TryGetValue(musicID, out var clip) ? clip : null;

    /// <summary>Whether the effects channel is sounding anything.</summary>
    public bool IsPlaying => soundAudioSource != null && soundAudioSource.isPlaying;
}
