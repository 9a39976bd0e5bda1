using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.UI;

/// <summary>The UI sample in a real window: panels, buttons and texts in every script land where the layout puts them.</summary>
public sealed class UiSampleScreenTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public UiSampleScreenTests(XvfbDisplayFixture fixture) => x = fixture.display;

    private static void AssertColour(Screenshot png, int px, int py, (int r, int g, int b) expected, string what) =>
        png.AssertNear(px, py, expected, ColourTolerance.Interface, what);

    /// <summary>How many pixels of a band are close to a colour.</summary>
    private static int Count(Screenshot png, int x0, int y0, int x1, int y1, (int r, int g, int b) colour) =>
        png.Count((x0, y0, x1, y1), colour, ColourTolerance.Interface);

    [Fact]
    public void SampleScreenDrawsPanelsButtonsAndTextInEveryScript()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-ui-").FullName;
        var shot = Path.Combine(folder, "ui.png");
        var log = Path.Combine(folder, "game.log");

        var result = GameProcess.Run(x.display, ["--scene", "Sample.UI", "--window", "540x960", "--exit-after", "1.5",
            "--screenshot", $"1:{shot}", "--log", log]);

        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var text = File.ReadAllText(log);
        Assert.Contains("Fonts: Chinese", text);
        Assert.DoesNotContain("will show as a box", text);
        var png = Screenshot.Load(shot);
        (int, int, int) ink = (90, 61, 110);

        AssertColour(png, 500, 40, (156, 123, 209), "coin counter");
        AssertColour(png, 200, 210, (255, 143, 184), "shop header");
        AssertColour(png, 270, 590, (255, 250, 253), "shop card");
        AssertColour(png, 372, 846, (201, 240, 207), "flower button");
        AssertColour(png, 270, 815, (236, 226, 252), "sky between the card and the buttons");

        // The title is white letters in a dark outline; the greetings are dark letters on the card.
        Assert.True(Count(png, 60, 110, 480, 160, ink) > 800, "the title's outline is drawn");
        Assert.True(Count(png, 60, 110, 480, 160, (255, 255, 255)) > 800, "the title's letters are drawn");
        for (var line = 0; line < 5; line++)
        {
            var top = 618 + line * 31;
            Assert.True(Count(png, 90, top, 450, top + 24, ink) > 120, $"greeting {line} is drawn");
        }
    }
}
