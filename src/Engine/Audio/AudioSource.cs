namespace Lullabun.Engine;

/// <summary>Plays clips from a game object: a main clip (looping or not) and any number of overlapping one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    private const int MaxOneShots = 8;

    private readonly AudioVoice main = new();
    private readonly AudioVoice[] oneShots = new AudioVoice[MaxOneShots];
    private AudioMixer? mixer;
    private float volumeValue = 1f;
    private float pitchValue = 1f;

    public AudioClip? clip { get; set; }

    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, which raises or lowers the pitch with it (2 is an octave up and twice as fast).</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.05f, 4f);
    }

    /// <summary>-1 is fully left, 1 fully right.</summary>
    public float panStereo { get; set; }

    public bool loop
    {
        get => main.loop;
        set => main.loop = value;
    }

    public bool mute { get; set; }

    /// <summary>The mixer group the source plays into; null plays straight into the master output.</summary>
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>True while the main clip or a one-shot is sounding.</summary>
    public bool isPlaying
    {
        get
        {
            if (main.playing && !main.paused) return true;
            for (var i = 0; i < oneShots.Length; i++)
                if (oneShots[i] is { playing: true }) return true;
            return false;
        }
    }

    /// <summary>Position in the main clip, in seconds.</summary>
    public float time
    {
        get => main.clip is { } c ? (float)(main.position / c.frequency) : 0f;
        set
        {
            if (main.clip is { } c) main.position = Math.Clamp(value, 0f, c.length) * c.frequency;
        }
    }

    public int timeSamples => (int)main.position;

    /// <summary>Starts the main clip from the beginning (or from where it was paused).</summary>
    public void Play()
    {
        if (clip is null)
        {
            PlatformLog.Warning($"The audio source on '{name}' has no clip to play.");
            return;
        }
        if (!isActiveAndEnabled)
        {
            PlatformLog.Warning($"Can not play a disabled audio source on '{name}'.");
            return;
        }
        if (main.paused && main.clip == clip)
        {
            main.paused = false;
            return;
        }
        main.Start(clip, main.loop, 1f);
    }

    public void Pause()
    {
        if (main.playing) main.paused = true;
    }

    public void UnPause() => main.paused = false;

    /// <summary>Plays a clip once over whatever is already playing; it does not change <see cref="clip"/>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !isActiveAndEnabled) return;
        var slot = 0;
        var furthest = -1.0;
        for (var i = 0; i < oneShots.Length; i++)
        {
            var v = oneShots[i] ??= new AudioVoice();
            if (!v.playing)
            {
                slot = i;
                break;
            }
            // All slots busy: the one nearest its end gives way.
            var done = v.clip is { } c ? v.position / c.samples : 1.0;
            if (done > furthest)
            {
                furthest = done;
                slot = i;
            }
        }
        oneShots[slot].Start(shot, false, Math.Max(0f, volumeScale));
    }

    /// <summary>True while a one-shot of <paramref name="shot"/> started with <see cref="PlayOneShot"/> is still sounding.</summary>
    public bool IsPlayingOneShot(AudioClip? shot)
    {
        if (shot is null) return false;
        for (var i = 0; i < oneShots.Length; i++)
            if (oneShots[i] is { playing: true } v && ReferenceEquals(v.clip, shot)) return true;
        return false;
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        main.Stop();
        for (var i = 0; i < oneShots.Length; i++) oneShots[i]?.Stop();
    }

    protected override void OnDisable() => Stop();

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            mixer = EngineRuntime.Current.GetSystem<AudioSystem>().mixer;
            mixer.Add(this);
        }
        else
        {
            Stop();
            mixer?.Remove(this);
            mixer = null;
        }
    }

    internal void MixerChanged(AudioMixer now) => mixer = now;

    /// <summary>Adds this source's sound for one block into <paramref name="stereo"/>.</summary>
    internal void MixInto(Span<float> stereo, int frames, int outputRate)
    {
        var gain = mute ? 0f : volumeValue;
        var pan = float.IsNaN(panStereo) ? 0f : Math.Clamp(panStereo, -1f, 1f);
        var left = gain * (pan > 0f ? 1f - pan : 1f);
        var right = gain * (pan < 0f ? 1f + pan : 1f);
        if (main.clip is { } c) main.MixInto(stereo, frames, pitchValue * c.frequency / outputRate, left, right);
        for (var i = 0; i < oneShots.Length; i++)
        {
            var v = oneShots[i];
            if (v is { playing: true, clip: { } s })
                v.MixInto(stereo, frames, pitchValue * s.frequency / outputRate, left * v.volumeScale, right * v.volumeScale);
        }
    }
}
