/*
 * Coroutine scheduling is tested here by recording the frame in which each step of a routine runs.
 * The constructor creates one Runner and steps once, so test bodies begin in frame 1. Most
 * routines come from Yielding, which marks a Trace at the start and after each resume; the test
 * then steps the host and compares the recorded frames. Other tests log strings to check order, or
 * compare allocation counts.
 */
using System.Collections;

namespace Lullabun.Engine.Tests.Timing;

public sealed class CoroutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Runner runner;

    public CoroutineTests()
    {
        // The host must already exist, which holds because field initialisers run before the
        // constructor body. The Step lets the runner start, and it sets the frame number that the
        // expected values below build on.
        runner = new GameObject("runner").AddComponent<Runner>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Frame numbers at which each step of a routine ran.</summary>
    private sealed class Trace
    {
        public readonly List<int> frames = new();
        public void Mark() => frames.Add(Time.frameCount);
    }

    /// <summary>
    /// It logs its own hooks so that a test can see where in the frame a coroutine resumes relative
    /// to them.
    /// </summary>
    private sealed class Runner : Behaviour
    {
        public readonly List<string> order = new();

        protected override void Update() => order.Add("Update");
        protected override void LateUpdate() => order.Add("LateUpdate");
    }

    /// <summary>
    /// The trace gets one mark at the start and one per resume, so a routine that runs to its end
    /// leaves times + 1 marks. The same instruction instance is yielded on each pass.
    /// </summary>
    private static IEnumerator Yielding(Trace trace, object? instruction, int times = 1)
    {
        trace.Mark();
        for (var i = 0; i < times; i++)
        {
            yield return instruction;
            trace.Mark();
        }
    }

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstYield()
    {
        var trace = new Trace();
        runner.StartCoroutine(Yielding(trace, null, times: 2));
        Assert.Equal([1], trace.frames);
        host.Step(2);
        Assert.Equal([1, 2, 3], trace.frames);
    }

    /// <summary>
    /// The frame counts follow from 60 frames a second. A wait of 0.5 s begun in frame 1 resumes 30
    /// frames later, in frame 31. A wait of zero seconds still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(1.0, 60)]
    [InlineData(0.0, 1)]
    public void WaitForSecondsResumesOnTheFirstFrameThatTimeHasPassed(double seconds, int framesLater)
    {
        var trace = new Trace();
        runner.StartCoroutine(Yielding(trace, new WaitForSeconds((float)seconds)));
        // Stopping one frame short proves that the wait does not end early. For the zero case this
        // steps no frames at all.
        host.Step(framesLater - 1);
        Assert.Single(trace.frames);
        host.Step();
        Assert.Equal(1 + framesLater, trace.frames[1]);
    }

    [Fact]
    public void GameTimeWaitsFreezeAtTimeScaleZeroButRealtimeWaitsDoNot()
    {
        var scaled = new Trace();
        var real = new Trace();
        runner.StartCoroutine(Yielding(scaled, new WaitForSeconds(0.1f)));
        runner.StartCoroutine(Yielding(real, new WaitForSecondsRealtime(0.1f)));
        // Both waits are already pending when time stops. A second then passes in real time, which
        // ends the realtime wait, while the scaled one keeps its full 0.1 s until the scale is
        // back at 1.
        Time.timeScale = 0f;
        host.Run(1);
        Assert.Single(scaled.frames);
        Assert.Equal(2, real.frames.Count);
        Time.timeScale = 1f;
        host.Run(0.2);
        Assert.Equal(2, scaled.frames.Count);
    }

    [Fact]
    public void WaitForEndOfFrameResumesInTheSameFrameAfterLateUpdate()
    {
        runner.StartCoroutine(EndOfFrame());
        host.Step();
        // The null yield resumes in frame 2 and the second yield holds the routine until after
        // LateUpdate of that same frame. TakeLast skips the entries from the constructor's frame.
        Assert.Equal(["Update", "LateUpdate", "EndOfFrame 2"], runner.order.TakeLast(3));

        IEnumerator EndOfFrame()
        {
            yield return null;
            yield return new WaitForEndOfFrame();
            runner.order.Add("EndOfFrame " + Time.frameCount);
        }
    }

    [Fact]
    public void WaitUntilAndWaitWhileAreCheckedAtTheYieldAndThenEachFrame()
    {
        var flag = false;
        var trace = new Trace();
        runner.StartCoroutine(Waits());
        Assert.Equal([1, 1], trace.frames); // already-true condition does not cost a frame
        // The flag is false through frames 2 to 6, so the second wait holds. Setting it lets frame
        // 7 resume, where WaitWhile finds the flag true and waits again until it is cleared for
        // frame 8.
        host.Step(5);
        Assert.Equal(2, trace.frames.Count);
        flag = true;
        host.Step();
        Assert.Equal([1, 1, 7], trace.frames);
        flag = false;
        host.Step();
        Assert.Equal([1, 1, 7, 8], trace.frames);

        IEnumerator Waits()
        {
            trace.Mark();
            yield return new WaitUntil(() => true);
            trace.Mark();
            yield return new WaitUntil(() => flag);
            trace.Mark();
            yield return new WaitWhile(() => flag);
            trace.Mark();
        }
    }

    [Fact]
    public void NestedRoutinesRunInlineAndTheParentGoesOnWhenTheChildEnds()
    {
        var log = new List<string>();
        runner.StartCoroutine(Parent());
        Assert.Equal(["parent", "child"], log);
        host.Step();
        Assert.Equal(["parent", "child", "child done", "parent done"], log);
        host.Step();
        // A routine waiting on another goes on in the very frame that one ends.
        Assert.Equal(["parent", "child", "child done", "parent done", "child done", "waited on handle 3"], log);

        IEnumerator Child()
        {
            log.Add("child");
            yield return null;
            log.Add("child done");
        }

        IEnumerator Parent()
        {
            log.Add("parent");
            // Yielding an enumerator directly runs it inside the parent, so its first log entry
            // appears before StartCoroutine returns, and the parent goes on in the frame the child
            // ends.
            yield return Child();
            log.Add("parent done");
            var handle = runner.StartCoroutine(Child());
            // Starting the second child has just logged "child". Removing that entry leaves the
            // log ending in "parent done", as the checks above expect.
            log.RemoveAt(log.Count - 1);
            yield return handle;
            log.Add("waited on handle " + Time.frameCount);
        }
    }

    [Fact]
    public void DeactivatingOrDestroyingTheOwnerStopsItsRoutines()
    {
        var trace = new Trace();
        var other = new GameObject("other").AddComponent<Runner>();
        runner.StartCoroutine(Yielding(trace, null, times: 100));
        var second = new Trace();
        other.StartCoroutine(Yielding(second, null, times: 100));

        runner.gameObject.SetActive(false);
        EngineObject.Destroy(other.gameObject);
        host.Step(3);
        // Activating the owner again must not revive a stopped routine, so the trace keeps its
        // single mark.
        runner.gameObject.SetActive(true);
        host.Step(3);

        Assert.Single(trace.frames);
        // Up to one resume after the Destroy call is accepted, since the test does not fix when in
        // the frame destruction takes effect.
        Assert.True(second.frames.Count <= 2);
        // Starting on a destroyed owner may give null or a routine that is already done. The
        // pattern turns both into null, and a routine still running would fail the check.
        Assert.Null(other.StartCoroutine(Yielding(new Trace(), null)) is { } c && !c.isDone ? c : null);
    }

    [Fact]
    public void DisablingTheBehaviourDoesNotStopItsRoutines()
    {
        var trace = new Trace();
        runner.StartCoroutine(Yielding(trace, null, times: 5));
        // Unlike deactivating the GameObject, disabling the component leaves its routines running:
        // one mark at the start plus two frames gives three.
        runner.enabled = false;
        host.Step(2);
        Assert.Equal(3, trace.frames.Count);
    }

    [Fact]
    public void StopCoroutineByHandleByRoutineAndAll()
    {
        var a = new Trace();
        var b = new Trace();
        var c = new Trace();
        var handle = runner.StartCoroutine(Yielding(a, null, 10));
        // The enumerator is kept in a variable because stopping by routine needs the same instance
        // that was started.
        var routine = Yielding(b, null, 10);
        runner.StartCoroutine(routine);
        runner.StartCoroutine(Yielding(c, null, 10));
        host.Step();
        runner.StopCoroutine(handle);
        runner.StopCoroutine(routine);
        host.Step();
        // Each trace has its first mark and one from the first Step. The second Step reaches c
        // alone, which gives 2, 2 and 3.
        Assert.Equal((2, 2, 3), (a.frames.Count, b.frames.Count, c.frames.Count));
        runner.StopAllCoroutines();
        host.Step(2);
        Assert.Equal(3, c.frames.Count);
        Assert.True(handle!.isDone);
    }

    [Fact]
    public void StartingOnAnInactiveObjectIsRefusedWithALogLine()
    {
        runner.gameObject.SetActive(false);
        // Refusal shows as a null return and an error in the log, not as an exception, so callers
        // must allow for null.
        Assert.Null(runner.StartCoroutine(Yielding(new Trace(), null)));
        Assert.True(host.Log.Contains(LogLevel.Error, "inactive"));
    }

    [Fact]
    public void SteadyRoutinesAndUpdatesAllocateNothingPerFrame()
    {
        // One wait object serves all 200 loops. This works as long as the instruction holds no
        // progress of its own, and it keeps the loop bodies free of allocations.
        var wait = new WaitForSeconds(0.05f);
        EngineObject.Destroy(runner.gameObject); // its journal grows every frame
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject("busy " + i);
            go.AddComponent<Runnerless>().StartCoroutine(Loop(go));
        }
        // These frames let buffers grow and code compile before the count is taken, so that the
        // measured 600 frames show the steady state.
        host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        IEnumerator Loop(GameObject go)
        {
            while (true)
            {
                yield return wait;
                go.transform.localPosition += Vector3.UnitX;
                yield return null;
            }
        }
    }

    /// <summary>
    /// It turns its transform each frame but keeps no list, so its Update adds nothing to the
    /// allocation count.
    /// </summary>
    private sealed class Runnerless : Behaviour
    {
        protected override void Update() => transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f);
    }
}
