/*
 * Runs the game's boot and services and reads back the lines they leave in analytics.jsonl.
 * StartServices plays a launch up to "Core": it stores an answer on consent, restarts the game,
 * fixes the clock again and builds the services, in that order. Events then come from direct
 * sends, coin changes and scene loads, and Written returns the file's lines. The clock, the
 * analytics platform and the target of line files are static, so the constructor sets them, and
 * Dispose puts the clock and the files back.
 */
using System.Globalization;
using Lullabun.Engine.Testing;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Boot;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Tests.Support;
using static Lullabun.Game.Core.SaveManager;
using static Lullabun.Game.Services.Analytics.AnalyticsEventTypes;

namespace Lullabun.Game.Tests.Services.Analytics;

/// <summary>The game's own analytics log: one JSON line per event in analytics.jsonl, and only with the age gate's consent.</summary>
public sealed class LocalAnalyticsTests : IDisposable
{
    /// <summary>
    /// The fixed clock's time in UTC with milliseconds, as it opens an expected line; it has to
    /// match the value in SetClock.
    /// </summary>
    private const string At = "\"time\":\"2026-12-22T10:00:00.000Z\"";

    private readonly GameHost game = new();

    public LocalAnalyticsTests()
    {
        // The platform is static, so one set by another test could take the events meant for the
        // file.
        AnalyticsManager.platform = null;
        LineFiles.UseDataFolder();
        SetClock();
    }

