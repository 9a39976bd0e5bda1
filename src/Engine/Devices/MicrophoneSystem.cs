/*
 * Keeps at most one recording per device. Start opens the device and creates the clip; EndFrame
 * then reads new samples into a shared buffer and passes them to Recording.Take, which writes them
 * at the current position and wraps or closes at the end. A closed recording stays in the list, so
 * its position can still be read, until End or another Start for that device removes it.
 */
namespace Lullabun.Engine;

/// <summary>Moves what each open microphone heard into its clip once per frame, on the main thread.</summary>
public sealed class MicrophoneSystem : EngineSystem
{
    private readonly List<Recording> recordings = new();
    private float[] scratch = new float[8192];

    internal AudioClip? Start(string device, bool loop, int lengthSec, int frequency, IMicrophoneBackend backend)
    {
        // The old recording ends first, so it is gone even if the device then fails to open.
        End(device);
        var capture = backend.Open(device, frequency);
        if (capture is null)
        {
            PlatformLog.Warning($"The microphone '{device}' could not be opened.");
            return null;
        }
        // One channel, so samples equal seconds times rate: 10 s at 16000 Hz is 160000. The
        // largest request Microphone lets through, 3600 s at 192000 Hz, still fits an int.
        var clip = AudioClip.CreateGrowing("Microphone", lengthSec * frequency, 1, frequency);
        recordings.Add(new Recording(device, capture, clip, loop));
        PlatformLog.Information($"Recording from '{device}' started ({lengthSec} s at {frequency} Hz, kept in memory only).");
        return clip;
    }

    internal void End(string device)
    {
        var r = Find(device);
        if (r is null) return;
        r.Close();
        recordings.Remove(r);
    }

    internal bool IsRecording(string device) => Find(device) is { open: true };

    /// <summary>
    /// A full clip that doesn't loop reports its sample count, one past the last sample.
    /// </summary>
    internal int GetPosition(string device) => Find(device)?.position ?? 0;

    private Recording? Find(string device)
    {
        for (var i = 0; i < recordings.Count; i++)
            if (recordings[i].device == device) return recordings[i];
        return null;
    }

    public override void EndFrame()
    {
        var elapsed = (double)Time.unscaledDeltaTime;
        for (var i = 0; i < recordings.Count; i++)
        {
            var r = recordings[i];
            if (!r.open) continue;
            // Sized for a whole frame plus one sample: 0.25 s at 44100 Hz wants 11026, more than
            // the first 8192, so the buffer grows.
            var wanted = (int)Math.Ceiling(elapsed * r.clip.frequency) + 1;
            if (scratch.Length < wanted) scratch = new float[wanted];
            // A stalled frame may find more waiting than fits at once.
            for (var round = 0; round < 64 && r.open; round++)
            {
                int got;
                try
                {
                    // The elapsed time is passed in the first round only; a backend that works out
                    // samples from it, as FileMicrophone does, would otherwise count the frame
                    // again.
                    got = r.capture.Read(scratch, round == 0 ? elapsed : 0);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // A device that fails (unplugged, its driver gone) ends its recording; what it heard so far stays.
                    PlatformLog.Warning($"The microphone '{r.device}' stopped: {e.Message}");
                    r.Close();
                    break;
                }
                if (got <= 0) break;
                r.Take(scratch.AsSpan(0, got));
                // A read that doesn't fill the buffer means nothing more is waiting.
                if (got < scratch.Length) break;
            }
        }
    }

    /// <summary>One open microphone and the clip it fills.</summary>
    private sealed class Recording
    {
        public readonly string device;
        public readonly IMicrophoneCapture capture;
        public readonly AudioClip clip;
        public readonly bool loop;
        public int position;
        public bool open = true;

        public Recording(string device, IMicrophoneCapture capture, AudioClip clip, bool loop)
        {
            this.device = device;
            this.capture = capture;
            this.clip = clip;
            this.loop = loop;
        }

        /// <summary>
        /// While open, position stays below the clip's length, so each turn writes something. With
        /// 10 samples, position 8 and 5 heard, 2 fill the end; a loop writes the other 3 at the
        /// start and stands at 3, otherwise the recording closes and they are dropped.
        /// </summary>
        public void Take(ReadOnlySpan<float> heard)
        {
            while (heard.Length > 0 && open)
            {
                var room = clip.samples - position;
                var run = Math.Min(room, heard.Length);
                clip.WriteInterleaved(heard[..run], position);
                position += run;
                heard = heard[run..];
                if (position < clip.samples) continue;
                if (loop) position = 0;
                else Close();
            }
        }

        public void Close()
        {
            // End may follow a recording that already closed itself; the check keeps Dispose to
            // one call.
            if (!open) return;
            open = false;
            capture.Dispose();
        }
    }
}
