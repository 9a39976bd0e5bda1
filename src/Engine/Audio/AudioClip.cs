namespace Lullabun.Engine;

/// <summary>A sound in memory: interleaved float samples with a channel count and a sample rate.</summary>
public sealed class AudioClip : EngineObject
{
    // Storage grows as samples are written, so that a long recording only costs what was heard.
    private float[] data;
    private int storedFrames;

    private AudioClip(string name, int lengthSamples, int channels, int frequency, int reserveFrames)
    {
        this.name = name;
        samples = lengthSamples;
        this.channels = channels;
        this.frequency = frequency;
        data = new float[Math.Min(lengthSamples, reserveFrames) * channels];
        storedFrames = data.Length / channels;
    }

    /// <summary>Length in sample frames (one frame holds a sample for each channel).</summary>
    public int samples { get; }
    public int channels { get; }
    public int frequency { get; }
    public float length => (float)samples / frequency;

    /// <summary>How many frames have memory behind them; frames past this read as silence.</summary>
    internal int storedSamples => storedFrames;

    /// <summary>Grows each time the samples change, so that caches of derived sound know to refresh.</summary>
    internal int version { get; private set; }

    /// <summary>Makes a silent clip of the given length; fill it with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        Validate(lengthSamples, channels, frequency);
        return new AudioClip(name, lengthSamples, channels, frequency, lengthSamples);
    }

    /// <summary>A clip whose memory is taken as it is written (recordings).</summary>
    internal static AudioClip CreateGrowing(string name, int lengthSamples, int channels, int frequency)
    {
        Validate(lengthSamples, channels, frequency);
        return new AudioClip(name, lengthSamples, channels, frequency, 0);
    }

    private static void Validate(int lengthSamples, int channels, int frequency)
    {
        if (lengthSamples <= 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples), "A clip needs at least one sample.");
        if (channels is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one to eight channels.");
        if (frequency is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), "Sample rates run from 1000 to 192000.");
    }

    /// <summary>Copies interleaved samples starting at frame <paramref name="offsetSamples"/> into <paramref name="destination"/>, wrapping at the end.</summary>
    public bool GetData(float[] destination, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var total = samples * channels;
        var at = (int)((((long)offsetSamples % samples) + samples) % samples) * channels;
        var stored = storedFrames * channels;
        for (var i = 0; i < destination.Length; i++)
        {
            destination[i] = at < stored ? data[at] : 0f;
            if (++at >= total) at = 0;
        }
        return true;
    }

    /// <summary>Writes interleaved samples starting at frame <paramref name="offsetSamples"/>, wrapping at the end.</summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(source);
        WriteInterleaved(source, offsetSamples);
        return true;
    }

    internal void WriteInterleaved(ReadOnlySpan<float> source, int offsetSamples)
    {
        var total = samples * channels;
        var at = (int)((((long)offsetSamples % samples) + samples) % samples) * channels;
        var remaining = source.Length;
        var read = 0;
        while (remaining > 0)
        {
            var run = Math.Min(remaining, total - at);
            EnsureStored((at + run + channels - 1) / channels);
            source.Slice(read, run).CopyTo(data.AsSpan(at, run));
            read += run;
            remaining -= run;
            at = 0;
        }
        version++;
    }

    private void EnsureStored(int frames)
    {
        if (frames <= storedFrames) return;
        var grown = Math.Min(samples, Math.Max(frames, Math.Max(storedFrames * 2, 4096)));
        Array.Resize(ref data, grown * channels);
        storedFrames = grown;
    }

    /// <summary>The sample of one channel at a frame, silence where nothing was stored.</summary>
    internal float Sample(int frame, int channel)
    {
        if ((uint)frame >= (uint)storedFrames) return 0f;
        return data[frame * channels + Math.Min(channel, channels - 1)];
    }
}
