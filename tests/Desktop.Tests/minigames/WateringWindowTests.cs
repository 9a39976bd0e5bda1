using System.Text.Json;
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Minigames;

/// <summary>The planting scene in the real window with real clicks: a ripe rose is harvested through the reward screen,
/// the second plot is bought and a daisy is planted and watered in the first free plot, and the save says so.</summary>
public sealed class WateringWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public WateringWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    // At 540 x 960: the first plot (its rose's flower, its soil), the second plot's lid, the daisy's seed packet, the
    // reward screen's star coin.
    private const int PlotOneX = 150, PlotOneY = 410, RoseX = 150, RoseY = 292;
    private const int PlotTwoX = 330, PlotTwoY = 395;
    private const int DaisyX = 170, DaisyY = 760;
    private const int CoinX = 160, CoinY = 645;
    private static readonly (int r, int g, int b) RoseRed = (210, 40, 60);

    // The rose's petals run from deep to light red under the toon light.
    private const int RoseTolerance = 40;
    private static readonly (int r, int g, int b) Lid = (243, 186, 143);
    private static readonly (int r, int g, int b) Soil = (120, 72, 46);
    private static readonly (int r, int g, int b) Gold = (255, 219, 122);

    [Fact]
    public async Task ARipeRoseIsHarvestedAPlotBoughtAndADaisyPlantedWithRealClicks()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-watering-").FullName;
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            """{"AGE_SELECTED":1,"PLAYER_COINS":150,"SLOT_1_STATE":"COLLECT","SLOT_1_SEED":"ROSE","SLOT_1_TIME_REMAINING":"0"}""");
        string ripe = Path.Combine(folder, "ripe.png"), reward = Path.Combine(folder, "reward.png"), back = Path.Combine(folder, "back.png"),
            bought = Path.Combine(folder, "bought.png"), planted = Path.Combine(folder, "planted.png");
        var game = Task.Run(() => GameProcess.Run(x.display,
            ["--scene", "Minigame_Watering", "--window", "540x960", "--mute", "--exit-after", "22",
                "--screenshot", "2:" + ripe, "--screenshot", "5.5:" + reward, "--screenshot", "9:" + back, "--screenshot", "14.5:" + bought,
                "--screenshot", "20:" + planted],
            dataDir: data));
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        GrowingFile.WaitForFile(ripe);
        Xdotool.Press(x.display, window, PlotOneX, PlotOneY);
        GrowingFile.WaitForFile(reward);
        Xdotool.Press(x.display, window, 270, 600);
        GrowingFile.WaitForFile(back);
        Xdotool.Press(x.display, window, PlotTwoX, PlotTwoY);
        GrowingFile.WaitForFile(bought);
        Xdotool.Press(x.display, window, DaisyX, DaisyY);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var first = Screenshot.Load(ripe);
        // The rose's flower, counted over its head so that its twinkles may cover a few points: about 40% when it stands there.
        var roseHead = (RoseX - 30, RoseY - 22, RoseX + 30, RoseY + 20);
        var red = first.Count(roseHead, RoseRed, RoseTolerance, 2);
        Assert.True(red > 630 / 5, $"only {red} of 630 points of the ripe rose's head are rose red");
        first.AssertAverageNear(PlotTwoX, PlotTwoY, 3, Lid, ColourTolerance.Lit, "the second plot's lid");
        Screenshot.Load(reward).AssertAverageNear(CoinX, CoinY, 2, Gold, ColourTolerance.Interface, "the reward's star coin");
        // The bought plot has lost its lid: its soil shows where the lid was. Counted over the lid's area, so that the
        // sparks of the opening hole may cover a few points.
        var lidArea = (PlotTwoX - 30, PlotTwoY - 45, PlotTwoX + 140, PlotTwoY + 15);
        Assert.True(first.Count(lidArea, Soil, ColourTolerance.Lit, 2) < 100, "the second plot shows soil before it is bought");
        var soil = Screenshot.Load(bought).Count(lidArea, Soil, ColourTolerance.Lit, 2);
        Assert.True(soil > 85 * 30 / 2, $"only {soil} of {85 * 30} points of the bought plot are soil");
        var last = Screenshot.Load(planted);
        var left = last.Count(roseHead, RoseRed, RoseTolerance, 2);
        Assert.True(left < 630 / 50, $"the harvested rose is gone, but {left} points of its head are still rose red");

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        var root = prefs.RootElement;
        // 150 + 10 for the rose − 100 for the plot − 20 for the daisy.
        Assert.Equal(40, root.GetProperty("PLAYER_COINS").GetInt32());
        Assert.Equal(1, root.GetProperty("SLOT_2_PURCHASED").GetInt32());
        Assert.Equal("GROWING", root.GetProperty("SLOT_1_STATE").GetString());
        Assert.Equal("DAISY", root.GetProperty("SLOT_1_SEED").GetString());
    }
}
