using System.Text.Json;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Minigames.Cake;

/// <summary>
/// The cake factory in the real window, played with real presses: five choices make a chocolate cake with strawberry
/// glaze and blueberries; the finale photographs it and the reward panel shows that same cake with its 100 coins; a tap
/// goes back to the kitchen with the coins and the experience saved. And the icon tool, run from the command line,
/// writes its pictures into the icon folder and nowhere else.
/// </summary>
public sealed class CakeFactoryWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public CakeFactoryWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // At 540 x 960: the first two item buttons of the bottom bar's first row, a plain spot of the bar, the title ribbon.
    private static readonly (int x, int y) First = (55, 743), Second = (141, 743), BarSpot = (270, 948), Ribbon = (150, 242);
    // Where the cake stands on screen, and where the reward panel shows the photo of it; the panel's coin and corner.
    private static readonly (int x0, int y0, int x1, int y1) CakeArea = (120, 300, 420, 600), PhotoArea = (120, 245, 420, 545);
    private const int CoinX = 160, CoinY = 645, CornerX = 30, CornerY = 880;

    private static readonly (int r, int g, int b) Cream = (255, 244, 230), RibbonPink = (255, 158, 192);
    private static readonly (int r, int g, int b) Glaze = (255, 143, 177), Blueberry = (62, 76, 158), Chocolate = (139, 90, 60), White = (255, 255, 255);
    private static readonly (int r, int g, int b) Gold = (255, 219, 122), PanelCorner = (232, 209, 245);

    [Fact]
    public async Task FiveChoicesMakeTheCakeItsPhotoComesWithTheCoinsAndATapGoesBackToTheKitchenWithThemSaved()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-cake-").FullName;
        string bar = Path.Combine(folder, "bar.png"), cake = Path.Combine(folder, "cake.png"), reward = Path.Combine(folder, "reward.png");
        string log = Path.Combine(folder, "log.txt"), data = Path.Combine(folder, "data");
        var game = Task.Run(() => GameProcess.Run(x.display,
            ["--scene", "Minigame_CakeFactory", "--window", "540x960", "--mute", "--exit-after", "46", "--log", log,
                "--screenshot", "3:" + bar, "--screenshot", "24:" + cake, "--screenshot", "38:" + reward], timeoutSeconds: 120, dataDir: data));
        var window = Xdotool.FindWindow(x.display, "Lullabun");

        void Choose(string step, (int x, int y) button)
        {
            Assert.True(GrowingFile.WaitFor(() => GrowingFile.Read(log).Contains("Cake factory: choose the " + step, StringComparison.Ordinal), 40),
                "the factory never asked for the " + step);
            Xdotool.Press(x.display, window, button.x, button.y);
        }

        GrowingFile.WaitForFile(bar);
        Choose("BISCUIT", Second);
        Choose("CREAM", First);
        Choose("COVER", Second);
        Choose("TOPING", First);
        Assert.True(GrowingFile.WaitFor(() => GrowingFile.Read(log).Contains("Cake factory: choose the DECORATION", StringComparison.Ordinal), 40));
        GrowingFile.WaitForFile(cake);
        Assert.Contains("Cake factory: choose the DECORATION", File.ReadAllText(log), StringComparison.Ordinal);
        Choose("DECORATION", First);
        GrowingFile.WaitForFile(reward);
        Assert.Contains("Cake factory: the cake is done, 100 coins", File.ReadAllText(log), StringComparison.Ordinal);
        Xdotool.Press(x.display, window, 270, 760);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");

        var first = Screenshot.Load(bar);
        first.AssertAverageNear(BarSpot.x, BarSpot.y, 3, Cream, ColourTolerance.Flat, "the bottom bar");
        first.AssertAverageNear(Ribbon.x, Ribbon.y, 3, RibbonPink, ColourTolerance.Interface, "the title's ribbon");

        // The cake on screen: chocolate sponge under strawberry glaze, blueberries round the top.
        var made = Screenshot.Load(cake);
        int glaze = made.Count(CakeArea, Glaze, ColourTolerance.Lit, 2), berries = made.Count(CakeArea, Blueberry, ColourTolerance.Lit, 2);
        output.WriteLine($"on screen: glaze {glaze}, blueberries {berries}");
        Assert.True(glaze > 3000, "no strawberry glaze on the cake on screen: " + glaze);
        Assert.True(berries > 40, "no blueberries on the cake on screen: " + berries);

        // The photo on the reward panel is of that cake, slice out (so the chocolate shows), not a blank or a drawing.
        var panel = Screenshot.Load(reward);
        int pGlaze = panel.Count(PhotoArea, Glaze, ColourTolerance.Lit, 2), pBerries = panel.Count(PhotoArea, Blueberry, ColourTolerance.Lit, 2);
        int pChocolate = panel.Count(PhotoArea, Chocolate, ColourTolerance.Lit, 2), pWhite = panel.Count(PhotoArea, White, 6, 2);
        output.WriteLine($"photo: glaze {pGlaze}, blueberries {pBerries}, chocolate {pChocolate}, white {pWhite}");
        Assert.True(pGlaze > 2000, "the photo has no strawberry glaze: " + pGlaze);
        Assert.True(pBerries > 30, "the photo has no blueberries: " + pBerries);
        Assert.True(pChocolate > 150, "the photo shows no chocolate sponge in the cut: " + pChocolate);
        Assert.True(pWhite < 6000, "the photo is mostly blank: " + pWhite);
        panel.AssertAverageNear(CoinX, CoinY, 2, Gold, ColourTolerance.Interface, "the star coin beside the amount");
        panel.AssertAverageNear(CornerX, CornerY, 3, PanelCorner, ColourTolerance.Gradient, "the panel's backdrop");

        Assert.Contains("Loading Scene: Kitchen", File.ReadAllText(log), StringComparison.Ordinal);
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(100, prefs.RootElement.GetProperty("PLAYER_COINS").GetInt32());
        Assert.Equal(4, prefs.RootElement.GetProperty("PLAYER_EXPERIENCE").GetInt32());
    }

    [Fact]
    public void TheIconToolWritesTheDecorationsTheChosenCakesAndTheSheetIntoTheIconFolderOnly()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-cake-icons-").FullName;
        var data = Path.Combine(folder, "data");
        var result = GameProcess.Run(x.display, ["--scene", "Minigame_Cake", "--mute", "--exit-after", "60"], timeoutSeconds: 120, dataDir: data);
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        Assert.Contains("Cake icons written to", result.stderr + result.stdout, StringComparison.Ordinal);

        var icons = Path.Combine(data, "Resources", "Images", "CakeIcons");
        string[] expected =
        [
            "CHOCOLATE_VANILLA_STRAWBERRY_CREAM_DRAGON_FRUIT.png", "Decoration_0.png", "Decoration_1.png", "Decoration_2.png", "Decoration_3.png",
            "Decoration_4.png", "Decoration_5.png", "NORMAL_CREAM_MERINGUE_BLUEBERRY_DONUT_1.png",
            "STRAWBERRY_CHOCOLATE_CREAM_CHOCOLATE_COOKIE_ICE_CREAM_1.png", "cakeSpriteSheet.png",
        ];
        Assert.Equal(expected, Directory.GetFiles(icons).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray());
        // Nothing else anywhere in the data folder, and no half-written files.
        Assert.All(Directory.GetFiles(data, "*", SearchOption.AllDirectories),
            f => Assert.True(f.StartsWith(icons, StringComparison.Ordinal) || Path.GetFileName(f) == "prefs.json", "written outside the icon folder: " + f));

        var donut = PngReader.Load(Path.Combine(icons, "Decoration_0.png"));
        var seen = Enumerable.Range(0, donut.width * donut.height).Count(i => donut.rgba[i * 4 + 3] > 200);
        var transparent = Enumerable.Range(0, donut.width * donut.height).Count(i => donut.rgba[i * 4 + 3] == 0);
        Assert.True(seen > 5000 && transparent > 5000, $"decoration picture: {seen} opaque, {transparent} clear pixels");

        // One after the other, each picture of its own decoration (not the one placed before it): the gold bow's is gold,
        // the chocolate donut's is not.
        var times = expected.Where(f => f.StartsWith("Decoration_", StringComparison.Ordinal)).Select(f => File.GetLastWriteTimeUtc(Path.Combine(icons, f))).ToArray();
        Assert.Equal(times.Order().ToArray(), times);
        int Gold(string file)
        {
            var png = PngReader.Load(Path.Combine(icons, file));
            var n = 0;
            for (var py = 0; py < png.height; py++)
                for (var px = 0; px < png.width; px++)
                {
                    var (r, g, b, a) = png.Pixel(px, py);
                    if (a > 200 && r > 200 && g > 150 && g < 215 && b < 90) n++;
                }
            return n;
        }
        Assert.True(Gold("Decoration_4.png") > 300, "the gold bow's picture has no gold: " + Gold("Decoration_4.png"));
        Assert.True(Gold("Decoration_3.png") < Gold("Decoration_4.png") / 4, "the chocolate donut's picture shows the bow");

        var sheet = PngReader.Load(Path.Combine(icons, "cakeSpriteSheet.png"));
        Assert.Equal((8 * 256, 8 * 256), (sheet.width, sheet.height));
        // Every one of the 64 cells holds a cake: something opaque near its middle.
        for (var i = 0; i < 8; i++)
            for (var j = 0; j < 8; j++)
            {
                int cx = 256 * i + 128, cy = sheet.height - (256 * j + 128);
                var opaque = 0;
                for (var dy = -40; dy <= 40; dy += 4)
                    for (var dx = -40; dx <= 40; dx += 4)
                        if (sheet.Pixel(cx + dx, cy + dy).a > 200) opaque++;
                Assert.True(opaque > 100, $"cell ({i}, {j}) of the sheet is empty");
            }
    }
}
