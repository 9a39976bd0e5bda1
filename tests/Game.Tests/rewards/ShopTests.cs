/*
 * Covers the shop: when it may open, what a watched video grants, who shows the live balance, how
 * it shares the input gate with a level-up, and how its grid fits the screen. It is opened either
 * by the static call or by tapping the room's coin label, which also leaves that label in
 * Shop.nextCoinsText. While the shop is open its own text follows the balance; on closing,
 * onClosedShop hands the label back and the room follows again. The grid test needs none of this
 * and builds a bare canvas on its own host.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Rewards;

public sealed class ShopTests
{
    private static Button CoinLabelOfTheRoom() => GameObject.Find("Coins")!.GetComponentInChildren<Button>()!;

    [Theory]
    [InlineData("level up")]
    [InlineData("coin reward")]
    public void TheShopRefusesToOpenOverAPanelAndOpensOnceItHasClosed(string panel)
    {
        using var rig = new PanelRig();
        if (panel == "level up") rig.ReachNextLevel();
        else rig.GiveReward(10);
        // The refused call leaves the shop shut, so the test has to ask again after the panel has
        // closed.
        Shop.OpenShop();
        Assert.False(Shop.IsOpen());

        if (panel == "level up") rig.RunUntilLevelUpClosable();
        else rig.Run(1.1);
        rig.TapAnywhere();
        Shop.OpenShop();
        Assert.True(Shop.IsOpen());
        Assert.False(CustomInputManager.inputAllowed);
    }

    [Fact]
    public void AVideoWatchedToTheEndGivesTwentyCoinsAndTellsAnalyticsAndTheBalanceShowsThemAtOnce()
    {
        using var rig = new PanelRig(coins: 7);
        using var analytics = new AnalyticsRecorder();
        // The age gate's answer, as stored: consent taken back stops the events at once.
        SaveManager.SetData(SaveManager.BOOL_Data.ANALYTICS_ALLOWED, true);
        AnalyticsManager.analyticsAllowed = true;
        rig.Host.Tap(BootFlow.CentreOf(CoinLabelOfTheRoom()));
        Assert.True(Shop.IsOpen());
        rig.Run(0.5);

        // No video is ready: the button asks the ad service, and nothing is granted.
        rig.WithoutAds();
        rig.Host.Tap(BootFlow.CentreOf(rig.Shop.videoForStarsButton!));
        Assert.True(rig.Logged("Error: AdsManager is null"));
        Assert.Equal(7, SaveManager.CurrentCoins);

        // What the ad service runs when a video reports its reward.
        Shop.GrantVideoCoins();
        // 7 + 20 = 27. The label below is read without a step in between, so the grant itself must
        // refresh it.
        Assert.Equal(27, SaveManager.CurrentCoins);
        Assert.Equal("27", rig.Shop.starsText!.text);
        Assert.Contains("EARN_MONEY REASON=SHOP_VIDEO_BUTTON, MONEY_AMOUNT=20, BALANCE=27", analytics.events);
    }

    [Fact]
    public void TheRoomsCoinLabelOpensTheShopWhichKeepsTheBalanceLiveAndHandsTheLabelBackOnClosing()
    {
        using var rig = new PanelRig(coins: 200);
        var roomLabel = EngineObject.FindObjectOfType<Lullabun.Game.Rooms.Kitchen.KitchenCanvasController>()!.coinsTopText!;
        Assert.Equal("200", roomLabel.text);
        Text? handedBack = null;
        // Wraps the room's own handler to record the label passed in, then calls it on; without
        // that call the room's label would not take the balance up again.
        var roomsOwn = Shop.onClosedShop!;
        Shop.onClosedShop = label =>
        {
            handedBack = label;
            roomsOwn(label);
        };

        rig.Host.Tap(BootFlow.CentreOf(CoinLabelOfTheRoom()));
        Assert.True(Shop.IsOpen());
        Assert.Same(roomLabel, Shop.nextCoinsText);
        Assert.Equal("200", Shop.GetText()!.text);

        // Spending counts down over 0.9 s on the shop's balance; the room's label waits.
        Assert.True(SaveManager.SpendCoins(100, "TEST", false));
        // Half of the 0.9 s count, so the number must lie strictly between 200 and 100.
        rig.Run(0.45);
        var midway = int.Parse(Shop.GetText()!.text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 101, 199);
        // 1.05 s in all, past the end of the count.
        rig.Run(0.6);
        Assert.Equal("100", Shop.GetText()!.text);
        Assert.Equal("200", roomLabel.text);
        // A tap on the room under the shop does nothing.
        rig.Host.Tap(BootFlow.CentreOf(GameObject.Find("Garden")!.GetComponent<Button>()!));
        // Gives a scene change the time to show itself, had the tap got through to the room.
        rig.Run(1);
        Assert.Equal(SceneNames.Kitchen, SceneLoader.ActiveScene.name);

        rig.Host.Tap(BootFlow.CentreOf(rig.Shop.closeButton!));
        Assert.False(Shop.IsOpen());
        Assert.True(CustomInputManager.inputAllowed);
        Assert.Same(roomLabel, handedBack);
        Assert.Equal("100", roomLabel.text);
        SaveManager.AddCoins(5, "TEST", false);
        Assert.Equal("105", roomLabel.text);
        // The room's label moved on to 105 while the shop's stays at 100, so only one label
        // listens at a time.
        Assert.Equal("100", Shop.GetText()!.text);
    }

    [Fact]
    public void ALevelReachedByAPurchaseCelebratesOverTheShopWhichStaysOpenAndHoldsTheInput()
    {
        using var rig = new PanelRig(coins: 50);
        var status = Lullabun.Game.Pet.PlayerStatus.GetInstance()!;
        // Leaves the pet one point short, so that the purchase below completes the level.
        status.experienceAmount = Lullabun.Game.Pet.PlayerStatus.GetPerLevelExperienceValue() - 1;
        Shop.OpenShop();
        // The last argument is true here, unlike in the other spending tests, and this spend
        // brings the experience that reaches the level.
        Assert.True(SaveManager.SpendCoins(10, "DECORATION KITCHEN_WALL 2", true));
        Assert.True(LevelUpScreen.isShowing && Shop.IsOpen());
        // The canvas with the higher order is drawn on top, which puts the celebration over the
        // shop.
        Assert.True(rig.LevelUp.GetComponent<Canvas>()!.sortingOrder > rig.Shop.GetComponent<Canvas>()!.sortingOrder);
        rig.RunUntilLevelUpClosable();
        rig.TapAnywhere();
        Assert.False(LevelUpScreen.isShowing);
        Assert.True(Shop.IsOpen());
        // Closing the level-up must not open the gate while the shop still stands; closing the
        // shop does.
        Assert.False(CustomInputManager.inputAllowed);
        Shop.CloseShop();
        Assert.True(CustomInputManager.inputAllowed);
    }

    /// <summary>
    /// Width over height picks the cell: 1080 / 1920 = 0.5625 gives 300, the narrower 1080 / 2280 =
    /// 0.47 gives 270, and the wider 1536 / 2048 = 0.75 gives 330. The 540 by 960 row has the first
    /// row's shape at half its size and must give the same cell.
    /// </summary>
    public static TheoryData<int, int, float> Screens => new()
    {
        { 1080, 1920, 300f },
        { 1080, 2280, 270f },
        { 1536, 2048, 330f },
        { 540, 960, 300f },
        { 1080, 2340, 270f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheGridsCellsFollowTheScreensShape(int width, int height, float cell)
    {
        using var host = new HeadlessHost(width, height);
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var grid = new GameObject("Offers", typeof(RectTransform));
        grid.transform.SetParent(canvas.transform, false);
        var layout = grid.AddComponent<GridLayoutGroup>();
        grid.AddComponent<ShopContentSizeFitter>();
        // The fitter gets one frame to write its size into the layout group beside it.
        host.Step();
        Assert.Equal(new Vector2(cell, cell), layout.cellSize);
        // The cast keeps the ratio a fraction; dividing the integers would give 0 for each of
        // these upright screens.
        Assert.Equal(cell, ShopContentSizeFitter.CellSize(width / (float)height));
    }
}
