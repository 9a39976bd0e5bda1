/*
 * Checks the order of events, input, covers and pictures while the scene service loads scenes or
 * runs a transition. The constructor sets up the services, subscribes to the service's events and
 * steps once; the tests then call the static operations of SceneManager and step the host until
 * the load or cover has finished. Handlers and callbacks write to one shared list, so its order is
 * the order in which they ran. xUnit makes a new instance for each test, so the list starts empty.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Tests.Support;
using static Lullabun.Game.Core.Scenes.SceneManager;

namespace Lullabun.Game.Tests.Core;

public sealed class SceneFlowTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly SceneManager service;
    private readonly List<string> events = new();

    public SceneFlowTests()
    {
        GameHost.Service<LogManager>();
        service = SceneServiceBuilder.Build();
        game.host.RegisterGame();
        service.OnStartLoadingScene_SceneName += name => events.Add("start " + name);
        service.OnStartLoadingScene += () => events.Add("start");
        // Reading the active scene inside the handler also proves that the scene had already
        // changed when the event was raised.
        service.OnSceneLoaded += () => events.Add("loaded " + SceneLoader.ActiveScene.name);
        game.host.Step();
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.host;

    [Fact]
    public void ALoadWithoutTransitionClosesInputAndRaisesEveryEventButNoCover()
    {
        // Input is opened first, so finding it closed right after the call, before any step, shows
        // that LoadScene itself closed it.
        CustomInputManager.inputAllowed = true;
        LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, false, TransitionType.BETWEEN_ROOMS, () => events.Add("callback"));
        Assert.False(CustomInputManager.inputAllowed);
        Assert.True(Host.RunUntil(() => events.Contains("loaded Kitchen"), 2));

        Assert.Equal(["start Kitchen", "start", "callback", "loaded Kitchen"], events);
        Assert.DoesNotContain(Host.Log.Lines, l => l.text.Contains("ENTER_IN_", StringComparison.Ordinal));
        Assert.False(service.transitions[1].selfTransform!.gameObject.activeSelf);
    }

    [Fact]
    public void ALoadBehindACoverCallsBackOnlyAfterTheCoverHasGone()
    {
        LoadScene(SceneNames.Garden, LoadSceneMode.Single, true, TransitionType.BETWEEN_ROOMS, () => events.Add("callback"));
        Assert.True(IsTransitionRunning());
        var cover = service.transitions[1].selfTransform!.gameObject;
        var coveredFrames = 0;
        while (!events.Contains("loaded Garden") && coveredFrames < 600)
        {
            Host.Step();
            if (cover.activeSelf) coveredFrames++;
            // Once Garden is active, the transition must still count as running for as long as the
            // callback has not been made.
            if (SceneLoader.ActiveScene.name == SceneNames.Garden && !events.Contains("callback")) Assert.True(IsTransitionRunning());
        }

        Assert.Equal(["start Garden", "start", "callback", "loaded Garden"], events);
        Assert.False(IsTransitionRunning());
        Assert.False(cover.activeSelf);
        Assert.InRange(coveredFrames, 40, 200);
    }

    [Fact]
    public void TwoLoadsInOneFrameStartOnlyTheFirst()
    {
        LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, TransitionType.BETWEEN_ROOMS, null);
        LoadScene(SceneNames.Garden, LoadSceneMode.Single, true, TransitionType.BETWEEN_ROOMS, null);
        Host.RunUntil(() => !IsTransitionRunning(), 5);
        // The extra time would let a queued second load show itself; the event list must still
        // hold a single load.
        Host.Run(0.5);
        Assert.Equal(SceneNames.Kitchen, SceneLoader.ActiveScene.name);
        Assert.Equal(["start Kitchen", "start", "loaded Kitchen"], events);
    }

    [Fact]
    public void TheActivityCoverShowsThePictureOfTheActivityAndKeepsTheLastForOtherScenes()
    {
        var icon = ((MinigamesTransition)service.transitions[2]).icon!;
        LoadScene(SceneNames.Photo, LoadSceneMode.Single, true, TransitionType.MINIGAMES, null);
        Host.Step(2);
        Assert.Same(service.cameraActivity, icon.sprite);
        Host.RunUntil(() => !IsTransitionRunning(), 5);

        // Kitchen has no activity picture of its own, so the camera from the previous load has to
        // stay.
        LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, TransitionType.MINIGAMES, null);
        Host.Step(2);
        Assert.Same(service.cameraActivity, icon.sprite);
        Host.RunUntil(() => !IsTransitionRunning(), 5);
        SetSprite(SceneNames.BedRoom);
        Assert.Same(service.sleepActivity, service.activitySpriteSelected);
    }

    [Fact]
    public void RunTransitionSwapsTheViewWhileCovered()
    {
        // Starting from false means the test also fails if the action never runs.
        var coverShownAtSwap = false;
        RunTransition(TransitionType.BETWEEN_ROOMS, () => coverShownAtSwap = service.transitions[1].selfTransform!.gameObject.activeSelf);
        Assert.True(IsTransitionRunning());
        Assert.True(Host.RunUntil(() => !IsTransitionRunning(), 5));
        Assert.True(coverShownAtSwap);
    }

    [Fact]
    public void WithoutTheServiceTheOperationsReportAndDoNothing()
    {
        EngineObject.Destroy(service.gameObject);
        // Destroy takes effect at the end of a frame, so a step is needed before the service is
        // gone.
        Host.Step();
        LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, TransitionType.BETWEEN_ROOMS, null);
        Assert.False(IsTransitionRunning());
        Assert.Equal("", GetCurrentSceneName());
        // LoadScene, IsTransitionRunning and GetCurrentSceneName each log the error once, which
        // makes three.
        Assert.Equal(3, Host.Log.Lines.Count(l => l.text == "Error: SceneManager is null"));
    }
}
