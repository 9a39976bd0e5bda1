using Lullabun.Desktop.Tests.Rooms.House;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Tutorial;

/// <summary>The first visit's kitchen in the real window, played with real clicks: the pointed card feeds her, the view
/// comes back to the kitchen, and the sleep icon leads on to the bedroom of the first visit.</summary>
public sealed class KitchenTutorialWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public KitchenTutorialWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    private static readonly (int r, int g, int b) Fur = (200, 172, 250), HungerFill = (255, 155, 133), SleepBadge = (143, 168, 240);

    // At 540 x 960: the last card (bottom right of the tray) and the sleep icon on the status bar, top left.
    private static readonly (int x, int y) LastCard = (472, 760), SleepIcon = (46, 45);
    private static readonly (int x0, int y0, int x1, int y1) Top = (60, 150, 480, 540), Her = (150, 280, 420, 620),
        HungerBar = (230, 60, 430, 86), LastCardArea = (432, 690, 520, 830), Badge = (10, 10, 82, 82);

    [Fact]
    public async Task TheChildFeedsHerThePointedCardSeesTheKitchenAgainAndTapsTheSleepIconToTheBedroom()
    {
        Xdotool.RequireInstalled();
        var run = new RoomWindow("KitchenTutorial", "{ }", 11, shots:
            [("feeding", 1.6), ("eating", 3.4), ("back", 7.0), ("left", 10.5)]);
        var game = run.Start(x);
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        GrowingFile.WaitForFile(run.Shot("feeding"));
        Xdotool.Press(x.display, window, LastCard.x, LastCard.y);
        GrowingFile.WaitForFile(run.Shot("back"));
        Xdotool.Press(x.display, window, SleepIcon.x, SleepIcon.y);
        Xdotool.Press(x.display, window, SleepIcon.x, SleepIcon.y);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var feeding = run.Load("feeding");
        var eating = run.Load("eating");
        var back = run.Load("back");
        int FurIn(Screenshot s, (int, int, int, int) area) => s.Count(area, Fur, ColourTolerance.Lit, 2);
        var handChange = Changed(feeding, eating, LastCardArea);
        var hungerBefore = feeding.Count(HungerBar, HungerFill, ColourTolerance.Interface, 2);
        var hungerAfter = eating.Count(HungerBar, HungerFill, ColourTolerance.Interface, 2);
        var badge = back.Count(Badge, SleepBadge, ColourTolerance.Interface, 2);
        output.WriteLine($"fur top: feeding {FurIn(feeding, Top)}, back {FurIn(back, Top)}; her in the kitchen {FurIn(back, Her)}; " +
            $"hand area changed {handChange}; hunger fill {hungerBefore} -> {hungerAfter}; sleep badge {badge}; shots in {run.folder}");

        // Zoomed in, she fills much more of the top of the screen than in the kitchen's view.
        Assert.True(FurIn(feeding, Top) > 2 * FurIn(back, Top), "the feeding screen did not open zoomed in");
        // The hand over the last card goes away when it is touched (the card itself does not change).
        Assert.True(handChange > 150, "no hand over the last card, or it stayed after the touch");
        Assert.True(hungerBefore < 20 && hungerAfter > 800, "the hunger bar did not fill as she ate");
        Assert.True(FurIn(back, Her) > 3000, "the kitchen's view did not come back");
        Assert.True(badge > 100, "no sleep icon on the status bar");
        var log = run.Log();
        Assert.Contains("Sound: EATING", log, StringComparison.Ordinal);
        Assert.Contains("Sound: UI_ZOOM_OUT", log, StringComparison.Ordinal);
        Assert.Contains("Sound: UI_CLICK", log, StringComparison.Ordinal);
        // Two clicks on the icon, one way on.
        Assert.Single(log.Split('\n'), l => l.Contains("Loading Scene: BedroomTutorial", StringComparison.Ordinal));
    }

    /// <summary>How many sampled pixels of an area differ clearly between two pictures.</summary>
    private static int Changed(Screenshot a, Screenshot b, (int x0, int y0, int x1, int y1) area)
    {
        var n = 0;
        for (var y = area.y0; y < area.y1; y += 2)
            for (var px = area.x0; px < area.x1; px += 2)
            {
                var p = a.Pixel(px, y);
                var q = b.Pixel(px, y);
                if (Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) > 60) n++;
            }
        return n;
    }
}
