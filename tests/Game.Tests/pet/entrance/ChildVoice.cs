namespace Lullabun.Game.Tests.Pet.Entrance;

/// <summary>What the file microphone hears in these tests: stretches of silence and of a voice (a 220 Hz hum with a
/// few overtones, loud enough to be heard), or a single clap, at the hall's recording rate.</summary>
public static class ChildVoice
{
    public const int Rate = 22050;
    public const float Peak = 0.3f;

    /// <summary>A sound of alternating silence and voice: <c>(false, 1.5), (true, 2)</c> is 1.5 s of quiet then 2 s of talk.</summary>
    public static AudioClip Clip(params (bool voice, double seconds)[] parts)
    {
        var total = 0;
        foreach (var (_, seconds) in parts) total += (int)Math.Round(seconds * Rate);
        var data = new float[Math.Max(total, 1)];
        var at = 0;
        foreach (var (voice, seconds) in parts)
        {
            var n = (int)Math.Round(seconds * Rate);
            if (voice)
                for (var i = 0; i < n; i++)
                {
                    var t = (float)i / Rate;
                    data[at + i] = Peak * (0.7f * MathF.Sin(MathF.Tau * 220f * t) + 0.3f * MathF.Sin(MathF.Tau * 660f * t));
                }
            at += n;
        }
        var clip = AudioClip.Create("child", data.Length, 1, Rate);
        clip.SetData(data, 0);
        return clip;
    }

    /// <summary>The file microphone hearing <paramref name="sound"/>, then silence, each time it is opened.</summary>
    public static FileMicrophone Microphone(AudioClip sound) => new("file:child.wav", sound);

    /// <summary>A microphone that hears silence for a while and then fails on every read, as when it is unplugged.</summary>
    public sealed class Failing : IMicrophoneBackend
    {
        public double secondsBeforeFailing = 0.5;
        public int opened;

        public string[] devices => ["Failing microphone"];

        public void GetDeviceCaps(string device, out int minFrequency, out int maxFrequency) => minFrequency = maxFrequency = 0;

        public IMicrophoneCapture? Open(string device, int frequency)
        {
            opened++;
            return new Capture(secondsBeforeFailing);
        }

        private sealed class Capture(double seconds) : IMicrophoneCapture
        {
            private double heard;

            public int Read(Span<float> mono, double elapsedSeconds)
            {
                heard += elapsedSeconds;
                if (heard > seconds) throw new IOException("the device is gone");
                var n = Math.Min(mono.Length, (int)(elapsedSeconds * Rate));
                mono[..n].Clear();
                return n;
            }

            public void Dispose()
            {
            }
        }
    }
}
