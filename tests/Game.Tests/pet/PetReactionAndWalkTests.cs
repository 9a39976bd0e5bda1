using Lullabun.Game.Pet;
using Lullabun.Game.Tests.Support;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tests.Pet;

public sealed class PetReactionAndWalkTests
{
    [Fact]
    public void TouchingHerPlaysAReactionAndSheIsIdleAgainWhenItEnds()
    {
        using var rig = new PetRig(reactionSeconds: 1f);

        rig.TapHer();

        Assert.Equal(State.ACTIONS, rig.State);
        Assert.Equal(rig.pet.ActionState.animationToReproduce.ToString(), rig.Playing);
        // The reaction started, so she does not sit out the 3-s wait: she is back as soon as her model rests.
        Assert.True(rig.host.RunUntil(() => rig.State == State.IDLE, 1.2));
        Assert.True(rig.AtRest);
    }

    [Theory]
    [InlineData(1f, 3.0)]
    [InlineData(5f, 5.0)]
    public void AReactionThatNeverStartsEndsItsWaitAfterThreeSecondsThenWaitsForRest(float busySeconds, double leavesAt)
    {
        using var rig = new PetRig(reactionsStart: false);
        rig.HoldBusy(busySeconds);

        rig.TapHer();
        var touched = rig.host.clock.seconds;
        Assert.Equal(State.ACTIONS, rig.State);
        Assert.True(rig.host.RunUntil(() => rig.State != State.ACTIONS, 10));

        Assert.Equal(State.IDLE, rig.State);
        Assert.InRange(rig.host.clock.seconds - touched, leavesAt - 0.05, leavesAt + 0.1);
    }

    [Fact]
    public void AfterWalkingOutSheStaysOutUntilTheScreenIsTouchedOnceTheWalkHasEnded()
    {
        using var rig = new PetRig();
        rig.pet.ChangeState(State.GO_OUT);
        rig.host.Step();
        Assert.Equal(1, rig.pet.wentOut);
        Assert.Equal("OTHER_GO_OUT_SCENE", rig.Playing);

        // A touch while she is still walking out (the walk lasts 2 s) is ignored.
        rig.host.Run(0.5);
        rig.TapFloor();
        Assert.Equal(State.GO_OUT, rig.State);

        rig.host.Run(30);
        Assert.Equal(State.GO_OUT, rig.State);
        Assert.Equal(0, rig.pet.cameIn);

        // Anywhere will do, even where the ray hits nothing.
        rig.host.Tap(new Vector2(270f, 950f));
        Assert.Equal(State.GO_IN, rig.State);
        Assert.Equal(1, rig.pet.cameIn);
        Assert.Equal("OTHER_GO_INTO_SCENE", rig.Playing);
        Assert.True(rig.host.RunUntil(() => rig.State == State.IDLE, 2.2));
        Assert.True(rig.AtRest);
    }

    [Fact]
    public void ACallAfterARoomForcedHerOutOfTheLastOneStillWaitsForItsAnimation()
    {
        using var rig = new PetRig(reactionSeconds: 2f);
        rig.pet.ChangeState(State.ATTENTION);
        rig.host.Run(1);
        // Rooms force states straight through the pet, so the call is never left properly.
        rig.pet.ChangeState(State.IDLE);
        Assert.True(rig.host.RunUntil(() => rig.AtRest, 2));

        rig.pet.ChangeState(State.ATTENTION);
        rig.host.Step();

        Assert.Equal(State.ATTENTION, rig.State);
        Assert.Contains(rig.Playing, new[] { "ATENTION_CALL_TIRED", "ATENTION_HELLO", "ACTION_AFFIRMATION" });
        Assert.True(rig.host.RunUntil(() => rig.State == State.IDLE, 2.5));
        Assert.True(rig.AtRest);
    }
}
