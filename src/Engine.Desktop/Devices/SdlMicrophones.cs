/*
 * Lists the recording devices once, on first need, and opens one by its listed name as a mono
 * float stream. SDL gathers the sound in that stream, and the Capture wrapped round it hands over
 * whatever has arrived each time the caller reads. Disposing the Capture ends the recording.
 */
using SDL;

namespace Lullabun.Engine.Desktop;

/// <summary>The system's recording devices through SDL3. What they hear stays in memory.</summary>
public sealed unsafe class SdlMicrophones : IMicrophoneBackend
{
    private readonly Dictionary<string, SDL_AudioDeviceID> ids = new(StringComparer.Ordinal);
    private string[] names = [];
    private bool listed;

    public string[] devices
    {
        get
        {
            if (!listed) Refresh();
            return names;
        }
    }

    private void Refresh()
    {
        // A failed start is remembered too, leaving the list empty for good.
        listed = true;
        if (!SdlSubsystems.Ensure(SDL_InitFlags.SDL_INIT_AUDIO, "microphone")) return;
        using var found = SDL3.SDL_GetAudioRecordingDevices();
        ids.Clear();
        var list = new List<string>();
        if (found is not null)
        {
            for (var i = 0; i < found.Count; i++)
            {
                var name = SDL3.SDL_GetAudioDeviceName(found[i]) ?? $"Microphone {i + 1}";
                if (ids.ContainsKey(name)) name = $"{name} ({i + 1})";
                ids[name] = found[i];
                list.Add(name);
            }
        }
        names = list.ToArray();
        PlatformLog.Information($"Microphones found: {names.Length}.");
    }

    /// <summary>
    /// Reports 0 for both limits whatever the device, without asking SDL.
    /// </summary>
    public void GetDeviceCaps(string device, out int minFrequency, out int maxFrequency) => minFrequency = maxFrequency = 0;

    public IMicrophoneCapture? Open(string device, int frequency)
    {
        if (!listed) Refresh();
        if (!ids.TryGetValue(device, out var id)) return null;
        // The stream converts from the device's own format to this one, so Read can copy samples
        // straight out.
        var request = new SDL_AudioSpec { format = SDL3.SDL_AUDIO_F32, channels = 1, freq = frequency };
        var stream = SDL3.SDL_OpenAudioDeviceStream(id, &request, null, IntPtr.Zero);
        if (stream is null)
        {
            PlatformLog.Warning($"The microphone '{device}' could not be opened: {SDL3.SDL_GetError()}");
            return null;
        }
        // SDL opens such a stream paused; without this call no sound would ever arrive.
        SDL3.SDL_ResumeAudioStreamDevice(stream);
        return new Capture(stream);
    }

    private sealed class Capture : IMicrophoneCapture
    {
        private SDL_AudioStream* stream;

        public Capture(SDL_AudioStream* stream) => this.stream = stream;

        public int Read(Span<float> mono, double elapsedSeconds)
        {
            if (stream is null || mono.Length == 0) return 0;
            fixed (float* into = mono)
            {
                var bytes = SDL3.SDL_GetAudioStreamData(stream, (IntPtr)into, mono.Length * sizeof(float));
                // SDL counts bytes, the caller samples: 1920 bytes are 480 floats. Nothing waiting
                // (0) and an error (-1) both read as 0.
                return bytes <= 0 ? 0 : bytes / sizeof(float);
            }
        }

        public void Dispose()
        {
            if (stream is null) return;
            // This also closes the device, which was opened together with the stream.
            SDL3.SDL_DestroyAudioStream(stream);
            stream = null;
        }
    }
}