    /// <summary>Every run starts on the real clock; the tests' runs start on this one.</summary>
    private static void SetClock() => DeviceInfo.SetClock(() => new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Utc));

    public void Dispose()
    {
        DeviceInfo.SetClock(null);
        LineFiles.UseDataFolder();
        game.Dispose();
    }

    private HeadlessHost Host => game.host;

    private string LogFile => Path.Combine(game.dataFolder, LocalAnalyticsService.FileName);

    /// <summary>
    /// A missing file counts as no events, since refused consent leaves no log file to read.
    /// </summary>
    private string[] Written() => File.Exists(LogFile) ? File.ReadAllLines(LogFile) : [];

    /// <summary>A launch as far as "Core", with the age gate answered in an earlier launch (or, for none, as the last run left it).</summary>
    private void StartServices(bool? consent)
    {
        // Null does not match this pattern, so the preferences then keep what the last run saved.
        if (consent is { } given)
        {
            Preferences.SetInt("AGE_SELECTED", 1);
            Preferences.SetInt("ANALYTICS_ALLOWED", given ? 1 : 0);
            Preferences.Save();
        }
        // The clock has to be fixed after the restart, and before the services are built and
        // stepped, for their events to carry the expected time.
        game.Restart();
        SetClock();
        BootScenes.BuildStartServices();
        BootScenes.BuildCore();
        Host.RegisterGame();
        Host.Step();
    }

    private void LoadWithTransition(string scene)
    {
        SceneManager.LoadScene(scene, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        // By the end of the transition the scene's ENTER_ACTIVITY event has been sent, so callers
        // can read the file straight away.
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == scene && !SceneManager.IsTransitionRunning(), 10), "did not reach " + scene);
    }

    /// <summary>Every kind of call the game makes, the screen included.</summary>
    private static void SendEveryKind()
    {
        // Seven calls give six events, as naming the screen writes no line by itself. The coins
        // rise by 6 each time: 10 earned, 4 spent, and SendOnlyCurrencyAnalytics moves none.
        AnalyticsManager.SetCurrentScreenName("Shop", "ShopPanel");
        AnalyticsManager.SendFTUE("LAMP_TOUCHED");
        AnalyticsManager.SendEnterActivity("ENTER_IN_BED");
        AnalyticsManager.SendCustomEvent(VIDEO_REWARD, "FillSleepPoints");
        AddCoins(10, "GARDEN_MINIGAME", true);
        SpendCoins(4, "FOOD Carrot", false);
        SendOnlyCurrencyAnalytics(3, "MISTERY_BOX_STAR");
    }

    /// <summary>
    /// The answer the gate opens on gives consent, and one step to the right refuses it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheAgeGatesAnswerDecidesWhetherTheGameWritesAnythingAtAll(int stepsForward, bool consent)
    {
        var splash = Host.LaunchToSplashEnd();
        Host.Run(2.5);
        for (var i = 0; i < stepsForward; i++) Host.Tap(BootFlow.CentreOf(splash.rightButton!));
        Host.Tap(BootFlow.CentreOf(splash.continueButton!));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.EntranceTutorial && CustomInputManager.inputAllowed, 5));
        // The expected balance is worked out from the coins held now, so the test does not depend
        // on the starting sum.
        var coins = CurrentCoins;

        LoadWithTransition(SceneNames.Kitchen);
        AddCoins(120, "CAKE_MINIGAME", true);

        // Entering the kitchen is sent while the tutorial is still the active scene, so its screen
        // is EntranceTutorial; the coins are earned after the change and carry Kitchen.
        string[] expected =
        [
            "{" + At + ",\"event\":\"ENTER_ACTIVITY\",\"parameters\":{\"Activity\":\"ENTER_IN_KITCHEN\"},\"screen\":\"EntranceTutorial\",\"screenClass\":\"Scene\"}",
            "{" + At + ",\"event\":\"EARN_MONEY\",\"parameters\":{\"REASON\":\"CAKE_MINIGAME\",\"MONEY_AMOUNT\":\"120\",\"BALANCE\":\"" + (coins + 120) +
            "\"},\"screen\":\"Kitchen\",\"screenClass\":\"Scene\"}",
        ];
        Assert.Equal(consent ? expected : [], Written());
        // Refused, the data folder holds the saved game and nothing else.
        if (!consent) Assert.All(Directory.GetFiles(game.dataFolder), f => Assert.StartsWith("prefs.json", Path.GetFileName(f)));
        // Holding events back is not an error, so the log has to stay free of complaints with
        // either answer.
        Assert.DoesNotContain(Host.Log.Lines, l => l.text.EndsWith(" is null", StringComparison.Ordinal) || l.text.StartsWith("Error: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three runs: consent is taken back and given again in the first, refused and then given in
    /// the second, and read from the saved answer in the third. Only the first run's opening event
    /// and the six of the third are written, 1 + 6 = 7.
    /// </summary>
    [Fact]
    public void TakingConsentBackStopsEverythingAtOnceAndGivingItLaterWaitsForTheNextStart()
    {
        StartServices(consent: true);
        AnalyticsManager.SendEnterActivity("ENTER_IN_GARDEN");
        Assert.Single(Written());

        SetData(BOOL_Data.ANALYTICS_ALLOWED, false);
        SendEveryKind();
        // Given again in the same run, it still waits for the next start.
        SetData(BOOL_Data.ANALYTICS_ALLOWED, true);
        SendEveryKind();
        Assert.Single(Written());
        Assert.DoesNotContain(Host.Log.Lines, l => l.text.Contains("Analytics current screen", StringComparison.Ordinal));
        // Two rounds of 6 coins: the game's own bookkeeping goes on while the events are held
        // back.
        Assert.Equal(12, CurrentCoins);

        StartServices(consent: false);
        SetData(BOOL_Data.ANALYTICS_ALLOWED, true);
        // The answer has to reach the preferences, because the next start reads it from there.
        SaveData();
        SendEveryKind();
        Assert.Single(Written());

        // The next start reads the answer given in the last run.
        StartServices(consent: null);
        SendEveryKind();
        Assert.Equal(7, Written().Length);
    }

    /// <summary>
    /// Two ways to make a write fail. /dev/full is a Linux device that refuses writes as if the
    /// disk had no space left, so that case needs Linux.
    /// </summary>
    public static TheoryData<string, Action<string>> Unwritable => new()
    {
        { "a folder where the log belongs", data => Directory.CreateDirectory(Path.Combine(data, LocalAnalyticsService.FileName)) },
        { "a full disk", data => File.CreateSymbolicLink(Path.Combine(data, LocalAnalyticsService.FileName), "/dev/full") },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void ALogThatCannotBeWrittenIsReportedAtEachEventAndTheGameGoesOn(string what, Action<string> block)
    {
        StartServices(consent: true);
        // Blocked only after the start, so the failure meets the events and not the boot.
        block(game.dataFolder);
        var coins = CurrentCoins;

        // The coins send one event and entering the garden another, which gives the two reports
        // counted below.
        AddCoins(30, "DISH_WASH_MINIGAME", true);
        LoadWithTransition(SceneNames.Garden);

        var reports = Host.Log.Lines.Where(l => l.level == LogLevel.Error && l.text.StartsWith("Error: ", StringComparison.Ordinal)).Select(l => l.text).ToArray();
        Assert.True(reports.Length == 2, string.Join("\n", reports));
        // Only the beginning is compared, as the text after the last colon depends on the kind of
        // failure.
        Assert.All(reports, r => Assert.StartsWith($"Error: Error sending analytics: '{LocalAnalyticsService.FileName}' could not be written in '{game.dataFolder}': ", r));
        // The coins are saved whatever happened to their event.
        Assert.Equal(coins + 30, Preferences.GetInt("PLAYER_COINS"));
        Assert.True(CustomInputManager.inputAllowed || SceneLoader.ActiveScene.name == SceneNames.Garden, what);

        // Once the log can be written again, events go on being recorded.
        var path = Path.Combine(game.dataFolder, LocalAnalyticsService.FileName);
        // For the full disk this removes only the symbolic link, not the device it points to.
        if (Directory.Exists(path)) Directory.Delete(path);
        else File.Delete(path);
        AnalyticsManager.SendEnterActivity("ENTER_IN_DECORATION_GARDEN");
        // A single line shows that the two failed events were not kept back and written later.
        Assert.Single(Written());
    }

    [Fact]
    public void ParametersKeepTheirOrderAndTheirKindAndNumbersReadTheSameInACommaDecimalCulture()
    {
        var before = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        // German writes 2.5 as 2,5, which would break the JSON if the current culture were used.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // Takes the lines in memory in place of the data folder, and has to be set before the
            // services start sending.
            using var memory = new MemoryLineFiles();
            StartServices(consent: true);
            AddCoins(1250, "SHOP_VIDEO_BUTTON", true);
            // The kind follows the value given: text is quoted, while the long and the doubles
            // become JSON numbers, 3.0 as 3 and 0.001 rounded to 0. AddCoins above passes its
            // amounts as text, so 1250 appears in quotes.
            AnalyticsManager.SendCustomEvent(SPEND_MONEY,
                [new("REASON", "DECORATION KITCHEN_WALL Stripes"), new("MONEY_AMOUNT", 1234567890123L), new("BALANCE", 2.5), new("RATE", 3.0), new("NONE", 0.001)]);

            Assert.Equal(
            [
                "{" + At + ",\"event\":\"EARN_MONEY\",\"parameters\":{\"REASON\":\"SHOP_VIDEO_BUTTON\",\"MONEY_AMOUNT\":\"1250\",\"BALANCE\":\"" + CurrentCoins +
                "\"},\"screen\":\"Startup\",\"screenClass\":\"Scene\"}",
                "{" + At + ",\"event\":\"SPEND_MONEY\",\"parameters\":{\"REASON\":\"DECORATION KITCHEN_WALL Stripes\",\"MONEY_AMOUNT\":1234567890123," +
                "\"BALANCE\":2.5,\"RATE\":3,\"NONE\":0},\"screen\":\"Startup\",\"screenClass\":\"Scene\"}",
            ], memory.Lines(LocalAnalyticsService.FileName));
            Assert.False(File.Exists(LogFile));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = before;
        }
    }

    /// <summary>
    /// The coins move by 5 - 3 = 2, while the empty reason drops all three events without an error.
    /// </summary>
    [Fact]
    public void AnEmptyReasonKeepsTheCoinEventBackButNotTheCoins()
    {
        StartServices(consent: true);
        var coins = CurrentCoins;
        AddCoins(5, "", true);
        SpendCoins(3, "", false);
        SendOnlyCurrencyAnalytics(2, "");

        Assert.Empty(Written());
        Assert.Equal(coins + 2, Preferences.GetInt("PLAYER_COINS"));
        Assert.Equal(0, Host.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Four lines in order: entering the kitchen, still under Startup; a step under the named Shop;
    /// entering the bedroom, still under Shop because it is sent before the change; and a step
    /// under BedRoom, since the given name ended with its scene.
    /// </summary>
    [Fact]
    public void TheScreenIsTheOneLastNamedInThisSceneElseTheSceneShowing()
    {
        StartServices(consent: true);
        LoadWithTransition(SceneNames.Kitchen);
        AnalyticsManager.SetCurrentScreenName("Shop", "ShopPanel");
        AnalyticsManager.SendFTUE("HUNGER_ICON_TOUCHED");
        LoadWithTransition(SceneNames.BedRoom);
        AnalyticsManager.SendFTUE("LAMP_TOUCHED");

        var written = Written();
        Assert.Equal(4, written.Length);
        Assert.EndsWith("\"parameters\":{\"Activity\":\"ENTER_IN_KITCHEN\"},\"screen\":\"Startup\",\"screenClass\":\"Scene\"}", written[0]);
        Assert.EndsWith("\"parameters\":{\"STEP\":\"HUNGER_ICON_TOUCHED\"},\"screen\":\"Shop\",\"screenClass\":\"ShopPanel\"}", written[1]);
        Assert.EndsWith("\"parameters\":{\"Activity\":\"ENTER_IN_BEDROOM\"},\"screen\":\"Shop\",\"screenClass\":\"ShopPanel\"}", written[2]);
        Assert.EndsWith("\"parameters\":{\"STEP\":\"LAMP_TOUCHED\"},\"screen\":\"BedRoom\",\"screenClass\":\"Scene\"}", written[3]);
        Assert.True(Host.Log.Contains(LogLevel.Information, "Debug: Analytics current screen: Shop"));
    }
}
