/*
 * Tests the pitch shifter in two ways: through a pitched mixer group, where a sine must change
 * frequency but keep its length and loudness, and directly, where repeated blocks must not
 * allocate.
 */
namespace Lullabun.Engine.Tests.Audio;

public sealed class PitchShiftEffectTests
{
    [Theory]
    [InlineData(440f, 7f)]
    [InlineData(300f, 12f)]
    [InlineData(600f, -5f)]
    public void ShifterRaisesAToneByTheIntervalAndKeepsItsLength(float hz, float semitones)
    {
        using var host = new HeadlessHost();
        var mixer = EngineRuntime.Current.GetSystem<AudioSystem>().mixer;
        var source = new GameObject("Voice").AddComponent<AudioSource>();
        source.outputAudioMixerGroup = AudioMixerGroup.CreatePitchedVoice(semitones: semitones);
        source.clip = AudioTestTones.Sine(hz, 1f);
        source.Play();

        // 1.5 s are rendered for a 1 s tone, leaving room for delay and tail.
        var output = AudioTestTones.Left(AudioTestTones.Render(mixer, 72000));

        var expected = hz * MathF.Pow(2f, semitones / 12f);
        // From 0.5 s to 0.7 s, clear of the tone's start and end.
        var middle = output.AsSpan(24000, 9600);
        // 440 Hz raised by 7 semitones should give about 659 Hz. The scan covers 20% either side,
        // which leaves out the unshifted tone in all three cases, and the 1.5% allowed is well
        // under a semitone (about 6%).
        Assert.InRange(AudioTestTones.DominantFrequency(middle, 48000, expected * 0.8f, expected * 1.2f), expected * 0.985f, expected * 1.015f);
        Assert.InRange(AudioTestTones.Rms(middle) / (0.5f / MathF.Sqrt(2f)), 0.6f, 1.4f);
        var (start, end) = AudibleSpan(output, 480);
        Assert.InRange(end - start, 0.95f, 1.05f);
    }

    [Fact]
    public void ShiftingASteadyBlockAllocatesNothing()
    {
        var effect = new PitchShiftEffect();
        var block = new float[800 * 2];
        for (var i = 0; i < block.Length; i++) block[i] = MathF.Sin(i * 0.05f);
        // The first call may set up buffers, so it stays outside the measurement.
        effect.Process(block, 800, 48000);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) effect.Process(block, 800, 48000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Seconds from the first to the last 10 ms window louder than a tenth of the loudest.</summary>
    private static (float start, float end) AudibleSpan(float[] samples, int window)
    {
        // A last part shorter than a window is dropped. With no full window at all, Max throws.
        var windows = samples.Length / window;
        var levels = new float[windows];
        for (var w = 0; w < windows; w++) levels[w] = AudioTestTones.Rms(samples.AsSpan(w * window, window));
        var threshold = levels.Max() * 0.1f;
        var first = Array.FindIndex(levels, l => l > threshold);
        var last = Array.FindLastIndex(levels, l => l > threshold);
        // last + 1 makes the end the close of the last loud window: windows 0 to 99 of 480 samples
        // give 0 to 1 s.
        return (first * window / 48000f, (last + 1) * window / 48000f);
    }
}
