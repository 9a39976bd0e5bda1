/*
 * Drives the ad service through real scene changes on the headless host and checks it against the
 * local ad component's state and the game's log. A test usually builds an AdsRig, which opens the
 * kitchen and so uses up the first scene change, then runs simulated time for the banner to load
 * before Go, Tap or a static AdsManager call sets off the behaviour under test. The schedules are
 * counted in scene changes, not seconds, so an added or removed Go shifts the expected numbers.
 * The ad settings are static and have to be put back: AdsRig does so when disposed, the boot test
 * by hand.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Ads.Local;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Services.Ads;

/// <summary>The ad service with the local component: child-directed settings, banners, interstitials and the retry schedule.</summary>
public sealed class AdsManagerTests
{
    /// <summary>
    /// The stored answer is inverted on its way to the ad component: consent true gives "false" for
    /// both child-directed keys, and consent false gives "true".
    /// </summary>
    [Theory]
    [InlineData(true, "false")]
    [InlineData(false, "true")]
    public void TheChildDirectedSettingsComeFromTheStoredAnswerAndReachTheComponentsLog(bool consent, string childDirected)
    {
        using var rig = new AdsRig(consent: consent, settings: new AdsSettings { appKey = "0badcafe" });

        Assert.Equal((childDirected, childDirected), (rig.Local!.MetaData("AdMob_TFCD"), rig.Local.MetaData("AdMob_TFUA")));
        Assert.True(rig.Logged($"Ads (local): app key 0badcafe, AdMob_TFCD={childDirected}, AdMob_TFUA={childDirected}"));
        Assert.True(rig.Ads.adsEnabled);
        // Count matches whole lines, unlike Logged, so this shows a single banner request at the
        // start.
        Assert.Equal(1, rig.Count("Debug: Loading Banner"));
    }

    /// <summary>
    /// Zero steps to the right keeps the answer the age gate opens on, which does not count as a
    /// child; one step gives an answer that does. No AdsRig is used, since the test has to pass
    /// through the splash and the gate itself.
    /// </summary>
    [Theory]
    [InlineData(0, "false")]
    [InlineData(1, "true")]
    public void TheBootStartsTheServiceInCoreWithTheAgeGatesAnswerAndTheTutorialShowsNoBanner(int yearsLater, string childDirected)
    {
        using var game = new GameHost();
        // The clock is fixed so that the gate's answers do not shift with the day the test is run.
        // It is static, hence the reset in the finally block.
        DeviceInfo.SetClock(() => new DateTime(2026, 12, 22, 10, 0, 0));
        try
        {
            var splash = game.host.LaunchToSplashEnd();
            game.host.Run(2.5);
            for (var i = 0; i < yearsLater; i++) game.host.Tap(BootFlow.CentreOf(splash.rightButton!));
            game.host.Tap(BootFlow.CentreOf(splash.continueButton!));
            Assert.True(game.host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.EntranceTutorial, 5));
            game.host.Run(1);

            var local = (LocalAdsService)AdsManager.GetInstance()!.platform!;
            Assert.Equal(childDirected, local.MetaData("AdMob_TFUA"));
            // Loaded and shown are separate states: the banner has arrived, yet the tutorial keeps
            // it hidden.
            Assert.True(AdsManager.BannerIsLoaded());
            Assert.False(local.bannerShowing);
            // "Core" comes and goes without counting; the load into the tutorial is the first change.
            Assert.Equal(1, AdsManager.GetInstance()!.sceneCounter);
        }
        finally
        {
            DeviceInfo.SetClock(null);
            AdsSettings.current = new AdsSettings();
        }
    }

    [Fact]
    public void ARunWithoutAnAnswerTreatsThePlayerAsAChild()
    {
        using var rig = new AdsRig();
        Assert.Equal("true", rig.Local!.MetaData("AdMob_TFCD"));
    }

    /// <summary>
    /// The loop makes changes 2 to 11, so both due points are passed and change 11 shows that no
    /// page follows straight after the tenth.
    /// </summary>
    [Fact]
    public void TheInterstitialComesAtTheFifthAndTenthSceneChangeAndClosesOnlyAfterItsCountdown()
    {
        // The direct start's own load into the kitchen is the first scene change.
        using var rig = new AdsRig();
        var shownAt = new List<int>();
        string[] rooms = [SceneNames.BedRoom, SceneNames.Garden, SceneNames.Entrance, SceneNames.Kitchen];
        for (var change = 2; change <= 11; change++)
        {
            // The remainder picks Entrance at 2, Kitchen at 3, BedRoom at 4, Garden at 5 and so
            // on, so no scene follows itself. Go waits on the active scene's name, which would
            // match at once if one did.
            rig.Go(rooms[change % rooms.Length], covered: true);
            var page = rig.Local!.Interstitial;
            // A page that exists is not enough: the one closed after change 5 may still be held,
            // so isOpen decides.
            if (page is null || !page.isOpen) continue;
            shownAt.Add(change);
            // Before the countdown has run out there is no close button to press.
            rig.Run(1);
            // The log grows over the whole run, so clicks are compared with a count taken just
            // before the tap.
            var clicks = rig.Count("Debug: Sound: UI_CLICK");
            rig.Tap(page.countdown!);
            rig.Run(0.1);
            Assert.True(page.isOpen && !page.closable);
            // The touch is answered all the same: the picture wiggles with a click.
            Assert.Equal(clicks + 1, rig.Count("Debug: Sound: UI_CLICK"));
            // X and Y scales that differ within three decimals show the card in the middle of its
            // wiggle.
            Assert.NotEqual(page.card!.localScale.X, page.card.localScale.Y, 3);
            // 1.1 seconds have gone by already, so a full countdown more is sure to pass its end.
            rig.Run(InterstitialPage.CloseAfterSeconds);
            Assert.True(page.closable);
            rig.Tap(page.closeButton!);
            rig.Run(0.5);
            Assert.False(page.isOpen);
            Assert.False(rig.Local.interstitialShowing);
        }
        Assert.Equal([5, 10], shownAt);
        // No report means that the interstitial used at change 5 had been replaced by change 10.
        Assert.Equal(0, rig.Count("Debug: Interstitial not loaded yet"));
    }

    /// <summary>
    /// The launch is change 1 and the loop makes 2, 3 and 4 (Garden, Kitchen, Garden), so the move
    /// to the bedroom is the fifth, when an interstitial is due. The one opened by hand is still on
    /// screen, so the due one is skipped with one report.
    /// </summary>
    [Fact]
    public void AnInterstitialThatIsNotReadyIsSkippedWithAReport()
    {
        using var rig = new AdsRig();
        rig.Run(1);
        for (var i = 0; i < 3; i++) rig.Go(i % 2 == 0 ? SceneNames.Garden : SceneNames.Kitchen);
        AdsManager.ShowInterstitial();
        Assert.True(rig.Local!.interstitialShowing);
        // The fifth change finds the one interstitial already up.
        rig.Go(SceneNames.BedRoom);
        Assert.Equal(1, rig.Count("Debug: Interstitial not loaded yet"));
    }

    [Fact]
    public void ABannerThatKeepsFailingIsAskedForAtFourLoadsThenRestsForEight()
    {
        using var rig = new AdsRig(settings: new AdsSettings { bannerFails = true });
        rig.Run(1);
        Assert.True(rig.Ads.bannerFailed);
        // The launch has already made a request that failed; counting from here leaves it out.
        var before = rig.Local!.bannerRequests;
        var askedAt = new List<int>();
        for (var load = 1; load <= 18; load++)
        {
            var requests = rig.Local.bannerRequests;
            rig.Go(load % 2 == 0 ? SceneNames.Kitchen : SceneNames.Garden);
            // Only a request made during the scene change is put down to this load.
            if (rig.Local.bannerRequests > requests) askedAt.Add(load);
            // Each request fails before the next load, as a real failure would.
            rig.Run(LocalAdsService.LoadSeconds + 0.1);
        }
        // Four loads in a row ask, loads 5 to 13 ask for nothing, and the next four ask again.
        Assert.Equal([1, 2, 3, 4, 14, 15, 16, 17], askedAt);
        // Two rounds of four make eight. This total also covers the waits between loads, which
        // askedAt does not see.
        Assert.Equal(before + 8, rig.Local.bannerRequests);
        // Two changes into the resting state and one out of it: the 18 loads end after the second
        // rest has begun.
        Assert.Equal(2, rig.Count("Debug: Change to Banner Reload State: true"));
        Assert.Equal(1, rig.Count("Debug: Change to Banner Reload State: false"));
        Assert.Equal(1, rig.Count("Debug: Scenes loaded to try again banner loading 8:8"));
        Assert.Equal(2, rig.Count("Debug: Loading banner 4/5 tries. [onBannerFailed]"));
        Assert.False(rig.Local.bannerShowing);
        Assert.Equal(0, AdsManager.GetBannerHeight());
    }

    /// <summary>
    /// CheckIfNeedBannerLoad is called directly, so the count runs without scene loads. The banner
    /// that did load is first undone by hand: bannerLoaded goes back to false and the counter to 0,
    /// whatever the launch left in it.
    /// </summary>
    [Fact]
    public void ABannerThatHasNotComeYetIsAskedForAgainEveryFifthLoad()
    {
        using var rig = new AdsRig();
        rig.Run(1);
        var ads = rig.Ads;
        ads.bannerLoaded = false;
        ads.counterChangeScenes = 0;
        var requests = rig.Local!.bannerRequests;
        for (var i = 0; i < 4; i++) ads.CheckIfNeedBannerLoad();
        Assert.Equal(requests, rig.Local.bannerRequests);
        // The first four calls only count; the fifth asks for the banner and sets the counter back
        // to 0, so a new round of five begins.
        ads.CheckIfNeedBannerLoad();
        Assert.Equal(requests + 1, rig.Local.bannerRequests);
        Assert.Equal(1, rig.Count("Debug: Trying to load banner after 5/5 scene loads. [onBannerNotLoaded]"));
        Assert.Equal(0, ads.counterChangeScenes);
    }

    /// <summary>
    /// The cases come from the service's own list, so a scene added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> ScenesWithoutBanner => new(AdsManager.ScenesWithoutBanner);

    [Theory]
    [MemberData(nameof(ScenesWithoutBanner))]
    public void TheBannerStaysHiddenInTheTutorialAndServiceScenes(string scene)
    {
        using var rig = new AdsRig();
        rig.Run(1);
        // The banner must be up in the kitchen first, or finding it hidden later would prove
        // nothing about the scene change.
        Assert.True(rig.Local!.bannerShowing);
        if (scene == SceneNames.Core)
        {
            // "Core" opens no input of its own.
            SceneManager.LoadScene(scene, LoadSceneMode.Single, false, SceneManager.TransitionType.BETWEEN_ROOMS, null);
            // Go would also wait for input to be allowed, so here only the name and the transition
            // are waited for.
            Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == scene && !SceneManager.IsTransitionRunning(), 3));
        }
        else
        {
            rig.Go(scene);
        }
        rig.Run(0.5);
        Assert.False(rig.Local.bannerShowing);
        rig.Go(SceneNames.Garden);
        Assert.True(rig.Local.bannerShowing);
    }

    /// <summary>
    /// The rig opens the tutorial directly, so the load ends while the banner may not show.
    /// bannerLoaded still becomes true, and the change to the entrance is enough to bring the
    /// banner up.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.EntranceTutorial)]
    [InlineData(SceneNames.KitchenTutorial)]
    [InlineData(SceneNames.BedroomTutorial)]
    public void ABannerThatFinishesLoadingInATutorialStaysHidden(string scene)
    {
        using var rig = new AdsRig(scene);
        rig.Run(1);
        Assert.True(rig.Ads.bannerLoaded);
        Assert.False(rig.Local!.bannerShowing);
        rig.Go(SceneNames.Entrance, covered: true);
        Assert.True(rig.Local.bannerShowing);
    }

    [Fact]
    public void TheBannerWaitsUnderTheRewardPanelsAndTheListenersHearOfItsLoad()
    {
        using var rig = new AdsRig();
        var heard = 0;
        Action listener = () => heard++;
        // Registered before time runs, so the listener is in place when the load ends within the
        // next second.
        AdsManager.AddBannerLoadListener(listener);
        rig.Run(1);
        Assert.Equal(1, heard);
        // The flag is set by hand, without opening the level-up screen. Hiding first matters: only
        // from a hidden banner does the ShowBanner that follows prove it was refused.
        LevelUpScreen.isShowing = true;
        AdsManager.HideBanner();
        AdsManager.ShowBanner();
        Assert.False(rig.Local!.bannerShowing);
        LevelUpScreen.isShowing = false;
        AdsManager.ShowBanner();
        Assert.True(rig.Local.bannerShowing);
        AdsManager.RemoveBannerLoadListener(listener);
        // The load is reported a second time directly; heard stays at 1 because the listener has
        // been removed.
        rig.Ads.OnBannerLoaded();
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// 480 by 720 gets 50 and 540 by 960 already gets 90, so the switch lies between these two
    /// sizes.
    /// </summary>
    [Theory]
    [InlineData(480, 720, 50)]
    [InlineData(540, 960, 90)]
    [InlineData(1080, 1080, 90)]
    [InlineData(1080, 2340, 90)]
    public void TheBannerIsFiftyHighOnSmallScreensAndNinetyOnTheRest(int width, int height, int expected)
    {
        using var rig = new AdsRig();
        Assert.Equal(0, AdsManager.GetBannerHeight());
        rig.Run(1);
        Screen.SetSize(width, height);
        // Two frames let the strip take up the new screen size before it is measured.
        rig.Host.Step(2);
        Assert.Equal(expected, AdsManager.GetBannerHeight());
        Assert.Equal(expected, rig.Local!.Banner!.strip!.rect.height, 1);
    }

    /// <summary>
    /// With the provider off there is no platform object, so rig.Local is null and cannot be used
    /// here. The launch and six moves make seven scene changes, past the fifth, where an
    /// interstitial would be due.
    /// </summary>
    [Fact]
    public void WithAdsOffNothingShowsAndNoVideoIsEverReady()
    {
        using var rig = new AdsRig(settings: new AdsSettings { provider = AdsProvider.Off });
        Assert.Null(rig.Ads.platform);
        for (var i = 0; i < 6; i++) rig.Go(i % 2 == 0 ? SceneNames.Garden : SceneNames.Kitchen);
        Assert.False(AdsManager.IsVideoRewardLoaded());
        AdsManager.ShowVideoReward(() => Assert.Fail("a video was granted with ads off"));
        rig.Run(10);
        Assert.Equal((0, false), (AdsManager.GetBannerHeight(), AdsManager.BannerIsLoaded()));
        // The single report comes from ShowVideoReward; merely asking whether a video is ready
        // does not add this line.
        Assert.Equal(1, rig.Count("Debug: Video reward not loaded yet"));
        Assert.Null(EngineObject.FindObjectOfType<InterstitialPage>());
    }

    [Fact]
    public void ATapOnTheBannerIsAnsweredWithAHopAndAChime()
    {
        using var rig = new AdsRig();
        rig.Run(1);
        var banner = rig.Local!.Banner!;
        var icon = banner.icons[0];
        rig.Tap(banner.strip!);
        rig.Run(0.1);
        var lifted = icon.anchoredPosition.Y;
        // The limit is a tenth of the banner's height on this screen, so 9 for a banner 90 high
        // and 5 for one of 50.
        Assert.True(lifted > AdsManager.BannerHeightFor(Screen.height) * 0.1f, $"the icons only moved {lifted}");
        Assert.Equal(1, rig.Count("Debug: Sound: UI_CLICK"));
        // The tap stayed on the banner: the room behind it did not react.
        Assert.True(CustomInputManager.inputAllowed);
    }

    /// <summary>
    /// The launch has already run Init, so the call by hand must add no second loading line. A
    /// second AdsManager is reported as duplicated and is gone after one frame.
    /// </summary>
    [Fact]
    public void InitRunsOnceAndASecondServiceGoesAway()
    {
        using var rig = new AdsRig();
        AdsManager.Init();
        Assert.Equal(1, rig.Count("Debug: Loading Banner"));
        GameHost.Service<AdsManager>();
        rig.Host.Step();
        Assert.Equal(1, rig.Count("Error: AdsManager duplicated"));
        Assert.Single(EngineObject.FindObjectsOfType<AdsManager>());
    }
}
