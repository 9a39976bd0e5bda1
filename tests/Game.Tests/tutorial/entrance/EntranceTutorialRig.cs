using Lullabun.Game.Core;
using Lullabun.Game.Rooms.Entrance;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Tests.Support;
using Lullabun.Game.Tutorial.Entrance;

namespace Lullabun.Game.Tests.Tutorial.Entrance;

/// <summary>The first visit's hall reached the way a first launch reaches it (past the age gate, on an empty save), with
/// its pet, its badge and its analytics at hand.</summary>
public sealed class EntranceTutorialRig : IDisposable
{
    public readonly GameHost game = new();
    public readonly AnalyticsRecorder analytics = new();

    public HeadlessHost Host => game.host;
    public PlayerTutorial Pet { get; private set; } = null!;
    public PlayerStatusTutorial Bar { get; private set; } = null!;

    public EntranceTutorialRig()
    {
        // The age was chosen on an earlier launch: the boot goes straight on to the first room.
        Preferences.SetInt("AGE_SELECTED", 1);
        Preferences.Save();
        game.Restart();
        Boot();
    }

    /// <summary>Launches the game and waits for the first visit's hall to take taps.</summary>
    public void Boot()
    {
        Host.LaunchToSplashEnd();
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.EntranceTutorial && !SceneManager.IsTransitionRunning() && CustomInputManager.inputAllowed, 5),
            "the first visit did not open: " + SceneLoader.ActiveScene.name);
        SaveManager.SetData(SaveManager.BOOL_Data.ANALYTICS_ALLOWED, true);
        AnalyticsManager.analyticsAllowed = true;
        Pet = EngineObject.FindObjectOfType<PlayerTutorial>()!;
        Bar = EngineObject.FindObjectOfType<PlayerStatusTutorial>()!;
        Host.Step(2);
    }

    public Vector2 ScreenPointOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The middle of the front door's leaf, where a child knocks.</summary>
    public Vector2 Door => ScreenPointOf(EntranceRoom.DoorPosition + new Vector3(0f, 1.3f, -0.1f));

    public void Knock() => Host.Tap(Door);

    public Vector2 Badge => BootFlow.CentreOf(Bar.hungerImage!);

    public GameObject Balloon => Bar.thinkingBalloonAnimator!.gameObject;

    /// <summary>Knocks and waits until she is in and the badge has become her hunger, with its hand breathing.</summary>
    public void KnockAndWaitForHunger()
    {
        Knock();
        Assert.True(Host.RunUntil(() => Bar.handAnimation, 15), "she never came in");
    }

    public int Logged(string text) => Host.Log.Lines.Count(l => l.text.Contains(text, StringComparison.Ordinal));

    public int Count(string fragment) => analytics.events.Count(e => e.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        analytics.Dispose();
        game.Dispose();
    }
}
