/*
 * The tween engine is tested here with plain values, sequences, transforms and coroutines. A tween
 * reads its start through a getter and writes through a setter, so tests capture local variables
 * and look at them after stepping. Each frame lasts 0.1 s, which lets step counts be read as
 * tenths of a second. Tweens end by completing, by being killed or by losing their target, and the
 * callbacks that run show which of these happened.
 */
using System.Collections;

namespace Lullabun.Engine.Tests.Tweening;

public sealed class TweenTests
{
    private static HeadlessHost Host() => new(frameSeconds: 0.1);

    [Fact]
    public void FloatTweenFollowsOutQuadByDefaultAndCompletesOnce()
    {
        using var host = Host();
        var value = 0f;
        int completes = 0, kills = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).OnComplete(() => completes++).OnKill(() => kills++);

        // Halfway through, OutQuad gives 1 - 0.5 * 0.5 = 0.75, and 0.75 of 10 is 7.5.
        host.Step(5);
        Assert.Equal(7.5f, value, 3);
        host.Step(5);
        Assert.Equal(10f, value, 3);
        // These frames lie past the end and must not run the callbacks again. OnKill also runs
        // when a tween completes by itself, so both counts are 1.
        host.Step(5);
        Assert.Equal((1, 1), (completes, kills));
        Assert.True(tween.isComplete);
        Assert.False(tween.isActive);
        Assert.Equal(0, Tween.activeTweens);
    }

    [Fact]
    public void SequencePlacesAppendedInsertedAndCallbackStepsOnItsTimeline()
    {
        using var host = Host();
        var x = 0f;
        var y = 0f;
        var calls = new List<(string what, float x)>();
        // Appended steps fill the line in order: x runs from 0 to 1 s and from 1 to 2 s, the gap
        // reaches 2.5 s, and the last callback sits there. Inserted steps take an absolute time
        // and do not move the others, so y runs from 0.5 to 1.5 s and the length stays 2.5.
        var seq = Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(Tween.To(() => x, v => x = v, 3f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .Insert(0.5f, Tween.To(() => y, v => y = v, 4f, 1f).SetEase(Ease.Linear))
            .InsertCallback(1.25f, () => calls.Add(("inserted", x)))
            .AppendCallback(() => calls.Add(("appended", x)));
        Assert.Equal(2.5f, seq.duration, 4);

        host.Step(5);
        Assert.Equal((0.5f, 0f), (x, y));
        // At 1.0 s the first move has just ended, and y is halfway through its own second, at 2 of
        // 4.
        host.Step(5);
        Assert.Equal(1f, x, 4);
        Assert.Equal(2f, y, 4);
        host.Step(5);
        // The second move starts from where the first one left the value.
        Assert.Equal(2f, x, 4);
        Assert.Equal(4f, y, 4);
        // Frames fall every 0.1 s, so the callback at 1.25 s runs in the frame at 1.3 s.
        Assert.Equal([("inserted", 1.6f)], calls.Select(c => (c.what, MathF.Round(c.x, 3))).ToList());
        // This brings the time to 2.7 s, past the callback at 2.5 s, after which the sequence is
        // no longer active.
        host.Step(12);
        Assert.Equal(3f, x, 4);
        Assert.Equal(2, calls.Count);
        Assert.Equal("appended", calls[1].what);
        Assert.False(seq.isActive);
    }

    [Fact]
    public void KillByIdRunsOnKillButNotOnComplete()
    {
        using var host = Host();
        float a = 0f, b = 0f;
        var log = new List<string>();
        Tween.To(() => a, v => a = v, 1f, 1f).SetId("panel").OnComplete(() => log.Add("a complete")).OnKill(() => log.Add("a kill"));
        Tween.To(() => b, v => b = v, 1f, 1f).SetId("other").OnComplete(() => log.Add("b complete"));
        host.Step(3);

        // Kill returns how many tweens it ended. The same call at the end of the test returns 0,
        // because the killed tween is no longer registered under its id.
        Assert.Equal(1, Tween.Kill("panel"));
        var frozen = a;
        host.Step(10);

        Assert.Equal(frozen, a);
        Assert.Equal(1f, b, 4);
        Assert.Equal(["a kill", "b complete"], log);
        Assert.Equal(0, Tween.Kill("panel"));
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndRunsOnComplete()
    {
        using var host = Host();
        var a = 0f;
        var completed = false;
        var t = Tween.To(() => a, v => a = v, 5f, 1f).OnComplete(() => completed = true);
        host.Step(2);
        // The end value and OnComplete must both be in place when Kill returns, with no further
        // Step.
        t.Kill(complete: true);
        Assert.Equal(5f, a);
        Assert.True(completed);
    }

    [Fact]
    public void DelayLoopsAndYoyoShapeThePlayback()
    {
        using var host = Host();
        var v = 0f;
        var starts = 0;
        var steps = 0;
        // Three passes of one second after a 0.5 s delay end at 3.5 s. The loop count is the total
        // number of passes, not the number of repeats.
        Tween.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(3, LoopType.Yoyo)
            .OnStart(() => starts++).OnStepComplete(() => steps++);

        // At 0.4 s the delay is still running, so neither the value nor OnStart may have moved.
        host.Step(4);
        Assert.Equal((0f, 0), (v, starts));
        host.Step(6);
        Assert.Equal(0.5f, v, 4);
        host.Step(10);
        // Second pass runs backwards.
        Assert.Equal(0.5f, v, 4);
        Assert.Equal(1, steps);
        // At 4.0 s all passes are over. The third ran forwards, so a yoyo with an odd count ends
        // at the target value 1. OnStart ran once for the whole tween, and OnStepComplete once per
        // pass.
        host.Step(20);
        Assert.Equal(1f, v, 4);
        Assert.Equal((1, 3), (starts, steps));
    }

    [Fact]
    public void UnscaledTweensRunWhileTimeIsStopped()
    {
        using var host = Host();
        float scaled = 0f, unscaled = 0f;
        Tween.To(() => scaled, x => scaled = x, 1f, 1f);
        // SetUpdate(true) puts this tween on unscaled time, so it finishes its second while the
        // other stays at 0.
        Tween.To(() => unscaled, x => unscaled = x, 1f, 1f).SetUpdate(true);
        Time.timeScale = 0f;
        host.Step(10);
        Assert.Equal((0f, 1f), (scaled, unscaled));
    }

    [Fact]
    public void TweensOnDestroyedObjectsEndQuietly()
    {
        using var host = Host();
        var go = new GameObject("Panel");
        var killed = false;
        var completed = false;
        go.transform.TweenPositionX(5f, 1f).OnKill(() => killed = true).OnComplete(() => completed = true);
        var seqValue = 0f;
        // The first step loses its target at 0.2 s. The sequence must carry on without an error
        // and still play the second step, taking seqValue to 1.
        Tween.Sequence().Append(go.transform.TweenScale(2f, 0.5f)).Append(Tween.To(() => seqValue, x => seqValue = x, 1f, 0.5f));
        host.Step(2);

        var other = new GameObject("Other");
        other.transform.TweenScale(2f, 1f);
        // The tween was started on the transform, yet killing through the GameObject finds it.
        Assert.Equal(1, other.KillTweens());
        EngineObject.Destroy(go);
        host.Step(20);

        Assert.True(killed);
        Assert.False(completed);
        Assert.Equal(1f, seqValue, 4);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void TransformTweensMoveOneAxisScaleAndTurnPastHalfATurn()
    {
        using var host = Host();
        var go = new GameObject("Mover");
        go.transform.position = new Vector3(1f, 2f, 3f);
        go.transform.TweenPositionY(6f, 1f).SetEase(Ease.Linear);
        go.transform.TweenScale(3f, 1f);
        // The start and end angles describe the same orientation, so a shortest turn would not
        // move at all. FastBeyond360 keeps the full 360 degrees, which gives 180 at the halfway
        // check.
        go.transform.TweenLocalRotation(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);

        host.Step(5);
        Assert.Equal(new Vector3(1f, 4f, 3f), go.transform.position);
        Assert.Equal(180f, go.transform.localEulerAngles.Y, 2);
        host.Step(5);
        Assert.Equal(new Vector3(3f), go.transform.localScale);
        // A full turn may come back as a quaternion of opposite sign or with a small error, so the
        // angle to identity is compared instead of the components.
        Assert.Equal(0f, Rotation.Angle(Quaternion.Identity, go.transform.localRotation), 1);
    }

    [Fact]
    public void FromJumpsToTheGivenValueAndReturns()
    {
        using var host = Host();
        var go = new GameObject("Popper");
        // From turns the tween round: the given 0 becomes the start and the current scale of 1 the
        // end. The start value is applied at once and held through the delay.
        go.transform.TweenScale(0f, 1f).From().SetDelay(0.5f);
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        host.Step(3);
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        host.Step(20);
        Assert.Equal(Vector3.One, go.transform.localScale);
    }

    [Fact]
    public void CoroutinesWaitForCompletionOrKill()
    {
        using var host = Host();
        var waiter = new GameObject("Waiter").AddComponent<Waiter>();
        // Start runs in this frame and creates the first tween, which then needs its full second
        // before the stage can change.
        host.Step();
        Assert.Equal(0, waiter.stage);
        host.Step(10);
        Assert.Equal(1, waiter.stage);
        host.Step(3);
        Tween.Kill("endless");
        // The coroutine sees the kill when the next frame runs, so a Step is needed before the
        // stage is read.
        host.Step();
        Assert.Equal(2, waiter.stage);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        using var host = Host();
        var values = new float[40];
        var go = new GameObject("Spinner");
        for (var i = 0; i < values.Length; i++)
        {
            // A for loop shares one variable between its closures. Without this copy each setter
            // would use the final i, 40, which is outside the array.
            var k = i;
            Tween.To(() => values[k], v => values[k] = v, 1f, 0.7f).SetLoops(-1, LoopType.Yoyo);
        }
        go.transform.TweenLocalRotation(new Vector3(0f, 360f, 0f), 2f, RotateMode.FastBeyond360).SetLoops(-1);
        Tween.Sequence().Append(go.transform.TweenScale(2f, 0.3f)).AppendInterval(0.2f).AppendCallback(static () => { }).SetLoops(-1);
        // Three seconds take every tween here past its first loop (0.7 s, 2 s and 0.5 s), so work
        // done at a first wrap is not counted in the measurement.
        host.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// It waits first on a tween that completes and then on one that loops forever, which Kill by
    /// id must end before stage can reach 2.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public int stage;
        private float value;

        protected override void Start() => StartCoroutine(Run());

        private IEnumerator Run()
        {
            yield return Tween.To(() => value, v => value = v, 1f, 1f).WaitForCompletion();
            stage = 1;
            yield return Tween.To(() => value, v => value = v, 0f, 1f).SetLoops(-1).SetId("endless").WaitForKill();
            stage = 2;
        }
    }
}
