using System.Text.RegularExpressions;
using Lullabun.Desktop.Tests.Support;
using SkiaSharp;
using Xunit.Abstractions;

namespace Lullabun.Desktop.Tests.Playthrough;

/// <summary>
/// The whole game in the real window, played from an empty data folder with real X input as a child plays it: the age
/// gate and the first visit; then, from the hall, the mystery box, a new wallpaper, video coins in the coin shop, the
/// kitchen (a bought snack at the table, a cake from the furnace, the dishes at the sink), the bedroom's wardrobe (a
/// bought ribbon), the garden (a plot bought and a rose planted from the watering can), the photo booth, and the rose
/// harvested once it has grown (the garden grows by the wall clock: the half minute the rose takes passes for real while
/// the child is at the booth), with a level-up on the way; then the window's close button and a new launch that still has
/// it all. After each step the save is read back, and a screenshot shows what the child saw.
/// </summary>
public sealed class PlayThroughWindowTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;
    private readonly ITestOutputHelper output;

    public PlayThroughWindowTests(XvfbDisplayFixture fixture, ITestOutputHelper output)
    {
        x = fixture.display;
        this.output = output;
    }

    // Where things are at 540 x 960. The hall's mystery box, paint roller, room buttons, coin label.
    private static readonly (int x, int y) Box = (75, 560), Roller = (432, 632), HallToKitchen = (60, 837),
        HallToGarden = (375, 837), HallToBooth = (480, 837), CoinLabel = (440, 90);
    // Decoration mode: the wall category, the next look, the purchase button, the way back. The shop: its video, its close.
    private static readonly (int x, int y) WallCategory = (64, 690), NextLook = (470, 850), Purchase = (270, 890), DecorationBack = (102, 125),
        ShopVideo = (270, 620), ShopClose = (475, 230);
    // The other rooms' three buttons along the bottom (what each leads to depends on the room).
    private static readonly (int x, int y) LeftButton = (120, 837), MiddleButton = (270, 837), RightButton = (420, 837);
    // The kitchen: its table, the cheese card (10 coins), the feeding view's back button, the furnace and the sink.
    private static readonly (int x, int y) Table = (380, 590), Cheese = (370, 610), FeedingBack = (102, 140), Furnace = (85, 470), Sink = (450, 470);
    // The cake factory's first two item buttons; the reward panel's tap; the sink's sponge, dish and hand shower.
    private static readonly (int x, int y) FirstItem = (55, 743), SecondItem = (141, 743), RewardTap = (270, 760),
        Sponge = (452, 622), Dish = (270, 530), ShowerHandle = (270, 305);
    // The bedroom's wardrobe; the wardrobe's next arrow and select button; the activities' back button.
    private static readonly (int x, int y) Wardrobe = (455, 430), NextArrow = (440, 480), Select = (270, 860), SelectFace = (163, 860),
        ActivityBack = (102, 145);
    // The garden's watering can; the planting scene's first and second plots, the rose's packet, the reward's tap.
    private static readonly (int x, int y) Can = (375, 525), PlotOne = (150, 410), PlotTwo = (330, 395), RosePacket = (65, 745), HarvestTap = (270, 600);
    // The photo booth's shutter (the save button takes its place) and the panel's select button.
    private static readonly (int x, int y) Shutter = (270, 835), PanelSelect = (315, 855);

    private static readonly (int x0, int y0, int x1, int y1) Her = (180, 330, 360, 640), DecoratedWall = (120, 170, 300, 330),
        Cards = (20, 550, 520, 820), Flight = (0, 230, 380, 700), RoseHead = (120, 270, 180, 312), SecondLid = (300, 350, 470, 410), BowArea = (270, 400, 360, 450);
    private static readonly (int r, int g, int b) Fur = (200, 172, 250), Mint = (168, 230, 207), Green = (122, 211, 148), Card = (255, 249, 241),
        Gold = (255, 219, 122), RoseRed = (210, 40, 60), Soil = (120, 72, 46), BowRed = (246, 64, 79), BowYellow = (255, 203, 63);

    // A few colours of each surprise of the mystery box, lit.
    private static readonly Dictionary<string, (int r, int g, int b)[]> Surprise = new()
    {
        ["BALLOONS"] = [(255, 143, 184), (127, 216, 180), (127, 196, 245), (185, 156, 242)],
        ["STAR"] = [(255, 206, 58)],
        ["BUTTERFLIES"] = [(255, 158, 192), (255, 214, 92), (142, 216, 248), (200, 166, 245)],
        ["CONFETTI"] = [(255, 127, 170), (255, 210, 77), (127, 216, 180), (127, 184, 240)],
        ["SOAP_BUBBLE"] = [(255, 200, 235), (190, 255, 220), (255, 255, 255)],
    };

    [Fact]
    public async Task FromAnEmptyDataFolderAChildPlaysTheWholeHouseAndANewLaunchKeepsEverything()
    {
        Xdotool.RequireInstalled();
        var play = new PlayFolder();
        output.WriteLine("pictures in " + play.folder);
        await PlayTheFirstVisit(play);

        var day = new PlaySession(x, output, play, "day");
        var hall = ComeIntoTheHall(day);
        OpenTheMysteryBox(day, play, hall);
        PaperTheHall(day, play);
        WatchAVideoForCoins(day, play);
        day.GoTo(HallToKitchen, "Kitchen");
        FeedHerASnack(day, play);
        BakeACake(day, play);
        WashTheDishes(day, play);
        day.GoTo(MiddleButton, "BedRoom");
        BuyARibbon(day, play);
        day.GoTo(RightButton, "Garden");
        PlantARose(day, play);
        day.GoTo(LeftButton, "Entrance");
        TakeAPhoto(day, play);
        day.GoTo(HallToGarden, "Garden");
        HarvestTheRose(day, play);
        day.LeaveAnyLevelUp();
        Assert.True(day.levelUps >= 1, "no level-up screen came in the whole day");
        var evening = SavedGame.Read(play);
        output.WriteLine($"the day's end: {evening.Int("PLAYER_COINS")} coins, {evening.Int("PLAYER_EXPERIENCE")} experience, {day.levelUps} level-up(s)");
        await day.Close();

        await LaunchAgainAndFindEverything(play, evening, hall);
    }

    /// <summary>The first visit: the age gate from an empty data folder, then the tutorial rooms to the hall.</summary>
    private async Task PlayTheFirstVisit(PlayFolder play)
    {
        var first = new PlaySession(x, output, play, "first-launch");
        FirstVisit.Play(first, play);
        await first.Close();
        FirstVisit.CheckTheSave(play);
    }

    private Screenshot ComeIntoTheHall(PlaySession day)
    {
        day.WaitFor("Loading Scene: Entrance");
        Assert.Equal(0, day.Count("Loading Scene: EntranceTutorial"));
        // She knocks, comes in and says hello before the hall's buttons come.
        day.WaitFor("SayHelloFinished", 1, 90);
        day.Pass(1.5);
        var hall = day.Picture("hall");
        Assert.True(FurIn(hall, Her) > 3000, "Lullabun does not stand in the hall");
        return hall;
    }

    private void OpenTheMysteryBox(PlaySession day, PlayFolder play, Screenshot hall)
    {
        var coins = SavedGame.Read(play).Int("PLAYER_COINS");
        day.PressUntil(Box, () => day.Log().Contains("Debug: Mystery box: ", StringComparison.Ordinal), "the mystery box never opened", tries: 6);
        var kind = Regex.Match(day.Log(), "Mystery box: ([A-Z_]+)").Groups[1].Value;
        Assert.True(Surprise.ContainsKey(kind), "no surprise came out: " + kind);
        day.Pass(1.5);
        var flying = day.Picture("mystery-box-" + kind.ToLowerInvariant());
        int Colours(Screenshot s) => Surprise[kind].Sum(c => s.Count(Flight, c, ColourTolerance.Lit, 2));
        output.WriteLine($"{kind}: colours in the hall {Colours(hall)}, while it flies {Colours(flying)}");
        Assert.True(Colours(flying) > Colours(hall) + 300, $"the {kind} did not fill the hall");
        // The child taps all over where the surprise flies.
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 5; col++)
                Xdotool.Press(x.display, day.window, 50 + col * 70, 260 + row * 80);
        day.WaitFor("GoToMisteryBox completed", 1, 90);
        day.Pass(1);
        Assert.True(FurIn(day.Picture("mystery-box-done"), Her) > 3000, "Lullabun is not back on her spot after the box");
        var saved = SavedGame.Read(play);
        Assert.Equal(1, saved.Int("HAND_MISTERY_BOX"));
        // Only the coin stars pay, one coin for each caught.
        if (kind == "STAR") Assert.True(saved.Int("PLAYER_COINS") >= coins, "coins went down at the box");
        else Assert.Equal(coins, saved.Int("PLAYER_COINS"));
    }

    private void PaperTheHall(PlaySession day, PlayFolder play)
    {
        var coins = SavedGame.Read(play).Int("PLAYER_COINS");
        day.PressFor(Roller, "Sound: UI_ZOOM_IN");
        day.Pass(1.5);
        day.PressFor(WallCategory, "Sound: UI_CLICK");
        day.Pass(1);
        day.PressFor(NextLook, "Sound: UI_CLICK");
        day.Pass(1);
        var preview = day.Picture("hall-wallpaper-preview");
        Assert.True(MintIn(preview) > 1500, "the mint wallpaper is not tried on the wall");
        day.PressFor(Purchase, "Sound: UI_PURCHASE_ITEM");
        day.Pass(1);
        var bought = day.Picture("hall-wallpaper-bought");
        bought.AssertAverageNear(Purchase.x, Purchase.y + 18, 6, Green, ColourTolerance.Interface, "the purchase button once bought");
        day.PressFor(DecorationBack, "Sound: UI_ZOOM_OUT");
        day.Pass(1.5);
        var back = day.Picture("hall-wallpapered");
        Assert.True(MintIn(back) > 1500 && FurIn(back, Her) > 3000, "the hall did not come back with the new wallpaper and Lullabun");
        var saved = SavedGame.Read(play);
        Assert.Equal((1, 1, coins - 40), (saved.Int("ENTRANCE_WALL"), saved.Int("ENTRANCE_WALL_2_PURCHASED"), saved.Int("PLAYER_COINS")));
    }

    private void WatchAVideoForCoins(PlaySession day, PlayFolder play)
    {
        var coins = SavedGame.Read(play).Int("PLAYER_COINS");
        bool ShopOpen(Screenshot s) => Looks.Near(s, 100, 540, (255, 244, 230), ColourTolerance.Flat) && Looks.Near(s, 150, 235, (255, 158, 192), ColourTolerance.Interface);
        day.Press(CoinLabel);
        Assert.NotNull(day.WaitToSee("shop", ShopOpen, 10));
        day.PressFor(ShopVideo, "Sound: UI_CLICK");
        day.Pass(2);
        var video = day.Picture("shop-video");
        Assert.True(video.Count((150, 300, 390, 720), (201, 179, 242), ColourTolerance.Interface, 2) > 2500, "the video of Lullabun does not play");
        day.WaitFor("Ads (local): the rewarded video ran to its end; reward reported", 1, 40);
        Assert.True(GrowingFile.WaitFor(() => SavedGame.Read(play).Int("PLAYER_COINS") == coins + 20, 20), "the video's 20 coins were not saved");
        Assert.NotNull(day.WaitToSee("shop-after-video", ShopOpen, 20));
        day.PressFor(ShopClose, "Sound: UI_BACK");
        day.Pass(1);
        Assert.False(ShopOpen(day.Picture("shop-closed")), "the shop did not close");
    }

    private void FeedHerASnack(PlaySession day, PlayFolder play)
    {
        var coins = SavedGame.Read(play).Int("PLAYER_COINS");
        day.PressFor(Table, "Sound: UI_ZOOM_IN");
        day.Pass(1.5);
        Assert.True(day.Picture("kitchen-tray").Count(Cards, Card, ColourTolerance.Interface, 3) > 2000, "no food cards on the tray");
        var bites = day.Count("Sound: EATING");
        day.PressFor(Cheese, "Sound: UI_PURCHASE_ITEM");
        day.WaitFor("Sound: EATING", bites + 1, 30);
        day.Pass(4);
        day.PressFor(FeedingBack, "Sound: UI_ZOOM_OUT", tries: 15);
        Assert.Equal(coins - 10, SavedGame.Read(play).Int("PLAYER_COINS"));
    }

    private void BakeACake(PlaySession day, PlayFolder play)
    {
        var before = SavedGame.Read(play);
        day.Pass(1.5);
        day.GoTo(Furnace, "Minigame_CakeFactory");
        var rewards = day.Count("Sound: UI_REWARD_PANEL_SHOW");
        (string step, (int x, int y) button)[] choices =
            [("BISCUIT", SecondItem), ("CREAM", FirstItem), ("COVER", SecondItem), ("TOPING", FirstItem), ("DECORATION", FirstItem)];
        for (var i = 0; i < choices.Length; i++)
        {
            var (step, button) = choices[i];
            day.WaitFor("Cake factory: choose the " + step, 1, 60);
            var next = i + 1 < choices.Length ? "Cake factory: choose the " + choices[i + 1].step : "Cake factory: the cake is done, 100 coins";
            day.PressUntil(button, () => day.Log().Contains(next, StringComparison.Ordinal), "the factory took no " + step, tries: 4, patience: 12);
        }
        Reward(day, rewards, "cake-reward", RewardTap, "Kitchen");
        var saved = SavedGame.Read(play);
        Assert.Equal(before.Int("PLAYER_COINS") + 100, saved.Int("PLAYER_COINS"));
        Assert.Equal(before.Int("PLAYER_EXPERIENCE") + 4, saved.Int("PLAYER_EXPERIENCE"));
    }

    private void WashTheDishes(PlaySession day, PlayFolder play)
    {
        var before = SavedGame.Read(play);
        day.GoTo(Sink, "Minigame_Dishwashing");
        var rewards = day.Count("Sound: UI_REWARD_PANEL_SHOW");
        for (var dish = 1; dish <= 3; dish++)
        {
            var soaped = day.Count("Debug: Soap Found!");
            Assert.True(GrowingFile.WaitFor(() => HoldAndSee(day, Sponge, () => day.Count("Debug: Soap Found!") > soaped), 30), $"could not take the sponge for dish {dish}");
            Rub(day, 3.2);
            Xdotool.Run(x.display, "mouseup", "--window", day.window, "1");
            var rinsing = day.Count("Debug: FADEIN");
            Assert.True(GrowingFile.WaitFor(() => HoldAndSee(day, ShowerHandle, () => day.Count("Debug: FADEIN") > rinsing), 20), $"could not take the shower for dish {dish}");
            var clean = dish < 3 ? "Debug: Sound: DISH_CLEAN" : "Debug: Completed";
            var cleaned = day.Count(clean);
            Assert.True(GrowingFile.WaitFor(() =>
            {
                Sway(day);
                return day.Count(clean) > cleaned;
            }, 30), $"dish {dish} never came clean");
            Xdotool.Run(x.display, "mouseup", "--window", day.window, "1");
        }
        Reward(day, rewards, "dishes-reward", (270, 700), "Kitchen");
        var saved = SavedGame.Read(play);
        Assert.Equal(before.Int("PLAYER_COINS") + 100, saved.Int("PLAYER_COINS"));
        Assert.Equal(before.Int("PLAYER_EXPERIENCE") + 2, saved.Int("PLAYER_EXPERIENCE"));
    }

    private void BuyARibbon(PlaySession day, PlayFolder play)
    {
        var before = SavedGame.Read(play);
        day.GoTo(Wardrobe, "Minigame_Dressing");
        // Three along from her red bow: the fourth ribbon, for 40 coins.
        for (var i = 0; i < 3; i++)
        {
            day.PressFor(NextArrow, "Sound: UI_CLICK");
            day.Pass(1);
        }
        var price = day.Picture("wardrobe-ribbon-for-sale").Average(SelectFace.x, SelectFace.y, 2);
        Assert.True(price.r > price.g + 20 && price.r > 200, "the fourth ribbon does not show the orange price button: " + price);
        day.PressFor(Select, "Sound: UI_PURCHASE_ITEM");
        day.Pass(1);
        var worn = day.Picture("wardrobe-ribbon-worn").Average(SelectFace.x, SelectFace.y, 2);
        Assert.True(worn.g > worn.r + 30, "once bought and worn, the select button is not green: " + worn);
        var saved = SavedGame.Read(play);
        Assert.Equal((3, 1, before.Int("PLAYER_COINS") - 40),
            (saved.Int("PLAYER_RIBBON_INDEX"), saved.Int("RIBBON_4_PURCHASED"), saved.Int("PLAYER_COINS")));
        day.GoTo(ActivityBack, "BedRoom");
    }

    private void PlantARose(PlaySession day, PlayFolder play)
    {
        var before = SavedGame.Read(play);
        day.GoTo(Can, "Minigame_Watering");
        day.PressFor(PlotTwo, "Sound: UI_PURCHASE_ITEM");
        day.Pass(2);
        Assert.True(day.Picture("second-plot-bought").Count(SecondLid, Soil, ColourTolerance.Lit, 2) > 85 * 30 / 2, "the bought plot did not open");
        day.PressFor(RosePacket, "Sound: SEED_FALL");
        day.WaitFor("Sound: WATERING_CAN_WATER", 1, 30);
        day.Pass(2);
        day.Picture("rose-planted");
        var saved = SavedGame.Read(play);
        Assert.Equal((1, before.Int("PLAYER_COINS") - 100), (saved.Int("SLOT_2_PURCHASED"), saved.Int("PLAYER_COINS")));
        Assert.Equal(("ROSE", "GROWING"), (saved.Text("SLOT_1_SEED"), saved.Text("SLOT_1_STATE")));
        day.GoTo(ActivityBack, "Garden");
    }

    private void TakeAPhoto(PlaySession day, PlayFolder play)
    {
        day.GoTo(HallToBooth, "Photo");
        day.PressFor(Shutter, "Sound: TAKE_PHOTO");
        day.Pass(1.5);
        day.PressFor(PanelSelect, "Sound: UI_CLICK");
        day.Pass(1.5);
        day.PressFor(PanelSelect, "Sound: UI_CLICK");
        day.Pass(1.5);
        day.Picture("photo-framed");
        var album = Path.Combine(play.pictures, "ParlinoGallery");
        bool Saved() => Directory.Exists(album) && Directory.GetFiles(album, "*.jpg").Length > 0;
        day.PressUntil(Shutter, Saved, "the booth saved no photo", tries: 4, patience: 5);
        var photo = Assert.Single(Directory.GetFiles(album));
        Assert.Matches(@"^ParlinoPhoto_\d{9,14}\.jpg$", Path.GetFileName(photo));
        using (var picture = SKBitmap.Decode(photo))
        {
            // The framed square: the heart frame's pink edge round the camera's pastel bars.
            Assert.True(picture is not null && picture.Width == picture.Height, "the saved photo is not a square picture");
            var edge = picture.GetPixel(picture.Width / 2, 6);
            Assert.True(edge.Red > 200 && edge.Blue > 170, "the frame's pink edge is not on the saved photo: " + edge);
        }
        day.Pass(1);
        day.Picture("photo-saved");
        day.GoTo(ActivityBack, "Entrance");
    }

    private void HarvestTheRose(PlaySession day, PlayFolder play)
    {
        var before = SavedGame.Read(play);
        day.GoTo(Can, "Minigame_Watering");
        // Half a minute after planting it is ripe: the booth has taken longer than that.
        var ripe = day.WaitToSee("rose-ripe", s => s.Count(RoseHead, RoseRed, 40, 2) > 630 / 5, 60);
        Assert.NotNull(ripe);
        var rewards = day.Count("Sound: UI_REWARD_PANEL_SHOW");
        day.PressUntil(PlotOne, () => day.Count("Sound: UI_REWARD_PANEL_SHOW") > rewards, "the ripe rose was not harvested", tries: 5, patience: 4);
        day.Pass(2.6);
        day.Picture("harvest-reward").AssertAverageNear(160, 645, 2, Gold, ColourTolerance.Interface, "the reward's star coin");
        day.PressFor(HarvestTap, "Sound: UI_CLICK");
        day.Pass(1.5);
        var after = day.Picture("harvested");
        Assert.True(after.Count(RoseHead, RoseRed, 40, 2) < 630 / 50, "the harvested rose is still there");
        var saved = SavedGame.Read(play);
        Assert.Equal(before.Int("PLAYER_COINS") + 10, saved.Int("PLAYER_COINS"));
        Assert.NotEqual("GROWING", saved.Text("SLOT_1_STATE"));
        day.GoTo(ActivityBack, "Garden");
    }

    /// <summary>A new launch of the game on the same computer: no age gate and no tutorial, the same save, and the hall,
    /// Lullabun and the garden as the child left them.</summary>
    private async Task LaunchAgainAndFindEverything(PlayFolder play, SavedGame evening, Screenshot firstHall)
    {
        var again = new PlaySession(x, output, play, "next-launch");
        var hall = ComeIntoTheHall(again);
        Assert.True(MintIn(hall) > 1500, "the hall lost its wallpaper");
        // Her red bow has given way to the yellow one she was given.
        int Bow(Screenshot s, (int, int, int) colour) => s.Count(BowArea, colour, ColourTolerance.Lit, 2);
        output.WriteLine($"bow: first day red {Bow(firstHall, BowRed)} yellow {Bow(firstHall, BowYellow)}; next launch red {Bow(hall, BowRed)} yellow {Bow(hall, BowYellow)}");
        Assert.True(Bow(firstHall, BowRed) > 60 && Bow(firstHall, BowYellow) < 10, "she did not start the day in her red bow");
        Assert.True(Bow(hall, BowYellow) > 60 && Bow(hall, BowRed) < 10, "she does not wear the yellow bow she was given");
        again.GoTo(HallToGarden, "Garden");
        again.GoTo(Can, "Minigame_Watering");
        Assert.True(again.Picture("plots").Count(SecondLid, Soil, ColourTolerance.Lit, 2) > 85 * 30 / 2, "the bought plot is shut again");
        await again.Close();

        var saved = SavedGame.Read(play);
        string[] kept = ["AGE_SELECTED", "TUTORIAL_COMPLETED", "PLAYER_COINS", "PLAYER_EXPERIENCE", "ENTRANCE_WALL", "ENTRANCE_WALL_2_PURCHASED",
            "PLAYER_RIBBON_INDEX", "RIBBON_4_PURCHASED", "SLOT_2_PURCHASED", "SLOT_1_STATE", "HAND_MISTERY_BOX", "HAND_WATERING_CAN"];
        foreach (var key in kept) Assert.True(evening.Raw(key) == saved.Raw(key), $"{key} was {evening.Raw(key)} and is {saved.Raw(key)} after a new launch");
        Assert.Equal(1, saved.Int("TUTORIAL_COMPLETED"));
        Assert.True(saved.Int("PLAYER_EXPERIENCE") >= 10, "not a level's worth of experience in the whole day");
    }

    /// <summary>The reward panel after an activity: its coin, then a tap that goes back to <paramref name="scene"/>.</summary>
    private static void Reward(PlaySession day, int rewardsBefore, string shot, (int x, int y) tap, string scene)
    {
        day.WaitFor("Sound: UI_REWARD_PANEL_SHOW", rewardsBefore + 1, 60);
        // Long enough for the panel to have come in whole before the tap.
        day.Pass(2.6);
        day.Picture(shot).AssertAverageNear(160, 645, 2, Gold, ColourTolerance.Interface, "the reward panel's star coin");
        day.GoTo(tap, scene);
    }

    private bool HoldAndSee(PlaySession day, (int x, int y) at, Func<bool> took)
    {
        Xdotool.Run(x.display, "mousemove", "--window", day.window, N(at.x), N(at.y));
        Xdotool.Run(x.display, "mousedown", "--window", day.window, "1");
        if (GrowingFile.WaitFor(took, 0.6)) return true;
        Xdotool.Run(x.display, "mouseup", "--window", day.window, "1");
        Thread.Sleep(250);
        return false;
    }

    private void Rub(PlaySession day, double seconds)
    {
        var args = new List<string>();
        for (var i = 0; i < (int)(seconds / 0.05); i++)
            args.AddRange(["mousemove", "--window", day.window, N(Dish.x + (i % 2 == 0 ? -60 : 60)), N(Dish.y + (i % 3 - 1) * 20), "sleep", "0.05"]);
        Xdotool.Run(x.display, [.. args]);
    }

    private void Sway(PlaySession day)
    {
        var args = new List<string>();
        for (var i = 0; i < 20; i++)
            args.AddRange(["mousemove", "--window", day.window, N(ShowerHandle.x + (int)(MathF.Sin(i * 0.6f) * 70f)), N(ShowerHandle.y), "sleep", "0.05"]);
        Xdotool.Run(x.display, [.. args]);
    }

    private static int FurIn(Screenshot s, (int, int, int, int) area) => s.Count(area, Fur, ColourTolerance.Lit, 2);

    private static int MintIn(Screenshot s) => s.Count(DecoratedWall, Mint, ColourTolerance.Lit, 2);

    private static string N(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
