using Raylib_cs;
using System.Runtime.InteropServices;

namespace Lullabun.Engine.Desktop;

/// <summary>Plays the mixer's blocks through a Raylib audio stream, keeping a short queue between game time and the sound card.</summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int ChunkFrames = 1024;
    private const int QueueFrames = 48000 / 4;

    // Raylib's audio device is process-wide: opened at most once, and never touched again after a failed or hung start.
    private static int initState;

    private readonly AudioStream stream;
    private readonly float[] queue = new float[QueueFrames * 2];
    private readonly float[] chunk = new float[ChunkFrames * 2];
    private int queueStart;
    private int queued;
    private bool started;
    private long dropped;

    private RaylibAudioOutput(AudioStream stream, int sampleRate)
    {
        this.stream = stream;
        this.sampleRate = sampleRate;
    }

    public int sampleRate { get; }

    /// <summary>Opens the default sound card, or gives a silent output (said once in the log) when there is none.</summary>
    public static IAudioOutput Open(int sampleRate = 48000, double waitSeconds = 3.0)
    {
        if (!StartDevice(waitSeconds, out var why))
        {
            PlatformLog.Warning($"No audio device opened ({why}); the game runs silently.");
            return new SilentAudioOutput(sampleRate);
        }
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            PlatformLog.Warning("No audio device opened (the sound stream could not be made); the game runs silently.");
            return new SilentAudioOutput(sampleRate);
        }
        PlatformLog.Information($"Sound plays at {sampleRate} Hz.");
        return new RaylibAudioOutput(stream, sampleRate);
    }

    private static bool StartDevice(double waitSeconds, out string why)
    {
        why = "";
        if (Interlocked.CompareExchange(ref initState, 1, 0) != 0)
        {
            why = "the audio device was already tried";
            return Volatile.Read(ref initState) == 2;
        }
        var ready = false;
        var failure = "";
        // A sound server that never answers must not hang the game's start, so the device opens on its own thread.
        var opener = new Thread(() =>
        {
            try
            {
                Raylib.InitAudioDevice();
                ready = Raylib.IsAudioDeviceReady();
                if (!ready) failure = "no sound card answered";
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or SEHException)
            {
                failure = e.Message;
            }
        }) { IsBackground = true, Name = "Audio device start" };
        opener.Start();
        if (!opener.Join(TimeSpan.FromSeconds(waitSeconds)))
        {
            why = $"the sound system did not answer within {waitSeconds:0.#} s";
            Volatile.Write(ref initState, 3);
            return false;
        }
        why = failure;
        Volatile.Write(ref initState, ready ? 2 : 3);
        return ready;
    }

    public void Write(ReadOnlySpan<float> stereo)
    {
        Enqueue(stereo);
        // Wait for two chunks before the first play, so that a slow first frame does not stutter.
        if (!started)
        {
            if (queued < ChunkFrames * 2) return;
            started = true;
        }
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            Dequeue(chunk);
            fixed (float* data = chunk) Raylib.UpdateAudioStream(stream, data, ChunkFrames);
            if (!Raylib.IsAudioStreamPlaying(stream)) Raylib.PlayAudioStream(stream);
        }
    }

    private void Enqueue(ReadOnlySpan<float> stereo)
    {
        var frames = stereo.Length / 2;
        // Game time running ahead of the sound card would grow the delay; the oldest sound gives way instead.
        var overflow = queued + frames - QueueFrames;
        if (overflow > 0)
        {
            var drop = Math.Min(overflow, queued);
            queueStart = (queueStart + drop) % QueueFrames;
            queued -= drop;
            dropped += drop;
            if (frames > QueueFrames) stereo = stereo[((frames - QueueFrames) * 2)..];
            frames = stereo.Length / 2;
        }
        var end = (queueStart + queued) % QueueFrames;
        for (var i = 0; i < frames; i++)
        {
            queue[2 * end] = stereo[2 * i];
            queue[2 * end + 1] = stereo[2 * i + 1];
            if (++end == QueueFrames) end = 0;
        }
        queued += frames;
    }

    private void Dequeue(float[] into)
    {
        var frames = into.Length / 2;
        var take = Math.Min(frames, queued);
        for (var i = 0; i < take; i++)
        {
            into[2 * i] = queue[2 * queueStart];
            into[2 * i + 1] = queue[2 * queueStart + 1];
            if (++queueStart == QueueFrames) queueStart = 0;
        }
        queued -= take;
        Array.Clear(into, take * 2, (frames - take) * 2);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        Volatile.Write(ref initState, 0);
        if (dropped > 0) PlatformLog.Information($"Sound output skipped {dropped} frames while the game ran ahead.");
    }
}
