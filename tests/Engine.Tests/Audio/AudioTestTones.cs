/*
 * Makes mono test clips, pulls blocks from a mixer and measures what came out. A test usually
 * builds a clip, plays it, calls Render and takes one channel with Left before measuring, because
 * Rms and DominantFrequency treat their input as a single channel.
 */
namespace Lullabun.Engine.Tests.Audio;

/// <summary>Test sounds and measurements over rendered blocks.</summary>
internal static class AudioTestTones
{
    public static AudioClip Constant(float value, float seconds, int rate = 48000)
    {
        // The cast drops any part of a frame left over.
        var frames = (int)(seconds * rate);
        var data = new float[frames];
        Array.Fill(data, value);
        var clip = AudioClip.Create("constant", frames, 1, rate);
        clip.SetData(data, 0);
        return clip;
    }

    public static AudioClip Sine(float hz, float seconds, float amplitude = 0.5f, int rate = 48000)
    {
        var frames = (int)(seconds * rate);
        var data = new float[frames];
        for (var i = 0; i < frames; i++) data[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / rate);
        var clip = AudioClip.Create("sine", frames, 1, rate);
        clip.SetData(data, 0);
        return clip;
    }

    public static float[] Render(AudioMixer mixer, int frames)
    {
        // Two floats a frame, left then right.
        var block = new float[frames * 2];
        mixer.Render(block, frames);
        return block;
    }

    /// <summary>The left channel of interleaved stereo.</summary>
    public static float[] Left(float[] stereo)
    {
        var left = new float[stereo.Length / 2];
        for (var i = 0; i < left.Length; i++) left[i] = stereo[2 * i];
        return left;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        // An empty span gives 0 instead of dividing by zero. A sine of amplitude 0.5 gives about
        // 0.354.
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The strongest frequency between <paramref name="low"/> and <paramref name="high"/>, found by a Goertzel scan in 1 Hz steps.</summary>
    public static float DominantFrequency(ReadOnlySpan<float> samples, int rate, float low, float high)
    {
        var best = low;
        // Power is not negative, so even silence beats this start value and yields low. On a tie
        // the lower frequency stays.
        var bestPower = -1.0;
        for (var f = low; f <= high; f += 1f)
        {
            var w = 2 * Math.PI * f / rate;
            var coeff = 2 * Math.Cos(w);
            double s1 = 0, s2 = 0;
            foreach (var x in samples)
            {
                var s0 = x + coeff * s1 - s2;
                s2 = s1;
                s1 = s0;
            }
            // Squared magnitude at f, not scaled by length: good for comparing frequencies over
            // the same samples, not blocks of different lengths.
            var power = s1 * s1 + s2 * s2 - coeff * s1 * s2;
            if (power > bestPower)
            {
                bestPower = power;
                best = f;
            }
        }
        return best;
    }
}
