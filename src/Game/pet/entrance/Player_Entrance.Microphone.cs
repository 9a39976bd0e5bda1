using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Pet.Entrance;

public sealed partial class Player_Entrance
{
    public const int RecordingSeconds = 999;
    public const int LevelWindow = 128;
    public const int ListenLayer = 2;
    public const string RecordedClipName = "Audio Recorded";

    // Reused by every check, so that listening allocates nothing.
    private readonly float[] levelWindow = new float[LevelWindow];
    private Coroutine? playbackTween;
    private Coroutine? layerFade;

    /// <summary>True between starting the microphone and stopping it here (it may still end by itself, full or failed).</summary>
    public bool microphoneRunning { get; private set; }

    /// <summary>Starts listening afresh: the previous buffer is let go and a new one of 999 s fills from now.</summary>
    public void StartListening()
    {
        if (!hasMicrophonePermission) return;
        micState = MicrophoneState.LISTENING;
        startListening = Time.time;
        audioclip = null;
        audioclip = Microphone.Start(null, false, RecordingSeconds, sampleRate);
        microphoneRunning = audioclip != null;
    }

    public void StopMicrophone()
    {
        if (!hasMicrophonePermission) return;
        Microphone.End(null);
        microphoneRunning = false;
    }

    /// <summary>Stop listening (before another scene loads, when the general view closes, when the sound is switched off).</summary>
    public void MuteAudio()
    {
        onFocus = false;
        micState = MicrophoneState.LISTENING;
        StopMicrophone();
    }

    public void ResumeAudio() => onFocus = true;

    public void UnmuteAudioSource()
    {
        if (audioSource != null) audioSource.mute = false;
    }

    /// <summary>Whether the last 128 samples the microphone wrote hold a voice: their loudest square reaches the threshold.</summary>
    public bool CheckIfICanRecord()
    {
        if (audioclip == null) return false;
        var from = Microphone.GetPosition(null) - (LevelWindow + 1);
        if (from < 0) return false;
        audioclip.GetData(levelWindow, from);
        var loudest = 0f;
        for (var i = 0; i < levelWindow.Length; i++)
        {
            var square = levelWindow[i] * levelWindow[i];
            if (square > loudest) loudest = square;
        }
        return loudest >= recordingAudioLevel;
    }

    /// <summary>Cuts what was said (from a second before the voice was heard up to now) out of the buffer and plays it
    /// while she plays <paramref name="speakingAnimationName"/>; when it is over she plays <paramref name="idleAnimationName"/>.</summary>
    public void PlayAudio(string speakingAnimationName, string idleAnimationName)
    {
        micState = MicrophoneState.PLAYING;
        var written = Microphone.GetPosition(null);
        var offset = (int)Math.Round(Math.Max(startRecording - startListening - 1f, 0f) * sampleRate);
        var n = Math.Max(written - offset, 0);
        if (n == 0 || audioclip == null) return;

        anim?.Play(speakingAnimationName, 0, 0f);
        var heard = new float[n];
        audioclip.GetData(heard, offset);
        var replay = AudioClip.Create(RecordedClipName, n, 1, sampleRate);
        replay.SetData(heard, 0);
        StopMicrophone();
        // The buffer has given up what she repeats; it is not kept.
        audioclip = null;
        if (audioSource != null)
        {
            audioSource.clip = replay;
            audioSource.Play();
        }
        LogManager.Log("Audio clip length: " + replay.length, LogManager.LogType.DEBUG);
        if (playbackTween is not null) StopCoroutine(playbackTween);
        // The 0-to-1 form would keep the routine (and with it the recording) in a static.
        playbackTween = StartCoroutine(CustomTween.Play(replay.length, 0f, 1f, progress =>
        {
            if (progress < 1f) return;
            playbackTween = null;
            anim?.Play(idleAnimationName, 0, 0f);
            ReleaseReplay();
        }));
    }

    /// <summary>The voice stops and the replayed recording is let go.</summary>
    public void StopPlayback()
    {
        if (playbackTween is not null)
        {
            StopCoroutine(playbackTween);
            playbackTween = null;
        }
        ReleaseReplay();
    }

    private void ReleaseReplay()
    {
        // Also when the hall closes and the source has gone first: it must not keep the recording.
        if (audioSource is not { } source || source.clip is not { name: RecordedClipName }) return;
        source.Stop();
        source.clip = null;
    }

    /// <summary>Fades the listening pose's layer when it is up; she then stands as her base layer has her.</summary>
    internal void FadeListenPoseOut()
    {
        if (anim == null || anim.GetLayerWeight(ListenLayer) <= 0.2f) return;
        FadeListenLayer(1f, 0f, 0.2f);
    }

    internal void FadeListenLayer(float from, float to, float seconds)
    {
        if (anim == null) return;
        if (layerFade is not null) StopCoroutine(layerFade);
        var animator = anim;
        layerFade = StartCoroutine(CustomTween.Play(seconds, from, to, weight => animator.SetLayerWeight(ListenLayer, weight)));
    }

    internal Animator? Animator => anim;

    /// <summary>After all of her routines were stopped at once.</summary>
    private void ForgetRoutines()
    {
        playbackTween = null;
        layerFade = null;
    }

    /// <summary>The buffer has heard nothing for a long while, or the microphone gave up: she listens afresh.</summary>
    internal void RelistenWhenStale()
    {
        if (!microphoneHasBeenInitialized || !onFocus || !microphoneRunning || micState != MicrophoneState.LISTENING) return;
        if (Time.time - startListening > relistenTime) StartListening();
    }
}
