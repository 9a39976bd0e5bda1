/*
 * Checks when the engine calls each behaviour hook and when objects count as destroyed, awake or
 * findable. Most tests create HookRecorder objects, move a HeadlessHost forward frame by frame and
 * compare the shared journal with the expected lines. Three small private behaviours cover what a
 * journal can't show: a destroy seen from inside the frame, a throwing Update, and the hierarchy
 * as Awake finds it. FixedUpdate lines are filtered out where their number would depend on the
 * frame length.
 */
namespace Lullabun.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The journal is static and would still hold lines from an earlier test; xUnit builds a new
    /// instance for each test, so this runs before each one.
    /// </summary>
    public LifecycleTests() => HookRecorder.Journal.Clear();

    public void Dispose() => host.Dispose();

    private static List<string> Journal => HookRecorder.Journal;

    [Fact]
    public void AwakeAndOnEnableRunAtOnceAndStartBeforeTheFirstUpdate()
    {
        HookRecorder.Create("a");
        Assert.Equal(["a.Awake", "a.OnEnable"], Journal);
        Journal.Clear();
        host.Step();
        Assert.Equal("a.Start", Journal[0]);
        Assert.Equal("a.Update", Journal.First(e => e != "a.FixedUpdate" && e != "a.Start"));
        Assert.Contains("a.LateUpdate", Journal);
        Assert.Single(Journal, "a.Start");
        host.Step();
        // The journal was not cleared between the two steps, so a single entry covers both frames.
        Assert.Single(Journal, "a.Start");
    }

    [Fact]
    public void FixedUpdateRunsOncePerFixedStepOfGameTimeAfterStart()
    {
        HookRecorder.Create("f");
        host.frameSeconds = 0.05;
        host.Step(20); // one second of game time
        // Twenty frames of 0.05 s make one second, and 50 calls in it mean a fixed step of 0.02 s.
        // Each frame therefore has to run two or three fixed steps.
        Assert.Equal(50, Journal.Count(e => e == "f.FixedUpdate"));
        Assert.True(Journal.IndexOf("f.Start") < Journal.IndexOf("f.FixedUpdate"));
    }

    [Fact]
    public void AnInactiveObjectWakesOnlyWhenShownAndStartsOnce()
    {
        var r = HookRecorder.Create("x", active: false);
        host.Step(3);
        Assert.Empty(Journal);
        r.gameObject.SetActive(true);
        Assert.Equal(["x.Awake", "x.OnEnable"], Journal);
        host.Step();
        // Hiding and showing between two frames gives OnDisable and OnEnable at once, but no
        // second Awake or Start.
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        host.Step();
        Assert.Equal(["x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate", "x.OnDisable", "x.OnEnable", "x.Update", "x.LateUpdate"],
            Journal.Where(e => e != "x.FixedUpdate"));
    }

    [Fact]
    public void DeactivatingAParentDisablesTheWholeActiveSubtree()
    {
        var parent = HookRecorder.Create("p");
        var child = HookRecorder.Create("c", parent.transform);
        // This child is inactive itself and was never enabled, so the expected journal has no line
        // for it.
        var hidden = HookRecorder.Create("h", parent.transform, active: false);
        host.Step();
        Journal.Clear();

        parent.gameObject.SetActive(false);

        Assert.Equal(["p.OnDisable", "c.OnDisable"], Journal);
        Assert.False(child.gameObject.activeInHierarchy);
        // Only activeInHierarchy follows the parent; the child's own flag stays set, so it would
        // come back with the parent.
        Assert.True(child.gameObject.activeSelf);
        Assert.False(hidden.isActiveAndEnabled);
    }

    [Fact]
    public void DisablingABehaviourStopsItsUpdatesButKeepsItAwake()
    {
        var r = HookRecorder.Create("d");
        host.Step();
        Journal.Clear();
        r.enabled = false;
        host.Step(2);
        // The list is compared unfiltered, so this also shows that FixedUpdate stops while the
        // behaviour is disabled.
        Assert.Equal(["d.OnDisable"], Journal);
        r.enabled = true;
        host.Step();
        Assert.Equal(["d.OnDisable", "d.OnEnable", "d.Update", "d.LateUpdate"], Journal.Where(e => e != "d.FixedUpdate"));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameWithDisableThenDestroy()
    {
        var victim = HookRecorder.Create("v");
        var killer = new GameObject("k").AddComponent<DestroyOnUpdate>();
        killer.target = victim.gameObject;
        host.Step();
        // The flag was taken inside Update just after the Destroy call, when the target still
        // compared as not null.
        Assert.True(killer.sawTargetAliveAfterDestroy);
        // The variable still refers to a C# object, so these checks pass only because the engine's
        // == counts a destroyed object as null; "is null" would give false here.
        Assert.True(victim.gameObject == null);
        Assert.True(victim == null);
        // Taking everything from OnDisable onward also proves that no other hook follows the
        // destruction.
        var tail = Journal.SkipWhile(e => e != "v.OnDisable").ToList();
        Assert.Equal(["v.OnDisable", "v.OnDestroy"], tail);
    }

    [Fact]
    public void DestroyWithADelayWaitsThatMuchGameTime()
    {
        var go = new GameObject("later");
        EngineObject.Destroy(go, 0.5f);
        // 0.45 s falls short of the 0.5 s delay and the next 0.1 s brings the total to 0.55 s, so
        // frame rounding can't tip either check.
        host.Run(0.45);
        Assert.True(go != null);
        host.Run(0.1);
        Assert.True(go == null);
    }

    [Fact]
    public void FocusAndPauseReachLiveBehavioursOnly()
    {
        HookRecorder.Create("on");
        HookRecorder.Create("off", active: false);
        host.SetFocus(false);
        host.runtime.SetPaused(true);
        // No frame is stepped, so there is no Start line: focus and pause reach the behaviour
        // directly, even before its first update.
        Assert.Equal(["on.Awake", "on.OnEnable", "on.Focus:False", "on.Pause:True"], Journal);
    }

    [Fact]
    public void AnExceptionInAHookIsLoggedAndTheFrameGoesOnWhenNotRethrowing()
    {
        host.runtime.rethrowExceptions = false;
        // Added before the good recorder, so that an exception ending the frame early could keep
        // good.Update out of the journal.
        new GameObject("bad").AddComponent<ThrowsInUpdate>();
        var good = HookRecorder.Create("good");
        host.Step();
        Assert.Contains("good.Update", Journal);
        Assert.True(host.Log.Contains(LogLevel.Error, "ThrowsInUpdate"));
    }

    [Fact]
    public void PrefabCopiesWakeOnlyOnceTheirWholeHierarchyIsBuiltAndParented()
    {
        var parent = new GameObject("holder");
        // The builder runs anew for each Instantiate, which is why the two copies are different
        // objects.
        var prefab = new Prefab("pair", () =>
        {
            var root = new GameObject("root");
            // Added before the child exists and before the root has a parent. If Awake ran right
            // here, as it does for an ordinary AddComponent, it would count no children and the
            // check would fail.
            root.AddComponent<ChecksChildInAwake>();
            new GameObject("child").transform.SetParent(root.transform, false);
            return root;
        });

        var copy = EngineObject.Instantiate(prefab, parent.transform);
        var second = EngineObject.Instantiate(prefab, parent.transform);

        Assert.True(copy.GetComponent<ChecksChildInAwake>()!.sawChildAndParent);
        Assert.NotSame(copy, second);
        Assert.Equal(2, parent.transform.childCount);
    }

    [Fact]
    public void FindersSeeActiveObjectsUnlessToldOtherwise()
    {
        var shown = new GameObject("shown") { tag = "Player" };
        var hidden = new GameObject("hidden") { tag = "Bed" };
        hidden.AddComponent<HookRecorder>();
        hidden.SetActive(false);

        Assert.Same(shown, GameObject.FindWithTag("Player"));
        Assert.Null(GameObject.FindWithTag("Bed"));
        Assert.Null(GameObject.Find("hidden"));
        Assert.Null(EngineObject.FindObjectOfType<HookRecorder>());
        Assert.NotNull(EngineObject.FindObjectOfType<HookRecorder>(includeInactive: true));
        // The recorder sits on the very object the search starts from, so only its being inactive
        // can hide it.
        Assert.Null(hidden.GetComponentInChildren<HookRecorder>());
        Assert.NotNull(hidden.GetComponentInChildren<HookRecorder>(includeInactive: true));
    }

    private sealed class DestroyOnUpdate : Behaviour
    {
        public GameObject? target;
        public bool sawTargetAliveAfterDestroy;

        protected override void Update()
        {
            if (target is null) return;
            EngineObject.Destroy(target);
            sawTargetAliveAfterDestroy = target != null;
            // Cleared so that Destroy is asked for once, whatever number of frames follow.
            target = null;
        }
    }

    private sealed class ThrowsInUpdate : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class ChecksChildInAwake : Behaviour
    {
        public bool sawChildAndParent;

        protected override void Awake() => sawChildAndParent = transform.childCount == 1 && transform.parent is not null;
    }
}
