namespace Lullabun.Engine;

/// <summary>Where cameras come from: the system's cameras, a picture or moving pattern, or none.</summary>
public interface ICameraBackend
{
    WebCamDevice[] devices { get; }

    /// <summary>Opens a camera asking for a size and frame rate (0 lets it choose); null (logged) when it cannot.</summary>
    ICameraCapture? Open(string device, int width, int height, int fps);
}

/// <summary>An open camera. Only ever called on the main thread.</summary>
public interface ICameraCapture : IDisposable
{
    /// <summary>Copies a new frame into <paramref name="target"/> (resizing it if needed) when one has come; false when not.</summary>
    bool TryReadFrame(Texture2D target, double elapsedSeconds);
}
