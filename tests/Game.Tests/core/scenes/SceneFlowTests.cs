/*
 * Exercises the scene service through its static operations: loads with and without a cover,
 * additive loads, covered view changes and calls made when the service is gone. The constructor
 * builds the services in order and subscribes to the load events, which are written to one shared
 * list together with the callbacks, so a test can compare the whole order at once. Analytics
 * events go to a recorder of their own. Loads and covers advance only as the host is stepped, so
 * each test runs frames until the state it waits for is reached.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Tests.Support;
using static Lullabun.Game.Core.Scenes.SceneManager;

namespace Lullabun.Game.Tests.Core.Scenes;

public sealed class SceneFlowTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly AnalyticsRecorder analytics = new();
    private readonly SceneManager service;
    private readonly List<string> events = new();

    public SceneFlowTests()
    {
        GameHost.Service<LogManager>();
        // Consent given, so that every enter-activity event the scene flow sends reaches the recorder.
        Preferences.SetInt("ANALYTICS_ALLOWED", 1);
        // The save service is made after the preference is written and before analytics, so the
        // consent is already there when each of them starts.
        GameHost.Service<SaveManager>();
        GameHost.Service<AnalyticsManager>();
        service = SceneServiceBuilder.Build();
        game.host.RegisterGame();
        service.OnStartLoadingScene_SceneName += name => events.Add("start " + name);
        service.OnStartLoadingScene += () => events.Add("start");
        // The entry names the scene that is active when the event comes, not the scene that was
        // loaded; after an additive load the two differ.
        service.OnSceneLoaded += () => events.Add("loaded " + SceneLoader.ActiveScene.name);
        game.host.Step();
    }

    public void Dispose()
    {
        analytics.Dispose();
        game.Dispose();
    }

    private HeadlessHost Host => game.host;

    [Fact]
    public void ALoadWithoutTransitionClosesInputAndRaisesEveryEventButNoCover()
    {
        CustomInputManager.inputAllowed = true;
        LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, false, TransitionType.BETWEEN_ROOMS, () => events.Add("callback"));
        // Input closes within the call itself, before any frame has run, so no tap can slip in
        // between the request and the load.
        Assert.False(CustomInputManager.inputAllowed);
        Assert.True(Host.RunUntil(() => events.Contains("loaded Kitchen"), 2));

        Assert.Equal(["start Kitchen", "start", "callback", "loaded Kitchen"], events);
        Assert.Empty(analytics.events);
        // Entry 1 of the transitions is the cover that BETWEEN_ROOMS uses; it stays inactive
        // because the load asked for no transition.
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
            // Between the scene becoming active and the callback the cover must still count as
            // running, or callers would take the room for uncovered too early.
            if (SceneLoader.ActiveScene.name == SceneNames.Garden && !events.Contains("callback")) Assert.True(IsTransitionRunning());
        }

        Assert.Equal(["start Garden", "start", "callback", "loaded Garden"], events);
        Assert.Equal(["ENTER_ACTIVITY Activity=ENTER_IN_GARDEN"], analytics.events);
        Assert.False(IsTransitionRunning());
        Assert.False(cover.activeSelf);
        // The range is wide because only the rough length matters: the cover has to be seen for a
        // good while, yet not hold the player up.
        Assert.InRange(coveredFrames, 40, 200);
    }

    [Fact]
    public void TwoLoadsInOneFrameStartOnlyTheFirst()
    {
        // No frame is stepped between the two calls, so the second meets a load that has been
        // asked for but has not yet got anywhere.
        LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, TransitionType.BETWEEN_ROOMS, null);
        LoadScene(SceneNames.Garden, LoadSceneMode.Single, true, TransitionType.BETWEEN_ROOMS, null);
        Host.RunUntil(() => !IsTransitionRunning(), 5);
        // The extra half second would let a load of the garden show up if it had been queued
        // instead of dropped.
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
        // The first cover has to finish before the next load is asked for, since a request made on
        // top of a running one may be dropped.
        Host.RunUntil(() => !IsTransitionRunning(), 5);

        LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, TransitionType.MINIGAMES, null);
        Host.Step(2);
        // The kitchen has no activity picture, so the camera picture of the previous load stays on
        // the cover.
        Assert.Same(service.cameraActivity, icon.sprite);
        Host.RunUntil(() => !IsTransitionRunning(), 5);
        // SetSprite only chooses the picture, so this checks the choice for the bedroom without
        // loading it.
        SetSprite(SceneNames.BedRoom);
        Assert.Same(service.sleepActivity, service.activitySpriteSelected);
    }

    [Fact]
    public void EveryActivityCoverShowsThePictureOfItsOwnActivity()
    {
        // Six different pictures (the painted ones are missing on a machine without a rasteriser), so that a swap shows.
        service.sleepActivity = Picture();
        service.cakeActivity = Picture();
        service.wateringActivity = Picture();
        service.dishActivity = Picture();
        service.dressActivity = Picture();
        service.cameraActivity = Picture();
        (string scene, Sprite? picture)[] expected =
        [
            (SceneNames.BedRoom, service.sleepActivity),
            (SceneNames.CakeFactory, service.cakeActivity),
            (SceneNames.Watering, service.wateringActivity),
            (SceneNames.Dishwashing, service.dishActivity),
            (SceneNames.Dressing, service.dressActivity),
            (SceneNames.Photo, service.cameraActivity),
        ];
        foreach (var (scene, picture) in expected)
        {
            SetSprite(scene);
            // Identity is compared, because the pictures are all alike in size and content and
            // only the instance tells them apart.
            Assert.True(ReferenceEquals(picture, service.activitySpriteSelected), scene + " shows the wrong picture");
        }
    }

    /// <summary>
    /// Each call makes a new texture and a new sprite, so no two pictures are the same instance.
    /// </summary>
    private static Sprite Picture() => Sprite.Create(new Texture2D(1, 1));

    [Fact]
    public void AnAdditiveLoadLeavesTheShownSceneAloneAndOnlyCallsBack()
    {
        LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, false, TransitionType.BETWEEN_ROOMS, null);
        Assert.True(Host.RunUntil(() => events.Contains("loaded Kitchen"), 2));
        // Emptying the list leaves only what the additive load adds.
        events.Clear();

        LoadScene(SceneNames.Core, LoadSceneMode.Additive, false, TransitionType.BETWEEN_ROOMS, () => events.Add("callback"));
        Assert.True(Host.RunUntil(() => events.Contains("callback"), 2));

        // No start events: the kitchen's sounds, pop-ups and ad count stay as they are.
        Assert.Equal(["callback", "loaded Kitchen"], events);
        Assert.NotNull(SceneLoader.GetSceneByName(SceneNames.Core));
    }

    [Fact]
    public void RunTransitionSwapsTheViewWhileCovered()
    {
        var coverShownAtSwap = false;
        // The state of the cover is noted inside the callback, since by the time the transition
        // has ended the cover would be gone again.
        RunTransition(TransitionType.BETWEEN_ROOMS, () => coverShownAtSwap = service.transitions[1].selfTransform!.gameObject.activeSelf);
        Assert.True(IsTransitionRunning());
        Assert.True(Host.RunUntil(() => !IsTransitionRunning(), 5));
        Assert.True(coverShownAtSwap);
    }

    [Fact]
    public void WithoutTheServiceTheOperationsReportAndDoNothing()
    {
        EngineObject.Destroy(service.gameObject);
        // A frame is run so that the destruction has taken effect before the operations are tried.
        Host.Step();
        LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, TransitionType.BETWEEN_ROOMS, null);
        Assert.False(IsTransitionRunning());
        Assert.Equal("", GetCurrentSceneName());
        // The three calls above, the load, the transition query and the scene name, account for
        // the three lines.
        Assert.Equal(3, Host.Log.Lines.Count(l => l.text == "Error: SceneManager is null"));
    }
}
