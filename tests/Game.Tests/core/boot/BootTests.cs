/*
 * Drives whole launches, from the first scene through permissions and splash to the entrance, with
 * taps and game time on a headless host. Saved preferences, denied permissions and a fixed clock
 * decide the path, and the tests read the result from the active scene, the saved data and the
 * log. LaunchToSplashEnd covers the way up to the age gate, while the permissions test registers
 * and starts the game itself to watch the earlier scene. Clock and permissions are static, so
 * Dispose resets them for the next test.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Core.Boot;
using Lullabun.Game.Tests.Support;
using static Lullabun.Game.Core.SaveManager;

namespace Lullabun.Game.Tests.Core.Boot;

public sealed class BootTests : IDisposable
{
    private readonly GameHost game = new();

    public BootTests() => DeviceInfo.SetClock(() => new DateTime(2026, 12, 22, 10, 0, 0));

    public void Dispose()
    {
        DeviceInfo.SetClock(null);
        Permission.ResetAll();
        game.Dispose();
    }

    private HeadlessHost Host => game.host;

    private void Press(Component ui) => Host.Tap(BootFlow.CentreOf(ui));

    /// <summary>
    /// The two rows stand on either side of the age limit: the year first offered allows analytics,
    /// and one year later no longer does.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AFirstLaunchAsksTheYearAndTheAnswerDecidesAnalytics(int stepsForward, bool allowed)
    {
        var splash = Host.LaunchToSplashEnd();
        Assert.True(splash.ageGateShown);
        Host.Run(2.5);
        for (var i = 0; i < stepsForward; i++) Press(splash.rightButton!);
        Press(splash.continueButton!);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.EntranceTutorial, 5));

        Assert.Equal(allowed, GetData(BOOL_Data.ANALYTICS_ALLOWED));
        Assert.True(GetData(BOOL_Data.AGE_SELECTED));
        Assert.Equal(allowed ? 1 : 0, Preferences.GetInt("ANALYTICS_ALLOWED"));
        Assert.Null(SceneLoader.GetSceneByName(SceneNames.Core));
        Assert.Null(SceneLoader.GetSceneByName(SceneNames.Splash));
        // A healthy boot gives the game nothing to warn about: every scene it loads is known, every service there when asked for.
        Assert.DoesNotContain(Host.Log.Lines, l => l.text.StartsWith("Warning: ", StringComparison.Ordinal) || l.text.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondLaunchSkipsTheGateKeepsTheAnswerAndOpensThePlainEntranceAfterTheTutorial()
    {
        Preferences.SetInt("AGE_SELECTED", 1);
        Preferences.SetInt("ANALYTICS_ALLOWED", 0);
        Preferences.SetInt("TUTORIAL_COMPLETED", 1);
        Preferences.Save();
        // The answers are saved before the restart, so the new run has to find them in the
        // preferences.
        game.Restart();

        var splash = Host.LaunchToSplashEnd();
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Entrance, 5));
        Assert.False(splash.ageGateShown);
        Assert.False(GetData(BOOL_Data.ANALYTICS_ALLOWED));
    }

    [Fact]
    public void TheYearStaysWithinAHundredYearsOfToday()
    {
        var splash = Host.LaunchToSplashEnd();
        Host.Run(2.5);
        // 150 steps overshoot the range of a hundred years on purpose: down they stop at 2026 -
        // 100 = 1926, and back up they would reach 2076 without the upper limit.
        for (var i = 0; i < 150; i++) splash.PrevYear();
        Assert.Equal(1926, splash.yearValue);
        Assert.Equal("1926", splash.yearText!.text);
        for (var i = 0; i < 150; i++) splash.ForwYear();
        Assert.Equal(2026, splash.yearValue);
    }

    [Fact]
    public void ContinueDoesNothingBeforeTheGateHasFadedInAndRunsOnceHoweverOftenPressed()
    {
        var splash = Host.LaunchToSplashEnd();
        Host.Run(0.5);
        Press(splash.continueButton!);
        // Another half second gives a press that was wrongly accepted time to show itself.
        Host.Run(0.5);
        Assert.False(splash.isLoadingScene);

        Host.Run(1.0);
        Press(splash.continueButton!);
        Press(splash.continueButton!);
        // This call goes past the button, so the guard against a second load has to hold in the
        // loading itself.
        splash.CallLoadMainScene();
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.EntranceTutorial, 5));
        Assert.Equal(1, Host.Log.Lines.Count(l => l.text == "Debug: Loading Scene: Core"));
    }

    [Fact]
    public void WithBothPermissionsThePermissionsSceneIsLeftAtOnceAndARefusalWaitsThreeSeconds()
    {
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.First);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Splash, 0.2));

        game.Restart();
        Permission.Deny(RequestPermissions.CameraPermission);
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.First);
        // A refusal still holds the scene at 2.5 seconds and must release it within 1.5 more,
        // which puts the wait between 2.5 and 4 seconds.
        Host.Run(2.5);
        Assert.Equal(SceneNames.RequestPermissions, SceneLoader.ActiveScene.name);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Splash, 1.5));
    }
}
