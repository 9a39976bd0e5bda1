using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Audio;

public sealed partial class AudioManager
{
    private const float StopSoundsSeconds = 0.5f;

    /// <summary>Plays a sound of the current scene once; silent under a full-screen panel unless the sound belongs to it.</summary>
    public static void PlaySound(SoundID id, bool canPlayWithExternalPanel)
    {
        if (!IsInitialized())
        {
            LogManager.Log("AudioManager is not initialized", LogManager.LogType.WARNING);
            return;
        }
        if (IsExternalPanelOpen() && !canPlayWithExternalPanel) return;
        if (!soundEnabled) return;
        LogManager.Log("Sound: " + id, LogManager.LogType.DEBUG);
        instance!.CustomPlaySound(id);
    }

    private void CustomPlaySound(SoundID id)
    {
        if (sounds == null || !sounds.TryGetValue(id, out var clip)) return;
        var channel = id is SoundID.UI_LEVEL_UP or SoundID.UI_TRANSITION ? otherAudioSource : soundAudioSource;
        channel?.PlayOneShot(clip);
    }

    /// <summary>Plays one of Lullabun's sounds once; always silent under a full-screen panel.</summary>
    public static void PlayLullabunSound(SoundID id)
    {
        if (!IsInitialized())
        {
            LogManager.Log("AudioManager is not initialized", LogManager.LogType.WARNING);
            return;
        }
        if (IsExternalPanelOpen() || !soundEnabled) return;
        var self = instance!;
        if (self.lullabunSounds != null && self.lullabunSounds.TryGetValue(id, out var clip))
            self.animationAudioSource?.PlayOneShot(clip);
    }

    /// <summary>Fades the effects and Lullabun's channels out over half a second and stops them; music, "Other" and the pool go on.</summary>
    public static void StopSounds()
    {
        if (instance == null)
        {
            LogManager.Log("Error: AudioManager instance is null", LogManager.LogType.ERROR);
            return;
        }
        if (!instance.initialized)
        {
            LogManager.Log("AudioManager is not initialized", LogManager.LogType.WARNING);
            return;
        }
        if (!soundEnabled) return;
        instance.CustomStopSounds();
    }

    private void CustomStopSounds()
    {
        var effects = soundAudioSource;
        var voice = animationAudioSource;
        if (effects == null)
        {
            LogManager.Log("SoundAudioSource is null", LogManager.LogType.ERROR);
            return;
        }
        if (voice == null)
        {
            LogManager.Log("AnimationAudioSource is null", LogManager.LogType.ERROR);
            return;
        }
        var effectsFrom = effects.volume;
        var voiceFrom = voice.volume;
        StartCoroutine(CustomTween.Play(StopSoundsSeconds, progress =>
        {
            effects.volume = Mathf.Lerp(effectsFrom, 0f, progress);
            voice.volume = Mathf.Lerp(voiceFrom, 0f, progress);
            if (progress < 1f) return;
            effects.Stop();
            voice.Stop();
            effects.volume = maxVolumen;
            voice.volume = maxPlayerAnimationsVolume;
        }));
    }

    /// <summary>Whether a sound of <paramref name="soundID"/> started with <see cref="PlaySound"/> is still sounding on the effects channel.</summary>
    public bool IsPlayingSound(SoundID soundID)
    {
        if (soundAudioSource == null)
        {
            PlatformLog.Error("Error: soundAudioSource is null");
            return false;
        }
        return sounds != null && sounds.TryGetValue(soundID, out var clip) && soundAudioSource.IsPlayingOneShot(clip);
    }

    /// <summary>Starts a sound of the current scene on a free pool channel, fading it in over 0.1 s.</summary>
    public static void PlaySoundFadeIn(SoundID id, bool loop, bool fadeIn, float fadeInTime)
    {
        if (instance == null)
        {
            LogManager.Log("AudioManager is null", LogManager.LogType.DEBUG);
            return;
        }
        if (!soundEnabled) return;
        instance.CustomPlaySoundFadeIn(id, loop);
    }

    private void CustomPlaySoundFadeIn(SoundID id, bool loop)
    {
        if (specificAudioSources.ContainsKey(id) || GetAudioBySoundId(id) == null) return;
        var channel = FreePoolChannel();
        if (channel == null) return;
        // The one caller is a running tap, which must keep sounding for as long as it is held.
        channel.loop = loop;
        var held = new SoundsData(channel, id);
        specificAudioSources[id] = held;
        held.FadeIn();
    }

    private AudioSource? FreePoolChannel()
    {
        for (var i = 0; i < specificSounds.Length; i++)
            if (!specificSounds[i].isPlaying) return specificSounds[i];
        return null;
    }

    /// <summary>Fades out and frees the pool channel holding <paramref name="id"/>; the fade always takes 0.1 s.</summary>
    public static void FadeOutSound(SoundID id, float timeToFadeOut)
    {
        if (instance == null)
        {
            LogManager.Log("AudioManager is null", LogManager.LogType.DEBUG);
            return;
        }
        if (instance.specificAudioSources.TryGetValue(id, out var held)) held.FadeOut();
    }

    /// <summary>Fades out every sound the pool holds; hooked to the start of every scene load, so that no held sound outlives its scene.</summary>
    public void FadeOutHeldSounds()
    {
        // Fading out ends by taking the entry out of the table, so the entries are gathered first.
        heldScratch.Clear();
        foreach (var held in specificAudioSources.Values) heldScratch.Add(held);
        for (var i = 0; i < heldScratch.Count; i++) heldScratch[i].FadeOut();
        heldScratch.Clear();
    }

    /// <summary>Forgets the pool entry of <paramref name="id"/> once its channel has stopped.</summary>
    public void StopSpecificAudioSource(SoundID id) => specificAudioSources.Remove(id);

    /// <summary>Whether the pool currently holds <paramref name="id"/>.</summary>
    public bool IsHoldingSpecificSound(SoundID id) => specificAudioSources.ContainsKey(id);
}
