namespace Lullabun.Engine.Testing;

/// <summary>Runs the engine without a window on a manual clock: tests step frames and press at screen points.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly LogCapture log;

    public HeadlessHost(int width = 540, int height = 960, double frameSeconds = 1.0 / 60.0, int seed = 12345, bool rethrow = true)
    {
        runtime = new EngineRuntime(seed) { rethrowExceptions = rethrow };
        Screen.SetSize(width, height);
        this.frameSeconds = frameSeconds;
        log = new LogCapture();
    }

    public EngineRuntime runtime { get; }
    public ManualClock clock { get; } = new();

    /// <summary>Length of one stepped frame in seconds.</summary>
    public double frameSeconds { get; set; }

    /// <summary>Every platform log line written since the host was made.</summary>
    public LogCapture Log => log;

    public InputFeed input => runtime.input;

    public void Register(string sceneName, Action builder) => SceneLoader.Register(sceneName, builder);

    /// <summary>Loads a scene and steps until it is active.</summary>
    public void LoadScene(string sceneName, int maxFrames = 10)
    {
        var op = runtime.Start(sceneName);
        for (var i = 0; i < maxFrames && !op.isDone; i++) Step();
        if (!op.isDone || op.failed) throw new InvalidOperationException($"Scene '{sceneName}' did not load.");
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(frameSeconds);
            runtime.Frame(frameSeconds);
        }
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of clock time have passed.</summary>
    public void Run(double seconds) => Step(Math.Max(1, (int)Math.Round(seconds / frameSeconds)));

    /// <summary>Steps until the condition holds; false if it did not within the time allowed.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        var frames = (int)Math.Ceiling(maxSeconds / frameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void PointerDown(Vector2 screenPoint) => input.Pointer(screenPoint, true);
    public void PointerUp(Vector2 screenPoint) => input.Pointer(screenPoint, false);
    public void PointerMove(Vector2 screenPoint) => input.PointerMove(screenPoint);

    /// <summary>Presses and releases at a point (pixels, origin bottom left), one frame apart.</summary>
    public void Tap(Vector2 screenPoint)
    {
        PointerDown(screenPoint);
        Step();
        PointerUp(screenPoint);
        Step();
    }

    /// <summary>Presses and releases a key, one frame apart.</summary>
    public void PressKey(KeyCode key)
    {
        input.Key(key, true);
        Step();
        input.Key(key, false);
        Step();
    }

    public void SetFocus(bool hasFocus) => runtime.SetFocus(hasFocus);

    /// <summary>Ends the run: every object is destroyed (so single-instance services let go) and the log capture stops.</summary>
    public void Dispose()
    {
        try
        {
            runtime.rethrowExceptions = false;
            runtime.Shutdown();
        }
        finally
        {
            log.Dispose();
        }
    }
}
