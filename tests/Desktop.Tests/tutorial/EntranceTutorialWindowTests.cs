using Lullabun.Desktop.Tests.Rooms.House;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Tutorial;

/// <summary>The first visit's hall in the real window, played with real clicks: the child knocks on the front door,
/// Lullabun walks in, the badge turns into her hunger, and a tap on it leads to the kitchen's first visit.</summary>
public sealed class EntranceTutorialWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public EntranceTutorialWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // At 540 x 960: the middle of the door's leaf in the close view, the hunger badge at the top left of the bar, the
    // door's leaf, the badge, and where she stands in the hall's view.
    private static readonly (int x, int y) Door = (270, 480), Badge = (140, 55);
    private static readonly (int x0, int y0, int x1, int y1) Leaf = (170, 350, 390, 700), BadgeArea = (100, 15, 180, 95), Her = (200, 330, 370, 640);
    private static readonly (int r, int g, int b) Fur = (200, 172, 250), Wood = (171, 103, 60), Carrot = (255, 154, 77);

    [Fact]
    public async Task TheChildKnocksSheComesInHungryAndTheBadgeLeadsToTheKitchen()
    {
        Xdotool.RequireInstalled();
        // The knock lands at about 3 s; she is in about 7.5 s later and the badge's hand has faded in a second after.
        var run = new RoomWindow("EntranceTutorial", "{ }", 18, shots: [("door", 2.5), ("hungry", 13.5)]);
        var game = run.Start(x);
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        GrowingFile.WaitForFile(run.Shot("door"));
        Xdotool.Press(x.display, window, Door.x, Door.y);
        GrowingFile.WaitForFile(run.Shot("hungry"));
        Xdotool.Press(x.display, window, Badge.x, Badge.y);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var door = run.Load("door");
        var hungry = run.Load("hungry");
        // Lit wood and fur are shaded by the toon light; the carrot is flat interface art.
        var wood = door.Count(Leaf, Wood, ColourTolerance.Lit, 2);
        var outside = door.Count(Her, Fur, ColourTolerance.Lit, 2);
        var fur = hungry.Count(Her, Fur, ColourTolerance.Lit, 2);
        var carrotBefore = door.Count(BadgeArea, Carrot, ColourTolerance.Interface);
        var carrot = hungry.Count(BadgeArea, Carrot, ColourTolerance.Interface);
        output.WriteLine($"door: wood {wood}, fur {outside}, carrot {carrotBefore}; hungry: fur {fur}, carrot {carrot}");
        Assert.True(wood > 5000, "the close view does not show the front door");
        Assert.True(outside < 50, "Lullabun is in before the knock");
        Assert.True(carrotBefore < 20, "the badge shows her hunger before she is in");
        Assert.True(fur > 3000, "Lullabun did not come into the hall");
        Assert.True(carrot > 300, "the badge did not turn into her hunger");
        var log = run.Log();
        Assert.Equal(2, CountOf(log, "Sound: KNOCK"));
        Assert.Contains("Sound: DOOR_OPEN", log, StringComparison.Ordinal);
        Assert.Contains("Sound: UI_EXPERIENCEBAR_BLOCK", log, StringComparison.Ordinal);
        Assert.Contains("Loading Scene: KitchenTutorial", log, StringComparison.Ordinal);
        Assert.DoesNotContain("\"TUTORIAL_COMPLETED\":1", run.Prefs(), StringComparison.Ordinal);
    }

    private static int CountOf(string text, string what)
    {
        var n = 0;
        for (var i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + what.Length, StringComparison.Ordinal)) n++;
        return n;
    }
}
