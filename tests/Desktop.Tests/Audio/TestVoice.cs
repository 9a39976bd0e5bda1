using Lullabun.Engine;

namespace Lullabun.Desktop.Tests.Audio;

/// <summary>A stand-in for a child's voice: a 200 Hz buzz with a few harmonics, as a clip and as WAV bytes.</summary>
internal static class TestVoice
{
    public const float Pitch = 200f;

    public static AudioClip Clip(float seconds = 2f, int rate = 16000)
    {
        var frames = (int)(seconds * rate);
        var data = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / rate;
            var fade = MathF.Min(1f, MathF.Min(t, seconds - t) / 0.05f);
            var s = 0f;
            for (var k = 1; k <= 4; k++) s += 0.3f / k * MathF.Sin(2f * MathF.PI * Pitch * k * t);
            data[i] = s * fade;
        }
        var clip = AudioClip.Create("voice", frames, 1, rate);
        clip.SetData(data, 0);
        return clip;
    }

    public static string WriteWav(string folder)
    {
        var path = Path.Combine(folder, "voice.wav");
        File.WriteAllBytes(path, WavFile.Encode(Clip()));
        return path;
    }
}
