/*
 * Tests timelines: how long they last, and how a PlayableDirector plays them on bound objects. The
 * tests step a host whose frames last 0.125 s, a fraction that binary floating point holds
 * exactly, so frames land right on the edges of clips and on signal times. Greeting builds the
 * timeline that the first two tests share in shape; the looping test makes its own.
 */
namespace Lullabun.Engine.Tests.Animation;

public sealed class TimelineTests
{
    /// <summary>
    /// The first hop runs at double speed, so it fills 0.5 to 1.0 s; the second fills 1.5 to 2.5 s.
    /// Their OnStep event sits at the clip's very end, and the last signal falls on the timeline's
    /// end, so both edges are covered.
    /// </summary>
    private static (TimelineAsset timeline, AnimationClip hop) Greeting()
    {
        var hop = new AnimationClip("Hop", 1f).Position("", CurveInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0f, 2f, 0f)))
            .Event(1f, "OnStep");
        var timeline = new TimelineAsset("Greeting");
        timeline.AnimationTrack("Pet").Clip(0.5, hop, speed: 2f).Clip(1.5, hop);
        timeline.ActivationTrack("Confetti").Active(1.0, 2.0);
        timeline.SignalTrack("Pet").Signal(0f, "OnSignal").Signal(1.25f, "OnSignal").Signal(2.5f, "OnSignal");
        return (timeline, hop);
    }

    [Fact]
    public void DurationIsWhereTheLastItemEnds()
    {
        var (timeline, hop) = Greeting();
        Assert.Equal(2.5, timeline.duration, 6);
        timeline.ActivationTrack("Late").Active(2.0, 3.25);
        Assert.Equal(3.25, timeline.duration, 6);
        // A fixed duration wins over the items, even when it is shorter than they are.
        timeline.fixedDuration = 1.0;
        Assert.Equal(1.0, timeline.duration, 6);
        Assert.Equal(1f, hop.length);
    }

    [Fact]
    public void DirectorPosesShowsAndSignalsOnTimeThenStops()
    {
        using var host = AnimationRig.Host();
        var (timeline, _) = Greeting();
        var pet = new GameObject("Pet");
        var listener = pet.AddComponent<EventListener>();
        var confetti = new GameObject("Confetti");
        var director = new GameObject("Director").AddComponent<PlayableDirector>();
        var signals = new List<string>();
        var stops = 0;
        director.playOnAwake = false;
        director.playableAsset = timeline;
        director.Bind("Pet", pet).Bind("Confetti", confetti);
        director.signalReceived += signals.Add;
        director.stopped += _ => stops++;

        // The first frame after Play evaluates time 0, which is why the signal at 0 is sent and
        // five more frames give 0.625 s.
        director.Play();
        host.Step();
        Assert.Equal(PlayState.Playing, director.state);
        Assert.False(confetti.activeSelf);
        host.Step(5);
        // 0.625 s: the first hop, at double speed, is a quarter through.
        Assert.Equal(0.5f, pet.transform.localPosition.Y, 4);
        host.Step(3);
        Assert.True(confetti.activeSelf);
        // 1.0 s: between the hops the first one's end pose holds.
        Assert.Equal(2f, pet.transform.localPosition.Y, 4);
        // At 2.0 s the activation is over: its start counts as inside, its end does not.
        host.Step(8);
        Assert.False(confetti.activeSelf);
        // These frames reach 2.625 s, past the 2.5 s end, so the second hop's event and the last
        // signal must still be sent before the director stops.
        host.Step(5);

        // The timeline started a frame after game time 0, so its times show 0.125 s later on the game clock.
        Assert.Equal(["signal@0.125", "step", "signal@1.375", "step", "signal@2.625"], listener.calls);
        Assert.Equal(3, signals.Count);
        // Stopping sets the time back to 0 but leaves the pet in its last pose.
        Assert.Equal((PlayState.Stopped, 1, 0.0), (director.state, stops, director.time));
        Assert.Equal(2f, pet.transform.localPosition.Y, 4);
    }

    [Fact]
    public void LoopingTimelineSendsItsSignalsEveryPass()
    {
        using var host = AnimationRig.Host();
        var timeline = new TimelineAsset("Blink") { fixedDuration = 1.0 };
        timeline.SignalTrack("Eyes").Signal(0f, "Open").Signal(0.5f, "Close");
        var director = new GameObject("Director").AddComponent<PlayableDirector>();
        director.extrapolationMode = DirectorWrapMode.Loop;
        var signals = new List<string>();
        director.signalReceived += signals.Add;
        director.playableAsset = timeline;

        // Plays by itself when shown; three passes of frames.
        host.Step(24);
        // 24 frames of 0.125 s make 3 s, or eight frames a pass, so each signal comes three times
        // and a fourth Open is not yet due.
        Assert.Equal(["Open", "Close", "Open", "Close", "Open", "Close"], signals);
        Assert.Equal(PlayState.Playing, director.state);

        director.gameObject.SetActive(false);
        Assert.Equal(PlayState.Stopped, director.state);
    }
}
