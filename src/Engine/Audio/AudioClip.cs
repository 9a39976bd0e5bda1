namespace Lullabun.Engine;

/// <summary>A sound in memory: interleaved float samples with a channel count and a sample rate.</summary>
public sealed class AudioClip : EngineObject
{
    // Storage grows as samples are written, so that a long recording only costs what was heard.
    private float[] data;
    private int storedFrames;

    private int lengthFrames;
    private int rate;

    private AudioClip(string name, int lengthSamples, int channels, int frequency, int reserveFrames)
    {
        this.name = name;
        lengthFrames = lengthSamples;
        this.channels = channels;
        rate = frequency;
        data = new float[Math.Min(lengthSamples, reserveFrames) * channels];
        storedFrames = data.Length / channels;
    }

    /// <summary>Length in sample frames (one frame holds a sample for each channel).</summary>
    public int samples
    {
        get
        {
            // A recipe's clip learns its length when its recipe is first read, which waits until somebody asks.
            if (render is { headerKnown: false } owed) SoundLibrary.ReadHeader(owed);
            return lengthFrames;
        }
    }

    public int channels { get; }

    public int frequency
    {
        get
        {
            if (render is { headerKnown: false } owed) SoundLibrary.ReadHeader(owed);
            return rate;
        }
    }

    public float length => (float)samples / frequency;

    /// <summary>How many frames have memory behind them; frames past this read as silence.</summary>
    internal int storedSamples => storedFrames;

    /// <summary>Grows each time the samples change, so that caches of derived sound know to refresh.</summary>
    internal int version { get; private set; }

    /// <summary>The render still owed to a recipe's clip; null once its samples are in (or for any other clip).</summary>
    internal ClipRender? render { get; set; }

    /// <summary>False while the clip's recipe has not been rendered yet: it plays as silence until then.</summary>
    public bool isRendered => render is null;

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

    /// <summary>A mono clip whose length and rate are set by <see cref="SetHeader"/> when its recipe is read.</summary>
    internal static AudioClip CreateDeferred(string name) => new(name, 1, 1, 44100, 0);

    internal void SetHeader(int lengthSamples, int frequency)
    {
        Validate(lengthSamples, 1, frequency);
        lengthFrames = lengthSamples;
        rate = frequency;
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
        // Whoever reads the samples wants the sound itself, not the silence that stands in for a render still owed.
        if (render is not null) SoundLibrary.RenderNow(render);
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
        // Samples written here win over a render still owed.
        if (render is { } owed)
        {
            SoundLibrary.ReadHeader(owed);
            render = null;
            owed.Cancel();
        }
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

    /// <summary>Takes a rendered mono buffer of the clip's full length as its samples, without copying.</summary>
    internal void AdoptSamples(float[] rendered)
    {
        if (rendered.Length != lengthFrames * channels)
        {
            WriteInterleaved(rendered.AsSpan(0, Math.Min(rendered.Length, lengthFrames * channels)), 0);
            return;
        }
        data = rendered;
        storedFrames = lengthFrames;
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
