/*
 * Scene loading is tested here through the journal that HookRecorder objects write as their
 * lifecycle hooks run. The constructor registers three scene builders by name, each making one
 * recorder. A test then starts a load or unload, steps the host until the operation ends, and
 * compares the journal, the active scene and the objects that can be found. The journal is static
 * and outlives a test, so it is emptied before each one.
 */
using System.Collections;
using Lullabun.Engine.Tests.Core;

namespace Lullabun.Engine.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneLoadingTests()
    {
        // xUnit builds a new instance of this class for each test, but the static journal would
        // still hold the entries of the test before.
        HookRecorder.Journal.Clear();
        host.Register("Room", () => HookRecorder.Create("room"));
        host.Register("Kitchen", () => HookRecorder.Create("kitchen"));
        host.Register("Overlay", () => HookRecorder.Create("overlay"));
    }

    public void Dispose() => host.Dispose();

    private static List<string> Journal => HookRecorder.Journal;

    /// <summary>
    /// How many per-frame entries appear depends on how many frames a load takes, which is not
    /// fixed, so they are dropped before an exact comparison.
    /// </summary>
    private static List<string> WithoutFrameHooks() =>
        Journal.Where(e => !e.EndsWith(".Update", StringComparison.Ordinal) && !e.EndsWith(".LateUpdate", StringComparison.Ordinal)
            && !e.EndsWith(".FixedUpdate", StringComparison.Ordinal)).ToList();

    [Fact]
    public void ASingleLoadDestroysTheOldSceneThenWakesTheNewOneAndStartsItNextFrame()
    {
        host.LoadScene("Room");
        host.Step();
        // Clearing here removes the hooks from room's own start, so that the list below holds just
        // what the switch to Kitchen causes.
        Journal.Clear();

        var op = SceneLoader.LoadSceneAsync("Kitchen");
        var framesToDone = 0;
        while (!op.isDone)
        {
            host.Step();
            framesToDone++;
        }
        // The old scene is fully torn down before the new one wakes. Start is absent because it
        // runs in the following frame, which the next Step provides.
        Assert.Equal(["room.OnDisable", "room.OnDestroy", "kitchen.Awake", "kitchen.OnEnable"], WithoutFrameHooks());
        host.Step();
        Assert.Equal("kitchen.Start", WithoutFrameHooks()[^1]);
        Assert.Equal("Kitchen", SceneLoader.ActiveScene.name);
        Assert.InRange(framesToDone, 1, 3);
        Assert.Equal(1f, op.progress);
    }

    [Fact]
    public void ActivationWaitsAtNinetyPercentUntilAllowed()
    {
        var op = SceneLoader.LoadSceneAsync("Room");
        // Activation is held back before the first Step, so no frame can finish the load early.
        // Progress then stays at 0.9, and nothing from the scene is awake or findable.
        op.allowSceneActivation = false;
        host.Step(10);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.DoesNotContain("room.Awake", Journal);
        Assert.Null(GameObject.Find("room"));

        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.Contains("room.Awake", Journal);
    }

    [Fact]
    public void PersistentObjectsSurviveSingleLoadsAndKeepTheirRoutines()
    {
        host.LoadScene("Room");
        var service = HookRecorder.Create("service");
        // The service is made while Room is active, so without this call the next single load
        // would destroy it along with Room.
        EngineObject.DontDestroyOnLoad(service.gameObject);
        var ticks = 0;
        service.StartCoroutine(Tick());
        host.LoadScene("Kitchen");
        host.LoadScene("Room");

        Assert.True(service != null);
        Assert.Equal(SceneLoader.PersistentScene, service.gameObject.scene);
        Assert.DoesNotContain("service.OnDestroy", Journal);
        // The first tick runs inside StartCoroutine. The others come from frames run within the
        // two LoadScene calls, as the test does no stepping itself, so a lower bound is used
        // rather than an exact count.
        Assert.True(ticks >= 4);

        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void AdditiveScenesLoadBesideTheActiveOneAndUnloadAlone()
    {
        host.LoadScene("Room");
        // An additive load leaves Room active and its objects alive, and unloading Overlay later
        // must take away Overlay's objects alone.
        var add = SceneLoader.LoadSceneAsync("Overlay", LoadSceneMode.Additive);
        host.RunUntil(() => add.isDone);
        Assert.Equal("Room", SceneLoader.ActiveScene.name);
        Assert.NotNull(SceneLoader.GetSceneByName("Overlay"));
        Assert.NotNull(GameObject.Find("room"));

        var unload = SceneLoader.UnloadSceneAsync("Overlay");
        host.RunUntil(() => unload.isDone);
        Assert.Null(GameObject.Find("overlay"));
        Assert.Contains("overlay.OnDestroy", Journal);
        Assert.NotNull(GameObject.Find("room"));
        Assert.Null(SceneLoader.GetSceneByName("Overlay"));
    }

    [Fact]
    public void ACoroutineCanWaitForALoad()
    {
        host.LoadScene("Room");
        var holder = HookRecorder.Create("holder");
        // The coroutine lives on this object. If holder stayed in Room, loading Kitchen would
        // destroy it and the line after the yield would not run.
        EngineObject.DontDestroyOnLoad(holder.gameObject);
        var sawKitchen = false;
        holder.StartCoroutine(LoadAndLook());
        host.Step(5);
        Assert.True(sawKitchen);

        IEnumerator LoadAndLook()
        {
            yield return SceneLoader.LoadSceneAsync("Kitchen");
            sawKitchen = GameObject.Find("kitchen") is not null;
        }
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndNothingIsLoaded()
    {
        host.LoadScene("Room");
        // A failed load still reports isDone, so code that waits on the operation does not hang.
        // Callers tell the outcome apart by the failed flag.
        var op = SceneLoader.LoadSceneAsync("Atlantis");
        host.Step(3);
        Assert.True(op.isDone);
        Assert.True(op.failed);
        Assert.True(host.Log.Contains(LogLevel.Error, "Atlantis"));
        Assert.Equal("Room", SceneLoader.ActiveScene.name);
        Assert.NotNull(GameObject.Find("room"));
    }

    [Fact]
    public void ABuilderThatThrowsLeavesTheCurrentSceneInPlace()
    {
        host.Register("Broken", () =>
        {
            // This object exists before the builder throws. That half.Awake never appears shows
            // that built objects are not woken until their builder has returned.
            HookRecorder.Create("half");
            throw new InvalidDataException("missing table");
        });
        host.LoadScene("Room");
        var op = SceneLoader.LoadSceneAsync("Broken");
        host.Step(3);
        Assert.True(op.failed);
        Assert.Equal("Room", SceneLoader.ActiveScene.name);
        Assert.DoesNotContain("half.Awake", Journal);
        Assert.True(host.Log.Contains(LogLevel.Error, "missing table"));
    }
}
