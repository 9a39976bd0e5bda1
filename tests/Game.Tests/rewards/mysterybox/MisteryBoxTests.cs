/*
 * Drives the hall's mystery box in a headless game and checks what comes out, how it flies, what a
 * touch does and how it ends. xUnit makes a new instance for each test, so the constructor opens a
 * fresh hall and Dispose closes it. Many tests skip the pet's walk: Release sets the kind by hand,
 * the host runs simulated time, and the box's pool and activeObjects show where a thing is.
 * FirstFlying and Alone then put one thing where a tap can be aimed at it. The two visit tests
 * start from the rig's TapBox instead, and the last test uses a Spawner.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet.Entrance;
using Lullabun.Game.Rewards.MysteryBox;
using Lullabun.Game.Rooms.Entrance;
using Lullabun.Game.Tests.Rooms.Entrance;
using Kind = Lullabun.Game.Rewards.MysteryBox.MisteryBox.ThingCanThrow;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tests.Rewards.MysteryBox;

/// <summary>The hall's mystery box: its choice of surprise, its pools, its release and what a touch does to what flies.</summary>
public sealed class MisteryBoxTests : IDisposable
{
    private readonly EntranceRig rig = new();

    public MisteryBoxTests() => rig.Open();

    public void Dispose() => rig.Dispose();

    private HeadlessHost Host => rig.Host;

    private MisteryBox Box => EngineObject.FindObjectOfType<MisteryBox>()!;

    private Player_Entrance Pet => rig.Pet!;

    /// <summary>
    /// One simulated frame in seconds, used as the tolerance when a test measures a time that can
    /// only be seen at a frame's edge.
    /// </summary>
    private float Frame => (float)Host.frameSeconds;

    /// <summary>
    /// ThrowThings takes no argument, so the kind has to be in actualThing before the call. Setting
    /// it here replaces the draw of GetThingCanThrow and makes the test repeatable.
    /// </summary>
    private void Release(Kind kind)
    {
        Box.actualThing = kind;
        Box.ThrowThings();
    }

    /// <summary>
    /// Gives the point a tap needs to hit the thing. It holds for the thing's position at this
    /// moment, so a moving thing must be stopped first, as Alone does.
    /// </summary>
    private static Vector2 ScreenPointOf(Component thing)
    {
        var p = Camera.main!.WorldToScreenPoint(thing.transform.position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The first object of the release, once it has flown clear of the box (a touch there would open the box).</summary>
    private T FirstFlying<T>(Kind kind) where T : FlyingThing
    {
        Assert.True(Host.RunUntil(() => Box.Flying(kind) > 0, 2), "nothing flew out");
        Host.Run(0.6);
        // Index 0 is the oldest entry still in flight. The cast throws if T does not match the
        // kind asked for.
        return (T)Box.activeObjects[kind][0];
    }

    /// <summary>Holds <paramref name="thing"/> still, alone in front of the child, so that a touch finds it only.</summary>
    private T Alone<T>(T thing) where T : FlyingThing
    {
        var cam = Camera.main!.transform;
        // The velocity goes first, or the thing would drift from its new place during the step
        // below. That place is 5 units ahead of the camera and 1.5 to its right, off the centre of
        // the picture.
        thing.SetVelocity(Vector3.Zero);
        thing.transform.position = cam.position + cam.forward * 5f + cam.right * 1.5f;
        Host.Step();
        return thing;
    }

    /// <summary>
    /// Makes 301 draws in a row. After each one previousThing must hold the draw before it, which
    /// is what lets the box avoid a repeat. If the draw is even among the other four kinds, the
    /// chance that a given kind stays away for 300 draws is 0.75 to the power 300, far too small to
    /// make the test fail by luck.
    /// </summary>
    [Fact]
    public void EverySurpriseComesButNeverTheSameTwiceRunning()
    {
        var seen = new HashSet<Kind>();
        var last = Box.GetThingCanThrow();
        seen.Add(last);
        for (var i = 0; i < 300; i++)
        {
            var next = Box.GetThingCanThrow();
            Assert.NotEqual(last, next);
            Assert.Equal(last, Box.previousThing);
            Assert.InRange((int)next, 0, 4);
            seen.Add(next);
            last = next;
        }
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void EachPooledKindIsMadeOnceAHundredStrongAndWaitsHidden()
    {
        foreach (var kind in new[] { Kind.BALLOONS, Kind.SOAP_BUBBLE, Kind.STAR })
        {
            Assert.Equal(100, Box.Waiting(kind));
            Assert.All(Box.pool[kind], t => Assert.False(t.gameObject.activeSelf));
        }
        // Neither count can be negative, so a sum of 0 means both are 0. These two kinds have no
        // pooled objects: butterflies are one object switched on and off, confetti is a particle
        // system.
        Assert.Equal(0, Box.Waiting(Kind.BUTTERFLIES) + Box.Waiting(Kind.CONFETTI));
        // Balloons come in several colours.
        Assert.True(Box.pool[Kind.BALLOONS].Select(b => b.burstColour).Distinct().Count() > 3);
    }

    /// <summary>
    /// The star stays in place after the first catch while its animation plays, so the second tap
    /// lands on the same spot. The hasExploded flag is set by then, and coins and star count must
    /// still be 1.
    /// </summary>
    [Fact]
    public void AStarTouchedTwicePaysOneCoinAndGoesBackToItsPoolReadyToFlyAgain()
    {
        Release(Kind.STAR);
        var star = Alone(FirstFlying<Star>(Kind.STAR));
        Host.Tap(ScreenPointOf(star));
        Host.Step();
        Host.Tap(ScreenPointOf(star));
        Host.Step();
        Assert.Equal(1, SaveManager.CurrentCoins);
        Assert.Equal(1, MisteryBox.misteryBoxStars);
        Assert.True(star.hasExploded);
        Assert.Equal(Vector3.Zero, star.velocity);
        // The catch animation hands it back before its life is over.
        Assert.True(Host.RunUntil(() => !star.gameObject.activeSelf, 1.5));
        Assert.Contains(star, Box.pool[Kind.STAR]);
        Assert.DoesNotContain(star, Box.activeObjects[Kind.STAR]);
        // Going back to the pool has to clear the flag and the life counter. A star that kept them
        // would come out of a later release already caught or with part of its life used up.
        Assert.False(star.hasExploded);
        Assert.Equal(0f, star.counter);
    }

    [Fact]
    public void TheCatchIsReportedOnceThirteenSecondsAfterTheLastStarAndCountsAgainFromNothing()
    {
        var start = Time.time;
        Release(Kind.STAR);
        var star = Alone(FirstFlying<Star>(Kind.STAR));
        Host.Tap(ScreenPointOf(star));
        Host.Step();
        var reported = 0f;
        // The limit of 25 s leaves room beyond the expected 20 s (7 s of release and 13 s of
        // waiting), so a late report fails on the range below with its real time.
        Assert.True(Host.RunUntil(() => rig.Count("MISTERY_BOX_STAR") > 0, 25));
        reported = Time.time;
        // Thirty stars, one every 0.7 x 10 / 30 s: the last is out at 7 s.
        Assert.InRange(reported - start, 7f + 13f - 2 * Frame, 7f + 13f + 4 * Frame);
        var line = Assert.Single(rig.analytics.events, e => e.Contains("MISTERY_BOX_STAR", StringComparison.Ordinal));
        Assert.Contains("MONEY_AMOUNT=1", line, StringComparison.Ordinal);
        // The count is static and outlives a single box, so the report must set it back to 0 or
        // the next one would include these stars again.
        Assert.Equal(0, MisteryBox.misteryBoxStars);
    }

    [Fact]
    public void AStepThatFindsItsPoolEmptyReleasesNothingAndTheReleaseGoesOn()
    {
        var waiting = Box.pool[Kind.BALLOONS];
        // Keeps the first two balloons and drops the other 98 from the list, so the third step of
        // the release finds nothing to take.
        waiting.RemoveRange(2, waiting.Count - 2);
        Release(Kind.BALLOONS);
        // 6.5 s is shorter than a balloon's 12 s flight, so neither of the two can be back in the
        // pool when they are counted.
        Host.Run(6.5);
        Assert.Equal(2, Box.Flying(Kind.BALLOONS));
        Assert.Equal(0, Box.Waiting(Kind.BALLOONS));
        Assert.DoesNotContain(Host.Log.Lines, l => l.text.StartsWith("Error: ", StringComparison.Ordinal));
        // The release went on to its end: another one starts cleanly.
        Release(Kind.SOAP_BUBBLE);
        Host.Run(1);
        Assert.True(Box.Flying(Kind.SOAP_BUBBLE) > 5);
    }

    /// <summary>
    /// The two balloons stand on the camera's forward axis at 7 and 8 units, so both project to the
    /// same screen point and the nearer one covers the other. A touch that stopped at the first hit
    /// would leave the second flying.
    /// </summary>
    [Fact]
    public void OneTouchOnTwoOverlappingBalloonsPopsBoth()
    {
        Release(Kind.BALLOONS);
        Assert.True(Host.RunUntil(() => Box.Flying(Kind.BALLOONS) >= 2, 2));
        var cam = Camera.main!.transform;
        var pair = new[] { (Balloon)Box.activeObjects[Kind.BALLOONS][0], (Balloon)Box.activeObjects[Kind.BALLOONS][1] };
        for (var i = 0; i < 2; i++)
        {
            pair[i].SetVelocity(Vector3.Zero);
            pair[i].transform.position = cam.position + cam.forward * (7f + i);
        }
        Host.Step();
        Host.Tap(ScreenPointOf(pair[0]));
        Host.Step();
        foreach (var balloon in pair)
            Assert.True(balloon.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(Balloon.ExplodeState));
        // One second is far less than the 12 s life, so it is the pop that sends them back and not
        // the end of their flight.
        Assert.True(Host.RunUntil(() => !pair[0].gameObject.activeSelf && !pair[1].gameObject.activeSelf, 1));
        Assert.Contains(pair[0], Box.pool[Kind.BALLOONS]);
        Assert.Contains(pair[1], Box.pool[Kind.BALLOONS]);
    }

    [Fact]
    public void BalloonsSwellAsTheyRiseBubblesWobbleAndBothGoBackAfterTwelveSeconds()
    {
        Release(Kind.BALLOONS);
        Assert.True(Host.RunUntil(() => Box.Flying(Kind.BALLOONS) > 0, 2));
        var balloon = Box.activeObjects[Kind.BALLOONS][0];
        Host.Step();
        // The clock is read a step after the balloon was first seen, which is why the life
        // measured below may differ from 12 s by a few frames.
        var released = Time.time;
        var y0 = balloon.transform.position.Y;
        Assert.InRange(balloon.transform.localScale.X, 1.3f, 1.31f);
        Assert.InRange(balloon.velocity.Z, -15f, 0f);
        Assert.Equal(10f, balloon.velocity.Y);
        Host.Run(6);
        // From 1.3 to about 1.8 in 6 s is a growth of roughly 0.08 a second.
        Assert.InRange(balloon.transform.localScale.X, 1.78f, 1.82f);
        Assert.True(balloon.transform.position.Y > y0 + 5f, "the balloon did not rise");
        Assert.True(Host.RunUntil(() => !balloon.gameObject.activeSelf, 7));
        Assert.InRange(Time.time - released, 12f, 12f + 3 * Frame);

        Release(Kind.SOAP_BUBBLE);
        var bubble = FirstFlying<SoapBubble>(Kind.SOAP_BUBBLE);
        Assert.InRange(bubble.transform.localScale.X, 1f, 2f);
        var body = bubble.GetComponent<Rigidbody>()!;
        // Starting from the opposite extremes makes the first sample set both values. The test
        // looks at the spread of the sideways speed over 60 frames, because a bubble drifting at a
        // constant speed would give a spread of 0 however fast it went.
        float least = float.MaxValue, most = float.MinValue;
        for (var i = 0; i < 60; i++)
        {
            Host.Step();
            var sideways = Vector3.Dot(body.velocity, bubble.transform.right);
            least = Math.Min(least, sideways);
            most = Math.Max(most, sideways);
        }
        Assert.True(most - least > 0.3f, $"the bubble did not wobble ({least} to {most})");
    }

    /// <summary>
    /// The kinds are listed by hand because the enum also holds MAX_VALUE, which is not a surprise.
    /// </summary>
    public static TheoryData<Kind> Kinds => new([Kind.BALLOONS, Kind.SOAP_BUBBLE, Kind.BUTTERFLIES, Kind.CONFETTI, Kind.STAR]);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void StoppingEndsTheSurpriseAtOnce(Kind kind)
    {
        Release(kind);
        Host.Run(1.5);
        // Read before Stop, which empties the count. The default branch uses it to show that there
        // was something to bring back.
        var flew = Box.Flying(kind);
        Box.Stop();
        Host.Step(2);
        Assert.True(Box.anim!.GetCurrentAnimatorStateInfo(0).IsName(MisteryBox.CloseState));
        Assert.Equal(0, Box.Flying(kind));
        Host.Run(0.5);
        switch (kind)
        {
            case Kind.BUTTERFLIES:
                Assert.False(Box.butterflies!.activeSelf);
                break;
            case Kind.CONFETTI:
                Assert.False(Box.confetti!.isEmitting);
                Assert.Equal(0, Box.confetti.particleCount);
                break;
            default:
                Assert.True(flew > 0);
                // A full pool of 100 shows that what was in the air has been handed back and not
                // merely hidden or lost.
                Assert.Equal(100, Box.Waiting(kind));
                break;
        }
        // Nothing more comes out.
        Host.Run(2);
        Assert.Equal(0, Box.Flying(kind));
    }

    /// <summary>
    /// Each length is bracketed from both sides: butterflies are checked just before and just after
    /// 12 s (11.8, then 12.2), confetti around 7 s (6.8, then 7.2). The two extra steps give the
    /// release time to start.
    /// </summary>
    [Fact]
    public void ButterfliesFlutterForTwelveSecondsAndConfettiStopsComingAfterSeven()
    {
        Release(Kind.BUTTERFLIES);
        Host.Step(2);
        Assert.True(Box.butterflies!.activeSelf);
        Host.Run(11.8);
        Assert.True(Box.butterflies.activeSelf);
        Host.Run(0.4);
        Assert.False(Box.butterflies.activeSelf);

        Release(Kind.CONFETTI);
        Host.Step(2);
        Assert.True(Box.confetti!.isEmitting);
        Host.Run(6.8);
        Assert.True(Box.confetti.isEmitting);
        Host.Run(0.4);
        Assert.False(Box.confetti.isEmitting);
        // What is out finishes its fall.
        Assert.True(Box.confetti.particleCount > 0);
    }

    [Fact]
    public void SheWalksToTheBoxOpensItLetsTheSurpriseOutAndComesBackToHerSpot()
    {
        var spot = Pet.originalPosition!.position;
        rig.TapBox();
        Assert.True(Pet.IsInMisteryBox());
        Assert.Equal(State.INTERACTION, Pet.GetState());
        // The kind is chosen at the tap, long before the lid opens, so it can be kept here and
        // compared with what comes out and with the log.
        var kind = Box.actualThing;
        Assert.NotEqual(Kind.MAX_VALUE, kind);
        Host.Run(1.5);
        Assert.True(Vector3.Distance(Pet.transform.position, EntranceRoom.BoxPosition) < Vector3.Distance(spot, EntranceRoom.BoxPosition) - 0.5f,
            "she did not walk towards the box");
        Host.Run(2);
        Assert.True(Box.anim!.GetCurrentAnimatorStateInfo(0).IsName(MisteryBox.OpenState));
        Assert.Contains(Host.Log.Lines, l => l.text == "Debug: Mystery box: " + kind);
        // The kind is drawn at random, so each sort of surprise needs its own proof: an active
        // object, live particles or a count of flying things.
        var flying = kind switch
        {
            Kind.BUTTERFLIES => Box.butterflies!.activeSelf,
            Kind.CONFETTI => Box.confetti!.particleCount > 0,
            _ => Box.Flying(kind) > 0,
        };
        Assert.True(flying, kind + " did not come out");
        // The hall's own taps wait while she is at the box.
        rig.TapBox();
        // A draw does not repeat the kind before it, so a second accepted tap would show here as a
        // different kind.
        Assert.Equal(kind, Box.actualThing);

        Assert.True(Host.RunUntil(() => !Pet.IsInMisteryBox(), 16));
        Assert.Contains(Host.Log.Lines, l => l.text == "Debug: GoToMisteryBox completed");
        Host.Step(2);
        Assert.Equal(State.IDLE, Pet.GetState());
        Assert.True(Vector3.Distance(Pet.transform.position, spot) < 0.01f);
        Assert.True(Box.anim.GetCurrentAnimatorStateInfo(0).IsName(MisteryBoxBuilder.IdleState) || Box.anim.GetCurrentAnimatorStateInfo(0).IsName(MisteryBox.CloseState));
        Assert.False(Pet.timeLineDirector!.enabled);
    }

    /// <summary>
    /// Four seconds into the visit she is away from her spot and the box is open. Entering
    /// decoration mode must undo the visit at once, including the timeline director, which would
    /// otherwise go on moving her.
    /// </summary>
    [Fact]
    public void DecorationModeDuringTheVisitBringsHerBackAndShutsTheBox()
    {
        var spot = Pet.originalPosition!.position;
        rig.TapBox();
        Host.Run(4);
        rig.EnterDecoration();
        Assert.False(Pet.IsInMisteryBox());
        Assert.Equal(0, Box.Flying(Box.actualThing));
        Assert.True(Vector3.Distance(Pet.transform.position, spot) < 0.01f);
        Assert.False(Pet.timeLineDirector!.enabled);
        rig.LeaveDecoration();
        Assert.Equal(State.IDLE, Pet.GetState());
    }

    [Fact]
    public void OnceEveryBalloonHasFlownOnceAReleaseMakesNoGarbage()
    {
        // A hundred balloons, thirty a release, each back after 12 s: by the fifth release every balloon let out has flown before.
        for (var round = 0; round < 4; round++)
        {
            Release(Kind.BALLOONS);
            Host.Run(6.5);
        }
        Release(Kind.BALLOONS);
        Host.Run(1);
        // A sound the background render has not reached yet is rendered on the spot when it first plays; on a busy
        // machine that can fall in the measured frames, so every sound is made first.
        SoundLibrary.CompleteAll();
        // Counts the bytes of this thread alone, so the game must be stepped on the same thread.
        // Under 8 bytes a frame means less than 960 bytes over the 120 frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(120);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120.0;
        Assert.True(perFrame < 8, perFrame + " bytes a frame while balloons are let out and fly");
    }

    [Fact]
    public void TheSpawnerLetsBalloonsAndBubblesOutAlongItsLineAndTheyGoWhenTheirFlightIsOver()
    {
        var go = new GameObject("Spawner");
        var spawner = go.AddComponent<Spawner>();
        spawner.balloonTemplate = SurpriseTemplates.Balloons[0];
        spawner.bubbleTemplate = SurpriseTemplates.BubbleTemplate;
        // The two children mark the ends of the line, at x -2 and 2. They are in place before the
        // first step and before either press.
        foreach (var x in new[] { -2f, 2f })
        {
            var end = new GameObject("End");
            end.transform.SetParent(go.transform, false);
            end.transform.localPosition = new Vector3(x, 1f, -2f);
        }
        Host.Step();
        spawner.PressMeBalloons();
        spawner.PressMeBubbles();
        Host.Step();
        // The box's own things carry the pooled flag, so this filter leaves the two that the
        // spawner made.
        var made = EngineObject.FindObjectsOfType<FlyingThing>().Where(t => !t.pooled).ToList();
        Assert.Equal(2, made.Count);
        foreach (var thing in made)
        {
            // On the line, flying up and sideways by where it started: -8 at the left end to 5 at the right.
            var d = (thing.transform.position.X + 2f) / 4f;
            Assert.InRange(d, -0.05f, 1.05f);
            Assert.Equal(10f, thing.velocity.Y);
            // With d = (x + 2) / 4, a thing that starts at x = 0 has d = 0.5 and a sideways speed
            // of about -1.5.
            Assert.InRange(thing.velocity.X, Mathf.Lerp(-8f, 5f, d) - 0.5f, Mathf.Lerp(-8f, 5f, d) + 0.5f);
        }
        Host.Run(12.5);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<FlyingThing>(), t => !t.pooled);
    }
}
