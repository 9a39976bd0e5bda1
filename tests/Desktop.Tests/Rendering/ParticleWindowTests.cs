using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Rendering;

/// <summary>Particles in a real window: the busy balloon sky's fountain of some two thousand confetti pieces, drawn as
/// one buffer of quads per system, shows pieces of every pastel in the open sky above the balloons, in the colours the
/// pieces were given (a wrong colour or picture layout turns them grey, black or white; wrong corners scatter them).</summary>
public sealed class ParticleWindowTests : IClassFixture<XvfbDisplayFixture>
{
    // The pieces blend a little with the sky, so they are told apart by which channels lead, not by exact colour.
    private static readonly (string name, Func<int, int, int, bool> isOne)[] Hues =
    [
        ("yellow or peach", (r, g, b) => r > b + 50 && g > b + 20),
        ("mint", (r, g, b) => g > r + 20 && g > b + 5),
        ("lilac", (r, g, b) => b > g + 25 && r > g + 10),
        ("pink", (r, g, b) => r > g + 35 && b > g + 5),
    ];

    private readonly XvfbDisplay x;

    public ParticleWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public void TheConfettiFountainShowsPiecesOfEveryPastel()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-confetti-").FullName;
        var shot = Path.Combine(folder, "confetti.png");
        var result = GameProcess.Run(x.display, ["--scene", "Sample.BalloonsBusy", "--window", "540x960", "--exit-after", "2.6",
            "--screenshot", $"2.5:{shot}", "--seed", "3"], dataDir: Path.Combine(folder, "data"));
        Assert.False(result.timedOut, "the game did not exit by itself");
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stdout}\n{result.stderr}");
        Assert.DoesNotContain("[error]", result.stdout + result.stderr);

        var png = Screenshot.Load(shot);
        // The fountain stands in the middle of the view; at 2.5 s the balloons have not yet risen this high, and the
        // sky and clouds behind the pieces are pale blue, pink-white and white, none of which counts for a hue here.
        var counts = new int[Hues.Length];
        var dark = 0;
        for (var py = 300; py < 520; py++)
            for (var px = 60; px < 480; px++)
            {
                var (r, g, b, _) = png.Pixel(px, py);
                for (var k = 0; k < Hues.Length; k++)
                    if (Hues[k].isOne(r, g, b)) counts[k]++;
                if (r + g + b < 300) dark++;
            }
        // About 5,000 to 10,000 pixels of each when drawn right.
        for (var k = 0; k < Hues.Length; k++)
            Assert.True(counts[k] > 1500, $"{Hues[k].name} confetti covers only {counts[k]} pixels of the fountain's sky");
        Assert.True(dark < 50, $"{dark} dark pixels where only pastel paper and sky should be");
    }
}
