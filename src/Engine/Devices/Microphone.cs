namespace Lullabun.Engine;

/// <summary>
/// Records from a microphone into a clip that fills as sound arrives. Recordings are a child's voice:
/// they stay in memory, and are never written to disk, logged or sent anywhere.
/// </summary>
public static class Microphone
{
    /// <summary>The host's microphones; none until the host sets them.</summary>
    public static IMicrophoneBackend backend { get; set; } = new NoMicrophone();

    public static string[] devices => backend.devices;

    public static void GetDeviceCaps(string? deviceName, out int minFreq, out int maxFreq)
    {
        minFreq = maxFreq = 0;
        var device = Resolve(deviceName);
        if (device is not null) backend.GetDeviceCaps(device, out minFreq, out maxFreq);
    }

    /// <summary>
    /// Starts recording <paramref name="lengthSec"/> seconds at <paramref name="frequency"/> Hz into a new clip (null picks the first device).
    /// With <paramref name="loop"/> the recording wraps round and goes on; without, it ends when the clip is full.
    /// </summary>
    public static AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency)
    {
        if (!Permission.HasUserAuthorizedPermission(Permission.Microphone))
        {
            PlatformLog.Warning("The microphone was not started: permission to record is denied.");
            return null;
        }
        var device = Resolve(deviceName);
        if (device is null)
        {
            PlatformLog.Warning(deviceName is null ? "There is no microphone to record from." : $"There is no microphone called '{deviceName}'.");
            return null;
        }
        if (lengthSec is < 1 or > 3600 || frequency is < 1000 or > 192000)
        {
            PlatformLog.Error($"Microphone recordings last 1 to 3600 s at 1000 to 192000 Hz, not {lengthSec} s at {frequency} Hz.");
            return null;
        }
        return System.Start(device, loop, lengthSec, frequency, backend);
    }

    public static void End(string? deviceName)
    {
        var device = Resolve(deviceName);
        if (device is not null) System.End(device);
    }

    public static bool IsRecording(string? deviceName)
    {
        var device = Resolve(deviceName);
        return device is not null && System.IsRecording(device);
    }

    /// <summary>The sample the recording will write next (where it has got to in the clip).</summary>
    public static int GetPosition(string? deviceName)
    {
        var device = Resolve(deviceName);
        return device is null ? 0 : System.GetPosition(device);
    }

    private static MicrophoneSystem System => EngineRuntime.Current.GetSystem<MicrophoneSystem>();

    private static string? Resolve(string? deviceName)
    {
        var all = backend.devices;
        if (string.IsNullOrEmpty(deviceName)) return all.Length > 0 ? all[0] : null;
        return Array.IndexOf(all, deviceName) >= 0 ? deviceName : null;
    }
}
