/*
 * Covers three separate areas: picture calls with no backend to serve them, the pixels that
 * TexturePainter's patterns produce, and lookups in Assets. The backends sit in static slots of
 * GraphicsBackends, so the first test empties them before its first call. The painters need none
 * of them, and their results can be checked pixel by pixel.
 */
namespace Lullabun.Engine.Tests.Rendering;

/// <summary>Pictures without a native backend: every facade reports clearly and returns nothing rather than crashing;
/// the pure painters still work.</summary>
public sealed class PictureFacadeTests
{
    [Fact]
    public void WithoutBackendsPictureCallsLogAnErrorAndReturnNothing()
    {
        using var host = new HeadlessHost();
        // The slots are shared by the whole process; a backend installed earlier would otherwise
        // answer the calls below.
        GraphicsBackends.pictures = null;
        GraphicsBackends.vectors = null;
        GraphicsBackends.device = null;
        var texture = new Texture2D(4, 4);

        Assert.Null(texture.EncodeToPNG());
        Assert.Null(texture.EncodeToJPG());
        Assert.False(texture.LoadImage([1, 2, 3]));
        Assert.False(texture.ReadPixels(new Rect(0, 0, 4, 4), 0, 0));
        Assert.Null(ScreenCapture.CaptureScreenshotAsTexture());
        Assert.Null(new SpritePainter(8, 8).Circle(4, 4, 3, VectorPaint.Fill(Color.red)).ToSprite());
        var camera = new GameObject("Photo").AddComponent<Camera>();
        camera.targetTexture = new RenderTexture(8, 8);
        camera.Render();

        // One error for each call: two encodings, LoadImage, ReadPixels, the screenshot, ToSprite
        // and Render.
        Assert.Equal(7, host.Log.Count(LogLevel.Error));
        Assert.True(host.Log.Contains(LogLevel.Error, "no picture codec is installed"));
        Assert.True(host.Log.Contains(LogLevel.Error, "no graphics device is installed"));
        Assert.True(host.Log.Contains(LogLevel.Error, "no vector rasteriser is installed"));
    }

    [Fact]
    public void TexturePainterPatternsLandWhereExpected()
    {
        using var host = new HeadlessHost();
        Color32 a = Color.red, b = Color.blue;
        var checks = TexturePainter.Checks(8, 8, Color.red, Color.blue, 2);
        // Squares are 2 pixels wide: (0, 0) and (1, 1) share the first one, while (2, 0) lies in
        // the next to the right and (0, 3) in the next along Y.
        Assert.Equal([a, a, b, b], new[] { checks.GetPixel(0, 0), checks.GetPixel(1, 1), checks.GetPixel(2, 0), checks.GetPixel(0, 3) });
        var stripes = TexturePainter.Stripes(8, 8, Color.red, Color.blue, 4, horizontal: true);
        // Bands are 4 rows high, so row 3 is the last of the first band and row 4 begins the
        // second.
        Assert.Equal([a, b], new[] { stripes.GetPixel(5, 3), stripes.GetPixel(5, 4) });
        var gradient = TexturePainter.VerticalGradient(2, 5, Color.black, Color.white);
        // With 5 rows, row 0 and row 4 must hold the two end colours exactly, not a blend close to
        // them.
        Assert.Equal(new Color32(0, 0, 0, 255), gradient.GetPixel(0, 0));
        Assert.Equal(new Color32(255, 255, 255, 255), gradient.GetPixel(1, 4));
        var dots = TexturePainter.Dots(16, 16, Color.white, Color.red, 8, 2f);
        // A dot sits in the middle of its 8 pixel cell, at (4, 4), with radius 2; the corner (0,
        // 0) is about 5.7 away and keeps the ground colour.
        Assert.Equal(a, dots.GetPixel(4, 4));
        Assert.Equal((Color32)Color.white, dots.GetPixel(0, 0));
        var noise = TexturePainter.Noise(32, 32, Color.black, Color.white, 8f, seed: 4);
        // The same seed must give the same pixels on a second call, so the pattern may depend on
        // nothing but its arguments.
        Assert.Equal(noise.GetPixels32(), TexturePainter.Noise(32, 32, Color.black, Color.white, 8f, seed: 4).GetPixels32());
        Assert.True(checks.version > 0, "painted pictures are applied");
    }

    [Fact]
    public void AssetsAreFoundByKindAndKeyAndMissingOnesAreReported()
    {
        using var host = new HeadlessHost();
        var glow = new Material(ShaderKind.Toon, Color.yellow);
        var ball = MeshFactory.Sphere();
        Assets.Register("present", glow);
        // The same key again for another kind: the mesh must not replace the material, and asking
        // for a Sprite under this key still finds nothing.
        Assets.Register("present", ball);
        Assets.Register("cake", new Prefab("cake", () => new GameObject("Cake")));
        Assert.Same(glow, Assets.Material("present"));
        Assert.Same(ball, Assets.Mesh("present"));
        // The name comes from the object that the prefab's function builds, "Cake", not from the
        // key "cake".
        Assert.Equal("Cake", EngineObject.Instantiate(Assets.Prefab("cake")!).name);
        Assert.Null(Assets.Sprite("present"));
        Assert.True(host.Log.Contains(LogLevel.Error, "There is no Sprite asset called 'present'"));
        Assert.False(Assets.TryGet<Material>("nothing", out _));
    }
}
