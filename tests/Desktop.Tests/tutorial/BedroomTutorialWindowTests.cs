using Lullabun.Desktop.Tests.Rooms.House;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Tutorial;

/// <summary>The first visit's bedroom in the real window, played with real clicks: the lamp goes out, she sleeps while
/// the bar fills, wakes in the lit room, and the door button takes her to the hall, where her first level comes.</summary>
public sealed class BedroomTutorialWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public BedroomTutorialWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    private static readonly (int r, int g, int b) Fur = (200, 172, 250), White = (255, 255, 255), SleepFill = (143, 168, 240),
        LevelUpBackdrop = (216, 201, 252);

    // At 540 x 960: the lamp's shade in bed, the hand under it, the sleep bar's track, the door button at the bottom
    // with the hand over it, and the room where she stands.
    private static readonly (int x, int y) Lamp = (125, 470), Door = (270, 805);
    private static readonly (int x0, int y0, int x1, int y1) LampHand = (95, 520, 175, 610), Bar = (215, 100, 440, 140),
        DoorHand = (220, 680, 300, 770), Standing = (150, 280, 420, 620), Picture = (0, 200, 540, 760),
        Bottom = (0, 850, 540, 960);

    [Fact]
    public async Task TheChildSwitchesTheLampOffWatchesHerSleepAndWakeAndGoesOutToTheHall()
    {
        Xdotool.RequireInstalled();
        var run = new RoomWindow("BedroomTutorial", "{ \"AGE_SELECTED\": 1, \"PLAYER_COINS\": 40 }", 21, shots:
            [("inbed", 2.5), ("asleep", 7.5), ("room", 14.5), ("hall", 19.5)]);
        var game = run.Start(x);
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        GrowingFile.WaitForFile(run.Shot("inbed"));
        Xdotool.Press(x.display, window, Lamp.x, Lamp.y);
        GrowingFile.WaitForFile(run.Shot("room"));
        Xdotool.Press(x.display, window, Door.x, Door.y);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var inBed = run.Load("inbed");
        var asleep = run.Load("asleep");
        var room = run.Load("room");
        var hall = run.Load("hall");
        var lampHand = inBed.Count(LampHand, White, ColourTolerance.Interface, 2);
        var doorHand = room.Count(DoorHand, White, ColourTolerance.Interface, 2);
        var filled = asleep.Count(Bar, SleepFill, ColourTolerance.Interface, 2);
        output.WriteLine($"brightness: in bed {RoomWindow.Brightness(inBed, Picture):F0}, asleep {RoomWindow.Brightness(asleep, Picture):F0}, room {RoomWindow.Brightness(room, Picture):F0}; " +
                         $"hands: lamp {lampHand}, door {doorHand}; sleep fill {filled}; fur: in bed {inBed.Count(Picture, Fur, ColourTolerance.Lit, 2)}, standing {room.Count(Standing, Fur, 14, 2)}");
        Assert.True(inBed.Count(Picture, Fur, ColourTolerance.Lit, 2) > 3000, "Lullabun is not in her bed");
        Assert.True(lampHand > 150, "no hand under the lamp");
        Assert.True(RoomWindow.Brightness(asleep, Picture) < 0.6 * RoomWindow.Brightness(inBed, Picture), "the light did not go out");
        Assert.True(filled > 100, "the sleep bar did not fill while she slept");
        Assert.True(RoomWindow.Brightness(room, Picture) > 0.8 * RoomWindow.Brightness(inBed, Picture), "the room is not lit again");
        Assert.True(room.Count(Standing, Fur, 14, 2) > 1000, "she does not stand in the room after waking");
        Assert.True(doorHand > 150, "no hand over the way out");

        var log = run.Log();
        string[] inOrder = ["Sound: TURN_LIGHT_OFF", "Sound: SLEEPING_MELODY", "Sound: AWAKE", "Sound: TURN_LIGHT_ON", "Microphones found", "Loading Scene: Entrance"];
        var at = 0;
        foreach (var line in inOrder)
        {
            var next = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(next >= 0, line + " missing or out of order");
            at = next;
        }
        var prefs = run.Prefs();
        Assert.Contains("\"TUTORIAL_COMPLETED\":1", prefs, StringComparison.Ordinal);
        Assert.Contains("\"PLAYER_COINS\":290", prefs, StringComparison.Ordinal);
        Assert.Contains("\"PLAYER_EXPERIENCE\":10", prefs, StringComparison.Ordinal);
        // In the hall the level-up screen of her first level covers the screen with its lilac backdrop (the bedroom's
        // floor is wood there); 14 850 samples in the strip.
        var backdrop = hall.Count(Bottom, LevelUpBackdrop, ColourTolerance.Interface, 2);
        output.WriteLine($"level-up backdrop in the hall {backdrop}, in the room {room.Count(Bottom, LevelUpBackdrop, ColourTolerance.Interface, 2)}");
        Assert.True(backdrop > 10000, "no level-up screen in the hall");
    }
}
