using Lullabun.Engine;

namespace Lullabun.Desktop.Tests.Audio;

/// <summary>An output that keeps everything the mixer sent it, for measuring.</summary>
internal sealed class CapturedAudioOutput : IAudioOutput
{
    public readonly List<float> stereo = new();

    public int sampleRate => 48000;

    public void Write(ReadOnlySpan<float> block) => stereo.AddRange(block);

    public void Dispose() { }

    /// <summary>The left channel between two times, in seconds.</summary>
    public float[] Left(double from, double to)
    {
        var first = (int)(from * sampleRate);
        var last = Math.Min(stereo.Count / 2, (int)(to * sampleRate));
        var result = new float[Math.Max(0, last - first)];
        for (var i = 0; i < result.Length; i++) result[i] = stereo[2 * (first + i)];
        return result;
    }

    public static float Rms(float[] samples) =>
        samples.Length == 0 ? 0f : MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);

    /// <summary>Strength of one frequency (Goertzel), normalised by length.</summary>
    public static double Power(float[] samples, double hz, int rate = 48000)
    {
        var coeff = 2 * Math.Cos(2 * Math.PI * hz / rate);
        double s1 = 0, s2 = 0;
        foreach (var x in samples)
        {
            var s0 = x + coeff * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        return (s1 * s1 + s2 * s2 - coeff * s1 * s2) / ((double)samples.Length * samples.Length);
    }
}
