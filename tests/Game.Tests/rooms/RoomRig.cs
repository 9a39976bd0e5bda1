using Lullabun.Game.Core;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Rooms;

/// <summary>A room opened the way a child reaches it: the game starts in the hall, <c>prepare</c> sets the store and the
/// hand-over flags as an earlier visit would have, and the room is entered behind its cover. Analytics are kept.</summary>
public sealed class RoomRig : IDisposable
{
    public readonly GameHost game = new();
    public readonly AnalyticsRecorder analytics = new();

    public HeadlessHost Host => game.host;

    public RoomRig Open(string scene, Action? prepare = null)
    {
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(SceneNames.Entrance));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Entrance && CustomInputManager.inputAllowed, 3), "the hall did not open");
        // The hall takes taps a moment before its load has quite finished.
        Host.Run(0.5);
        SaveManager.SetData(SaveManager.BOOL_Data.ANALYTICS_ALLOWED, true);
        AnalyticsManager.analyticsAllowed = true;
        prepare?.Invoke();
        Enter(scene);
        return this;
    }

    /// <summary>Goes to <paramref name="scene"/> behind the rooms' cover and waits until it takes taps.</summary>
    public void Enter(string scene)
    {
        // Whatever came before takes taps a moment before its own load has quite finished.
        Host.Run(0.5);
        SceneManager.LoadScene(scene, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == scene && !SceneManager.IsTransitionRunning() && CustomInputManager.inputAllowed, 5),
            "did not open " + scene + ": " + SceneLoader.ActiveScene.name + " input " + CustomInputManager.inputAllowed + " transition " + SceneManager.IsTransitionRunning() + " " + string.Join(" | ", Host.Log.Lines.Where(l => l.text.StartsWith("Error", StringComparison.Ordinal) || l.text.Contains("xception", StringComparison.Ordinal)).Select(l => l.text).TakeLast(5)));
        Host.Step(2);
    }

    public void Tap(Component ui) => Host.Tap(BootFlow.CentreOf(ui));

    /// <summary>Taps the screen where <paramref name="camera"/> (the main camera when none) sees <paramref name="world"/>.</summary>
    public void TapWorld(Vector3 world, Camera? camera = null)
    {
        var p = (camera ?? Camera.main!).WorldToScreenPoint(world);
        Host.Tap(new Vector2(p.X, p.Y));
        Host.Step();
    }

    public static Button Button(Component under, string name) => FindButton(under.transform, name) ?? throw new InvalidOperationException("no button " + name);

    private static Button? FindButton(Transform t, string name)
    {
        if (t.name == name && t.GetComponent<Button>() is { } b && t.gameObject.activeInHierarchy) return b;
        for (var i = 0; i < t.childCount; i++)
            if (FindButton(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>How many events carry <paramref name="word"/> as a whole word (ENTER_IN_BED is not ENTER_IN_BEDROOM).</summary>
    public int CountWord(string word) =>
        analytics.events.Count(e => e.Split(' ', ',', '=').Contains(word));

    public int Count(string fragment) => analytics.events.Count(e => e.Contains(fragment, StringComparison.Ordinal));

    public bool Logged(string text) => Host.Log.Lines.Any(l => l.text.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        analytics.Dispose();
        game.Dispose();
    }
}
