using System.Globalization;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Pet;

/// <summary>Lullabun's preview stage in a real window: she stands lilac in the middle in her first outfit (white
/// T-shirt, blue shorts, red bow) under the name of what she plays, with a row of her in other outfits in front.</summary>
public sealed class LullabunPreviewWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public LullabunPreviewWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // Toon-lit colours of her fur and clothes; the label's outline is flat.
    private static readonly (int r, int g, int b) Fur = (200, 172, 250);
    private static readonly (int r, int g, int b) Shirt = (250, 248, 252);
    private static readonly (int r, int g, int b) Shorts = (70, 132, 230);
    private static readonly (int r, int g, int b) Raincoat = (255, 210, 60);
    private static readonly (int r, int g, int b) LabelOutline = (138, 98, 214);

    // At 540 x 960: she stands in the middle third, her clothes below her head, the row across the bottom fifth.
    private static readonly (int x0, int y0, int x1, int y1) Her = (120, 150, 420, 600);
    private static readonly (int x0, int y0, int x1, int y1) Clothes = (170, 420, 370, 580);
    private static readonly (int x0, int y0, int x1, int y1) Row = (0, 640, 540, 900);
    private static readonly (int x0, int y0, int x1, int y1) Label = (40, 60, 500, 160);

    [Fact]
    public void SheStandsDressedUnderHerAnimationsNameWithARowOfOutfitsInFront()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-preview-").FullName;
        string rest = Path.Combine(folder, "rest.png"), playing = Path.Combine(folder, "playing.png");
        var args = new List<string> { "--scene", "Dev.Lullabun", "--window", "540x960", "--mute", "--seed", "1", "--exit-after", "6.5",
            "--screenshot", $"1.2:{rest}", "--screenshot", $"{5.8.ToString(CultureInfo.InvariantCulture)}:{playing}" };
        var result = GameProcess.Run(x.display, args, dataDir: Path.Combine(folder, "data"));
        Assert.False(result.timedOut, "the game did not exit by itself");
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stdout}\n{result.stderr}");
        Assert.DoesNotContain("[error]", result.stdout + result.stderr);

        var first = Screenshot.Load(rest);
        var second = Screenshot.Load(playing);
        int fur = first.Count(Her, Fur, ColourTolerance.Lit, 2), shirt = first.Count(Clothes, Shirt, ColourTolerance.Lit, 2),
            shorts = first.Count(Clothes, Shorts, ColourTolerance.Lit, 2), raincoat = first.Count(Row, Raincoat, ColourTolerance.Lit, 2),
            label = first.Count(Label, LabelOutline, ColourTolerance.Interface, 2);
        output.WriteLine($"fur {fur}, shirt {shirt}, shorts {shorts}, raincoat {raincoat}, label {label}");
        Assert.True(fur > 4000, $"only {fur} lilac samples where she stands");
        Assert.True(shirt > 1500, $"only {shirt} white samples of her T-shirt");
        Assert.True(shorts > 500, $"only {shorts} blue samples of her shorts");
        Assert.True(raincoat > 300, $"only {raincoat} yellow samples of the raincoat in the row");
        Assert.True(label > 350, $"only {label} outline samples of the label");

        // Five seconds in she is playing the first fidget: the label names it instead of the idle, and her pose moved.
        int changed = Changed(first, second, Her), renamed = Changed(first, second, Label);
        output.WriteLine($"{changed} samples of her and {renamed} of the label changed");
        Assert.True(changed > 400, $"only {changed} samples of her changed between rest and the fidget");
        Assert.True(renamed > 200, $"only {renamed} samples of the label changed: it still names the idle");
    }

    private static int Changed(Screenshot a, Screenshot b, (int x0, int y0, int x1, int y1) area)
    {
        var n = 0;
        for (var py = area.y0; py < area.y1; py += 4)
            for (var px = area.x0; px < area.x1; px += 4)
                if (a.Pixel(px, py) != b.Pixel(px, py)) n++;
        return n;
    }
}
