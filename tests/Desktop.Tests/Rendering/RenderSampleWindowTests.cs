/*
 * Runs the game once as a separate process on the fixture's virtual display and judges it by the
 * files it leaves behind. The exit checks come first, because the pictures are worth reading only
 * after a clean run. The window screenshot is then checked by colour at fixed places, the photo by
 * variety and opacity, and the JPEG by decoding it.
 */
using Lullabun.Desktop.Tests.Support;
using Lullabun.Engine.Desktop;

namespace Lullabun.Desktop.Tests.Rendering;

/// <summary>The render sample in a real window: the room draws its furniture in the expected colours, the photo camera's
/// render texture reads back into a real picture, and the full-screen capture is saved as a square JPEG.</summary>
public sealed class RenderSampleWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public RenderSampleWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public void RoomDrawsItsFurnitureAndTakesItsPictures()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-render-").FullName;
        var shot = Path.Combine(folder, "room.png");
        var data = Path.Combine(folder, "data");
        // The screenshot is asked for at 2.2 s and the exit at 2.5 s; keep that order when
        // changing the times, or there is no picture to load.
        var result = GameProcess.Run(x.display, ["--scene", "Sample.Render", "--window", "540x960", "--exit-after", "2.5",
            "--screenshot", $"2.2:{shot}"], dataDir: data);
        Assert.False(result.timedOut, "the game did not exit by itself");
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stdout}\n{result.stderr}");
        Assert.DoesNotContain("[error]", result.stdout + result.stderr);

        var png = Screenshot.Load(shot);
        Assert.Equal((540, 960), (png.width, png.height));
        // Where the sample's main camera shows each piece at 540x960: toon-lit furniture, averaged over 5 x 5 pixels.
        var regions = new (string what, int x, int y, (int r, int g, int b) colour)[]
        {
            ("lilac blanket", 160, 395, (220, 194, 255)),
            ("mint table top", 290, 500, (173, 229, 215)),
            ("peach chair", 440, 560, (255, 201, 170)),
            ("pink ball-pit ring", 460, 730, (253, 177, 204)),
            ("pink bed frame", 130, 455, (252, 175, 200)),
            ("cream floor around the room", 270, 900, (252, 233, 222)),
        };
        foreach (var (what, px, py, colour) in regions) png.AssertAverageNear(px, py, 2, colour, ColourTolerance.Lit, what);

        var photoPath = Path.Combine(data, "samples", "render-photo.png");
        var photo = PngReader.Load(photoPath);
        Assert.Equal((256, 256), (photo.width, photo.height));
        var colours = new HashSet<int>();
        var opaque = 0;
        for (var py = 0; py < 256; py += 4)
            for (var px = 0; px < 256; px += 4)
            {
                var p = photo.Pixel(px, py);
                // Packing the three channels into one number lets the set count distinct colours;
                // alpha stays out and is counted separately.
                colours.Add(p.r << 16 | p.g << 8 | p.b);
                if (p.a == 255) opaque++;
            }
        Assert.True(colours.Count > 200, $"the photo has only {colours.Count} colours: it looks blank");
        // Every fourth pixel of 256 gives 64 samples a side, 4,096 in all, so a single sample that
        // is not fully opaque fails. A different stride needs a different total here.
        Assert.Equal(64 * 64, opaque);

        var jpeg = File.ReadAllBytes(Path.Combine(data, "samples", "render-screen.jpg"));
        // The decoded size must be the window's width on both sides, so a capture kept at 540 x
        // 960 fails.
        Assert.True(new SkiaPictureCodec().TryDecode(jpeg, out _, out var w, out var h));
        Assert.Equal((540, 540), (w, h));
    }
}
