namespace Lullabun.Engine;

/// <summary>A live camera picture: pick a device, play, and read its pixels or show its <see cref="texture"/>.</summary>
public sealed class WebCamTexture : EngineObject
{
    private ICameraCapture? capture;

    public WebCamTexture() : this("", 0, 0, 0) { }

    public WebCamTexture(string deviceName) : this(deviceName, 0, 0, 0) { }

    public WebCamTexture(int requestedWidth, int requestedHeight, int requestedFPS = 0) : this("", requestedWidth, requestedHeight, requestedFPS) { }

    public WebCamTexture(string deviceName, int requestedWidth, int requestedHeight, int requestedFPS = 0)
    {
        this.deviceName = deviceName;
        this.requestedWidth = requestedWidth;
        this.requestedHeight = requestedHeight;
        this.requestedFPS = requestedFPS;
        name = "WebCamTexture";
        // The picture is a placeholder until the first frame arrives, as on phones.
        texture = new Texture2D(16, 16) { name = "WebCamTexture" };
    }

    /// <summary>The host's cameras; none until the host sets them.</summary>
    public static ICameraBackend backend { get; set; } = new NoCamera();

    public static WebCamDevice[] devices => backend.devices;

    /// <summary>The camera to film with; empty picks the first one.</summary>
    public string deviceName { get; set; }
    public int requestedWidth { get; set; }
    public int requestedHeight { get; set; }
    public int requestedFPS { get; set; }

    /// <summary>The picture the frames are copied into; it is the same object from play to stop.</summary>
    public Texture2D texture { get; }

    public int width => texture.width;
    public int height => texture.height;
    public bool isPlaying { get; private set; }

    /// <summary>True during the frame after a new camera frame was copied in.</summary>
    public bool didUpdateThisFrame { get; internal set; }

    public int videoRotationAngle => 0;
    public bool videoVerticallyMirrored => false;

    public Color32[] GetPixels32() => texture.GetPixels32();

    public Color32[] GetPixels32(Color32[]? colors)
    {
        if (colors is null || colors.Length != width * height) return GetPixels32();
        texture.pixelSpan.CopyTo(colors);
        return colors;
    }

    public Color32 GetPixel(int x, int y) => texture.GetPixel(x, y);

    /// <summary>Starts (or resumes) filming; refused, with a log line, without camera permission or a camera.</summary>
    public void Play()
    {
        if (isPlaying) return;
        if (capture is not null)
        {
            isPlaying = true;
            return;
        }
        if (!Permission.HasUserAuthorizedPermission(Permission.Camera))
        {
            PlatformLog.Warning("The camera was not started: permission to use it is denied.");
            return;
        }
        var all = backend.devices;
        var device = deviceName.Length == 0 ? (all.Length > 0 ? all[0].name : null) : deviceName;
        if (device is null || Array.FindIndex(all, d => d.name == device) < 0)
        {
            PlatformLog.Warning(device is null ? "There is no camera to film with." : $"There is no camera called '{device}'.");
            return;
        }
        capture = backend.Open(device, requestedWidth, requestedHeight, requestedFPS);
        if (capture is null)
        {
            PlatformLog.Warning($"The camera '{device}' could not be opened.");
            return;
        }
        deviceName = device;
        isPlaying = true;
        EngineRuntime.Current.GetSystem<WebCamSystem>().Add(this);
    }

    /// <summary>Keeps the camera open but stops taking new frames.</summary>
    public void Pause() => isPlaying = false;

    /// <summary>Closes the camera.</summary>
    public void Stop()
    {
        isPlaying = false;
        didUpdateThisFrame = false;
        if (capture is null) return;
        capture.Dispose();
        capture = null;
        if (EngineRuntime.HasCurrent) EngineRuntime.Current.GetSystem<WebCamSystem>().Remove(this);
    }

    internal void Poll(double elapsed)
    {
        didUpdateThisFrame = isPlaying && capture is not null && capture.TryReadFrame(texture, elapsed);
    }
}
