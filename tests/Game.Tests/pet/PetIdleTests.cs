/*
 * Checks the timing of a pet left alone: she fidgets after 4 to 8 s of rest, calls for attention
 * after 10 to 11 s, and walks out when the tenth call goes unanswered. IdleWatch steps the host
 * frame by frame and counts only the time she rests in idle, because her own clocks stand still
 * while an animation plays. The tests compare what it recorded with those ranges, or with the
 * number of calls before the walk out. A last test checks that idling allocates no memory.
 */
using Lullabun.Game.Pet;
using Lullabun.Game.Tests.Support;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tests.Pet;

public sealed class PetIdleTests
{
    private const double Dt = 1.0 / 60.0;
    /// <summary>
    /// Slack for the upper limits: two frames, as a change may show a little after it was due, and
    /// a millisecond for rounding, about 0.034 s together.
    /// </summary>
    private const double Late = 2 * Dt + 1e-3;

    private static readonly string[] Reactions =
    [
        "ACTION_CALL_HUNGRY", "ACTION_HAPPY", "ACTION_BLUSH", "ACTION_HELLO_2", "ACTION_CLAP", "ACTION_HELLO", "ACTION_DANCE_1",
        "ACTION_DANCE_2", "ACTION_JUMP", "ACTION_DRESS", "ACTION_SAD", "ACTION_TIRED", "ACTION_AFFIRMATION_2", "ACTION_AFFIRMATION_3",
        "IDLE_WOBBLE",
    ];

    [Fact]
    public void LeftAloneSheFidgetsCallsTenTimesThenWalksOutCountingOnlyTimeAtRest()
    {
        using var rig = new PetRig(reactionSeconds: 2f);
        var watch = new IdleWatch(rig);

        watch.RunUntilWalkOut(maxSeconds: 300);

        Assert.Equal(10, watch.calls.Count);
        Assert.Equal(1, rig.pet.wentOut);
        Assert.Equal(State.GO_OUT, rig.State);
        // Fidgets last 2 s: if her clocks ran during them, the calls would come well before 10 s of rest.
        Assert.All(watch.calls.Append(watch.walkOut), rest => Assert.InRange(rest, 10.0, 11.0 + Late));
        Assert.True(watch.fidgets.Count >= 10, $"only {watch.fidgets.Count} fidgets");
        Assert.All(watch.fidgets, rest => Assert.InRange(rest, 4.0, 8.0 + Late));
        Assert.True(watch.fidgets.Max() - watch.fidgets.Min() > 1.5, "the fidget period is drawn anew each time");
        Assert.All(watch.fidgetNames, name => Assert.Contains(name, Reactions));
        Assert.True(watch.fidgetNames.Distinct().Count() > 3, "fidgets are picked from the whole reaction list");
    }

    [Fact]
    public void WhileSheIsBusyNeitherFidgetNorCallComes()
    {
        using var rig = new PetRig();
        rig.HoldBusy(30f);

        // 29 of the 30 busy seconds, so the checks end before the busy animation does.
        for (var i = 0; i < 29 * 60; i++)
        {
            rig.host.Step();
            Assert.Equal(State.IDLE, rig.State);
            Assert.Equal(PetRig.BusyState, rig.Playing);
        }
        Assert.True(rig.host.RunUntil(() => rig.AtRest, 2));
        var watch = new IdleWatch(rig);
        watch.RunUntilCalls(1, maxSeconds: 30);
        // Had her clock run during the 30 busy seconds, this call would have come almost at once
        // rather than after 10 s of rest.
        Assert.InRange(watch.calls[0], 10.0, 11.0 + Late);
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 5)]
    public void TouchingHerStartsTheWalkOutCountAfreshButTouchingTheFloorDoesNothing(bool touchHer, int callsBeforeWalkOut)
    {
        using var rig = new PetRig(reactionSeconds: 1f);
        var watch = new IdleWatch(rig);
        watch.RunUntilCalls(5, maxSeconds: 120);
        // The watch stops on the frame the fifth call begins. Its animation has to end first, so
        // that the tap meets her at rest in idle.
        Assert.True(rig.host.RunUntil(() => rig.State == State.IDLE && rig.AtRest, 5));

        if (touchHer)
        {
            rig.TapHer();
            Assert.Equal(State.ACTIONS, rig.State);
            Assert.True(rig.host.RunUntil(() => rig.State == State.IDLE, 5));
        }
        else
        {
            rig.TapFloor();
            Assert.Equal(State.IDLE, rig.State);
            Assert.True(rig.AtRest);
        }

        // A new watch starts from zero: after a touch the full ten calls are still to come, after
        // a tap on the floor only the five that were left.
        var after = new IdleWatch(rig);
        after.RunUntilWalkOut(maxSeconds: 300);
        Assert.Equal(callsBeforeWalkOut, after.calls.Count);
    }

    [Fact]
    public void SteadyIdleAllocatesNothingPerFrame()
    {
        using var rig = new PetRig();
        // Lets first-time work, such as compiling methods and growing lists, happen before the
        // count starts.
        rig.host.Run(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 20 s of frames, long enough for a fidget to fall within them. Whatever the test host
        // allocates on this thread counts as well.
        rig.host.Step(1200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>Watches her frame by frame and measures, in time spent resting in idle, how long each fidget and call took to come.</summary>
    private sealed class IdleWatch(PetRig rig)
    {
        public readonly List<double> fidgets = new();
        public readonly List<string> fidgetNames = new();
        public readonly List<double> calls = new();
        /// <summary>
        /// NaN means she has not walked out yet; RunUntilWalkOut waits for it to become a number.
        /// </summary>
        public double walkOut = double.NaN;
        private double sinceFidget;
        private double sinceCall;

        public void RunUntilCalls(int count, double maxSeconds) => Run(() => calls.Count >= count, maxSeconds);

        public void RunUntilWalkOut(double maxSeconds) => Run(() => !double.IsNaN(walkOut), maxSeconds);

        private void Run(Func<bool> done, double maxSeconds)
        {
            for (var frame = 0; frame < maxSeconds * 60 && !done(); frame++) Step();
            Assert.True(done(), "she did not get there in time");
        }

        private void Step()
        {
            var before = rig.State;
            // Judged before the frame runs, so the frame is counted by how she began it and the
            // one in which a fidget starts still counts as rest.
            var resting = before == State.IDLE && rig.AtRest;
            rig.host.Step();
            if (resting)
            {
                sinceFidget += Dt;
                sinceCall += Dt;
            }
            var now = rig.State;
            // A fidget shows as her model leaving rest while her state stays idle. The call clock
            // is left running: after a fidget at 5 s of rest, a call 5 s of rest later is recorded
            // as 10.
            if (before == State.IDLE && now == State.IDLE && resting && !rig.AtRest)
            {
                fidgets.Add(sinceFidget);
                fidgetNames.Add(rig.Playing);
                sinceFidget = 0;
            }
            if (before != State.IDLE || now == State.IDLE) return;
            // Leaving idle starts the fidget clock over.
            sinceFidget = 0;
            if (now == State.ATTENTION) calls.Add(sinceCall);
            if (now == State.GO_OUT) walkOut = sinceCall;
            sinceCall = 0;
        }
    }
}
