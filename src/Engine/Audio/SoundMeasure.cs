namespace Lullabun.Engine;

/// <summary>Level meters for mono sound: loudness, offset, where the energy lies in the spectrum and how steady a loop runs.</summary>
public static class SoundMeasure
{
    private const int SpectrumFrame = 4096;

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        var sum = 0.0;
        foreach (var s in samples) sum += s * (double)s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The mean of the samples as a share of their RMS level: what a speaker pushes without moving.</summary>
    public static float DcShare(ReadOnlySpan<float> samples)
    {
        var rms = Rms(samples);
        if (rms <= 0f) return 0f;
        var sum = 0.0;
        foreach (var s in samples) sum += s;
        return (float)Math.Abs(sum / samples.Length) / rms;
    }

    /// <summary>The share of the energy between <paramref name="fromHz"/> and <paramref name="toHz"/>, from a windowed spectrum.</summary>
    public static float EnergyShare(ReadOnlySpan<float> samples, int sampleRate, float fromHz, float toHz)
    {
        var power = PowerSpectrum(samples);
        var total = 0.0;
        var inBand = 0.0;
        for (var bin = 1; bin < power.Length; bin++)
        {
            total += power[bin];
            var hz = bin * (double)sampleRate / SpectrumFrame;
            if (hz >= fromHz && hz < toHz) inBand += power[bin];
        }
        return total <= 0.0 ? 0f : (float)(inBand / total);
    }

    /// <summary>How much quieter the sound is through a speaker that plays nothing below <paramref name="cutHz"/>, in decibels (0 or less).</summary>
    public static float LevelAboveDecibels(ReadOnlySpan<float> samples, int sampleRate, float cutHz)
    {
        var share = EnergyShare(samples, sampleRate, cutHz, float.MaxValue);
        return share <= 0f ? -120f : 10f * MathF.Log10(share);
    }

    /// <summary>
    /// The quietest stretch of <paramref name="windowSeconds"/> around the loop point against the loop's middle-of-the-road level, in decibels:
    /// near 0 for a loop that runs on without a gap.
    /// </summary>
    public static float LoopSeamDipDecibels(ReadOnlySpan<float> loop, int sampleRate, float windowSeconds = 0.005f)
    {
        var window = Math.Max(1, (int)(windowSeconds * sampleRate));
        var count = loop.Length / window;
        if (count < 4) return 0f;
        var levels = new float[count];
        for (var i = 0; i < count; i++) levels[i] = Rms(loop.Slice(i * window, window));
        var sorted = (float[])levels.Clone();
        Array.Sort(sorted);
        var typical = sorted[count / 2];
        if (typical <= 0f) return 0f;
        // Two windows each side of the point where the end runs into the start.
        var end = loop.Length;
        var quietest = MathF.Min(MathF.Min(levels[0], levels[1]),
            MathF.Min(Rms(loop.Slice(end - window, window)), Rms(loop.Slice(end - 2 * window, window))));
        return 20f * MathF.Log10(MathF.Max(quietest, 1e-6f) / typical);
    }

    // Averaged over half-overlapping Hann-windowed frames, so that a short click and a long hum are both seen whole.
    private static double[] PowerSpectrum(ReadOnlySpan<float> samples)
    {
        var power = new double[SpectrumFrame / 2];
        var re = new double[SpectrumFrame];
        var im = new double[SpectrumFrame];
        var hop = SpectrumFrame / 2;
        for (var start = 0; start == 0 || start + hop < samples.Length; start += hop)
        {
            for (var i = 0; i < SpectrumFrame; i++)
            {
                var at = start + i;
                var w = 0.5 - 0.5 * Math.Cos(2.0 * Math.PI * i / SpectrumFrame);
                re[i] = at < samples.Length ? samples[at] * w : 0.0;
                im[i] = 0.0;
            }
            Fft(re, im);
            for (var bin = 0; bin < power.Length; bin++) power[bin] += re[bin] * re[bin] + im[bin] * im[bin];
        }
        return power;
    }

    private static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i >= j) continue;
            (re[i], re[j]) = (re[j], re[i]);
            (im[i], im[j]) = (im[j], im[i]);
        }
        for (var size = 2; size <= n; size <<= 1)
        {
            var angle = -2.0 * Math.PI / size;
            var wr = Math.Cos(angle);
            var wi = Math.Sin(angle);
            for (var start = 0; start < n; start += size)
            {
                var cr = 1.0;
                var ci = 0.0;
                for (var k = 0; k < size / 2; k++)
                {
                    var a = start + k;
                    var b = a + size / 2;
                    var tr = re[b] * cr - im[b] * ci;
                    var ti = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                    var next = cr * wr - ci * wi;
                    ci = cr * wi + ci * wr;
                    cr = next;
                }
            }
        }
    }
}
