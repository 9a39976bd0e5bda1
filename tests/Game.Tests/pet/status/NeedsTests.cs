/*
 * Tests hunger and sleep over time: how they fall each minute, when they block experience, and how
 * feeding and sleeping bring them back. Hunger is full at 9 and sleep at 25. A block begins when a
 * need falls to its threshold, 1 for food and 2 for sleep, and lifts when that same need rises
 * above it, unless the other is low by then. The tests write the starting values straight into the
 * status and run simulated minutes, usually a second over so that the check falls after the
 * change.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using static Lullabun.Game.Pet.PlayerStatus;

namespace Lullabun.Game.Tests.Pet.Status;

public sealed class NeedsTests : IDisposable
{
    private readonly StatusRig rig = new();

    public void Dispose() => rig.Dispose();

    private PlayerStatus Status => rig.Status;

    [Fact]
    public void AFreshLaunchGetsHungryFirstAndAHungryBlockIsNotTurnedIntoATiredOne()
    {
        Assert.Equal((5, 7, BlockedLevelUpReason.NONE), (GetHungerValue(), GetSleepValue(), Status.levelUpState));
        Assert.Equal((1, 2), (Status.FoodThreshold, Status.SleepThreshold));

        // Both needs lose a point a minute. After three minutes hunger is 2, still above its
        // threshold of 1; the fourth brings it to 1 and sets the block.
        rig.Run(3 * 60 + 1);
        Assert.Equal((2, BlockedLevelUpReason.NONE), (GetHungerValue(), Status.levelUpState));
        rig.Run(60);
        Assert.Equal((1, 3, BlockedLevelUpReason.REASON_FOOD), (GetHungerValue(), GetSleepValue(), Status.levelUpState));
        Assert.Equal(1, rig.Count("Debug: Sound: UI_EXPERIENCEBAR_BLOCK"));
        Assert.Same(Status.foodBlockSprite, rig.Bar.blockedIcon!.sprite);

        rig.Run(60);
        // Sleep has now reached its own threshold of 2, but the block that came first stays and
        // its sound is not played again.
        Assert.Equal((0, 2, BlockedLevelUpReason.REASON_FOOD), (GetHungerValue(), GetSleepValue(), Status.levelUpState));
        Assert.Equal(1, rig.Count("Debug: Sound: UI_EXPERIENCEBAR_BLOCK"));
        // Ten more minutes would take both well below zero; they stop at 0.
        rig.Run(10 * 60);
        Assert.Equal((0, 0), (GetHungerValue(), GetSleepValue()));
    }

    [Fact]
    public void SleepFallingToTwoBlocksButThreeDoesNot()
    {
        // With 20, hunger is still at 15 after five minutes, so no food block can get in before
        // the sleep one.
        Status.hungerBarValue = 20;
        rig.Run(4 * 60 + 1);
        Assert.Equal((3, BlockedLevelUpReason.NONE), (GetSleepValue(), Status.levelUpState));
        rig.Run(60);
        Assert.Equal((2, BlockedLevelUpReason.REASON_SLEEP), (GetSleepValue(), Status.levelUpState));
        Assert.Same(Status.sleepBlockSprite, rig.Bar.blockedIcon!.sprite);
        Assert.True(rig.Bar.fillSleepButton!.activeSelf);
    }

    [Fact]
    public void FeedingAddsOnlyBelowAFullBarAndMayGoPastIt()
    {
        // 8 is below the full 9, so the whole meal of 4 is taken and the value ends at 12. From 9
        // upwards a meal adds nothing, which is why the next two calls change nothing.
        Status.hungerBarValue = 8;
        AddHungerPoints(4);
        Assert.Equal(12, GetHungerValue());
        Assert.Equal(1, rig.Count("Debug: Sound: UI_EXPERIENCEBAR_MAX"));

        AddHungerPoints(3);
        Assert.Equal(12, GetHungerValue());
        Status.hungerBarValue = 9;
        AddHungerPoints(1);
        Assert.Equal(9, GetHungerValue());

        // A negative or absurd meal still feeds, and never runs the value away.
        Status.hungerBarValue = 2;
        AddHungerPoints(-2);
        Assert.Equal(4, GetHungerValue());
        // int.MinValue cannot be made positive within an int. The value starts at 4, and the range
        // allows any full bar up to 30 but neither a negative nor a huge number.
        AddHungerPoints(int.MinValue);
        Assert.InRange(GetHungerValue(), 9, 30);
    }

    [Fact]
    public void FeedingRestartsTheHungerMinute()
    {
        // By the first check 100 seconds have passed in all but only 50 since the meal, so the 5 +
        // 1 points are still there. Eleven more make 61 since the meal, and one point goes.
        rig.Run(50);
        AddHungerPoints(1);
        rig.Run(50);
        Assert.Equal(6, GetHungerValue());
        rig.Run(11);
        Assert.Equal(5, GetHungerValue());
    }

    /// <summary>
    /// The columns are block, hunger, sleep, the refill and the block expected after it. A need
    /// counts as refilled only above its threshold, so a meal of 0 leaves hunger at 1 and the block
    /// in place. In the third row hunger rises to 6, but sleep stands at 2, so the block turns to
    /// REASON_SLEEP.
    /// </summary>
    public static TheoryData<BlockedLevelUpReason, int, int, Action, BlockedLevelUpReason> Refills => new()
    {
        { BlockedLevelUpReason.REASON_FOOD, 1, 10, () => AddHungerPoints(1), BlockedLevelUpReason.NONE },
        { BlockedLevelUpReason.REASON_FOOD, 1, 10, () => AddHungerPoints(0), BlockedLevelUpReason.REASON_FOOD },
        { BlockedLevelUpReason.REASON_FOOD, 1, 2, () => AddHungerPoints(5), BlockedLevelUpReason.REASON_SLEEP },
        { BlockedLevelUpReason.REASON_FOOD, 0, 10, SetMaxHunger, BlockedLevelUpReason.NONE },
        { BlockedLevelUpReason.REASON_SLEEP, 5, 2, () => AddSleepPoints(1), BlockedLevelUpReason.NONE },
        { BlockedLevelUpReason.REASON_SLEEP, 1, 2, SetMaxSleep, BlockedLevelUpReason.REASON_FOOD },
        { BlockedLevelUpReason.REASON_SLEEP, 5, 0, SetMaxSleep, BlockedLevelUpReason.NONE },
        // Refilling the other need does not lift a block.
        { BlockedLevelUpReason.REASON_SLEEP, 5, 1, () => AddHungerPoints(3), BlockedLevelUpReason.REASON_SLEEP },
    };

    [Theory]
    [MemberData(nameof(Refills))]
    public void ABlockLiftsOnlyWhenItsNeedIsRefilledAndTurnsToTheOtherIfThatIsLow(
        BlockedLevelUpReason block, int hunger, int sleep, Action refill, BlockedLevelUpReason after)
    {
        (Status.levelUpState, Status.hungerBarValue, Status.sleepBarValue) = (block, hunger, sleep);
        refill();
        Assert.Equal(after, Status.levelUpState);
    }

    [Fact]
    public void ABlockLiftsAlsoWhileNoRoomHasHandedOverItsBar()
    {
        Status.levelUpState = BlockedLevelUpReason.REASON_FOOD;
        Status.hungerBarValue = 1;
        // With no bar there is nothing to redraw, but the rule itself must still be applied: 1 + 3
        // = 4 is above the threshold.
        Status.actualExperienceBar = null;
        AddHungerPoints(3);
        Assert.Equal(BlockedLevelUpReason.NONE, Status.levelUpState);
    }

    [Fact]
    public void AsleepSheGainsAPointEveryTwelveSecondsAndDoesNotTire()
    {
        Status.sleepBarValue = 22;
        SaveManager.playerIsSleeping = true;
        rig.Run(12.1);
        Assert.Equal(23, GetSleepValue());
        // 36.1 seconds asleep make three points, from 22 to the full 25. The sound for a full bar
        // is played once, and another minute asleep neither adds to it nor takes from it.
        rig.Run(24);
        Assert.Equal(25, GetSleepValue());
        Assert.Equal(1, rig.Count("Debug: Sound: UI_EXPERIENCEBAR_MAX"));
        rig.Run(60);
        Assert.Equal(25, GetSleepValue());

        // Awake again, she loses a point after a minute as before.
        SaveManager.playerIsSleeping = false;
        rig.Run(60.5);
        Assert.Equal(24, GetSleepValue());
    }
}
