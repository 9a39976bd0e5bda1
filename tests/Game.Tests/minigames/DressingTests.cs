/*
 * Drives the wardrobe through a headless game, tapping the on-screen buttons and checking both the
 * controller's fields and what SaveManager stores. Open brings the wardrobe up, Tap presses the
 * centre of a control, and Select presses the choose button and waits until input is open again.
 * Browsing only changes the preview held by the controller, while choosing writes the coins, the
 * ownership and the worn index to the save. xUnit builds a new instance for each test case, so
 * each one starts with its own GameHost and disposes it at the end.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Dressing;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Tests.Support;
using Ints = Lullabun.Game.Core.SaveManager.INT_Data;

namespace Lullabun.Game.Tests.Minigames;

/// <summary>The wardrobe opened as a child opens it: browsing, buying, wearing, and the outfit in the rooms afterwards.</summary>
public sealed class DressingTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read through game on each use, so code that runs after game.Restart() gets the host that
    /// game holds by then.
    /// </summary>
    private HeadlessHost Host => game.host;

    /// <summary>
    /// Without prepare the game launches straight into the wardrobe. With it the game launches into
    /// the kitchen, runs prepare there and only then loads the wardrobe, so the scene opens on save
    /// data that prepare has already changed.
    /// </summary>
    private DressingController Open(Action? prepare = null)
    {
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(prepare is null ? SceneNames.Dressing : SceneNames.Kitchen));
        // The "or" belongs to the "is" pattern, so open input is required whichever of the two
        // scenes came up.
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name is SceneNames.Dressing or SceneNames.Kitchen && CustomInputManager.inputAllowed, 3));
        if (prepare is not null)
        {
            prepare();
            SceneManager.LoadScene(SceneNames.Dressing, LoadSceneMode.Single, false, SceneManager.TransitionType.MINIGAMES, null);
            Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Dressing && CustomInputManager.inputAllowed, 3));
        }
        Host.Step(2);
        return EngineObject.FindObjectOfType<DressingController>()!;
    }

    private void Tap(Component ui) => Host.Tap(BootFlow.CentreOf(ui));

    /// <summary>Selects and waits for the dressing animation (or the refusal) to be over.</summary>
    private void Select(DressingController wardrobe)
    {
        Tap(wardrobe.selectDressButton!);
        // A refused choice ends this wait just as a successful one does, so callers must check
        // coins, ownership or the worn index themselves.
        Assert.True(Host.RunUntil(() => !wardrobe.isDressing && CustomInputManager.inputAllowed, 5), "the select button left the input closed");
    }

    [Fact]
    public void TheArrowsWrapRoundAndBrowsingStoresNothing()
    {
        var wardrobe = Open();
        // The maximum is a count, not the last index: ten ribbons have indices 0 to 9, which is
        // why one step left from 0 lands on 9 below.
        Assert.Equal(10, wardrobe.maxRibbonIndex);
        Tap(wardrobe.leftButton!);
        Assert.Equal(9, wardrobe.ribbonIndex);
        Tap(wardrobe.rightButton!);
        Assert.Equal(0, wardrobe.ribbonIndex);
        Tap(wardrobe.supButton!);
        Host.Step();
        for (var i = 0; i < 4; i++) Tap(wardrobe.rightButton!);
        Assert.Equal(4, wardrobe.supPartIndex);
        // Same compares references, so the preview must use the table's own material object.
        Assert.Same(LullabunWardrobe.Upper[4], wardrobe.meshRenderer_supParts[0].materials[0]);
        // The mesh already shows row 4 while the saved index is still 0, which proves that
        // browsing wrote nothing.
        Assert.Equal(0, SaveManager.GetData(Ints.PLAYER_SUP_PART_INDEX));

        // A preview is dropped when the tab changes, and a new visit shows the worn items.
        Tap(wardrobe.ribbonButton!);
        Host.Step();
        Assert.Equal(0, wardrobe.supPartIndex);
        Assert.Same(LullabunWardrobe.Upper[0], wardrobe.meshRenderer_supParts[0].materials[0]);
    }

    [Fact]
    public void PriceLabelsSayWhatChoosingTakes()
    {
        var wardrobe = Open();
        Assert.Equal("Selected", wardrobe.priceText!.text);
        Assert.Equal("Red bow", wardrobe.nameText!.text);
        // Row 1 can be worn without paying but is not the worn one, so it reads Select where row 0
        // reads Selected.
        Tap(wardrobe.rightButton!);
        Assert.Equal("Select", wardrobe.priceText.text);
        // Two taps from row 1 reach row 3, a coin item, and two more reach row 5, a video item.
        for (var i = 0; i < 2; i++) Tap(wardrobe.rightButton!);
        Assert.Equal("40 <sprite=0>", wardrobe.priceText.text);
        for (var i = 0; i < 2; i++) Tap(wardrobe.rightButton!);
        Assert.Equal("AD <sprite=1>", wardrobe.priceText.text);
    }

    [Fact]
    public void TooFewCoinsBuyNothingAndEnoughBuyWearAndCount()
    {
        // Row 3 costs 40, so 30 coins fall just short and the first Select has to leave coins,
        // ownership and worn index alone.
        var wardrobe = Open(() => SaveManager.SetData(Ints.PLAYER_COINS, 30));
        for (var i = 0; i < 3; i++) Tap(wardrobe.rightButton!);
        Select(wardrobe);
        Assert.Equal(30, SaveManager.CurrentCoins);
        Assert.False(DressingController.IsOwned(DressingController.Ribbon, 3));
        Assert.Equal(0, SaveManager.GetData(Ints.PLAYER_RIBBON_INDEX));
        Assert.Equal(0, wardrobe.experienceGained);

        // The purse is filled while the wardrobe stays open, so the second press must read the
        // coins afresh. 200 less the price of 40 leaves 160.
        SaveManager.SetData(Ints.PLAYER_COINS, 200);
        Select(wardrobe);
        Assert.Equal(160, SaveManager.CurrentCoins);
        Assert.True(DressingController.IsOwned(DressingController.Ribbon, 3));
        Assert.Equal(3, SaveManager.GetData(Ints.PLAYER_RIBBON_INDEX));
        Assert.Equal("Selected", wardrobe.priceText!.text);

        // Wearing the worn item again stores the same and plays the dressing once more.
        Select(wardrobe);
        Assert.Equal(160, SaveManager.CurrentCoins);
        // Experience counts purchases, not wearings: the second Select on the owned ribbon leaves
        // it at 1.
        Assert.Equal(1, wardrobe.experienceGained);

        Tap(wardrobe.infButton!);
        Host.Step();
        for (var i = 0; i < 3; i++) Tap(wardrobe.rightButton!);
        Select(wardrobe);
        // Row 3 of this tab costs 50, so 160 becomes 110. The ribbon bought earlier stays worn,
        // because each kind has its own saved index.
        Assert.Equal(110, SaveManager.CurrentCoins);
        Assert.Equal(2, wardrobe.experienceGained);
        Assert.Equal(3, SaveManager.GetData(Ints.PLAYER_INF_PART_INDEX));
        Assert.Equal(3, SaveManager.GetData(Ints.PLAYER_RIBBON_INDEX));

        // The experience gained is credited on the way out, so the saved value is read before
        // leaving and must be 2 higher in the bedroom, one for each purchase.
        var before = SaveManager.GetData(Ints.PLAYER_EXPERIENCE);
        wardrobe.BackToBedroom();
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.BedRoom && !SceneManager.IsTransitionRunning(), 6));
        Host.Step(5);
        Assert.Equal(before + 2, SaveManager.GetData(Ints.PLAYER_EXPERIENCE));
    }

    [Fact]
    public void AVideoItemIsHersOnlyWhenTheVideoRewards()
    {
        var wardrobe = Open();
        // A video item can only be chosen once a video is loaded, so the test waits for that
        // before it taps.
        Assert.True(Host.RunUntil(Lullabun.Game.Services.Ads.AdsManager.IsVideoRewardLoaded, 10), "no video came ready");
        for (var i = 0; i < 5; i++) Tap(wardrobe.rightButton!);
        Tap(wardrobe.selectDressButton!);
        // Two seconds in, the video is still playing, and the ribbon must not be given before it
        // has ended.
        Host.Run(2);
        Assert.False(DressingController.IsOwned(DressingController.Ribbon, 5));
        // Covers the whole video and the cheer after it, with 4 seconds to spare for the dressing
        // that follows.
        Host.Run(Lullabun.Game.Services.Ads.Local.RewardedVideoPage.VideoSeconds + Lullabun.Game.Services.Ads.Local.RewardedVideoPage.CheerSeconds + 4);
        Assert.True(DressingController.IsOwned(DressingController.Ribbon, 5), "the rewarded video did not give the ribbon");
        Assert.Equal(5, SaveManager.GetData(Ints.PLAYER_RIBBON_INDEX));
        Assert.Equal(1, wardrobe.experienceGained);
    }

    public static TheoryData<string> Rooms => new([SceneNames.Entrance, SceneNames.Kitchen, SceneNames.BedRoom, SceneNames.Garden]);

    [Theory]
    [MemberData(nameof(Rooms))]
    public void TheWornOutfitIsOnHerInEveryRoomAfterARestart(string room)
    {
        var wardrobe = Open();
        Tap(wardrobe.supButton!);
        Host.Step();
        Tap(wardrobe.rightButton!);
        Tap(wardrobe.rightButton!);
        Select(wardrobe);
        Assert.Equal(2, SaveManager.GetData(Ints.PLAYER_SUP_PART_INDEX));

        // After the restart the game is registered and started anew, so the outfit seen in the
        // room can only come from the save.
        game.Restart();
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(room));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == room && CustomInputManager.inputAllowed, 3));
        Host.Step(2);
        var pet = Assert.Single(EngineObject.FindObjectsOfType<Player>());
        Assert.Same(LullabunWardrobe.Upper[2], pet.meshRenderer_supParts[0].materials[0]);
        // On the pet one renderer carries both parts, upper in slot 0 and lower in slot 1. The
        // lower part was never changed, so it must still be row 0.
        Assert.Same(LullabunWardrobe.Lower[0], pet.meshRenderer_supParts[0].materials[1]);
    }

    [Fact]
    public void TwoPressesInOneFramePayOnce()
    {
        var wardrobe = Open(() => SaveManager.SetData(Ints.PLAYER_COINS, 200));
        for (var i = 0; i < 3; i++) Tap(wardrobe.rightButton!);
        // The calls go straight to the controller with no frame between them. The first pays 40 of
        // the 200 coins and starts the dressing; the second choice and the browsing step must then
        // be ignored, which leaves 160 coins, 1 experience and index 3.
        wardrobe.SelectDressing();
        wardrobe.SelectDressing();
        wardrobe.NextRibbon();
        Assert.True(Host.RunUntil(() => !wardrobe.isDressing && CustomInputManager.inputAllowed, 5));
        Assert.Equal(160, SaveManager.CurrentCoins);
        Assert.Equal(1, wardrobe.experienceGained);
        Assert.Equal(3, wardrobe.ribbonIndex);
    }

    [Fact]
    public void ASavedIndexOutsideItsTableWearsTheFirstRow()
    {
        // The ribbon table has ten rows, so 42 cannot be looked up. The wardrobe falls back to row
        // 0 and logs the bad value.
        var wardrobe = Open(() => SaveManager.SetData(Ints.PLAYER_RIBBON_INDEX, 42));
        Assert.Equal(0, wardrobe.ribbonIndex);
        Assert.Same(LullabunWardrobe.Ribbons[0], wardrobe.meshRenderer_ribbon[0].materials[0]);
        Assert.Contains(Host.Log.Lines, l => l.text.Contains("PLAYER_RIBBON_INDEX 42 is outside its wardrobe table"));
    }

    [Fact]
    public void KeyboardShortcutsPutRowsOnWithoutStoring()
    {
        var wardrobe = Open();
        // One key press changes all three kinds at once, from row 0 to row 1, as a preview only.
        Host.PressKey(KeyCode.I);
        Host.Step();
        Assert.Same(LullabunWardrobe.Ribbons[1], wardrobe.meshRenderer_ribbon[0].materials[0]);
        Assert.Same(LullabunWardrobe.Upper[1], wardrobe.meshRenderer_supParts[0].materials[0]);
        Assert.Same(LullabunWardrobe.Lower[1], wardrobe.meshRenderer_infParts[0].materials[0]);
        Assert.Equal(0, SaveManager.GetData(Ints.PLAYER_RIBBON_INDEX));
    }
}
