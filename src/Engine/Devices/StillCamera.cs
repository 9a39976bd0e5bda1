/*
 * Serves one fixed pixel array as a camera. The outer object owns the name, picture and size, and
 * each Capture it opens keeps only its own frame timer and copies the shared picture into the
 * caller's texture when a frame is due. The pixels never change between frames, yet each due frame
 * is copied and reported as new.
 */
namespace Lullabun.Engine;

/// <summary>A front camera that films one picture (the --camera file: setting), handing out a frame at its frame rate.</summary>
public sealed class StillCamera : ICameraBackend
{
    private readonly Color32[] picture;
    private readonly int pictureWidth;
    private readonly int pictureHeight;

    /// <summary><paramref name="pixels"/> are rows from the bottom up, like a <see cref="Texture2D"/>.</summary>
    public StillCamera(string name, Color32[] pixels, int width, int height)
    {
        if (pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        deviceName = name;
        // The array is kept, not copied, so later changes by the caller show up in the frames that
        // follow.
        picture = pixels;
        pictureWidth = width;
        pictureHeight = height;
    }

    public string deviceName { get; }

    public WebCamDevice[] devices => [new WebCamDevice(deviceName, true)];

    /// <summary>
    /// The requested size is ignored; frames have the picture's own size.
    /// </summary>
    public ICameraCapture? Open(string device, int width, int height, int fps) => device == deviceName ? new Capture(this, fps) : null;

    private sealed class Capture : ICameraCapture
    {
        private readonly StillCamera owner;
        private readonly double frameSeconds;
        private double sinceFrame = double.MaxValue;

        public Capture(StillCamera owner, int fps)
        {
            this.owner = owner;
            // A rate of 0 or less becomes 30, and 120 is cut to 60.
            frameSeconds = 1.0 / Math.Clamp(fps > 0 ? fps : 30, 1, 60);
        }

        public bool TryReadFrame(Texture2D target, double elapsedSeconds)
        {
            sinceFrame += elapsedSeconds;
            if (sinceFrame < frameSeconds) return false;
            sinceFrame = 0;
            // Resizing must come before the copy, because CopyTo throws when the target span is
            // shorter than the picture.
            if (target.width != owner.pictureWidth || target.height != owner.pictureHeight)
                target.Reinitialize(owner.pictureWidth, owner.pictureHeight);
            owner.picture.CopyTo(target.pixelSpan);
            target.Apply();
            return true;
        }

        public void Dispose() { }
    }
}
