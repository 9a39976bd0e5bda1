namespace Lullabun.Engine;

/// <summary>The software mixer: adds every playing source into its group, runs the groups' effects and sums them into stereo float blocks.</summary>
public sealed class AudioMixer
{
    /// <summary>Blocks longer than this are mixed in pieces, so that the work buffers stay small.</summary>
    public const int MaxBlockFrames = 1024;

    private readonly List<AudioSource> sources = new();
    private readonly List<GroupBus> buses = new();
    private readonly Dictionary<AudioMixerGroup, GroupBus> busByGroup = new();
    private readonly float[] master = new float[MaxBlockFrames * 2];

    public AudioMixer(int sampleRate = 48000)
    {
        if (sampleRate is < 8000 or > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        this.sampleRate = sampleRate;
    }

    public int sampleRate { get; }

    public static int channels => 2;

    public float masterVolume { get; set; } = 1f;

    /// <summary>Silences the output while the mixer keeps running (sources advance as if heard).</summary>
    public bool muted { get; set; }

    /// <summary>Frames mixed since the mixer was made: the mixer's own clock.</summary>
    public long framesRendered { get; private set; }

    public int sourceCount => sources.Count;

    internal void Add(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void MoveSourcesTo(AudioMixer other)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            other.Add(sources[i]);
            sources[i].MixerChanged(other);
        }
        sources.Clear();
    }

    /// <summary>Mixes the next <paramref name="frames"/> frames into <paramref name="output"/> (interleaved stereo), advancing every source.</summary>
    public void Render(Span<float> output, int frames)
    {
        if (output.Length < frames * 2) throw new ArgumentException("The output holds fewer samples than asked for.", nameof(output));
        var done = 0;
        while (done < frames)
        {
            var block = Math.Min(MaxBlockFrames, frames - done);
            RenderBlock(output.Slice(done * 2, block * 2), block);
            done += block;
        }
        framesRendered += frames;
    }

    private void RenderBlock(Span<float> output, int frames)
    {
        var samples = frames * 2;
        var mix = master.AsSpan(0, samples);
        mix.Clear();
        for (var i = 0; i < buses.Count; i++) buses[i].BeginBlock(samples);
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!source.isPlaying) continue;
            var group = source.outputAudioMixerGroup;
            if (group is null)
            {
                source.MixInto(mix, frames, sampleRate);
                continue;
            }
            var bus = BusFor(group, samples);
            bus.active = true;
            source.MixInto(bus.buffer.AsSpan(0, samples), frames, sampleRate);
        }
        for (var i = 0; i < buses.Count; i++) buses[i].FinishInto(mix, frames, sampleRate);

        var gain = muted ? 0f : Math.Min(Gain(masterVolume), 1f);
        for (var i = 0; i < samples; i++)
        {
            var v = mix[i] * gain;
            // Not-a-number fails both tests and leaves silence; whatever went wrong upstream, the output stays sound.
            output[i] = v >= -1f ? (v <= 1f ? v : 1f) : v < -1f ? -1f : 0f;
        }
    }

    /// <summary>A volume as a gain; a negative, endless or not-a-number volume is silence.</summary>
    internal static float Gain(float volume) => volume >= 0f && volume < float.PositiveInfinity ? volume : 0f;

    private GroupBus BusFor(AudioMixerGroup group, int samples)
    {
        if (!busByGroup.TryGetValue(group, out var bus))
        {
            bus = new GroupBus(group);
            busByGroup[group] = bus;
            buses.Add(bus);
            bus.BeginBlock(samples);
        }
        return bus;
    }

    /// <summary>A group's work buffer and how much effect tail it still owes.</summary>
    private sealed class GroupBus
    {
        public readonly AudioMixerGroup group;
        public readonly float[] buffer = new float[MaxBlockFrames * 2];
        public bool active;
        private int tailLeft;

        public GroupBus(AudioMixerGroup group) => this.group = group;

        public void BeginBlock(int samples)
        {
            active = false;
            buffer.AsSpan(0, samples).Clear();
        }

        public void FinishInto(Span<float> mix, int frames, int sampleRate)
        {
            var effects = group.effects;
            if (active)
            {
                tailLeft = 0;
                for (var i = 0; i < effects.Count; i++) tailLeft = Math.Max(tailLeft, effects[i].tailFrames);
            }
            else if (tailLeft > 0)
            {
                tailLeft -= frames;
            }
            else
            {
                return;
            }
            var span = buffer.AsSpan(0, frames * 2);
            for (var i = 0; i < effects.Count; i++) effects[i].Process(span, frames, sampleRate);
            var gain = group.mute ? 0f : Gain(group.volume);
            var damaged = false;
            for (var i = 0; i < span.Length; i++)
            {
                var v = span[i];
                if (!float.IsFinite(v))
                {
                    damaged = true;
                    continue;
                }
                mix[i] += v * gain;
            }
            // An effect that went off the rails keeps its damage in its history; it starts afresh.
            if (damaged)
                for (var i = 0; i < effects.Count; i++) effects[i].Reset();
        }
    }
}
