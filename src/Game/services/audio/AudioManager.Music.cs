using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Audio;

public sealed partial class AudioManager
{
    private const int MusicFadeSteps = 100;

    // 0.6 s spread over the steps; one wait object serves every step, since it holds nothing but its length.
    private static readonly WaitForSeconds MusicFadeStep = new(0.006f);

    /// <summary>Starts the music <paramref name="id"/>, or changes to it with a fade down and up when music is already playing.</summary>
    public static void PlayMusic(MusicID id)
    {
        if (!IsInitialized())
        {
            LogManager.Log("AudioManager is not initialized", LogManager.LogType.WARNING);
            return;
        }
        instance!.CustomPlayMusic(id);
    }

    private void CustomPlayMusic(MusicID id)
    {
        var channel = musicAudioSource;
        if (!musicEnabled || channel == null || music == null || !music.TryGetValue(id, out var clip)) return;
        if (channel.isPlaying)
        {
            StartCoroutine(ChangeMusic(channel, clip));
            return;
        }
        channel.clip = clip;
        StartCoroutine(FadeInMusic(channel));
    }

    /// <summary>Fades the music out and stops it.</summary>
    public static void StopMusic()
    {
        if (instance == null)
        {
            PlatformLog.Error("Error: Audiomanager instance is null");
            return;
        }
        instance.FadeOutMusic();
    }

    /// <summary>Fades the music out from its present volume and stops it.</summary>
    public void FadeOutMusic()
    {
        if (musicAudioSource != null) StartCoroutine(FadeOutMusicRoutine(musicAudioSource));
    }

    /// <summary>Whether <paramref name="musicID"/> is the music now playing.</summary>
    public bool IsPlayingMusic(MusicID musicID) =>
        musicAudioSource != null && musicAudioSource.isPlaying && musicAudioSource.clip != null
        && ReferenceEquals(musicAudioSource.clip, GetAudioByMusicId(musicID));

    private IEnumerator FadeInMusic(AudioSource channel)
    {
        channel.volume = 0f;
        channel.Play();
        for (var i = 0; i <= MusicFadeSteps; i++)
        {
            channel.volume = Mathf.Lerp(0f, maxVolumen, i / (float)MusicFadeSteps);
            yield return MusicFadeStep;
        }
    }

    private IEnumerator ChangeMusic(AudioSource channel, AudioClip next)
    {
        for (var i = 0; i <= MusicFadeSteps; i++)
        {
            channel.volume = Mathf.Lerp(maxVolumen, 0f, i / (float)MusicFadeSteps);
            yield return MusicFadeStep;
        }
        channel.Stop();
        channel.clip = next;
        channel.Play();
        for (var i = 0; i <= MusicFadeSteps; i++)
        {
            channel.volume = Mathf.Lerp(0f, maxVolumen, i / (float)MusicFadeSteps);
            yield return MusicFadeStep;
        }
    }

    private IEnumerator FadeOutMusicRoutine(AudioSource channel)
    {
        var from = channel.volume;
        for (var i = 0; i <= MusicFadeSteps; i++)
        {
            channel.volume = Mathf.Lerp(from, 0f, i / (float)MusicFadeSteps);
            yield return MusicFadeStep;
        }
        channel.Stop();
    }
}
