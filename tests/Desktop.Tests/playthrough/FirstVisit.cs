using Lullabun.Desktop.Tests.Rooms.House;
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Playthrough;

/// <summary>
/// A first launch as a child plays it, in the real window at 540 x 960: the age gate, then the first visit's three rooms
/// (a knock on the front door, Lullabun in hungry, the badge to the kitchen; the pointed card, the sleep icon to the
/// bedroom; the lamp, her sleep, the way out) and the hall with her first level. Each step is pressed until the game
/// answers it, and a screenshot shows what the child saw; the save is checked on the way and at the end.
/// </summary>
public static class FirstVisit
{
    public const int StartingCoins = 250, FirstExperience = 10;

    // The age gate's tick; the front door and the hunger badge; the last food card and the sleep icon; the lamp in bed and
    // the way out of the bedroom.
    private static readonly (int x, int y) Tick = (270, 590), Door = (270, 480), Badge = (140, 55), LastCard = (472, 760), SleepIcon = (46, 45),
        Lamp = (125, 470), WayOut = (270, 805);
    private static readonly (int x0, int y0, int x1, int y1) Leaf = (170, 350, 390, 700), BadgeArea = (100, 15, 180, 95), Her = (200, 330, 370, 640),
        Cards = (20, 550, 520, 820), SleepBadgeArea = (10, 10, 82, 82), Picture = (0, 200, 540, 760), DoorHand = (220, 680, 300, 770);
    private static readonly (int r, int g, int b) Fur = (200, 172, 250), Wood = (171, 103, 60), Carrot = (255, 154, 77), Card = (255, 249, 241),
        SleepBadge = (143, 168, 240), White = (255, 255, 255), GateBackdrop = (255, 227, 239);

    public static void Play(PlaySession first, PlayFolder play)
    {
        var gate = first.WaitToSee("age-gate", s => Looks.Near(s, 270, 420, White, ColourTolerance.Flat) &&
            Looks.Near(s, 10, 10, GateBackdrop, ColourTolerance.Interface), 40);
        Assert.NotNull(gate);
        first.PressUntil(Tick, () => first.Count("Loading Scene: EntranceTutorial") > 0, "the age gate's tick never opened the first room");
        first.Arrive("EntranceTutorial", 0);
        var saved = SavedGame.Read(play);
        Assert.Equal((1, 0, 0), (saved.Int("AGE_SELECTED"), saved.Int("TUTORIAL_COMPLETED"), saved.Int("PLAYER_COINS")));

        KnockAndSeeHerHungry(first);
        first.GoTo(Badge, "KitchenTutorial");
        FeedHerThePointedCard(first);
        first.GoTo(SleepIcon, "BedroomTutorial");
        PutHerToSleep(first);
        first.GoTo(WayOut, "Entrance");

        // The end of the first visit is saved before the hall opens: a launch from here on skips it.
        var done = SavedGame.Read(play);
        Assert.Equal((1, StartingCoins), (done.Int("TUTORIAL_COMPLETED"), done.Int("PLAYER_COINS")));
        // Her first experience raises her first level in the hall: the level-up screen is seen and tapped away.
        first.WaitFor("Sound: UI_LEVEL_UP", 1, 30);
        first.LeaveAnyLevelUp();
        Assert.Equal(1, first.levelUps);
        Assert.Equal(1, first.Count("Loading Scene: EntranceTutorial"));
    }

    /// <summary>What the first visit leaves in the save once the game has been closed in the hall.</summary>
    public static void CheckTheSave(PlayFolder play)
    {
        var saved = SavedGame.Read(play);
        Assert.Equal((1, StartingCoins, FirstExperience), (saved.Int("TUTORIAL_COMPLETED"), saved.Int("PLAYER_COINS"), saved.Int("PLAYER_EXPERIENCE")));
        // Her hunger and sleep are not kept from one launch to the next (the headless tests see both filled at the end).
    }

    private static void KnockAndSeeHerHungry(PlaySession first)
    {
        var door = first.Picture("first-visit-door");
        Assert.True(door.Count(Leaf, Wood, ColourTolerance.Lit, 2) > 5000, "the first room does not show the front door");
        Assert.True(door.Count(Her, Fur, ColourTolerance.Lit, 2) < 50, "Lullabun is in before the knock");
        first.PressFor(Door, "Sound: KNOCK");
        // She comes in, and the badge turns into her hunger with a hand on it.
        first.WaitFor("Sound: UI_EXPERIENCEBAR_BLOCK", 1, 60);
        first.Pass(1.5);
        var hungry = first.Picture("first-visit-hungry");
        Assert.True(hungry.Count(Her, Fur, ColourTolerance.Lit, 2) > 3000, "Lullabun did not come in");
        Assert.True(hungry.Count(BadgeArea, Carrot, ColourTolerance.Interface) > 300, "the badge did not turn into her hunger");
        Assert.Equal(2, first.Count("Sound: KNOCK"));
    }

    private static void FeedHerThePointedCard(PlaySession first)
    {
        Assert.True(first.Picture("first-visit-tray").Count(Cards, Card, ColourTolerance.Interface, 3) > 2000, "no food cards on the first tray");
        first.PressFor(LastCard, "Sound: EATING");
        first.WaitFor("Sound: UI_ZOOM_OUT", 1, 30);
        first.Pass(1.5);
        var fed = first.Picture("first-visit-fed");
        Assert.True(fed.Count(SleepBadgeArea, SleepBadge, ColourTolerance.Interface, 2) > 100, "no sleep icon after the meal");
    }

    private static void PutHerToSleep(PlaySession first)
    {
        var inBed = first.Picture("first-visit-in-bed");
        Assert.True(inBed.Count(Picture, Fur, ColourTolerance.Lit, 2) > 3000, "Lullabun is not in her bed");
        first.PressFor(Lamp, "Sound: TURN_LIGHT_OFF");
        first.Pass(2);
        var asleep = first.Picture("first-visit-asleep");
        Assert.True(RoomWindow.Brightness(asleep, Picture) < 0.6 * RoomWindow.Brightness(inBed, Picture), "the light did not go out");
        // The bar fills, she wakes, and the lit room comes back behind the cover.
        first.WaitFor("Sound: TURN_LIGHT_ON", 1, 40);
        first.Pass(1.5);
        var room = first.Picture("first-visit-awake");
        Assert.True(RoomWindow.Brightness(room, Picture) > 0.8 * RoomWindow.Brightness(inBed, Picture), "the room is not lit again");
        Assert.True(room.Count(DoorHand, White, ColourTolerance.Interface, 2) > 150, "no hand over the way out");
    }
}
