using NAudio.Dsp;

namespace Lullabun.Engine;

/// <summary>Raises or lowers the pitch of a group by a number of semitones while keeping every sound's length (the pet's voice).</summary>
public sealed class PitchShiftEffect : AudioEffect
{
    // A 2048-point frame with 8-fold overlap keeps a child's voice clear at 48 kHz; 4-fold overlap sounds phasey.
    private const int FrameSize = 2048;
    private const int Overlap = 8;

    private readonly SmbPitchShifter left = new();
    private readonly SmbPitchShifter right = new();
    private readonly float[] silence = new float[FrameSize * 2];
    private float[] channelBuffer = new float[4096];

    public PitchShiftEffect(float semitones = 7f) => this.semitones = semitones;

    public float semitones { get; set; }

    public float ratio => MathF.Pow(2f, semitones / 12f);

    public override int tailFrames => FrameSize;

    public override void Process(Span<float> stereo, int frames, int sampleRate)
    {
        if (channelBuffer.Length < frames) channelBuffer = new float[frames];
        var shift = ratio;
        Run(left, stereo, frames, 0, shift, sampleRate);
        Run(right, stereo, frames, 1, shift, sampleRate);
    }

    private void Run(SmbPitchShifter shifter, Span<float> stereo, int frames, int channel, float shift, int sampleRate)
    {
        var buffer = channelBuffer.AsSpan(0, frames);
        for (var i = 0; i < frames; i++) buffer[i] = stereo[2 * i + channel];
        shifter.PitchShift(shift, frames, FrameSize, Overlap, sampleRate, buffer);
        for (var i = 0; i < frames; i++) stereo[2 * i + channel] = buffer[i];
    }

    public override void Reset()
    {
        // The shifter keeps its history inside; running silence through it clears it.
        Array.Clear(silence);
        left.PitchShift(1f, silence.Length, FrameSize, Overlap, 48000f, silence);
        Array.Clear(silence);
        right.PitchShift(1f, silence.Length, FrameSize, Overlap, 48000f, silence);
    }
}
