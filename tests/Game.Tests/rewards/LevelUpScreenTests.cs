/*
 * Drives the level-up panel through PanelRig, which opens a room on the headless host. Each test
 * raises experience until a level completes, steps frames, and taps the middle of the window to
 * close the panel. The tests check when the badge takes the new number, from when a tap may close
 * the panel, and how it shares the screen with a coin reward. Panels and pet status are reached
 * through statics, so each test builds its own rig and disposes it at the end.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;

namespace Lullabun.Game.Tests.Rewards;

public sealed class LevelUpScreenTests
{
    // Level 4 starts at 46 points and holds 16; one point short of level 5.
    private const int OneShortOfLevelFive = 61;

    [Fact]
    public void ReachingLevelFiveShowsFourInTheBadgeUntilTheNumberAnimationStartsThenFive()
    {
        using var rig = new PanelRig(storedExperience: OneShortOfLevelFive);
        // One point makes 62, which is 46 + 16, the start of level 5. The panel must already show
        // when the call returns, before any frame has run.
        PlayerStatus.AddExperience(1);
        Assert.True(LevelUpScreen.isShowing);
        var screen = rig.LevelUp;
        Assert.Equal("5", screen.levelNumber!.text);
        var badge = screen.levelNumberTop!;
        Assert.True(badge.transform.parent!.parent!.gameObject.activeInHierarchy);
        var sawFourDuringFlight = false;
        // The state is tested before the badge is read, so "4" is demanded only on frames where
        // the number has not yet started Level_Up.
        while (!screen.levelUpNumberAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Level_Up"))
        {
            Assert.Equal("4", badge.text);
            sawFourDuringFlight |= screen.levelNumber.transform.localPosition != Vector3.Zero;
            rig.Host.Step();
            // Turns an animator that never gets there into a failure instead of an endless loop.
            Assert.True(Time.timeAsDouble < 60, "the number never started its animation");
        }
        // The loop ends as soon as the state is entered; the badge gets one more frame to follow.
        rig.Host.Step();
        Assert.Equal("5", badge.text);
        Assert.True(sawFourDuringFlight, "the number did not fly while the badge showed 4");
    }

    [Fact]
    public void ThePanelCannotBeClosedBeforeItsNumberHasAnimatedOnce()
    {
        using var rig = new PanelRig(storedExperience: OneShortOfLevelFive);
        PlayerStatus.AddExperience(1);
        var number = rig.LevelUp.levelUpNumberAnimator!;
        var ring = rig.LevelUp.experienceFillImage!;
        var ringFilled = false;
        // At most 360 frames. Presses fall on frames 0, 5, 10 and so on, with releases on the four
        // between, so every press is a new one.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            var state = number.GetCurrentAnimatorStateInfo(0);
            var played = state.IsName("Level_Up") && state.normalizedTime >= 1f;
            // Sampled before the break, so the frame on which the animation completes counts too.
            ringFilled |= ring.fillAmount >= 0.99f;
            if (played) break;
            // A child taps again and again while the panel plays.
            if (frame % 5 == 0) rig.Host.PointerDown(PanelRig.Middle);
            else rig.Host.PointerUp(PanelRig.Middle);
            rig.Host.Step();
            Assert.True(LevelUpScreen.isShowing, $"closed at frame {frame}, before the number had played");
        }
        Assert.True(ringFilled, "the ring never filled");
        // The loop may have ended with the pointer still down; releasing it makes the later tap a
        // fresh press.
        rig.Host.PointerUp(PanelRig.Middle);
        rig.RunUntilLevelUpClosable();
        // 62 points complete level 4 exactly and leave nothing towards the next level, so the ring
        // ends empty.
        Assert.Equal(0f, ring.fillAmount);
        rig.TapAnywhere();
        Assert.False(LevelUpScreen.isShowing);
        Assert.True(CustomInputManager.inputAllowed);
        Assert.False(rig.LevelUp.levelNumber!.gameObject.activeSelf);
    }

    [Fact]
    public void ClosingClearsTheTutorialHandOverSoTheNextLevelUpIsAnOrdinaryOne()
    {
        using var rig = new PanelRig();
        SaveManager.comeFromTutorial = true;
        rig.ReachNextLevel();
        rig.RunUntilLevelUpClosable();
        // The flag must survive while the panel is up; it is the closing that clears it.
        Assert.True(SaveManager.comeFromTutorial);
        rig.TapAnywhere();
        Assert.False(SaveManager.comeFromTutorial);

        rig.ReachNextLevel();
        Assert.True(LevelUpScreen.isShowing);
        rig.RunUntilLevelUpClosable();
        rig.TapAnywhere();
        Assert.False(LevelUpScreen.isShowing);
        Assert.Equal(2, PlayerStatus.GetLevel());
    }

    [Fact]
    public void ARewardOpeningDuringTheNumberFlightStillLetsTheLevelUpClose()
    {
        using var rig = new PanelRig();
        rig.ReachNextLevel();
        var animator = rig.LevelUp.levelUpScreenAnimator!;
        // Waits for the opening animation to play out; the 0.3 s after it lands inside the
        // number's flight.
        Assert.True(rig.Host.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Reward_Open")
            && animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f, 3));
        rig.Run(0.3);
        // The reward stops every tween, the number's flight among them.
        rig.GiveReward(50);
        rig.RunUntilLevelUpClosable();
        // The badge reaches the new number although the flight's tween was stopped, so the change
        // must not hang on that tween completing.
        Assert.Equal("1", rig.LevelUp.levelNumberTop!.text);
    }

    [Fact]
    public void TwoPanelsAskedForInOneFrameCloseOneTapEachLevelUpFirst()
    {
        using var rig = new PanelRig();
        var rewardClosed = 0;
        rig.GiveReward(25, closed: () => rewardClosed++);
        rig.ReachNextLevel();
        Assert.True(FinalRewardCoinsScreen.isShowing && LevelUpScreen.isShowing);
        rig.Run(1.1);
        // The reward may close by now, but the level-up lies on top and takes the tap, which it is not ready for.
        rig.TapAnywhere();
        Assert.Equal(0, rewardClosed);
        Assert.True(LevelUpScreen.isShowing);
        rig.RunUntilLevelUpClosable();
        rig.TapAnywhere();
        Assert.False(LevelUpScreen.isShowing);
        Assert.Equal(0, rewardClosed);
        // With the level-up gone, the same spot on the screen now reaches the reward beneath.
        rig.TapAnywhere();
        Assert.Equal(1, rewardClosed);
        Assert.True(CustomInputManager.inputAllowed);
    }
}
