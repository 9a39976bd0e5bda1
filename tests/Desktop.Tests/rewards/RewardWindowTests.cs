using System.Text.Json;
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Rewards;

/// <summary>An activity's reward in the real window: finishing the cake factory credits 100 coins and shows the reward
/// panel over it; a tap anywhere goes back to the kitchen with the coins saved.</summary>
public sealed class RewardWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public RewardWindowTests(XvfbDisplayFixture fixture) => x = fixture.display;

    // At 540 x 960: the activity's finish button right of its picture; on the panel the star coin left of the amount.
    private const int FinishX = 450, FinishY = 330;
    private const int CoinX = 160, CoinY = 645;
    private const int CornerX = 30, CornerY = 880;
    // The sky in the kitchen's window: unlit, so it keeps its colour whatever glows in the room.
    private const int WallX = 205, WallY = 215;
    private static readonly (int r, int g, int b) Gold = (255, 219, 122);
    private static readonly (int r, int g, int b) PanelCorner = (232, 209, 245);
    private static readonly (int r, int g, int b) ActivityCard = (167, 216, 245);
    private static readonly (int r, int g, int b) KitchenWall = (191, 227, 255);

    [Fact]
    public async Task FinishingTheCakeFactoryShowsItsCoinsAndATapGoesBackToTheKitchenWithThemSaved()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-reward-").FullName;
        string card = Path.Combine(folder, "card.png"), reward = Path.Combine(folder, "reward.png"), kitchen = Path.Combine(folder, "kitchen.png");
        var data = Path.Combine(folder, "data");
        var game = Task.Run(() => GameProcess.Run(x.display,
            ["--scene", "Minigame_CakeFactory", "--window", "540x960", "--mute", "--exit-after", "12.5",
                "--screenshot", "1.9:" + card, "--screenshot", "4.5:" + reward, "--screenshot", "11.5:" + kitchen],
            dataDir: data));
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        GrowingFile.WaitForFile(card);
        Xdotool.Press(x.display, window, FinishX, FinishY);
        GrowingFile.WaitForFile(reward);
        Xdotool.Press(x.display, window, 270, 600);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        Screenshot.Load(card).AssertAverageNear(CornerX, CornerY, 3, ActivityCard, ColourTolerance.Flat, "the activity's card");
        var panel = Screenshot.Load(reward);
        panel.AssertAverageNear(CoinX, CoinY, 2, Gold, ColourTolerance.Interface, "the star coin beside the amount");
        // The panel's backdrop is a soft painted gradient; the window's scale moves the point along it.
        panel.AssertAverageNear(CornerX, CornerY, 3, PanelCorner, ColourTolerance.Gradient, "the panel's backdrop");
        Screenshot.Load(kitchen).AssertAverageNear(WallX, WallY, 3, KitchenWall, ColourTolerance.Lit, "the sky in the kitchen's window");

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(100, prefs.RootElement.GetProperty("PLAYER_COINS").GetInt32());
    }


}
