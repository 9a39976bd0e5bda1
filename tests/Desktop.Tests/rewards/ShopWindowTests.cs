using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Rewards;

/// <summary>The shop in the real window: a click on the kitchen's coin label opens it over the dimmed room, and a click
/// on its close button gives the room back.</summary>
public sealed class ShopWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public ShopWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // At 540 x 960: the coin label sits at the top right under the 45-pixel ad banner, the shop's card fills the middle, its close button at its top right.
    private const int CoinLabelX = 440, CoinLabelY = 90;
    private const int CloseX = 475, CloseY = 230;
    private const int CardX = 100, CardY = 540;
    private const int RibbonX = 150, RibbonY = 235;
    private const int RoomX = 270, RoomY = 900;
    private static readonly (int r, int g, int b) Cream = (255, 244, 230);
    private static readonly (int r, int g, int b) Blush = (255, 158, 192);
    private static readonly (int r, int g, int b) Coral = (255, 155, 133);

    [Fact]
    public async Task TheCoinLabelOpensTheShopAndItsCloseButtonGivesTheRoomBack()
    {
        Xdotool.RequireInstalled();
        var folder = Directory.CreateTempSubdirectory("lullabun-shop-").FullName;
        string room = Shot(folder, "room"), open = Shot(folder, "open"), back = Shot(folder, "back");
        var game = Task.Run(() => GameProcess.Run(x.display,
            ["--scene", "Kitchen", "--window", "540x960", "--mute", "--exit-after", "6.5",
                "--screenshot", "2:" + room, "--screenshot", "3:" + open, "--screenshot", "5.5:" + back],
            dataDir: Path.Combine(folder, "data")));
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        GrowingFile.WaitForFile(room);
        Xdotool.Press(x.display, window, CoinLabelX, CoinLabelY);
        GrowingFile.WaitForFile(open);
        Xdotool.Press(x.display, window, CloseX, CloseY);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var before = Screenshot.Load(room);
        var shop = Screenshot.Load(open);
        var after = Screenshot.Load(back);

        // The card, its ribbon and its close button (between the arms of its cross) are flat interface pictures.
        shop.AssertAverageNear(CardX, CardY, 3, Cream, ColourTolerance.Flat, "the shop's card");
        shop.AssertAverageNear(RibbonX, RibbonY, 2, Blush, ColourTolerance.Interface, "the title ribbon");
        shop.AssertAverageNear(CloseX, CloseY - 23, 2, Coral, ColourTolerance.Interface, "the close button");
        // Under the card the room is dimmed: every channel well below what it was.
        var lit = before.Average(RoomX, RoomY, 4);
        var dimmed = shop.Average(RoomX, RoomY, 4);
        output.WriteLine($"room {lit} dimmed to {dimmed}");
        Assert.True(dimmed.r < lit.r - 40 && dimmed.g < lit.g - 40, $"the room under the shop is not dimmed: {lit} -> {dimmed}");

        // Closed again, the room looks as it did before it opened.
        after.AssertAverageNear(CardX, CardY, 3, before.Average(CardX, CardY, 3), ColourTolerance.Flat, "the room's wall after closing");
        after.AssertAverageNear(RoomX, RoomY, 4, lit, ColourTolerance.Interface, "the room's buttons after closing");
    }

    private static string Shot(string folder, string name) => Path.Combine(folder, name + ".png");


}
