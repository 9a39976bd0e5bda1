using System.Globalization;
using System.Text.RegularExpressions;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Samples;

/// <summary>The animation sample in a real window over six seconds: the lilac bunny is drawn the whole time, her right
/// paw rises for the wave, and the hello card pops in over her and tucks away again.</summary>
public sealed partial class AnimationSampleWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private const float RunSeconds = 6f;

    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public AnimationSampleWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // Times in game seconds: before the card pops (0.8 s), with it up, mid-wave (1.5 s to 3.2 s), after it tucked away (4.9 s).
    private static readonly (string name, float at)[] Shots = [("idle", 0.5f), ("card", 1.7f), ("wave", 2.4f), ("tucked", 5.5f)];

    // Both are toon-lit surfaces, counted with the lit tolerance.
    private static readonly (int r, int g, int b) Fur = (203, 175, 253);
    private static readonly (int r, int g, int b) CardOutline = (138, 98, 214);

    // Where things stand at 540 x 960: the bunny in the middle, the card across the top, the raised paw right of her cheek.
    private static readonly (int x0, int y0, int x1, int y1) BunnyArea = (100, 250, 440, 860);
    private static readonly (int x0, int y0, int x1, int y1) CardArea = (60, 40, 480, 200);
    private static readonly (int x0, int y0, int x1, int y1) PawArea = (350, 590, 430, 650);

    [Fact]
    public void BunnyIsDrawnWavesAndTheCardPopsInAndAway()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-animation-").FullName;
        var args = new List<string> { "--scene", "Sample.Animation", "--window", "540x960", "--mute", "--exit-after",
            RunSeconds.ToString(CultureInfo.InvariantCulture) };
        foreach (var (name, at) in Shots) args.AddRange(["--screenshot", $"{at.ToString(CultureInfo.InvariantCulture)}:{Path.Combine(folder, name + ".png")}"]);
        var result = GameProcess.Run(x.display, args, dataDir: Path.Combine(folder, "data"));
        Assert.False(result.timedOut, "the game did not exit by itself");
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stdout}\n{result.stderr}");
        Assert.DoesNotContain("[error]", result.stdout + result.stderr);
        Assert.DoesNotContain("[warn]  Animation", result.stdout + result.stderr);

        var shots = new Dictionary<string, Screenshot>();
        foreach (var (name, _) in Shots) shots[name] = Screenshot.Load(Path.Combine(folder, name + ".png"));
        foreach (var (name, shot) in shots)
        {
            var fur = Count(shot, BunnyArea, Fur);
            Assert.True(fur > 40000, $"only {fur} lilac pixels where the bunny stands ({name})");
        }
        Assert.True(Count(shots["idle"], CardArea, CardOutline) < 100, "the card shows before it pops in");
        Assert.True(Count(shots["card"], CardArea, CardOutline) > 3000, "the card's outlined hello is not up");
        Assert.True(Count(shots["tucked"], CardArea, CardOutline) < 100, "the card did not tuck away");
        int pawIdle = Count(shots["idle"], PawArea, Fur), pawWave = Count(shots["wave"], PawArea, Fur);
        Assert.True(pawWave > pawIdle + 600, $"the paw did not rise: {pawIdle} lilac pixels beside her cheek idle, {pawWave} waving");

        // The four pictures above show the window drawing all along. How fast it draws is for the bench to measure: here
        // other test windows and whatever else the machine runs share the software renderer, so a floor on the rate
        // would fail on a busy machine without anything being wrong. The count is written out for whoever reads the run.
        var frames = int.Parse(FramesLine().Match(result.stdout + result.stderr).Groups[1].Value, CultureInfo.InvariantCulture);
        output.WriteLine($"{frames} frames in {RunSeconds} s of game time, start-up included");
    }

    private static int Count(Screenshot shot, (int x0, int y0, int x1, int y1) area, (int r, int g, int b) colour) =>
        shot.Count(area, colour, ColourTolerance.Lit);

    [GeneratedRegex(@"Window closed after (\d+) frames")]
    private static partial Regex FramesLine();
}
