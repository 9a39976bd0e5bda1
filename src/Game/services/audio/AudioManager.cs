using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Audio;

/// <summary>The game's sound and music service, reached through its static operations.</summary>
public sealed partial class AudioManager : Behaviour
{
    private static AudioManager? instance;

    public bool initialized;

    public static bool IsInitialized() => instance != null && instance.initialized;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        initialized = true;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public static AudioManager? GetInstance() => instance;

    public static void PlaySound(SoundID id, bool canPlayWithExternalPanel)
    {
        var service = Instance();
        if (service is null) return;
        service.CustomPlaySound(id, canPlayWithExternalPanel);
    }

    public static void PlayLullabunSound(SoundID id)
    {
        var service = Instance();
        if (service is null) return;
        service.CustomPlayLullabunSound(id);
    }

    public static void PlayMusic(MusicID id)
    {
        var service = Instance();
        if (service is null) return;
        service.CustomPlayMusic(id);
    }

    public static void StopMusic()
    {
        var service = Instance();
        if (service is null) return;
        service.CustomStopMusic();
    }

    public static void StopSounds()
    {
        var service = Instance();
        if (service is null) return;
        service.CustomStopSounds();
    }

    // Looked up in a statement of its own: a call to an empty partial method is compiled away together with its receiver.
    private static AudioManager? Instance()
    {
        if (instance != null) return instance;
        LogManager.Log("AudioManager is null", LogManager.LogType.ERROR);
        return null;
    }

    // The channels behind these arrive with the audio service itself.
    partial void CustomPlaySound(SoundID id, bool canPlayWithExternalPanel);
    partial void CustomPlayLullabunSound(SoundID id);
    partial void CustomPlayMusic(MusicID id);
    partial void CustomStopMusic();
    partial void CustomStopSounds();
}
