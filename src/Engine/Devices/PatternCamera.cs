/*
 * Offers one synthetic camera whose frames are computed, not filmed. Open settles the size and
 * rate and returns a Capture; its holder calls TryReadFrame with the time passed since the last
 * call, and a frame is painted into the caller's texture once a frame interval has gone by. The
 * picture depends only on the size and the summed time, so equal timing gives equal pictures.
 */
namespace Lullabun.Engine;

/// <summary>A front camera that films a moving test picture: colour bars with a ball bouncing across them.</summary>
public sealed class PatternCamera : ICameraBackend
{
    public const string DeviceName = "Test pattern";

    public WebCamDevice[] devices => [new WebCamDevice(DeviceName, true)];

    /// <summary>
    /// Zero or negative requests fall back to 640x480 at 30 frames a second; an unknown device name
    /// gives null.
    /// </summary>
    public ICameraCapture? Open(string device, int width, int height, int fps) =>
        device == DeviceName ? new Capture(width > 0 ? width : 640, height > 0 ? height : 480, fps > 0 ? fps : 30) : null;

    private sealed class Capture : ICameraCapture
    {
        private static readonly Color32[] Bars =
        [
            new(250, 190, 210, 255), new(250, 230, 160, 255), new(180, 230, 200, 255),
            new(170, 210, 250, 255), new(210, 190, 250, 255), new(250, 250, 250, 255),
        ];

        private readonly int width;
        private readonly int height;
        private readonly double frameSeconds;
        private double clock;
        /// <summary>
        /// Starting at the maximum makes the first read deliver a frame even when no time has
        /// passed.
        /// </summary>
        private double sinceFrame = double.MaxValue;

        public Capture(int width, int height, int fps)
        {
            this.width = Math.Clamp(width, 16, 1920);
            this.height = Math.Clamp(height, 16, 1080);
            frameSeconds = 1.0 / Math.Clamp(fps, 1, 60);
        }

        public bool TryReadFrame(Texture2D target, double elapsedSeconds)
        {
            clock += elapsedSeconds;
            sinceFrame += elapsedSeconds;
            if (sinceFrame < frameSeconds) return false;
            // The overshoot is dropped, so a late read gives one frame and no burst: at 30 fps,
            // reads every 20 ms give a frame every 40 ms.
            sinceFrame = 0;
            if (target.width != width || target.height != height) target.Reinitialize(width, height);
            Paint(target.pixelSpan);
            target.Apply();
            return true;
        }

        private void Paint(Span<Color32> pixels)
        {
            var t = (float)clock;
            var cx = (0.5f + 0.4f * MathF.Sin(t * 1.3f)) * width;
            var cy = (0.5f + 0.35f * MathF.Cos(t * 0.9f)) * height;
            var r = Math.Min(width, height) * 0.12f;
            var shift = (int)(t * 40f);
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var dx = x - cx;
                    var dy = y - cy;
                    // The bars slide 40 pixels a second and wrap: at width 640, x + shift = 700
                    // gives 700 * 6 / 640 = 6, which is bar 0 again.
                    pixels[y * width + x] = dx * dx + dy * dy < r * r
                        ? new Color32(120, 80, 160, 255)
                        : Bars[((x + shift) * Bars.Length / width) % Bars.Length];
                }
            }
        }

        public void Dispose() { }
    }
}
