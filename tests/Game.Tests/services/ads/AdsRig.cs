using Lullabun.Game.Core;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Ads.Local;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Services.Ads;

/// <summary>The game opened straight into a scene on the headless host with the local ad component, set up as the launcher
/// would set it; the ad settings go back to a launch's defaults when the rig is disposed.</summary>
public sealed class AdsRig : IDisposable
{
    private readonly GameHost game = new();

    public AdsRig(string scene = SceneNames.Kitchen, AdsSettings? settings = null, bool? consent = null)
    {
        AdsSettings.current = settings ?? new AdsSettings();
        if (consent is bool allowed)
        {
            Preferences.SetInt("ANALYTICS_ALLOWED", allowed ? 1 : 0);
            Preferences.Save();
        }
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(scene));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == scene && CustomInputManager.inputAllowed, 3), "did not open " + scene);
    }

    public HeadlessHost Host => game.host;

    public AdsManager Ads => AdsManager.GetInstance()!;

    /// <summary>The local component, or none when ads are off.</summary>
    public LocalAdsService? Local => Ads.platform as LocalAdsService;

    public int Count(string line) => Host.Log.Lines.Count(l => l.text == line);

    public bool Logged(string fragment) => Host.Log.Lines.Any(l => l.text.Contains(fragment, StringComparison.Ordinal));

    public void Run(double seconds) => Host.Run(seconds);

    /// <summary>Changes scene as the rooms do, without a cover when <paramref name="covered"/> is false, and waits for the load to end.</summary>
    public void Go(string scene, bool covered = false)
    {
        SceneManager.LoadScene(scene, LoadSceneMode.Single, covered, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == scene && !SceneManager.IsTransitionRunning() && CustomInputManager.inputAllowed, 10),
            "did not reach " + scene);
    }

    /// <summary>A child's tap on a piece of an ad page.</summary>
    public void Tap(Component ui) => Host.Tap(BootFlow.CentreOf(ui));

    public void Dispose()
    {
        game.Dispose();
        AdsSettings.current = new AdsSettings();
    }
}
