/*
 * Tests the experience bar as a child sees and touches it: its fill, colour, icon, level text and
 * sleep video button, and what taps on them do. A bar is handed to the status with
 * SetExperienceBar together with a view, and what it draws comes from that view and from
 * levelUpState. The tests set these directly on a StatusRig in the Garden scene, run a second so
 * the animations settle, and then read the parts or tap them. The later tests cover bars that are
 * handed over again, hidden, absent or incomplete.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Services.Ads.Local;
using Lullabun.Game.Tests.Support;
using static Lullabun.Game.Pet.PlayerStatus;

namespace Lullabun.Game.Tests.Pet.Status;

public sealed class ExperienceBarTests : IDisposable
{
    private readonly StatusRig rig = new(SceneNames.Garden);

    public void Dispose() => rig.Dispose();

    private PlayerStatus Status => rig.Status;

    /// <summary>
    /// Writing levelUpState alone does not redraw the bar, so SetStatus follows it to bring icon,
    /// colour and buttons in line with the new block.
    /// </summary>
    private void Block(BlockedLevelUpReason reason)
    {
        Status.levelUpState = reason;
        rig.Bar.SetStatus();
    }

    /// <summary>
    /// What the bar should look like, as the tests expect it. View and block together decide it, so
    /// several combinations share one look.
    /// </summary>
    public enum Look { Level, Food, Sleep }

    /// <summary>
    /// The columns are view, block, sleep value, expected look and whether the video button shows.
    /// The block matters only in the EXPERIENCE view: HUNGER shows food even under REASON_SLEEP.
    /// </summary>
    public static TheoryData<InfoToVisualize, BlockedLevelUpReason, int, Look, bool> Views => new()
    {
        { InfoToVisualize.EXPERIENCE, BlockedLevelUpReason.NONE, 7, Look.Level, false },
        { InfoToVisualize.EXPERIENCE, BlockedLevelUpReason.REASON_FOOD, 7, Look.Food, false },
        { InfoToVisualize.EXPERIENCE, BlockedLevelUpReason.REASON_SLEEP, 7, Look.Sleep, true },
        { InfoToVisualize.HUNGER, BlockedLevelUpReason.NONE, 7, Look.Food, false },
        { InfoToVisualize.HUNGER, BlockedLevelUpReason.REASON_SLEEP, 7, Look.Food, false },
        { InfoToVisualize.SLEEPING, BlockedLevelUpReason.NONE, 7, Look.Sleep, true },
        // Nothing to fill: no video button.
        { InfoToVisualize.SLEEPING, BlockedLevelUpReason.NONE, 25, Look.Sleep, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void TheBarShowsTheLevelOrTheNeedThatHoldsHerBack(InfoToVisualize view, BlockedLevelUpReason block, int sleep, Look look, bool videoButton)
    {
        // Must come before the block is set, since nothing is gained while blocked. Four points of
        // the ten for the first level give the 0.4 fill expected below.
        AddExperience(4);
        (Status.levelUpState, Status.hungerBarValue, Status.sleepBarValue) = (block, 3, sleep);
        SetExperienceBar(rig.Bar.experienceBarTransform, view);
        rig.Run(1);
        var bar = rig.Bar;

        // Hunger is 3 of 9, and sleep 7 or 25 of 25, giving a fill of 0.28 or 1. For the level
        // look the expected sprite is read from the icon itself, so there only colour and fill
        // tell anything.
        var (sprite, colour, fill) = look switch
        {
            Look.Food => (Status.foodBlockSprite, Status.hungerExperienceColor, 3f / 9f),
            Look.Sleep => (Status.sleepBlockSprite, Status.sleepExperienceColor, sleep / 25f),
            _ => (bar.blockedIcon!.sprite, Status.experienceColor, 0.4f),
        };
        Assert.Equal(colour, bar.fillAmountImage!.color);
        Assert.Equal(fill, bar.fillAmountImage.fillAmount, 3);
        Assert.Same(sprite, bar.blockedIcon!.sprite);
        Assert.Equal(look != Look.Level, bar.selectActivityButton!.enabled);
        // Shown, the icon bobs a little so a child sees it can be touched.
        if (look == Look.Level) Assert.Equal(0f, bar.blockedIcon.transform.localScale.X, 2);
        else Assert.InRange(bar.blockedIcon.transform.localScale.X, 0.95f, 1.1f);
        // Icon and level text share one place by scale: one stands near 1 while the other has
        // shrunk to 0.
        Assert.Equal(look == Look.Level ? 1f : 0f, bar.levelTxt!.transform.localScale.X, 1);
        Assert.Equal(look == Look.Level ? "Level_Idle" : "Level_Activity_Blocked", bar.anim!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal(videoButton, bar.fillSleepButton!.activeSelf);
    }

    [Fact]
    public void ALiftedBlockBringsTheLevelBack()
    {
        // Hunger is left at its starting value, above its threshold. Were it low as well,
        // SetMaxSleep would turn the block to REASON_FOOD and the level would not come back.
        Status.sleepBarValue = 1;
        Block(BlockedLevelUpReason.REASON_SLEEP);
        rig.Run(1);
        SetMaxSleep();
        rig.Run(1);
        var bar = rig.Bar;
        Assert.Equal("Level_Activity_Close", bar.anim!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal(Color.white, bar.pinkCircle!.color);
        Assert.Equal(0f, bar.blockedIcon!.transform.localScale.X, 2);
        Assert.Equal(1f, bar.levelTxt!.transform.localScale.X, 2);
        Assert.False(bar.fillSleepButton!.activeSelf);
    }

    /// <summary>
    /// The columns are block, view, whether she is asleep and the scene a tap leads to, where null
    /// means that she stays in the Garden. Being asleep stops only the way to the kitchen, not the
    /// one to the bedroom.
    /// </summary>
    public static TheoryData<BlockedLevelUpReason, InfoToVisualize, bool, string?> Shortcuts => new()
    {
        { BlockedLevelUpReason.REASON_FOOD, InfoToVisualize.EXPERIENCE, false, SceneNames.Kitchen },
        { BlockedLevelUpReason.REASON_SLEEP, InfoToVisualize.EXPERIENCE, false, SceneNames.BedRoom },
        { BlockedLevelUpReason.REASON_SLEEP, InfoToVisualize.SLEEPING, true, SceneNames.BedRoom },
        // Asleep she cannot go and eat; in the feeding view she is where food is.
        { BlockedLevelUpReason.REASON_FOOD, InfoToVisualize.EXPERIENCE, true, null },
        { BlockedLevelUpReason.REASON_SLEEP, InfoToVisualize.HUNGER, false, null },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void TheBlockedIconTakesHerToWhatSheNeeds(BlockedLevelUpReason block, InfoToVisualize view, bool asleep, string? expected)
    {
        SaveManager.playerIsSleeping = asleep;
        SetExperienceBar(rig.Bar.experienceBarTransform, view);
        Block(block);
        rig.Run(1);
        // The second before the tap lets the icon grow from nothing to its full size, so there is
        // something at its centre to hit.
        rig.Host.Tap(BootFlow.CentreOf(rig.Bar.blockedIcon!));

        if (expected is null)
        {
            // Nothing can be waited for when nothing should happen, so a second is given in which
            // a wrongly started change would show. The touched flags must stay false as well.
            rig.Run(1);
            Assert.Equal(SceneNames.Garden, SceneLoader.ActiveScene.name);
            Assert.False(SaveManager.playerTouchedEatingActivity || SaveManager.playerTouchedSleepingActivity);
            return;
        }
        // Checked directly after the tap, while the transition is still running; it shows that the
        // change is made as a walk between rooms, not as the start of a minigame.
        Assert.Same(SceneManager.GetInstance()!.transitions[(int)SceneManager.TransitionType.BETWEEN_ROOMS], SceneManager.GetInstance()!.activeTransition);
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == expected, 5));
        // The flags tell the two destinations apart: Kitchen sets only the eating one and BedRoom
        // only the sleeping one.
        Assert.Equal(expected == SceneNames.Kitchen, SaveManager.playerTouchedEatingActivity);
        Assert.Equal(expected == SceneNames.BedRoom, SaveManager.playerTouchedSleepingActivity);
        Assert.True(rig.Logged("Debug: Sound: UI_CLICK"));
    }

    [Fact]
    public void TheBlockedIconWaitsWhileInputIsClosed()
    {
        Block(BlockedLevelUpReason.REASON_FOOD);
        rig.Run(1);
        // Input is closed only after the icon has appeared, so the ignored tap is down to
        // inputAllowed and not to a missing icon.
        CustomInputManager.inputAllowed = false;
        rig.Host.Tap(BootFlow.CentreOf(rig.Bar.blockedIcon!));
        rig.Run(1);
        Assert.Equal(SceneNames.Garden, SceneLoader.ActiveScene.name);
    }

    [Fact]
    public void TheVideoButtonPlaysAVideoAndOnlyOneWatchedToItsEndFillsHerSleep()
    {
        Status.sleepBarValue = 2;
        Block(BlockedLevelUpReason.REASON_SLEEP);
        rig.Run(1);
        var button = rig.Bar.fillSleepButton!;
        // The button has to be at full size before it is tapped.
        Assert.Equal(1f, button.transform.localScale.X, 2);
        rig.Host.Tap(BootFlow.CentreOf(button.transform));
        var video = EngineObject.FindObjectOfType<RewardedVideoPage>()!;
        Assert.True(video.isOpen);

        // One second before the end nothing may have been granted. The next 1.5 seconds pass the
        // end by half a second, and only then do sleep and block change together.
        rig.Run(RewardedVideoPage.VideoSeconds - 1);
        Assert.Equal((2, BlockedLevelUpReason.REASON_SLEEP), (GetSleepValue(), Status.levelUpState));
        rig.Run(1.5);
        // The reward raises sleep to sleepPointsToUnlock and lifts the block in the same go.
        Assert.Equal((Status.sleepPointsToUnlock, BlockedLevelUpReason.NONE), (GetSleepValue(), Status.levelUpState));
    }

    [Fact]
    public void ANewBarReplacesTheOldOnesVideoButton()
    {
        // Handing over the same bar twice would leave two buttons on it if the second call did not
        // take away the first one's. The frame that follows gives that removal time to take effect
        // before the children are counted.
        var bar = rig.Bar.experienceBarTransform;
        SetExperienceBar(bar, InfoToVisualize.SLEEPING);
        SetExperienceBar(bar, InfoToVisualize.SLEEPING);
        rig.Host.Step();
        var buttons = 0;
        for (var i = 0; i < bar.childCount; i++) if (bar.GetChild(i).name == "FillSleepButton") buttons++;
        Assert.Equal(1, buttons);
    }

    [Fact]
    public void AHiddenBarIsDrawnWhenItShows()
    {
        var bar = rig.Bar.experienceBarTransform;
        bar.gameObject.SetActive(false);
        SetExperienceBar(bar, InfoToVisualize.HUNGER);
        rig.Host.Step(3);
        // The level text still has its own active flag, as the hunger view has not been drawn on
        // the hidden bar. activeSelf is read because it ignores the inactive parent, which would
        // make the text count as hidden either way.
        Assert.True(rig.Bar.levelTxt!.gameObject.activeSelf);
        bar.gameObject.SetActive(true);
        rig.Host.Step(2);
        Assert.False(rig.Bar.levelTxt.gameObject.activeSelf);
    }

    [Fact]
    public void EachRoomHandsOverItsOwnBarAndTheActivitiesNone()
    {
        // The bar the status now holds must be the very object the kitchen's controller owns, not
        // the Garden's earlier one.
        rig.GoTo(SceneNames.Kitchen);
        Assert.Same(EngineObject.FindObjectOfType<Lullabun.Game.Rooms.Kitchen.KitchenController>()!.experienceBar, rig.Bar.experienceBarTransform);
        SceneManager.LoadScene(SceneNames.Watering, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Watering, 5));
        Assert.Null(Status.actualExperienceBar);
        // Needs fall once a minute, so 61 seconds make sure that at least one such change happens
        // with no bar to draw it on. It must not log an error.
        rig.Run(61);
        Assert.DoesNotContain(rig.Host.Log.Lines, l => l.text.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void ABarWithoutItsPartsOrVideoButtonIsReportedAndStillWorks()
    {
        // Without the button there is an error in the log, but the handover still goes through.
        Status.sleepFillButton = null;
        SetExperienceBar(rig.Bar.experienceBarTransform, InfoToVisualize.SLEEPING);
        Assert.True(rig.Logged("Error: FillSleepButton is null"));

        // A bar with none of the expected parts. The 61 seconds again include a minute's change of
        // the needs, and the three points must be kept although nothing can show them.
        var bare = new GameObject("Bare bar", typeof(RectTransform));
        SetExperienceBar(bare.transform, InfoToVisualize.EXPERIENCE);
        AddExperience(3);
        rig.Run(61);
        Assert.True(rig.Logged("Error: Experience bar Bare bar is missing its fill, level circle, level text or blocked icon"));
        Assert.Equal(3, GetTotalExperienceValue());
    }
}
