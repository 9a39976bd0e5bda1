/*
 * Plays the cake factory from the sponge to the reward screen and checks what it costs, what it
 * pays and what stays owned. CakeFactoryRig opens the scene and offers the taps and waits, while
 * these tests read the factory's fields, the save and the log. TapItem returns soon after the tap,
 * which suits checks in the middle of a step, whereas Choose waits until the step has played out.
 * Some tests call the factory directly, to make two choices in one frame or to force a state that
 * taps cannot reach. The static import supplies Parts, ApplyBiscuit, PutOnCake and PieceTiming
 * without a prefix.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Cake;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Ads.Local;
using Lullabun.Game.Tests.Support;
using static Lullabun.Game.Minigames.Cake.CakeFactoryController;

namespace Lullabun.Game.Tests.Minigames.Cake;

public sealed class CakeFactoryTests : IDisposable
{
    private readonly CakeFactoryRig rig = new();

    public void Dispose() => rig.Dispose();

    private HeadlessHost Host => rig.Host;

    /// <summary>
    /// Collects components from the whole tree under root; the true asks for those on inactive
    /// objects too.
    /// </summary>
    private static List<T> All<T>(Component root) where T : Component
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, true);
        return found;
    }

    /// <summary>The biscuit table with row <paramref name="row"/> changed, for the cases the shipped table does not have.</summary>
    private void ChangeBiscuit(int row, int price, bool video)
    {
        // Needs an opened factory. The list and the changed row are built anew, so the table the
        // factory started with is left untouched.
        var rows = new List<Biscuit?>(rig.Factory.biscuits!.biscuits!);
        var old = rows[row]!;
        rows[row] = new Biscuit { id = old.id, mat = old.mat, icon = old.icon, price = price, videoReward = video };
        rig.Factory.biscuits = new BiscuitsScriptable { biscuits = rows };
        // The bar was built from the old table, so it is rebuilt to offer the new price or video
        // mark.
        rig.Factory.BuildPage();
    }

    [Fact]
    public void TheFiveStepsComeInOrderEachWithItsTableAndTheCakeGrowsPartByPart()
    {
        rig.Open();
        var f = rig.Factory;
        Assert.Equal(Parts.BISCUIT, f.actualPart);
        Assert.Equal("BISCUIT", f.title!.text);
        Assert.Equal(9, rig.ShownButtons());
        // The cake starts invisible; its sponge appears only once a biscuit is chosen.
        Assert.All(f.biscuitParts, p => Assert.False(p.gameObject.activeSelf));
        // Owned rows say so, coin rows show their price, video rows the video mark.
        Assert.Equal("Select", rig.Price(0));
        Assert.Equal("40<sprite=0>", rig.Price(3));
        Assert.Equal("AD <sprite=1>", rig.Price(5));
        Assert.Equal("CARROT", rig.Name(3));

        (Parts step, string title, int buttons)[] steps =
            [(Parts.CREAM, "CREAM", 10), (Parts.COVER, "COVER", 9), (Parts.TOPING, "TOPING", 11), (Parts.DECORATION, "DECORATION", 11)];
        // Each pass chooses row 1 of the current step and then checks the step that follows, so
        // the listed values describe the page after the choice.
        foreach (var (step, title, buttons) in steps)
        {
            rig.Choose(1);
            Assert.Equal(step, f.actualPart);
            Assert.Equal(title, f.title!.text);
            Assert.Equal(buttons, rig.ShownButtons());
            Assert.True(f.downBar!.activeSelf);
        }
        Assert.Equal("ICE_CREAM_1", rig.Name(2));
        // By now the sponge is chocolate, the cream vanilla, the cover strawberry, fully poured, and the cream swirls are on.
        Assert.All(f.biscuitParts, p => Assert.True(p.gameObject.activeSelf && p.material == f.biscuits!.biscuits![1]!.mat[0]));
        Assert.All(f.creamParts, p => Assert.Same(f.creams!.creams![1]!.mat[0], p.material));
        Assert.All(f.coverParts, p => Assert.Equal(1f, p.material!.GetFloat(Material.RevealProperty)));
        var topping = f.trTopping!.GetChild(0);
        Assert.Equal(12, topping.childCount);
        // Full scale on all twelve pieces means their pop-in had finished before the next page
        // opened.
        Assert.All(Enumerable.Range(0, topping.childCount), k => Assert.Equal(Vector3.One, topping.GetChild(k).localScale));

        // Uses TapItem because the checks below look at the cut slice before the reward screen
        // appears; Choose would wait past that moment.
        rig.TapItem(1);
        Assert.Equal(Parts.BOX, f.actualPart);
        Assert.False(f.downBar!.activeSelf);
        // The slice is cut: every odd renderer and the pieces over it leave with it.
        Assert.Equal(PortionName, f.trPortion!.name);
        Assert.Equal(3 + 2 + 1, All<MeshRenderer>(f.trPortion).Count(r => r.name.EndsWith(" slice", StringComparison.Ordinal)));
        Assert.Contains(All<Transform>(f.trPortion), t => t.name.StartsWith("Piece", StringComparison.Ordinal));
        Assert.True(Host.RunUntil(() => FinalRewardCoinsScreen.isShowing, 12));
        Assert.True(f.rewardGiven);
        // Every step sounded: the sponge shown and cut, the cream piped, the glaze poured, each piece, the big piece and the end.
        foreach (var (sound, times) in new[] { ("SHOW_BREAD", 1), ("CUT_BREAD", 1), ("FILL_BREAD", 1), ("TOPPING_CAKE", 1), ("DECORATE_CAKE", 12),
                     ("CAKE_DECORATION_BIG", 1), ("COMPLETE_CAKE", 1) })
            Assert.True(rig.Count("Debug: Sound: " + sound) == times, sound + " sounded " + rig.Count("Debug: Sound: " + sound) + " times");
        // Headless there is nothing to read the photo from: it says so and the cake's own drawing stands in.
        Assert.True(rig.Logged("Warning: The cake picture could not be read; the cake's drawing stands in"));
        Assert.Same(FinalRewardCoinsScreen.GetInstance()!.activitySprite, f.cakePicture);
    }

    /// <summary>
    /// A cake pays 100 coins plus a tenth of the price of the chosen rows, rounded down: 50 adds 5
    /// and 25 adds 2. A row unlocked by a video adds no coins, even with a price of 50. Experience
    /// is 4 for a finished cake and 1 more for a row newly acquired, whether by coins or by video.
    /// </summary>
    public static TheoryData<string, Action<CakeFactoryTests>?, int, int, int> Rewards => new()
    {
        // what, prepare, biscuit row, coins gained, experience gained
        { "owned rows priced 0", null, 0, 100, 4 },
        { "a biscuit of 50 bought with coins", null, 6, 105, 5 },
        { "a biscuit of 50 unlocked by a video", t => t.ChangeBiscuit(6, 50, video: true), 6, 100, 5 },
        { "an owned row of 25 adds a tenth rounded down", t => t.ChangeBiscuit(0, 25, video: false), 0, 102, 4 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void TheRewardIsAHundredPlusATenthOfWhatWasChosenAndTheExperienceCountsWhatWasBought(string what, Action<CakeFactoryTests>? prepare,
        int biscuit, int coins, int experience)
    {
        rig.Open(coins: 200);
        // Runs after Open because the table change needs the opened factory.
        prepare?.Invoke(this);
        var start = SaveManager.CurrentCoins;
        var video = rig.Factory.Row(Parts.BISCUIT, biscuit)!.Value.video;
        if (video) Assert.True(Host.RunUntil(AdsManager.IsVideoRewardLoaded, 10), "no video came ready");
        // Choose would fail on a video row, since it expects the step to change right after the
        // tap and here that happens only when the video has ended.
        rig.TapItem(biscuit);
        if (video) Assert.True(Host.RunUntil(() => rig.Factory.actualPart == Parts.CREAM, RewardedVideoPage.VideoSeconds + 5), what + ": no video reward");
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed, 8));
        // Takes the price from the real drop in the purse, so the later check isolates the reward.
        // For the biscuit of 50: 200 falls to 150, the cake pays 105, and 255 - 200 + 50 gives
        // 105.
        var spent = start - SaveManager.CurrentCoins;
        // The biscuit is already chosen, so four rows finish the cake.
        rig.MakeCake(0, 0, 0, 0);
        Assert.Equal(coins, SaveManager.CurrentCoins - start + spent);
        Assert.Equal(coins, FinalRewardCoinsScreen.GetInstance()!.rewardAmount);
        rig.BackToKitchen();
        Assert.Equal(experience, CakeFactoryRig.Experience);
        // The row number is added to the first flag, so the biscuit flags must stay consecutive
        // and in table order: row 6 is BISCUIT_7_PURCHASED.
        Assert.True(SaveManager.GetData(SaveManager.BOOL_Data.BISCUIT_1_PURCHASED + biscuit), what + ": the row is not owned afterwards");
    }

    [Fact]
    public void ABoughtItemStaysOwnedAndAnotherOfTheSameKindIsBoughtOnTheNextVisit()
    {
        rig.Open(coins: 300);
        rig.Choose(3);
        // Row 3 costs 40, so 300 becomes 260. The finished cake then pays 100 and a tenth of 40,
        // which gives the 104 added below.
        Assert.Equal(260, SaveManager.CurrentCoins);
        Assert.Equal(1, rig.Factory.experienceGained);
        rig.MakeCake(0, 0, 0, 0);
        rig.BackToKitchen();
        Assert.Equal(260 + 104, SaveManager.CurrentCoins);

        rig.Revisit();
        // The extra coins and the experience belong to one visit and start again from zero, while
        // ownership is kept in the save.
        Assert.Equal(0, rig.Factory.plusMoneySelected);
        Assert.Equal(0, rig.Factory.experienceGained);
        Assert.Equal("Select", rig.Price(3));
        Assert.Equal("80<sprite=0>", rig.Price(8));
        rig.Choose(8);
        Assert.Equal(364 - 80, SaveManager.CurrentCoins);
        Assert.True(SaveManager.GetData(SaveManager.BOOL_Data.BISCUIT_4_PURCHASED));
        Assert.True(SaveManager.GetData(SaveManager.BOOL_Data.BISCUIT_9_PURCHASED));
        // A tenth of the 80 just paid; the biscuit bought on the first visit no longer counts.
        Assert.Equal(8, rig.Factory.plusMoneySelected);
        Assert.Equal(1, rig.Factory.experienceGained);
    }

    [Fact]
    public void TooFewCoinsOrNoVideoReadyLeaveTheBarAsItWasAndAnotherRowCanBeChosen()
    {
        // The purse is too small for row 3 at 40, and no video is ready for row 5, so both kinds
        // of refusal are met in one visit.
        rig.Open(coins: 10, ads: new AdsSettings { videoReady = false });
        rig.TapItem(3);
        Assert.Equal(Parts.BISCUIT, rig.Factory.actualPart);
        Assert.Equal(10, SaveManager.CurrentCoins);
        rig.TapItem(5);
        // Waits as long as a video would last, so a reward that came late would still be caught.
        Host.Run(RewardedVideoPage.VideoSeconds + 1);
        Assert.Equal(Parts.BISCUIT, rig.Factory.actualPart);
        Assert.True(CustomInputManager.inputAllowed);
        Assert.True(rig.Factory.downBar!.activeSelf);
        Assert.False(SaveManager.GetData(SaveManager.BOOL_Data.BISCUIT_4_PURCHASED));
        Assert.False(SaveManager.GetData(SaveManager.BOOL_Data.BISCUIT_6_PURCHASED));
        Assert.Equal(1, rig.Count("Debug: Video reward not loaded yet"));
        Assert.Equal(0, rig.Factory.experienceGained);
        // Row 2 is free to choose, and taking it proves that the two refusals did not lock the
        // bar.
        rig.Choose(2);
        Assert.Equal(Parts.CREAM, rig.Factory.actualPart);
    }

    [Fact]
    public void TwoChoicesInOneFramePayForOneAndAChoiceUnderTheShopPaysForNone()
    {
        rig.Open(coins: 500);
        // Both calls fall in one frame. The first pays 40 of the 500 coins and the second must be
        // ignored, so 460 are left and row 8 stays unowned.
        rig.Factory.Choose(Parts.BISCUIT, 3, 40);
        rig.Factory.Choose(Parts.BISCUIT, 8, 80);
        Assert.Equal(460, SaveManager.CurrentCoins);
        Assert.False(SaveManager.GetData(SaveManager.BOOL_Data.BISCUIT_9_PURCHASED));
        // Lets the sponge step finish first, so that the open shop is the only thing left to stop
        // the next choice.
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed, 8));

        rig.Factory.OpenShop();
        Host.Step(5);
        Assert.True(Shop.IsOpen());
        rig.Factory.Choose(Parts.CREAM, 3, 45);
        Assert.Equal(460, SaveManager.CurrentCoins);
        Assert.Equal(Parts.CREAM, rig.Factory.actualPart);
    }

    [Fact]
    public void TheBackButtonWaitsOutAStepAndLeavingMidwayKeepsWhatWasBoughtWithoutReward()
    {
        rig.Open(coins: 100);
        var back = All<Button>(rig.Factory.canvas!).First(b => b.name == "Back");
        rig.Choose(3);
        // TapItem returns while the cream is still being filled, which is the moment the back
        // button has to be ignored.
        rig.TapItem(0);
        // The sponge is still being filled: the back button does nothing.
        Host.Tap(BootFlow.CentreOf(back));
        Host.Step(3);
        Assert.Equal(SceneNames.CakeFactory, SceneLoader.ActiveScene.name);
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed, 8));

        Host.Tap(BootFlow.CentreOf(back));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Kitchen && CustomInputManager.inputAllowed, 5));
        // Leaves time for a stray reward to arrive before the purse and the experience are
        // checked.
        Host.Run(2);
        Assert.Equal(60, SaveManager.CurrentCoins);
        Assert.True(SaveManager.GetData(SaveManager.BOOL_Data.BISCUIT_4_PURCHASED));
        // The bought biscuit had earned 1 experience in the factory, but it is not stored when the
        // cake is left unfinished. The coins stay at 100 - 40 = 60 and the biscuit stays owned.
        Assert.Equal(0, CakeFactoryRig.Experience);
        Assert.False(FinalRewardCoinsScreen.isShowing);
    }

    [Fact]
    public void TheRewardIsGivenOnceAVisitEvenWhenTheFinaleIsAskedForAgain()
    {
        rig.Open();
        rig.MakeCake(0, 0, 0, 0, 0);
        var after = SaveManager.CurrentCoins;
        // Another round of the reward (a stray call of the last step) must not pay again.
        rig.Factory.actualPart = Parts.DECORATION;
        // Together with the step set back to DECORATION, open input makes the factory accept the
        // choice, so only the record of the reward already given can stop a second payment.
        CustomInputManager.inputAllowed = true;
        rig.Factory.Select(0);
        // Long enough for the whole finale to play again, so a second payment would have shown by
        // the checks.
        Host.Run(12);
        Assert.Equal(after, SaveManager.CurrentCoins);
        Assert.Equal(1, rig.Count("Debug: Cake factory: the cake is done, 100 coins"));
    }

    [Fact]
    public void WithoutTheRewardPanelTheCoinsAndExperienceStillComeAndTheChildIsTakenToTheKitchen()
    {
        rig.Open();
        EngineObject.Destroy(FinalRewardCoinsScreen.GetInstance()!.gameObject);
        // Destruction takes effect with the frame, so one step passes before the cake is started.
        Host.Step();
        foreach (var row in new[] { 0, 0, 0, 0 }) rig.Choose(row);
        // The last row is tapped without Choose, because Choose waits for open input or the reward
        // screen within its own limit, and here the factory goes on to the kitchen by itself.
        rig.TapItem(0);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Kitchen && CustomInputManager.inputAllowed, 20), "stuck in the factory");
        Host.Run(1);
        // The same 100 coins and 4 experience as a cake of free rows earns with the panel present.
        Assert.Equal(100, SaveManager.CurrentCoins);
        Assert.Equal(4, CakeFactoryRig.Experience);
        Assert.True(rig.Logged("Error: FinalRewardCoinsScreen is null; back to the kitchen without the panel"));
    }

    [Fact]
    public void ASpongeOfFourColoursIsLeftAsItWasAndSaysSoOncePerRenderer()
    {
        rig.Open();
        var f = rig.Factory;
        var before = f.biscuitParts.Select(p => p.material).ToArray();
        var four = new List<Material> { new(), new(), new(), new() };
        // Four materials fit none of the ways to share colours over the layers, so each renderer
        // keeps what it had and one line is logged for it.
        ApplyBiscuit(f.biscuitParts, four, threeByPairs: true);
        Assert.Equal(before, f.biscuitParts.Select(p => p.material).ToArray());
        Assert.Equal(f.biscuitParts.Length, rig.Count("Debug: MaterialsAmount: 4"));

        // Three colours go one a layer, by body and slice; two give the bottom pair the first.
        var three = new List<Material> { new(), new(), new() };
        ApplyBiscuit(f.biscuitParts, three, threeByPairs: true);
        // The renderers come in pairs, body and slice of one layer, from the bottom up. Three
        // colours therefore repeat in twos, and with two colours the upper two layers share the
        // second.
        Assert.Equal([three[0], three[0], three[1], three[1], three[2], three[2]], f.biscuitParts.Select(p => p.material).ToArray());
        ApplyBiscuit(f.biscuitParts, three[..2], threeByPairs: true);
        Assert.Equal([three[0], three[0], three[1], three[1], three[1], three[1]], f.biscuitParts.Select(p => p.material).ToArray());
    }

    [Fact]
    public void PiecesExactlyOnTheSlicesEdgesStayOnTheCake()
    {
        rig.Open();
        var f = rig.Factory;
        // The slice runs from 298 to 358 degrees with both edges left out. The angles test each
        // edge, one degree on either side of it, the middle, and one beyond the full turn.
        float[] angles = [297f, 298f, 299f, 330f, 357f, 358f, 359f, 10f];
        var template = new Prefab("Test topping", () =>
        {
            var root = new GameObject("Test topping");
            foreach (var a in angles)
            {
                var piece = new GameObject("Piece " + a.ToString(System.Globalization.CultureInfo.InvariantCulture));
                piece.transform.SetParent(root.transform, false);
                // Puts the piece on a circle of radius 0.8 in the horizontal plane, so its angle
                // can be worked out again from x and z.
                piece.transform.localPosition = new Vector3(0.8f * MathF.Cos(a * Mathf.Deg2Rad), 0f, 0.8f * MathF.Sin(a * Mathf.Deg2Rad));
            }
            return root;
        });
        // The pieces must be on the cake before the cut, since CutSlice picks them by where they
        // stand.
        PutOnCake(template, f.trTopping!);
        f.CutSlice();
        var onSlice = All<Transform>(f.trPortion!).Select(t => t.name).Where(n => n.StartsWith("Piece", StringComparison.Ordinal)).Order().ToArray();
        Assert.Equal(["Piece 299", "Piece 330", "Piece 357"], onSlice);
        // The angle is recomputed from float coordinates, so 330 may be logged as 329.99 and some
        // more digits; both forms are accepted.
        Assert.True(rig.Logged("Debug: Piece 330: 330") || rig.Host.Log.Lines.Any(l => l.text.StartsWith("Debug: Piece 330: 329.99", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Fields are the piece count, the interval and the duration. The rows fit an interval of 0.5
    /// less 0.03 a piece and a duration of 0.3 less 0.015 a piece, neither going below 0.2. Seven
    /// pieces give 0.29, while their duration of 0.195 is raised to 0.2.
    /// </summary>
    public static TheoryData<int, float, float> Timings => new()
    {
        { 0, 0.5f, 0.3f }, { 5, 0.35f, 0.225f }, { 7, 0.29f, 0.2f }, { 10, 0.2f, 0.2f }, { 26, 0.2f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void MorePiecesPopInQuickerWithinLimits(int pieces, float interval, float duration)
    {
        var (i, d) = PieceTiming(pieces);
        // Compared to three decimals, since the values come from float arithmetic.
        Assert.Equal(interval, i, 3);
        Assert.Equal(duration, d, 3);
    }

    [Fact]
    public void MissingTablesAreReportedAndTheFactoryStaysStill()
    {
        rig.Open();
        var f = rig.Factory;
        // The table object is there but its list is null. It is swapped in while the biscuit page
        // is up, so the gap is met only when the choice below leads on to the cream page.
        f.creams = new CreamsScriptable { creams = null };
        f.Choose(Parts.BISCUIT, 0, 0);
        // Input has to open again even though the next page has no rows to show.
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed, 8));
        Assert.True(rig.Logged("Error: creams.creams is null"));
        Assert.Equal(0, rig.ShownButtons());

        // A factory added by hand has no tables at all. The step lets it start up, and it must log
        // the missing table and stay at its first part instead of throwing.
        var bare = new GameObject("Bare factory").AddComponent<CakeFactoryController>();
        Host.Step();
        Assert.True(rig.Logged("Error: biscuits Scriptable is null"));
        Assert.Equal(Parts.BISCUIT, bare.actualPart);
    }
}
