/*
 * Tests the kitchen: feeding at the table, the first-visit hand and glows, the doors to cake
 * making and dish washing, and how the room copes with sleep or odd saved values. OpenKitchen
 * marks the three first-visit steps as done and then applies a test's own settings; tests about
 * those steps call the rig directly instead. Feeding runs from ToTheTable through Feed to
 * WaitForTheTable, in that order, because cards exist for tapping only at the table and taps are
 * ignored while she eats. The properties search the scene at each use, so nothing is held over
 * from an earlier room.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Kitchen;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tests.Rooms.Kitchen;

public sealed class KitchenRoomTests : IDisposable
{
    private readonly RoomRig rig = new();

    public void Dispose() => rig.Dispose();

    private HeadlessHost Host => rig.Host;

    private KitchenCanvasController Canvases => EngineObject.FindObjectOfType<KitchenCanvasController>()!;
    private KitchenController Room => Canvases.kitchenControllerRef!;
    private FeedingController Feeding => Canvases.kitchenFeedingControllerRef!;
    private Player_Kitchen Pet => EngineObject.FindObjectOfType<Player_Kitchen>()!;

    private static void AllHandsDone()
    {
        SaveManager.SetData(SaveManager.BOOL_Data.HAND_CAKE, true);
        SaveManager.SetData(SaveManager.BOOL_Data.HAND_DISH_WASHING, true);
        SaveManager.SetData(SaveManager.BOOL_Data.HAND_FEED, true);
    }

    /// <summary>
    /// The test's own settings run last and can therefore override the three flags set before them.
    /// </summary>
    private void OpenKitchen(Action? prepare = null) => rig.Open(SceneNames.Kitchen, () =>
    {
        AllHandsDone();
        prepare?.Invoke();
    });

    /// <summary>
    /// Aims at the tabletop, off to one side and towards the front, rather than at the table's
    /// middle.
    /// </summary>
    private void TapTable() => rig.TapWorld(KitchenRoom.TablePosition + new Vector3(1.1f, KitchenRoom.TableHeight, -0.6f));

    private void ToTheTable()
    {
        TapTable();
        Assert.True(Host.RunUntil(() => Canvases.feedingCanvas!.activeSelf && CustomInputManager.inputAllowed, 2), "feeding did not open");
        // The canvas can be open before the view has come to rest, and tests compare the camera's
        // height and angle right after this.
        Host.Run(0.6);
    }

    /// <summary>
    /// Cards are addressed by their place in the list: 0 is a free food, 3 and 4 cost 10 and 15
    /// coins, and 7 is paid for with a video.
    /// </summary>
    private void Feed(int card) => rig.Tap(Feeding.trSeedContent!.GetChild(card));

    /// <summary>
    /// Both conditions are needed, because a card answers only when she is back at the table's idle
    /// state and input is open again.
    /// </summary>
    private void WaitForTheTable() => Assert.True(Host.RunUntil(() => Pet.GetState() == State.IDLE_EATING && CustomInputManager.inputAllowed, 6), "she did not finish eating");

    [Fact]
    public void TheTableZoomsOntoHerAndAnOwnedFoodGoesInFourBitesFillingHungerWithoutCoinsOrExperience()
    {
        OpenKitchen();
        var camera = Camera.main!;
        // Remembered before the zoom, so the end of the test can check that leaving the table
        // restores the camera's height.
        var start = (camera.transform.localPosition, camera.fieldOfView);
        var coins = SaveManager.CurrentCoins;
        ToTheTable();

        Assert.Equal(KitchenCanvasController.ZoomHeight, camera.transform.localPosition.Y, 2);
        Assert.Equal(KitchenCanvasController.ZoomFieldOfView, camera.fieldOfView, 2);
        Assert.Equal(State.IDLE_EATING, Pet.GetState());
        Assert.Equal(PlayerStatus.InfoToVisualize.HUNGER, PlayerStatus.GetInstance()!.infoToVisualize);
        Assert.Equal(1, rig.Count("ENTER_IN_FEEDING"));

        var hunger = PlayerStatus.GetHungerValue();
        Feed(0);
        Assert.Equal(State.EATING, Pet.GetState());
        // Hunger rises by 2 on the tap itself, before the first bite is taken.
        Assert.Equal(hunger + 2, PlayerStatus.GetHungerValue());
        Assert.False(CustomInputManager.inputAllowed);
        var food = Feeding.currentFood!;
        var sizes = new List<(double at, float size)>();
        var pressed = Time.timeAsDouble;
        // The variable is never reassigned, so it can compare equal to null only because the
        // engine's objects do so once destroyed. The four-second limit keeps a food that is never
        // destroyed from looping forever.
        while (food != null && Time.timeAsDouble - pressed < 4)
        {
            var size = food.transform.localScale.X;
            // Keeps a size only when it differs from the last one kept, so the list holds one
            // entry per bite with the time it was first seen. Four bites of a quarter give 1,
            // 0.75, 0.5, 0.25 and 0.
            if (sizes.Count == 0 || MathF.Abs(sizes[^1].size - size) > 1e-4f) sizes.Add((Time.timeAsDouble - pressed, size));
            Host.Step();
        }
        Assert.True(food == null, "the food was not destroyed after the last bite");
        Assert.Equal([1f, 0.75f, 0.5f, 0.25f, 0f], sizes.Select(s => (float)Math.Round(s.size, 3)));
        // Starts at 2 because the gap before it runs from the tap to the first bite and has a
        // length of its own. From there on bites follow 0.4 s apart, give or take three frames.
        for (var k = 2; k < sizes.Count; k++) Assert.InRange(sizes[k].at - sizes[k - 1].at, 0.4 - 3 * Host.frameSeconds, 0.4 + 3 * Host.frameSeconds);
        WaitForTheTable();

        rig.Tap(RoomRig.Button(Feeding, "Back"));
        Assert.True(Host.RunUntil(() => Canvases.generalCanvas!.activeSelf && CustomInputManager.inputAllowed, 2));
        Host.Run(0.6);
        // The food was free, so neither coins nor experience may have changed.
        Assert.Equal(coins, SaveManager.CurrentCoins);
        Assert.Equal(0, PlayerStatus.GetTotalExperienceValue());
        Assert.Equal(State.IDLE, Pet.GetState());
        Assert.Equal(start.localPosition.Y, camera.transform.localPosition.Y, 2);
        Assert.Equal(PlayerStatus.InfoToVisualize.EXPERIENCE, PlayerStatus.GetInstance()!.infoToVisualize);
    }

    [Fact]
    public void AtAFullNineHungerStaysButTheFoodIsStillEaten()
    {
        OpenKitchen();
        PlayerStatus.SetMaxHunger();
        ToTheTable();

        Feed(1);
        Assert.NotNull(Feeding.currentFood);
        Assert.Equal(State.EATING, Pet.GetState());
        // Nine is the ceiling: the 2 points a food can give are dropped, both at the tap and after
        // the last bite.
        Assert.Equal(9, PlayerStatus.GetHungerValue());
        WaitForTheTable();
        Assert.Equal(9, PlayerStatus.GetHungerValue());
    }

    [Fact]
    public void TwoPaidFoodsCostTheirPriceAndGiveTwoExperienceInOneStepOnLeaving()
    {
        OpenKitchen(() => SaveManager.SetData(SaveManager.INT_Data.PLAYER_COINS, 100));
        ToTheTable();
        var gains = new List<int>();
        PlayerStatus.GetInstance()!.SetListener_OnExperienceObtained(() => gains.Add(PlayerStatus.GetTotalExperienceValue()));

        Feed(3);
        WaitForTheTable();
        Feed(4);
        WaitForTheTable();
        // Coins go at each purchase, leaving 75 of 100, but experience is held back. One point per
        // paid food gathers in the feeding controller, 2 in all, while her total stays at 0.
        Assert.Equal(100 - 10 - 15, SaveManager.CurrentCoins);
        Assert.Equal(0, PlayerStatus.GetTotalExperienceValue());
        Assert.Equal(2, Feeding.GetExperienceGained());

        rig.Tap(RoomRig.Button(Feeding, "Back"));
        Host.Run(1);
        // Leaving the table hands over the gathered 2 points and empties the controller's count,
        // so they cannot be given twice.
        Assert.Equal(2, PlayerStatus.GetTotalExperienceValue());
        Assert.Equal(0, Feeding.GetExperienceGained());
        Assert.Contains(rig.analytics.events, e => e.StartsWith("SPEND_MONEY", StringComparison.Ordinal) && e.Contains("FOOD FOOD_4", StringComparison.Ordinal));
    }

    [Fact]
    public void AFoodTheChildCannotAffordDoesNothingAndTheCardsStillAnswer()
    {
        OpenKitchen(() => SaveManager.SetData(SaveManager.INT_Data.PLAYER_COINS, 5));
        ToTheTable();
        var hunger = PlayerStatus.GetHungerValue();

        // This food costs more than the 5 coins in the save. The refusal must come before anything
        // is changed: no food, no hunger, no experience and no closed input.
        Feed(5);
        Host.Step(2);
        Assert.Equal(5, SaveManager.CurrentCoins);
        Assert.Null(Feeding.currentFood);
        Assert.Equal(State.IDLE_EATING, Pet.GetState());
        Assert.Equal(hunger, PlayerStatus.GetHungerValue());
        Assert.Equal(0, Feeding.GetExperienceGained());
        Assert.True(CustomInputManager.inputAllowed);

        // A free card right afterwards shows that the refusal did not leave the cards blocked.
        Feed(0);
        Assert.Equal(State.EATING, Pet.GetState());
    }

    [Fact]
    public void WhileSheEatsTheTableAndTheOtherCardsAreIgnored()
    {
        OpenKitchen();
        ToTheTable();
        Feed(0);
        // Kept so that the same object, and not just some food, can be recognised after the extra
        // taps.
        var food = Feeding.currentFood;
        Host.Step(5);

        TapTable();
        Feed(2);
        Host.Step(2);
        Assert.Same(food, Feeding.currentFood);
        Assert.Equal(1, rig.Count("ENTER_IN_FEEDING"));
        // Foods are recognised by their object name, so a second one made by the ignored card
        // would be found even if currentFood had not changed.
        Assert.Single(EngineObject.FindObjectsOfType<MeshFilter>(), f => f.gameObject.name.StartsWith("Food ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCardsShowPricesTheFreeOnesEatAndTheVideoOnesTheirMark()
    {
        OpenKitchen();
        ToTheTable();
        // These helpers and the checks below rely on the order of a card's children: the icon is
        // 0, the button with its text inside is 1, and the coin is 2. Rearranging the card breaks
        // them.
        string Label(int i) => Feeding.trSeedContent!.GetChild(i).GetChild(1).GetChild(0).GetComponent<Text>()!.text;
        bool Coin(int i) => Feeding.trSeedContent!.GetChild(i).GetChild(2).gameObject.activeSelf;

        Assert.Equal(10, Feeding.trSeedContent!.childCount);
        // Three kinds of card: a free food says Eat, a paid one shows its price with the coin, and
        // a video one shows its mark without the coin.
        Assert.Equal(("Eat", false), (Label(0), Coin(0)));
        Assert.Equal(("10", true), (Label(3), Coin(3)));
        Assert.Equal(("AD <sprite=1>", false), (Label(7), Coin(7)));
        Assert.Equal(0.3f, Feeding.trSeedContent.GetChild(3).Find("Weight")!.GetComponent<Slider>()!.value, 3);
        Assert.All(Enumerable.Range(0, 10), i =>
        {
            Assert.True(Feeding.trSeedContent.GetChild(i).gameObject.activeSelf);
            Assert.Same(Feeding.foodScriptable!.info[i]!.icon, Feeding.trSeedContent.GetChild(i).GetChild(0).GetComponent<Image>()!.sprite);
        });
    }

    [Fact]
    public void TheEatingEntryOfTheActivitiesOpensStraightAtTheTable()
    {
        // The flag asks the room to open at the table without a tap. It has to be cleared on use,
        // or the next visit would open there as well.
        OpenKitchen(() => SaveManager.playerTouchedEatingActivity = true);
        Host.Run(1);

        Assert.False(SaveManager.playerTouchedEatingActivity);
        Assert.True(Canvases.feedingCanvas!.activeSelf);
        Assert.Equal(KitchenCanvasController.ZoomHeight, Camera.main!.transform.localPosition.Y, 2);
        Assert.Equal(KitchenCanvasController.ZoomFieldOfView, Camera.main.fieldOfView, 2);
        Assert.False(PlayerStatus.GetInstance()!.popUpEnabled);
    }

    public static TheoryData<bool, bool, bool, string?, string> FirstRuns => new()
    {
        // cake, dish washing, feed done -> where the hand is, which objects glow
        { false, false, false, "Furnace hand", "furnace" },
        { true, false, false, "Sink hand", "sink" },
        { true, true, false, "Table hand", "table" },
        { true, true, true, null, "furnace sink table" },
    };

    [Theory]
    [MemberData(nameof(FirstRuns))]
    public void TheHandAndTheGlowsLeadThroughTheFirstVisits(bool cake, bool dishes, bool feed, string? hand, string glowing)
    {
        rig.Open(SceneNames.Kitchen, () =>
        {
            SaveManager.SetData(SaveManager.BOOL_Data.HAND_CAKE, cake);
            SaveManager.SetData(SaveManager.BOOL_Data.HAND_DISH_WASHING, dishes);
            SaveManager.SetData(SaveManager.BOOL_Data.HAND_FEED, feed);
        });
        var seen = new HashSet<string>();
        // Glows come and go, so three seconds of frames are watched and each name is kept once it
        // has been seen.
        for (var i = 0; i < 60 * 3; i++)
        {
            Host.Step();
            if (Room.furnaceGlowIsRunning) seen.Add("furnace");
            if (Room.sinkGlowIsRunning) seen.Add("sink");
            if (Room.tableGlowIsRunning) seen.Add("table");
        }
        // The hand stands on the first step not yet done, in the order furnace, sink, table. With
        // only the cake done, for example, it hangs under the sink's object, the sink alone glows
        // and the sink flag is set.
        Assert.Equal(hand, Room.lastHand == null ? null : Room.lastHand.transform.parent!.name);
        // Names are joined in a fixed order, so the result does not depend on which glow came
        // first.
        Assert.Equal(glowing, string.Join(" ", new[] { "furnace", "sink", "table" }.Where(seen.Contains)));
        Assert.Equal(hand == "Sink hand", SaveManager.isInKitchenWithSinkHand);
    }

    public static TheoryData<string, string, SaveManager.BOOL_Data> Activities => new()
    {
        { "Furnace", SceneNames.CakeFactory, SaveManager.BOOL_Data.HAND_CAKE },
        { "Sink", SceneNames.Dishwashing, SaveManager.BOOL_Data.HAND_DISH_WASHING },
    };

    [Theory]
    [MemberData(nameof(Activities))]
    public void TheFurnaceAndTheSinkOpenTheirActivityAndRememberTheTap(string what, string scene, SaveManager.BOOL_Data flag)
    {
        // Each is tapped on its first-run turn: the furnace first, the sink once the cake was made.
        rig.Open(SceneNames.Kitchen, () => SaveManager.SetData(SaveManager.BOOL_Data.HAND_CAKE, what == "Sink"));
        // Both points lie on the front of their object, above the floor, where a tap meets it.
        var at = what == "Furnace" ? KitchenRoom.FurnacePosition + new Vector3(0f, 1.4f, -0.6f) : KitchenRoom.SinkPosition + new Vector3(0.6f, 0.8f, -0.6f);
        rig.TapWorld(at);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == scene, 5), what + " did not open " + scene);
        // The preference is stored under the name of the enum value, for example HAND_CAKE for the
        // furnace.
        Assert.True(Preferences.GetInt(flag.ToString()) == 1);
        // The sink case enters with the hand on the sink, which sets this flag, so leaving through
        // the sink has to clear it.
        Assert.False(SaveManager.isInKitchenWithSinkHand);
    }

    [Fact]
    public void WhileSheSleepsTheKitchenIsDarkAndEmptyAndTheFurnaceRests()
    {
        // The three first-visit steps are done here, so the furnace, sink and table would be free
        // to glow if she were awake.
        OpenKitchen(() => SaveManager.playerIsSleeping = true);
        Assert.Null(EngineObject.FindObjectOfType<Player_Kitchen>());
        Assert.True(Room.lightOffOverlay!.activeSelf);
        Assert.Equal(PlayerStatus.InfoToVisualize.SLEEPING, PlayerStatus.GetInstance()!.infoToVisualize);

        rig.TapWorld(KitchenRoom.FurnacePosition + new Vector3(0f, 1.4f, -0.6f));
        TapTable();
        // Gives a wrongly accepted tap time to change the scene or open the feeding view.
        Host.Run(2);
        Assert.Equal(SceneNames.Kitchen, SceneLoader.ActiveScene.name);
        Assert.False(Canvases.feedingCanvas!.activeSelf);
        Assert.False(Room.furnaceGlowIsRunning || Room.sinkGlowIsRunning || Room.tableGlowIsRunning);
    }

    public static TheoryData<string> StaleFlags => new(["sink hand", "from the tutorial", "tablecloth out of range"]);

    [Theory]
    [MemberData(nameof(StaleFlags))]
    public void ARoomEnteredWithLeftoverFlagsOrADamagedSaveStillWorks(string leftover)
    {
        OpenKitchen(() =>
        {
            if (leftover == "sink hand") SaveManager.isInKitchenWithSinkHand = true;
            if (leftover == "from the tutorial") SaveManager.comeFromTutorial = true;
            if (leftover == "tablecloth out of range") SaveManager.SetData(SaveManager.INT_Data.KITCHEN_TABLECLOTH, 99);
        });
        // The hand stands nowhere (every first tap was made), so her bubble is free to come.
        Assert.False(SaveManager.isInKitchenWithSinkHand);
        // A saved 99 is read as the last tablecloth, entry 4, while the other two cases show the
        // default entry 0.
        Assert.Same(Room.kitchenInteractableObjects!.Get(leftover == "tablecloth out of range" ? 4 : 0)!.mat, Room.meshRenderer_table!.material);
        ToTheTable();
        Feed(0);
        WaitForTheTable();
        // The kitchen clears the leftover sink flag but leaves the tutorial flag as it found it.
        Assert.Equal(leftover == "from the tutorial", SaveManager.comeFromTutorial);
        Assert.DoesNotContain(Host.Log.Lines, l => l.text.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadKitchenConfigDressesItsOwnRenderersInTheSavedLooksReadingADamagedChoiceAsTheNearest()
    {
        OpenKitchen(() =>
        {
            SaveManager.SetData(SaveManager.INT_Data.KITCHEN_WALL, 2);
            SaveManager.SetData(SaveManager.INT_Data.KITCHEN_FLOOR, 9);
            SaveManager.SetData(SaveManager.INT_Data.KITCHEN_HANGER, 1);
        });
        // Makes a bare object with a mesh and a renderer, enough for the component to dress
        // without a real kitchen around it.
        MeshRenderer Target(string name)
        {
            var go = new GameObject(name);
            go.AddComponent<MeshFilter>().mesh = MeshFactory.Box(Vector3.One);
            return go.AddComponent<MeshRenderer>();
        }
        var config = new GameObject("Backdrop kitchen").AddComponent<LoadKitchenConfig>();
        // The looks and renderers are filled in before the host steps, so they are in place when
        // the component first runs.
        config.kitchen_Wall = Lullabun.Game.Rooms.Decoration.KitchenFurniture.Wall();
        config.kitchen_Floor = Lullabun.Game.Rooms.Decoration.KitchenFurniture.Floor();
        config.kitchen_Curtains = Lullabun.Game.Rooms.Decoration.KitchenFurniture.Curtains();
        config.kitchen_Tablecloth = Lullabun.Game.Rooms.Decoration.KitchenFurniture.Tablecloth();
        config.kitchen_Hanger = Lullabun.Game.Rooms.Decoration.KitchenFurniture.Hanger();
        (config.meshRenderer_Wall, config.meshRenderer_Floor, config.meshRenderer_Curtains, config.meshRenderer_Tablecloth, config.meshRenderer_Hanger) =
            (Target("Wall"), Target("Floor"), Target("Curtains"), Target("Cloth"), Target("Hanger"));
        Host.Step(2);

        Assert.Same(config.kitchen_Wall.Get(2)!.mat, config.meshRenderer_Wall.material);
        Assert.Same(config.kitchen_Floor.Get(4)!.mat, config.meshRenderer_Floor.material);
        // The hanger is changed by its mesh and not by its material. The test sets only its
        // renderer, so the component has to find the mesh filter itself.
        Assert.Same(config.kitchen_Hanger.Get(1)!.mesh, config.meshFilter_Hanger!.mesh);
        // The floor saved as 9 is shown as entry 4, the last one, but the saved number is left as
        // it was.
        Assert.Equal(9, SaveManager.GetData(SaveManager.INT_Data.KITCHEN_FLOOR));
    }

    [Fact]
    public void TheTableWaitsWhileSheWalksOutAndTheSinkWhileHerBubbleShows()
    {
        OpenKitchen();
        // Puts her on her way out directly, as the table must refuse a tap while she is not there
        // to eat.
        Pet.ChangeState(State.GO_OUT);
        Host.Step(2);
        TapTable();
        Host.Run(1);
        Assert.False(Canvases.feedingCanvas!.activeSelf);
        Pet.ChangeState(State.GO_IN);
        // Walking in ends in the idle state by itself, and the second half needs her back in
        // place.
        Assert.True(Host.RunUntil(() => Pet.GetState() == State.IDLE, 5), "she did not come back in");

        var status = PlayerStatus.GetInstance()!;
        // Moves the counter to its limit, so the bubble is due now and the test need not wait for
        // it.
        status.counterToShowPopUp = status.timeToShowPopUp;
        Assert.True(Host.RunUntil(PlayerStatus.IsShowingPopUp, 2), "her bubble did not show");
        // The same point opens dish washing in the activity test, so staying in the kitchen here
        // is due to the bubble.
        rig.TapWorld(KitchenRoom.SinkPosition + new Vector3(0.6f, 0.8f, -0.6f));
        Host.Run(1);
        Assert.Equal(SceneNames.Kitchen, SceneLoader.ActiveScene.name);
    }
}
