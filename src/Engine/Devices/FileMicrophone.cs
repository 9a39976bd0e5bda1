namespace Lullabun.Engine;

/// <summary>A microphone that "hears" a WAV file: it is fed in game time as if spoken live, then silence.</summary>
public sealed class FileMicrophone : IMicrophoneBackend
{
    private readonly AudioClip sound;

    private readonly string[] names;

    public FileMicrophone(string name, AudioClip sound)
    {
        deviceName = name;
        this.sound = sound;
        // Asked for every frame while a game listens: one list, not a new one each time.
        names = [name];
    }

    /// <summary>
    /// Reads the WAV file once, within <see cref="WavLimits"/>; throws <see cref="InvalidDataException"/> or
    /// <see cref="IOException"/> with the reason when it cannot.
    /// </summary>
    public static FileMicrophone FromFile(string path)
    {
        var length = new FileInfo(path).Length;
        if (length > WavLimits.MaxBytes) throw new InvalidDataException($"The file is {length} bytes, more than the {WavLimits.MaxBytes} allowed.");
        var bytes = File.ReadAllBytes(path);
        WavLimits.Check(bytes);
        return new("file:" + Path.GetFileName(path), WavFile.Decode(bytes, "microphone file"));
    }

    public string deviceName { get; }

    public string[] devices => names;

    public void GetDeviceCaps(string device, out int minFrequency, out int maxFrequency) => minFrequency = maxFrequency = 0;

    public IMicrophoneCapture? Open(string device, int frequency) => device == deviceName ? new Capture(sound, frequency) : null;

    private sealed class Capture : IMicrophoneCapture
    {
        private readonly AudioClip sound;
        private readonly double step;
        private readonly int frequency;
        private double owed;
        private double position;

        public Capture(AudioClip sound, int frequency)
        {
            this.sound = sound;
            this.frequency = frequency;
            step = (double)sound.frequency / frequency;
        }

        public int Read(Span<float> mono, double elapsedSeconds)
        {
            owed += elapsedSeconds * frequency;
            var count = Math.Min(mono.Length, (int)owed);
            owed -= count;
            for (var i = 0; i < count; i++)
            {
                mono[i] = SampleAt(position);
                position += step;
            }
            return count;
        }

        private float SampleAt(double at)
        {
            var whole = (int)at;
            if (whole >= sound.samples) return 0f;
            var frac = (float)(at - whole);
            float Mono(int frame)
            {
                if (frame >= sound.samples) return 0f;
                var sum = 0f;
                for (var c = 0; c < sound.channels; c++) sum += sound.Sample(frame, c);
                return sum / sound.channels;
            }
            var a = Mono(whole);
            return a + (Mono(whole + 1) - a) * frac;
        }

        public void Dispose() { }
    }
}
