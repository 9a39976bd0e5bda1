using System.Collections;
using Lullabun.Engine;

namespace Lullabun.Samples.Render;

/// <summary>Takes the sample's pictures: a photo camera renders into a render texture that is read back, hung on the wall
/// as a framed sprite and saved as PNG; later a full-screen capture is cut into a square and saved as JPEG.</summary>
internal sealed class SamplePictures : Behaviour
{
    public const string Folder = "samples";
    public const string PhotoFile = "render-photo.png";
    public const string ScreenFile = "render-screen.jpg";

    public Camera? photoCamera { get; set; }
    public SpriteRenderer? frame { get; set; }

    protected override void Start() => StartCoroutine(Take());

    private IEnumerator Take()
    {
        yield return new WaitForSeconds(0.5f);
        // Headless runs (the frame-loop benchmark) have nothing to take pictures with.
        if (GraphicsBackends.device is null) yield break;
        if (photoCamera?.targetTexture is { } rt)
        {
            photoCamera.Render();
            var photo = new Texture2D(rt.width, rt.height) { name = "Photo" };
            RenderTexture.active = rt;
            var read = photo.ReadPixels(new Rect(0, 0, rt.width, rt.height), 0, 0);
            RenderTexture.active = null;
            if (read)
            {
                photo.Apply();
                if (frame is not null) frame.sprite = Sprite.Create(photo, rt.width / 0.9f);
                Save(PhotoFile, photo.EncodeToPNG());
            }
        }
        yield return new WaitForSeconds(0.5f);
        var screen = ScreenCapture.CaptureScreenshotAsTexture();
        if (screen is null) yield break;
        var side = Math.Min(screen.width, screen.height);
        var square = new Texture2D(side, side) { name = "Square capture" };
        int x0 = (screen.width - side) / 2, y0 = (screen.height - side) / 2;
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
                square.SetPixel(x, y, screen.GetPixel(x0 + x, y0 + y));
        square.Apply();
        Save(ScreenFile, square.EncodeToJPG(90));
        Destroy(screen);
    }

    private static void Save(string file, byte[]? bytes)
    {
        if (bytes is null) return;
        try
        {
            var folder = Path.Combine(Application.persistentDataPath, Folder);
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, file);
            File.WriteAllBytes(path, bytes);
            PlatformLog.Information($"Sample picture saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Sample picture {file} could not be saved: {e.Message}");
        }
    }
}
