/*
 * Plays the kitchen, the bedroom and the garden in real game processes, with a RoomWindow holding
 * each run's save, pictures and log. In the clicked tests the game runs in the background, and a
 * finished picture tells the test when to send the next click. What happened is judged after the
 * process ends, from colour counts and brightness in the pictures and from lines in the log and
 * the save. The click points hold only for the default 540 x 960 window; the tall-window test
 * clicks nothing and brings its own areas.
 */
using System.Globalization;
using Lullabun.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Rooms.House;

/// <summary>The kitchen, the bedroom and the garden in the real window, each played along its main path with real
/// clicks: feeding at the table, bed and lamp (and the dark that follows her into the kitchen), the watering can; and
/// each room in a tall window with a notch.</summary>
public sealed class HouseRoomsWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    /// <summary>
    /// xunit builds a new instance of the class for each test but hands all of them the same
    /// fixture, so the tests here share one display.
    /// </summary>
    public HouseRoomsWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    /// <summary>
    /// A piece of JSON without braces: each test that uses it adds the braces and may append more
    /// keys. It has no HAND_WATERING_CAN key, which the garden test looks for in the save.
    /// </summary>
    private const string FirstRunsDone = "\"HAND_CAKE\": 1, \"HAND_DISH_WASHING\": 1, \"HAND_FEED\": 1, \"HAND_WARDROBE\": 1, \"HAND_BED\": 1";
    private static readonly (int r, int g, int b) Fur = (200, 172, 250), Apple = (232, 57, 77), Card = (255, 249, 241);

    // At 540 x 960: the room buttons along the bottom, the back button under the banner, a free spot of the kitchen's
    // table, the apple's card, the bed, the lamp in bed, the watering can.
    private static readonly (int x, int y) MiddleButton = (270, 837), Back = (102, 140), Table = (380, 590), AppleCard = (66, 615),
        Bed = (150, 500), Lamp = (110, 500), Can = (375, 525);
    /// <summary>
    /// Corners in pixels, left and top first. They belong to the 540 x 960 pictures and must move
    /// together with the click points if that size changes.
    /// </summary>
    private static readonly (int x0, int y0, int x1, int y1) Her = (150, 280, 420, 620), Mouth = (190, 440, 350, 580), Cards = (20, 550, 520, 820);

    /// <summary>
    /// The thresholds such as 3000 are tied to this tolerance and to the last argument, so changing
    /// either means setting the thresholds anew.
    /// </summary>
    private int FurIn(Screenshot s, (int, int, int, int) area) => s.Count(area, Fur, ColourTolerance.Lit, 2);

    [Fact]
    public async Task AtTheTableTheChildFeedsHerAnAppleBiteByBiteAndGoesOnToTheBedroom()
    {
        Xdotool.RequireInstalled();
        // Naming the shots argument skips the size, which keeps the default window that the click
        // points need. "eating" comes only 1.2 s after "feeding", so the click on the apple has to
        // land and take effect within that time.
        var run = new RoomWindow("Kitchen", "{ " + FirstRunsDone + ", \"PLAYER_COINS\": 100 }", 14, shots:
            [("general", 2.5), ("feeding", 5.0), ("eating", 6.2), ("fed", 9.5), ("back", 11.5)]);
        var game = run.Start(x);
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        GrowingFile.WaitForFile(run.Shot("general"));
        Xdotool.Press(x.display, window, Table.x, Table.y);
        GrowingFile.WaitForFile(run.Shot("feeding"));
        Xdotool.Press(x.display, window, AppleCard.x, AppleCard.y);
        // "eating" is passed over here because no click depends on it; it is simply taken on the
        // way to "fed".
        GrowingFile.WaitForFile(run.Shot("fed"));
        Xdotool.Press(x.display, window, Back.x, Back.y);
        GrowingFile.WaitForFile(run.Shot("back"));
        // The exit at 14 leaves 2.5 s after the picture at 11.5 for this click to start loading
        // the bedroom and for the log to show it.
        Xdotool.Press(x.display, window, MiddleButton.x, MiddleButton.y);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var general = run.Load("general");
        var feeding = run.Load("feeding");
        var eating = run.Load("eating");
        var back = run.Load("back");
        var cards = feeding.Count(Cards, Card, ColourTolerance.Interface, 3);
        var apple = eating.Count(Mouth, Apple, ColourTolerance.Lit, 2);
        output.WriteLine($"fur: general {FurIn(general, Her)}, feeding {FurIn(feeding, (60, 150, 480, 540))}, back {FurIn(back, Her)}; cards {cards}; apple at her mouth {apple}");
        Assert.True(FurIn(general, Her) > 3000, "Lullabun does not stand behind the table");
        // The zoom brings her close: much more of her fills the top half than in the room's view.
        Assert.True(FurIn(feeding, (60, 150, 480, 540)) > 2 * FurIn(general, (60, 150, 480, 540)), "the camera did not come down onto her");
        Assert.True(cards > 2000, "no food cards on the tray");
        Assert.True(apple > 60, "no apple at her mouth while she eats");
        Assert.True(FurIn(back, Her) > 3000, "the room's view did not come back");
        var log = run.Log();
        Assert.Contains("Sound: EATING", log, StringComparison.Ordinal);
        Assert.Contains("Loading Scene: BedRoom", log, StringComparison.Ordinal);
        // The apple is owned from the start: eaten for free.
        Assert.Contains("\"PLAYER_COINS\":100", run.Prefs(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task InBedTheLampGoesOutSheSleepsAndTheDarkFollowsHerIntoTheKitchen()
    {
        Xdotool.RequireInstalled();
        // The last click follows the picture at 11.5, so the kitchen has 3 s to load before it is
        // photographed at 14.5, half a second before the exit.
        var run = new RoomWindow("BedRoom", "{ " + FirstRunsDone + " }", 15, shots:
            [("general", 2.5), ("inbed", 5.5), ("dark", 9.0), ("night", 11.5), ("kitchen", 14.5)]);
        var game = run.Start(x);
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        GrowingFile.WaitForFile(run.Shot("general"));
        Xdotool.Press(x.display, window, Bed.x, Bed.y);
        GrowingFile.WaitForFile(run.Shot("inbed"));
        Xdotool.Press(x.display, window, Lamp.x, Lamp.y);
        GrowingFile.WaitForFile(run.Shot("dark"));
        // The way back is pressed only once the dark is pictured, so "night" shows the room's own
        // view with the lamp already out.
        Xdotool.Press(x.display, window, Back.x, Back.y);
        GrowingFile.WaitForFile(run.Shot("night"));
        Xdotool.Press(x.display, window, MiddleButton.x, MiddleButton.y);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var general = run.Load("general");
        var inBed = run.Load("inbed");
        var dark = run.Load("dark");
        var night = run.Load("night");
        var kitchen = run.Load("kitchen");
        // Leaves out the top and bottom 200 rows, where the back button and the room buttons are,
        // so that they don't weigh on the brightness.
        var room = (0, 200, 540, 760);
        output.WriteLine($"brightness: room {RoomWindow.Brightness(general, room):F0}, in bed {RoomWindow.Brightness(inBed, room):F0}, dark {RoomWindow.Brightness(dark, room):F0}, " +
                         $"night room {RoomWindow.Brightness(night, room):F0}, kitchen {RoomWindow.Brightness(kitchen, room):F0}; fur in bed {FurIn(inBed, room)}, standing at night {FurIn(night, (250, 280, 420, 620))}");
        Assert.True(FurIn(general, Her) > 3000, "Lullabun does not stand in the bedroom");
        Assert.True(FurIn(inBed, room) > 3000, "Lullabun is not in her bed");
        // Each dark picture is measured against a lit one of the same view: "dark" against
        // "inbed", and "night" against "general". If the lit bed view measures 200, the dark one
        // must be below 120.
        Assert.True(RoomWindow.Brightness(dark, room) < 0.6 * RoomWindow.Brightness(inBed, room), "the light did not go out");
        Assert.True(RoomWindow.Brightness(night, room) < 0.8 * RoomWindow.Brightness(general, room), "the room has no night look while she sleeps");
        // She lies in the bed at the left; where she stands by day, there is no one.
        // (Closely matched: the bedroom's lilac wall is near her fur, by day and by night.)
        int Standing(Screenshot s) => s.Count((250, 280, 420, 620), Fur, 14, 2);
        output.WriteLine($"standing: by day {Standing(general)}, at night {Standing(night)}");
        // The day count must itself be over 1000, or an empty room by day could make the
        // comparison meaningless. With 5000 by day, at most 999 may be left at night.
        Assert.True(Standing(general) > 1000 && Standing(night) < Standing(general) / 5, "she stands in the room while she sleeps");
        // This run has no lit picture of the kitchen to compare with, so the limit is a fixed
        // brightness instead of a share.
        Assert.True(RoomWindow.Brightness(kitchen, room) < 150 && FurIn(kitchen, Her) < 200, "the kitchen is not dark and empty while she sleeps");
        var log = run.Log();
        Assert.Contains("Sound: TURN_LIGHT_OFF", log, StringComparison.Ordinal);
        Assert.Contains("Loading Scene: Kitchen", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task InTheGardenTheHandPointsAtTheWateringCanWhichLeadsToThePlanting()
    {
        Xdotool.RequireInstalled();
        // The save starts empty, so the HAND_WATERING_CAN entry checked at the end can only have
        // been written during this run.
        var run = new RoomWindow("Garden", "{ }", 6, shots: [("general", 2.5)]);
        var game = run.Start(x);
        var window = Xdotool.FindWindow(x.display, "Lullabun");
        GrowingFile.WaitForFile(run.Shot("general"));
        Xdotool.Press(x.display, window, Can.x, Can.y);

        var result = await game;
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var general = run.Load("general");
        // The area spans x 335 to 435 and y 525 to 645, from the can's click point downwards,
        // where the hand is expected.
        var hand = general.Count((Can.x - 40, Can.y, Can.x + 60, Can.y + 120), (255, 255, 255), ColourTolerance.Interface, 2);
        output.WriteLine($"fur {FurIn(general, Her)}, white hand under the can {hand}");
        Assert.True(FurIn(general, Her) > 3000, "Lullabun is not on the lawn");
        Assert.True(hand > 200, "no hand under the watering can");
        Assert.Contains("Loading Scene: Minigame_Watering", run.Log(), StringComparison.Ordinal);
        Assert.Contains("\"HAND_WATERING_CAN\":1", run.Prefs(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Kitchen")]
    [InlineData("BedRoom")]
    [InlineData("Garden")]
    public async Task InATallWindowWithANotchTheRoomFillsTheScreenAndItsControlsKeepClearOfTheNotch(string scene)
    {
        const int notch = 120;
        // The size is given here, so the shots can follow as plain arguments. With nothing to
        // click, no window is looked up and the run is simply awaited.
        var run = new RoomWindow(scene, "{ }", 3.5, "1080x2340", ("tall", 3.0));
        var result = await run.Start(x, ["--safe-area-top", notch.ToString(CultureInfo.InvariantCulture)]);
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var picture = run.Load("tall");
        var pink = (255, 158, 192);
        var inNotch = picture.Count((0, 0, 1080, notch), pink, ColourTolerance.Interface, 2);
        // The two areas meet at y = 120. Finding no pink in the notch would also be true of a
        // missing badge, so the 360 rows below must show it.
        var below = picture.Count((0, notch, 1080, notch + 360), pink, ColourTolerance.Interface, 2);
        var fur = picture.Count((250, 700, 830, 1500), Fur, ColourTolerance.Lit, 3);
        output.WriteLine($"{scene}: level badge pink {inNotch} in the notch, {below} below it; fur {fur}");
        Assert.True(inNotch == 0 && below > 400, $"level badge pink: {inNotch} in the notch, {below} below it");
        Assert.True(fur > 3000, "Lullabun is not in the middle of the tall window");
    }
}
