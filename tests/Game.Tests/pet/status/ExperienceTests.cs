/*
 * Tests how experience is counted, stored and drawn: the level worked out from a stored total,
 * gains and their limits, purchases, the moving fill and the bonus for filling a need. Only the
 * total is saved, under PLAYER_EXPERIENCE; level and points within the level are derived from it.
 * Each test builds its own StatusRig, often with a stored total, because that total is read when
 * the status starts. Where saving matters, Preferences.Reload comes before the check, so that the
 * stored value is read and not one held in memory.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;
using static Lullabun.Game.Pet.PlayerStatus;

namespace Lullabun.Game.Tests.Pet.Status;

public sealed class ExperienceTests
{
    /// <summary>
    /// Logged when a level-up asks for its screen and none exists, so counting this line counts the
    /// requests.
    /// </summary>
    private const string NoScreen = "Error: LevelUpScreen instance is null.";

    // The total at which each level is reached: 10 for the first two, then 2 more each, at most 30.
    public static TheoryData<int, int> LevelStarts => new()
    {
        { 1, 10 }, { 2, 20 }, { 3, 32 }, { 4, 46 }, { 5, 62 }, { 6, 80 }, { 7, 100 }, { 8, 122 }, { 9, 146 }, { 10, 172 }, { 11, 200 },
        { 12, 230 }, { 20, 470 },
    };

    [Theory]
    [MemberData(nameof(LevelStarts))]
    public void TheStoredTotalGivesTheLevelSilently(int level, int total)
    {
        // The rigs are built one after the other in separate scopes, so the first is gone before
        // the second reads its own stored total.
        using (var rig = new StatusRig(storedExperience: total))
        {
            Assert.Equal((level, 0, PerLevel(level)), (GetLevelValue(), rig.Status.experienceAmount, GetPerLevelExperienceValue()));
            Assert.False(rig.Logged(NoScreen));
        }
        // One point short of the start is the last point of the level before. For level 3 the
        // total is 31: level 2 with 11 of 12, and GetCurrentExperienceValue gives the 1 point
        // still missing.
        using (var rig = new StatusRig(storedExperience: total - 1))
            Assert.Equal((level - 1, PerLevel(level - 1) - 1, 1), (GetLevelValue(), rig.Status.experienceAmount, GetCurrentExperienceValue()));
    }

    [Fact]
    public void StoredFortyFiveIsLevelThreeWithThirteenOfFourteenOnTheBar()
    {
        using var rig = new StatusRig(storedExperience: 45);
        // Levels 0 to 2 take 10 + 10 + 12 = 32 points, which leaves 13 of the 14 that level 3
        // needs.
        Assert.Equal((3, 13, 14, 45), (GetLevelValue(), rig.Status.experienceAmount, GetPerLevelExperienceValue(), GetTotalExperienceValue()));
        Assert.Equal("3", rig.Bar.levelTxt!.text);
        Assert.Equal(13f / 14f, rig.Bar.fillAmountImage!.fillAmount, 3);
    }

    /// <summary>
    /// One value below the range, the first one above it and the largest an int can hold. 0 and
    /// MaxExperience themselves are in range.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(MaxExperience + 1)]
    [InlineData(int.MaxValue)]
    public void ADamagedStoredTotalIsReportedAndStartsFromNothing(int stored)
    {
        using var rig = new StatusRig(storedExperience: stored);
        Assert.True(rig.Logged($"Error: PLAYER_EXPERIENCE {stored} is out of range (0 to {MaxExperience}); starting from 0"));
        Assert.Equal((0, 0, 0), (GetLevelValue(), GetTotalExperienceValue(), rig.Status.experienceAmount));
    }

    [Fact]
    public void TwentyFiveAtTheStartShowsOneScreenForLevelTwoAndSavesTheTotal()
    {
        using var rig = new StatusRig();
        // The panel's own behaviour is tested with the panels; here only that the pet status asks for it once.
        EngineObject.DestroyImmediate(LevelUpScreen.GetInstance()!.gameObject);
        var levelsSeen = new List<int>();
        var gains = 0;
        AddListenerToLevelUp(() => levelsSeen.Add(GetLevel()));
        rig.Status.SetListener_OnExperienceObtained(() => gains++);

        // 25 passes two level starts, 10 and 20, in one gain and leaves 5 of 12. The listener
        // still runs only once, and by then GetLevel already gives 2.
        AddExperience(25);

        Assert.Equal((2, 5, 12, 25), (GetLevelValue(), rig.Status.experienceAmount, GetPerLevelExperienceValue(), GetTotalExperienceValue()));
        Assert.Equal([2], levelsSeen);
        Assert.Equal(1, gains);
        Assert.Equal(1, rig.Count(NoScreen));
        // With no panel to show, nothing is left marked as showing (that would silence the game).
        Assert.False(LevelUpScreen.isShowing);
        Preferences.Reload();
        Assert.Equal(25, Preferences.GetInt("PLAYER_EXPERIENCE"));
    }

    [Fact]
    public void NothingIsGainedOrSavedWhileHungryOrTired()
    {
        using var rig = new StatusRig();
        var gains = 0;
        rig.Status.SetListener_OnExperienceObtained(() => gains++);
        foreach (var block in new[] { BlockedLevelUpReason.REASON_FOOD, BlockedLevelUpReason.REASON_SLEEP })
        {
            rig.Status.levelUpState = block;
            AddExperience(30);
            // A purchase that may give experience is tried as well, at a price of 0 so that no
            // coins are needed. Under a block it must not earn its point either.
            SaveManager.SpendCoins(0, "X", true);
        }
        Assert.Equal((0, 0, 0), (GetTotalExperienceValue(), GetLevelValue(), gains));
        Preferences.Reload();
        // The key must be absent altogether: a refused gain does not even write a 0.
        Assert.False(Preferences.HasKey("PLAYER_EXPERIENCE"));
    }

    [Fact]
    public void APurchaseGivesOnePointOnlyWhenItMay()
    {
        using var rig = new StatusRig();
        // Ten coins cover both purchases of 3 but not the one of 30. The second passes false for
        // experience and the third fails, so only the first earns a point.
        SaveManager.AddCoins(10, "TEST", false);
        Assert.True(SaveManager.SpendCoins(3, "DECORATION KITCHEN_WALL 2", true));
        Assert.True(SaveManager.SpendCoins(3, "FOOD 1", false));
        Assert.False(SaveManager.SpendCoins(30, "PHOTO_BG", true));
        Assert.Equal(1, GetTotalExperienceValue());
        Preferences.Reload();
        Assert.Equal(1, Preferences.GetInt("PLAYER_EXPERIENCE"));
    }

    [Fact]
    public void ANegativeOrEnormousGainCountsAsItsSizeAndStopsAtTheMost()
    {
        using var rig = new StatusRig();
        AddExperience(-4);
        Assert.Equal(4, GetTotalExperienceValue());
        // int.MinValue has no positive counterpart in an int, so simply turning its sign would
        // overflow. With int.MaxValue added on top, the sum would overflow too unless it is held
        // at MaxExperience.
        AddExperience(int.MinValue);
        AddExperience(int.MaxValue);
        Assert.Equal(MaxExperience, GetTotalExperienceValue());
        Assert.InRange(rig.Status.experienceAmount, 0, GetPerLevelExperienceValue() - 1);
    }

    [Fact]
    public void SpaceGivesAWholeLevelsWorth()
    {
        using var rig = new StatusRig(storedExperience: 25);
        // At 25 she is on level 2, where a level is worth 12 points. 25 + 12 = 37, which is 5 past
        // the start of level 3 at 32.
        rig.Host.PressKey(KeyCode.Space);
        Assert.Equal((3, 5, 37), (GetLevelValue(), rig.Status.experienceAmount, GetTotalExperienceValue()));
    }

    [Fact]
    public void ALevelGainedRunsTheFillUpToFullThenOnFromEmpty()
    {
        using var rig = new StatusRig(storedExperience: 5);
        var fill = rig.Bar.fillAmountImage!;
        Assert.Equal(0.5f, fill.fillAmount, 3);

        // 5 + 7 = 12, so level 1 is reached with 2 of 10 on the bar. The fill has to go from 0.5
        // up to full and then from empty to 0.2, and not straight down.
        AddExperience(7);
        var seen = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            rig.Host.Step();
            seen.Add(fill.fillAmount);
        }
        Assert.Equal(0.2f, fill.fillAmount, 3);
        // The fill starts at 0.5 and ends at 0.2, so a value below 0.2 can only come just after
        // the restart from empty. The frame before it must therefore have been nearly full.
        var wrap = seen.FindIndex(v => v < 0.2f);
        Assert.True(wrap > 0 && seen[wrap - 1] > 0.9f, "the fill did not run to full and wrap: " + string.Join(" ", seen));
        Assert.Equal("1", rig.Bar.levelTxt!.text);
    }

    /// <summary>
    /// The bonus depends on how much was gained in the view, not on the bar being full: 5 + 4 fills
    /// hunger to 9 but earns nothing, while 0 + 9 earns two.
    /// </summary>
    [Theory]
    [InlineData(InfoToVisualize.HUNGER, 0, 9, 2)]
    [InlineData(InfoToVisualize.HUNGER, 5, 4, 0)]
    [InlineData(InfoToVisualize.SLEEPING, 0, 25, 2)]
    [InlineData(InfoToVisualize.SLEEPING, 0, 24, 0)]
    public void FillingANeedRightUpFromItsViewEarnsTwoOnLeavingIt(InfoToVisualize view, int start, int gained, int bonus)
    {
        using var rig = new StatusRig();
        var bar = rig.Bar.experienceBarTransform;
        SetExperienceBar(bar, view);
        rig.Status.hungerBarValue = start;
        rig.Status.sleepBarValue = start;
        // Sleep comes in single points, so the gains have to add up over many calls to reach 25.
        if (view == InfoToVisualize.HUNGER) AddHungerPoints(gained);
        else for (var i = 0; i < gained; i++) AddSleepPoints(1);
        // Changing the view is what pays the bonus. It also sets the gained amount back to 0, so
        // the same points cannot be paid for twice.
        SetExperienceBar(bar, InfoToVisualize.EXPERIENCE);
        Assert.Equal(bonus, GetTotalExperienceValue());
        Assert.Equal(0, rig.Status.amountGainedInInfoToVisualize);
    }
}
