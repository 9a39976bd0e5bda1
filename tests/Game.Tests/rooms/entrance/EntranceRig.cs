/*
 * Boots a headless game, brings it to the entrance hall and gives tests short ways to tap, look
 * and count there. Open has to run before Controller, Canvases, Pet, Decorator or the button
 * helpers are used, since it finds and stores the two room objects they read. Taps go through the
 * host as screen points, while Count searches the events gathered by the recorder. Dispose closes
 * the recorder first and the game after it.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet.Entrance;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Rooms.Entrance;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Rooms.Entrance;

/// <summary>The entrance opened the way a launch opens it, with the room's parts at hand and its analytics kept.</summary>
public sealed class EntranceRig : IDisposable
{
    public readonly GameHost game = new();
    public readonly AnalyticsRecorder analytics = new();

    public HeadlessHost Host => game.host;

    public EntranceController Controller { get; private set; } = null!;
    public EntranceCanvasController Canvases { get; private set; } = null!;
    public EntranceDecorator Decorator => Canvases.entranceDecoratorRef!;

    /// <summary>Lullabun's hall behaviour (none while she sleeps).</summary>
    public Player_Entrance? Pet => Controller.Pet;

    /// <summary>The time at which the room's controller started.</summary>
    public double startedAt { get; private set; }

    /// <summary>Opens the entrance; <paramref name="prepare"/> runs on the store before the room is built.</summary>
    public EntranceRig Open(Action? prepare = null)
    {
        Host.RegisterGame();
        // With a prepare action the game starts in the kitchen, so the store can be written while
        // the game runs and the entrance is still built afterwards from the changed values.
        Host.runtime.Start(GameScenes.LaunchScene(prepare is null ? SceneNames.Entrance : SceneNames.Kitchen));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name is SceneNames.Entrance or SceneNames.Kitchen && CustomInputManager.inputAllowed, 3));
        if (prepare is not null)
        {
            prepare();
            SceneManager.LoadScene(SceneNames.Entrance, LoadSceneMode.Single, false, SceneManager.TransitionType.BETWEEN_ROOMS, null);
            Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Entrance && CustomInputManager.inputAllowed, 3));
        }
        SaveManager.SetData(SaveManager.BOOL_Data.ANALYTICS_ALLOWED, true);
        AnalyticsManager.analyticsAllowed = true;
        Canvases = EngineObject.FindObjectOfType<EntranceCanvasController>()!;
        Controller = Canvases.entranceControllerRef!;
        // The controller's camera reference is waited for separately, because finding the
        // controller in the scene does not mean that its start has run.
        Assert.True(Host.RunUntil(() => Controller.cam != null, 1));
        // Lullabun's greeting holds the hall's input until she has said hello.
        Assert.True(Host.RunUntil(() => (Pet is null || Pet.GetPlayerState() != null) && CustomInputManager.inputAllowed, 10), "the greeting did not end");
        // Taken after the greeting wait, so glow times measured from here match the controller's
        // start only when the greeting was skipped.
        startedAt = Time.timeAsDouble;
        return this;
    }

    public void Tap(Component ui) => Host.Tap(BootFlow.CentreOf(ui));

    public Button Button(string name) => FindButton(Canvases.transform, name) ?? throw new InvalidOperationException("no button " + name);

    private static Button? FindButton(Transform t, string name)
    {
        // Depth first, parent before children, and the first match wins. An object with the right
        // name but no Button is passed over and its children are still searched.
        if (t.name == name && t.GetComponent<Button>() is { } b) return b;
        for (var i = 0; i < t.childCount; i++)
            if (FindButton(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>The screen point of the middle of the mystery box.</summary>
    public Vector2 BoxPoint()
    {
        // Projected through the main camera as it stands now, so the result changes once
        // decoration mode has moved the camera.
        var p = Camera.main!.WorldToScreenPoint(EntranceRoom.BoxPosition + new Vector3(0f, 0.5f, 0f));
        return new Vector2(p.X, p.Y);
    }

    public void TapBox()
    {
        Host.Tap(BoxPoint());
        Host.Step(2);
    }

    public void EnterDecoration()
    {
        Tap(Button("Decoration"));
        Assert.True(Host.RunUntil(() => Canvases.decorationCanvas!.activeSelf && CustomInputManager.inputAllowed, 2), "decoration mode did not open");
        // Thirty more frames let the view settle before a test compares positions or taps again.
        Host.Step(30);
    }

    public void LeaveDecoration()
    {
        Tap(Button("Back"));
        Assert.True(Host.RunUntil(() => Canvases.generalCanvas!.activeSelf && CustomInputManager.inputAllowed, 2), "the general view did not come back");
        Host.Step(30);
    }

    public int Count(string fragment) => analytics.events.Count(e => e.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        analytics.Dispose();
        game.Dispose();
    }
}
