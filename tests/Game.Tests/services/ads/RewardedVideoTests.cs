/*
 * Checks when a rewarded video pays out: the callback given to ShowVideoReward runs once at the
 * video's end, and not at all if the video is closed early, was not ready, or the callback belongs
 * to an object of a scene that has been left. Tests open an AdsRig, run simulated time so that the
 * first video can load, ask for it, and then move time around VideoSeconds to look before and
 * after the end. A callback that must not run calls Assert.Fail. The last test does without the
 * rig, since it needs the ad service to be absent.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Ads.Local;

namespace Lullabun.Game.Tests.Services.Ads;

/// <summary>Rewarded videos: the grant runs only when the video has run to its end, and never into a scene that has gone.</summary>
public sealed class RewardedVideoTests
{
    /// <summary>
    /// Follows one full cycle: ready, showing, granted at the end, cheering, closed, loading and
    /// ready again.
    /// </summary>
    [Fact]
    public void AVideoWatchedToItsEndGrantsOnceAndTheNextOneComesReady()
    {
        using var rig = new AdsRig();
        rig.Run(1);
        var grants = 0;
        Assert.True(AdsManager.IsVideoRewardLoaded());
        AdsManager.ShowVideoReward(() => grants++);
        var page = rig.Local!.Video!;
        Assert.True(page.isOpen);
        Assert.False(AdsManager.IsVideoRewardLoaded());
        // Half a second before the end there is no grant; one second later, half a second past the
        // end, there is exactly one.
        rig.Run(RewardedVideoPage.VideoSeconds - 0.5);
        Assert.Equal(0, grants);
        rig.Run(1);
        Assert.Equal(1, grants);
        Assert.Equal(0f, page.barFill!.fillAmount, 3);
        // The page stays open for the cheer after the grant, so its closing is checked only once
        // CheerSeconds have passed.
        rig.Run(RewardedVideoPage.CheerSeconds + 0.5);
        Assert.False(page.isOpen);
        // The service lets go of the callback, so it cannot run again for the next video.
        Assert.Null(rig.Ads.onVideoRewarded);
        rig.Run(LocalAdsService.LoadSeconds + 0.1);
        Assert.True(AdsManager.IsVideoRewardLoaded());
        Assert.Equal(1, grants);
    }

    /// <summary>
    /// One close near the start and one well into the video; both values have to stay below
    /// VideoSeconds to count as early.
    /// </summary>
    [Theory]
    [InlineData(0.2)]
    [InlineData(5.5)]
    public void AVideoClosedBeforeItsEndGrantsNothing(double watched)
    {
        using var rig = new AdsRig();
        rig.Run(1);
        AdsManager.ShowVideoReward(() => Assert.Fail("a video closed early was granted"));
        var page = rig.Local!.Video!;
        rig.Run(watched);
        // The button is looked up by object names, so renaming "Safe area" or "Close" in the page
        // breaks this test.
        rig.Tap(page.transform.Find("Safe area")!.Find("Close")!);
        // A full video's length is run after the close, so a video still counting would reach its
        // grant.
        rig.Run(RewardedVideoPage.VideoSeconds);
        Assert.False(page.isOpen);
        Assert.True(rig.Logged("Ads (local): the rewarded video was closed after"));
        Assert.Equal(1, rig.Count("Debug: Sound: UI_BACK"));
    }

    [Fact]
    public void NoVideoReadyShowsNothingAndGrantsNothing()
    {
        using var rig = new AdsRig(settings: new AdsSettings { videoReady = false });
        rig.Run(2);
        Assert.False(AdsManager.IsVideoRewardLoaded());
        AdsManager.ShowVideoReward(() => Assert.Fail("a video was granted with none ready"));
        rig.Run(RewardedVideoPage.VideoSeconds + 2);
        Assert.Null(rig.Local!.Video);
        Assert.Equal(1, rig.Count("Debug: Video reward not loaded yet"));
    }

    /// <summary>
    /// The first request uses up the ready video, so the second gets the answer for none loaded:
    /// one log line, and the first callback stays in place.
    /// </summary>
    [Fact]
    public void TwoRequestsAtOnceShowOneVideoWithTheFirstGrant()
    {
        using var rig = new AdsRig();
        rig.Run(1);
        var first = 0;
        AdsManager.ShowVideoReward(() => first++);
        AdsManager.ShowVideoReward(() => Assert.Fail("the second request took over the video"));
        rig.Run(RewardedVideoPage.VideoSeconds + 0.5);
        Assert.Equal(1, first);
        Assert.Equal(1, rig.Count("Debug: Video reward not loaded yet"));
    }

    /// <summary>A room's piece that asks for a video and, when granted, changes its own object, as a food card does.</summary>
    private sealed class RoomCard : Behaviour
    {
        public int granted;

        public void Granted()
        {
            // Counted before the transform is touched, so a grant reaching a destroyed card would
            // show even if the next line failed.
            granted++;
            transform.localScale = Vector3.One * 2f;
        }
    }

    [Fact]
    public void ARewardThatArrivesAfterItsSceneWasLeftDoesNotReachItsDestroyedObjects()
    {
        using var rig = new AdsRig();
        rig.Run(1);
        var card = new GameObject("Food card").AddComponent<RoomCard>();
        // The callback's target is the card, which belongs to the kitchen and goes away with it
        // when the garden loads.
        AdsManager.ShowVideoReward(card.Granted);
        rig.Run(2);
        rig.Go(SceneNames.Garden, covered: true);
        // An engine object converts to false once it is destroyed, although the reference itself
        // is not null.
        Assert.False(card);
        rig.Run(RewardedVideoPage.VideoSeconds);

        Assert.Equal(0, card.granted);
        Assert.Equal(1, rig.Count("Debug: Video reward dropped: the scene that asked for it has been left"));
        Assert.DoesNotContain(rig.Host.Log.Lines, l => l.text.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AServicesRewardStillArrivesAfterTheSceneChanged()
    {
        using var rig = new AdsRig();
        rig.Run(1);
        var status = PlayerStatus.GetInstance()!;
        status.sleepBarValue = 1;
        // The pet status's own fill-sleep grant: it lives for the whole run.
        var grant = (Action)Delegate.CreateDelegate(typeof(Action), status, "FillSleepRewarded");
        // The delegate is bound by name, so renaming FillSleepRewarded fails here at run time and
        // not when compiling. Its target is a service that outlives the scene, so the reward is
        // not dropped as the card's is.
        AdsManager.ShowVideoReward(grant);
        rig.Go(SceneNames.BedRoom);
        rig.Run(RewardedVideoPage.VideoSeconds);
        Assert.Equal(status.sleepPointsToUnlock, status.sleepBarValue);
    }

    [Fact]
    public void PausingTheAppStopsTheVideoUntilItResumes()
    {
        using var rig = new AdsRig();
        rig.Run(1);
        var grants = 0;
        AdsManager.ShowVideoReward(() => grants++);
        var page = rig.Local!.Video!;
        rig.Run(2);
        rig.Host.runtime.SetPaused(true);
        // Read after the pause has begun; 30 seconds of host time must then leave it unchanged.
        var at = page.elapsed;
        rig.Run(30);
        Assert.Equal(at, page.elapsed);
        Assert.Equal(0, grants);
        Assert.True(rig.Local.paused);
        rig.Host.runtime.SetPaused(false);
        // Two seconds were watched before the pause, so a whole VideoSeconds more passes the end.
        rig.Run(RewardedVideoPage.VideoSeconds);
        Assert.Equal(1, grants);
        Assert.Equal(1, rig.Count("Ads (local): paused"));
        Assert.Equal(1, rig.Count("Ads (local): resumed"));
    }

    [Fact]
    public void ATapOnLullabunInTheVideoMakesHerJumpWithASound()
    {
        using var rig = new AdsRig();
        rig.Run(1);
        // A null callback is accepted: the video plays with nothing to grant.
        AdsManager.ShowVideoReward(null);
        var page = rig.Local!.Video!;
        var ground = page.bunny!.anchoredPosition.Y;
        // A quarter into a bounce; the top of it comes a fifth of a second later, higher than a plain bounce goes.
        rig.Run(1.0);
        rig.Tap(page.bunny);
        rig.Host.Step(10);
        var rise = page.bunny.anchoredPosition.Y - ground;
        Assert.True(rise > 200f, $"she rose {rise}");
        Assert.Equal(1, rig.Count("Debug: Sound: UI_CLICK"));
    }

    /// <summary>
    /// Holds the operation's name, the call and the expected log line. Calls without a result
    /// return null so that they fit one delegate type. Lines are matched whole, so Init's own
    /// wording and the Debug prefix of the two banner calls are part of the check.
    /// </summary>
    public static TheoryData<string, Func<object?>, string> WithoutService => new()
    {
        { "Init", () => { AdsManager.Init(); return null; }, "Error: AdsMAnager in null" },
        { "ShowBanner", () => { AdsManager.ShowBanner(); return null; }, "Debug: AdsManager is null" },
        { "HideBanner", () => { AdsManager.HideBanner(); return null; }, "Debug: AdsManager is null" },
        { "ShowVideoReward", () => { AdsManager.ShowVideoReward(() => Assert.Fail("granted")); return null; }, "Error: AdsManager is null" },
        { "ShowInterstitial", () => { AdsManager.ShowInterstitial(); return null; }, "Error: AdsManager is null" },
        { "IsVideoRewardLoaded", () => AdsManager.IsVideoRewardLoaded(), "Error: AdsManager is null" },
        { "GetBannerHeight", () => AdsManager.GetBannerHeight(), "Error: AdsManager is null" },
        { "AddBannerLoadListener", () => { AdsManager.AddBannerLoadListener(() => { }); return null; }, "Error: AdsManager is null" },
        { "RemoveBannerLoadListener", () => { AdsManager.RemoveBannerLoadListener(() => { }); return null; }, "Error: AdsManager is null" },
    };

    [Theory]
    [MemberData(nameof(WithoutService))]
    public void WithoutTheServiceEachOperationSaysSoAndAnswersNothing(string operation, Func<object?> call, string line)
    {
        using var game = new Support.GameHost();
        GameHost_Service();
        var answer = call();
        // The 0 pattern matches a boxed int only; a height returned as a float would fail here.
        Assert.True(answer is null or false or 0, operation + " answered " + answer);
        Assert.Equal(1, game.Log.Lines.Count(l => l.text == line));
    }

    /// <summary>
    /// Starts the log alone, so the lines can be written while no AdsManager exists.
    /// </summary>
    private static void GameHost_Service() => Support.GameHost.Service<LogManager>();
}
