namespace Lullabun.Engine;

/// <summary>Where microphones come from: the system's recording devices, a sound file, or none.</summary>
public interface IMicrophoneBackend
{
    string[] devices { get; }

    /// <summary>The sample rates the device records at; 0 and 0 means any.</summary>
    void GetDeviceCaps(string device, out int minFrequency, out int maxFrequency);

    /// <summary>Starts recording mono at <paramref name="frequency"/>; null (logged) when the device cannot be opened.</summary>
    IMicrophoneCapture? Open(string device, int frequency);
}

/// <summary>An open microphone: hands over what it heard since it was last asked. Only ever called on the main thread.</summary>
public interface IMicrophoneCapture : IDisposable
{
    /// <summary>Copies up to <c>mono.Length</c> new samples; <paramref name="elapsedSeconds"/> is the game time since the last call.</summary>
    int Read(Span<float> mono, double elapsedSeconds);
}
