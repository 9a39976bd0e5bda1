/*
 * Exercises the desktop picture backends through the engine's own Texture2D and SpritePainter
 * calls. Each test creates a HeadlessHost, installs the backends, then encodes, decodes or paints
 * and reads pixels back. Row order is the recurring concern: texture row 0 is the bottom, while
 * files and the painter count from the top.
 */
using Lullabun.Desktop.Tests.Support;
using Lullabun.Engine;
using Lullabun.Engine.Desktop;
using Lullabun.Engine.Testing;

namespace Lullabun.Desktop.Tests.Pictures;

/// <summary>The SkiaSharp picture codec and vector rasteriser without a window: files round-trip and land the right way up.</summary>
public sealed class PictureCodecTests
{
    /// <summary>
    /// Red rises from 0 to 255 across and green from 0 to 255 upwards, so a mirrored or flipped
    /// picture shows in the values. Both sides must be at least 2, or the integer division by w - 1
    /// or h - 1 fails.
    /// </summary>
    private static Texture2D Gradient(int w, int h)
    {
        var t = new Texture2D(w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                t.SetPixel(x, y, new Color32((byte)(x * 255 / (w - 1)), (byte)(y * 255 / (h - 1)), (byte)(128 + (x + y) % 64), 255));
        t.Apply();
        return t;
    }

    [Fact]
    public void PngRoundTripKeepsEveryPixelAndAlpha()
    {
        using var host = new HeadlessHost();
        DesktopBackends.Install();
        var source = Gradient(37, 21);
        // Gradient is opaque, so these two pixels bring in partial alpha. They would expose a
        // codec that premultiplies: red 250 at alpha 37 is stored as 36 and comes back as about
        // 248.
        source.SetPixel(3, 4, new Color32(10, 200, 30, 128));
        source.SetPixel(5, 6, new Color32(250, 20, 90, 37));
        var bytes = source.EncodeToPNG();
        Assert.NotNull(bytes);

        // The size is a placeholder; LoadImage resizes the texture to that of the picture.
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(bytes!));
        Assert.Equal((37, 21), (back.width, back.height));
        Assert.Equal(source.GetPixels32(), back.GetPixels32());
    }

    [Fact]
    public void JpegRoundTripStaysCloseAndFilesStoreTheTopRowFirst()
    {
        using var host = new HeadlessHost();
        DesktopBackends.Install();
        var source = Gradient(64, 48);
        var bytes = source.EncodeToJPG(90);
        Assert.NotNull(bytes);
        // FF D8 is the marker that opens a JPEG file.
        Assert.Equal(0xFF, bytes![0]);
        Assert.Equal(0xD8, bytes[1]);
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(bytes));
        long total = 0;
        var worst = 0;
        var a = source.GetPixels32();
        var b = back.GetPixels32();
        for (var i = 0; i < a.Length; i++)
        {
            // The three channel differences are added up, so the limits below apply to a sum that
            // could reach 765, not to one channel.
            var d = Math.Abs(a[i].r - b[i].r) + Math.Abs(a[i].g - b[i].g) + Math.Abs(a[i].b - b[i].b);
            total += d;
            worst = Math.Max(worst, d);
        }
        // Quality 90 on a smooth gradient: a few levels on average; edges of 8x8 blocks may stray further.
        Assert.True(total / (double)a.Length < 6.0, $"mean error {total / (double)a.Length}");
        Assert.True(worst < 60, $"worst error {worst}");

        // Our row 0 is the bottom; an independent reader sees it as the file's last row.
        var path = Path.Combine(Path.GetTempPath(), $"lullabun-codec-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, source.EncodeToPNG()!);
        var png = PngReader.Load(path);
        File.Delete(path);
        // With 48 rows, texture row 47 has green 255 and must be the file's row 0; row 0 has green
        // 0 and must be its row 47.
        Assert.Equal(source.GetPixel(0, 47).g, png.Pixel(0, 0).g);
        Assert.Equal(source.GetPixel(0, 0).g, png.Pixel(0, 47).g);
    }

    [Fact]
    public void UndecodableBytesLeaveThePictureAloneAndSayWhy()
    {
        using var host = new HeadlessHost();
        DesktopBackends.Install();
        var t = new Texture2D(3, 3);
        // These bytes begin like a PNG signature and then go wrong; the 3 x 3 size checked next
        // shows that a failed load does not resize the texture.
        Assert.False(t.LoadImage([0x89, (byte)'P', 1, 2, 3, 4]));
        Assert.Equal((3, 3), (t.width, t.height));
        Assert.True(host.Log.Contains(LogLevel.Error, "could not be decoded"));
    }

    [Fact]
    public void VectorPaintingFillsShapesTheRightWayUp()
    {
        using var host = new HeadlessHost();
        DesktopBackends.Install();
        var painter = new SpritePainter(64, 64).Clear(Lullabun.Engine.Color.clear);
        painter.Circle(32, 40, 12, VectorPaint.Fill(Lullabun.Engine.Color.red));
        painter.Rect(0, 0, 64, 8, VectorPaint.Fill(Lullabun.Engine.Color.blue));
        painter.Text("Hi", 32, 62, 12, VectorPaint.Fill(Lullabun.Engine.Color.black), bold: true, centred: true);
        var sprite = painter.ToSprite();
        Assert.NotNull(sprite);
        var t = sprite!.texture;
        // Painter y grows downwards; picture rows grow upwards.
        Assert.Equal(new Color32(255, 0, 0, 255), t.GetPixel(32, 63 - 40));
        // The bar covers painter y 0 to 8, which is texture rows 56 to 63; y 2 lands on row 61.
        Assert.Equal(new Color32(0, 0, 255, 255), t.GetPixel(10, 63 - 2));
        // Column 2, row 30 lies outside the circle, the bar and the text, so it must still be
        // clear.
        Assert.Equal(0, t.GetPixel(2, 30).a);
        var inked = 0;
        // These rows match painter y 52 to 63, just under the circle, which ends at 40 + 12 = 52,
        // so the ink counted here comes from the text.
        for (var x = 20; x < 44; x++)
            for (var y = 0; y < 12; y++)
                if (t.GetPixel(x, y).a > 128) inked++;
        Assert.True(inked > 10, "the text left no ink");
    }
}
