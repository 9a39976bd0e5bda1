using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Audio;

/// <summary>A sound held by one channel of the fading pool, with its fade-in and fade-out.</summary>
public sealed class SoundsData
{
    private const float FadeSeconds = 0.1f;

    public AudioManager? audioManager;
    public AudioSource audioSource;
    public SoundID soundID;
    public bool isFadeIn;
    public bool isFadeOut;
    private Coroutine? fadeInRoutine;
    private Coroutine? fadeOutRoutine;

    public SoundsData(AudioSource audioSource, SoundID soundID)
    {
        audioManager = AudioManager.GetInstance();
        this.audioSource = audioSource;
        this.soundID = soundID;
        audioSource.clip = audioManager?.GetAudioBySoundId(soundID);
        isFadeIn = false;
        isFadeOut = false;
    }

    public SoundID GetSoundID() => soundID;

    public AudioSource GetAudioSource() => audioSource;

    /// <summary>Brings the channel up to full volume; a fade-out under way turns round from where it is.</summary>
    public void FadeIn()
    {
        var manager = audioManager;
        if (isFadeIn || manager == null) return;
        isFadeIn = true;
        float from;
        if (isFadeOut)
        {
            manager.StopCoroutine(fadeOutRoutine);
            isFadeOut = false;
            LogManager.Log("FADEOUT", LogManager.LogType.DEBUG);
            from = audioSource.volume;
        }
        else
        {
            audioSource.Play();
            LogManager.Log("FADEIN", LogManager.LogType.DEBUG);
            from = 0f;
        }
        var to = manager.maxVolumen;
        fadeInRoutine = manager.StartCoroutine(CustomTween.Play(FadeSeconds, progress =>
        {
            audioSource.volume = Mathf.Lerp(from, to, progress);
            if (progress >= 1f) isFadeIn = false;
        }));
    }

    /// <summary>Takes the channel down to silence, then stops it and frees its place in the pool.</summary>
    public void FadeOut()
    {
        var manager = audioManager;
        if (isFadeOut || manager == null) return;
        isFadeOut = true;
        if (isFadeIn)
        {
            manager.StopCoroutine(fadeInRoutine);
            isFadeIn = false;
        }
        // From the channel's own volume: starting a fade-out louder than the sound was would make it jump.
        var from = audioSource.volume;
        fadeOutRoutine = manager.StartCoroutine(CustomTween.Play(FadeSeconds, progress =>
        {
            audioSource.volume = Mathf.Lerp(from, 0f, progress);
            if (progress < 1f) return;
            isFadeOut = false;
            audioSource.Stop();
            manager.StopSpecificAudioSource(soundID);
        }));
    }
}
