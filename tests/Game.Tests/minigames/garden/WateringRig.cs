using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Garden;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Minigames.Garden;

/// <summary>The planting scene opened the way a launch opens it, on a wall clock the test moves by hand.</summary>
public sealed class WateringRig : IDisposable
{
    public readonly GameHost game = new();
    public readonly AnalyticsRecorder analytics = new();

    /// <summary>The device's wall clock; only the test moves it.</summary>
    public DateTime now = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc);

    public HeadlessHost Host => game.host;

    public GardeningController Controller { get; private set; } = null!;

    public WateringRig()
    {
        AdsSettings.current = new AdsSettings();
        UseClock();
    }

    private void UseClock() => DeviceInfo.SetClock(() => now);

    /// <summary>Writes values into the saved store before the scene opens (as an earlier run left them).</summary>
    public WateringRig Stored(params (string key, string value)[] values)
    {
        foreach (var (key, value) in values) Preferences.SetString(key, value);
        Preferences.Save();
        return this;
    }

    public WateringRig StoredInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
        return this;
    }

    /// <summary>Opens the planting scene directly and waits until it takes taps.</summary>
    public WateringRig Open()
    {
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(SceneNames.Watering));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Watering && CustomInputManager.inputAllowed, 3), "the planting scene did not open");
        Controller = EngineObject.FindObjectOfType<GardeningController>()!;
        SaveManager.SetData(SaveManager.BOOL_Data.ANALYTICS_ALLOWED, true);
        AnalyticsManager.analyticsAllowed = true;
        Host.Step(2);
        return this;
    }

    /// <summary>Closes the game (what is not saved is lost) and opens the planting scene again on the same save.</summary>
    public WateringRig Reopen()
    {
        game.Restart();
        UseClock();
        return Open();
    }

    public GardenSlot Plot(int index) => Controller.slots[index];

    /// <summary>Game time and wall time pass together, as while the child watches.</summary>
    public void Wait(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / Host.frameSeconds));
        for (var i = 0; i < frames; i++)
        {
            now = now.AddSeconds(Host.frameSeconds);
            Host.Step();
        }
    }

    public void TapSeed(int row)
    {
        var button = Controller.trSeedContent!.GetChild(row);
        Host.Tap(BootFlow.CentreOf(button));
    }

    public Vector2 PlotPoint(int index)
    {
        var p = Camera.main!.WorldToScreenPoint(Plot(index).transform.position + new Vector3(0f, 0.5f, -0.6f));
        return new Vector2(p.X, p.Y);
    }

    public void TapPlot(int index) => Host.Tap(PlotPoint(index));

    public void Back() => Host.Tap(BootFlow.CentreOf(GameObject.Find("Back")!.GetComponent<Button>()!));

    /// <summary>Taps through the coin reward screen once it waits for a tap.</summary>
    public void CloseReward()
    {
        var screen = FinalRewardCoinsScreen.GetInstance()!;
        Assert.True(Host.RunUntil(() => screen.canTapToContinue, 10), "the reward screen never waited for a tap");
        Host.Tap(new Vector2(270, 480));
        Assert.True(Host.RunUntil(() => !FinalRewardCoinsScreen.isShowing && CustomInputManager.inputAllowed, 3), "the reward screen did not close");
        Host.Step(2);
    }

    public int Coins => SaveManager.CurrentCoins;

    public string Saved(string key) => SaveManager.GetData(Enum.Parse<SaveManager.STRING_Data>(key));

    public int Sounds(string id) => Host.Log.Lines.Count(l => l.text == "Debug: Sound: " + id);

    public string Banner => Controller.infoImage!.gameObject.activeSelf ? Controller.infoText!.text : "";

    public void Dispose()
    {
        analytics.Dispose();
        game.Dispose();
        DeviceInfo.SetClock(null);
    }
}
