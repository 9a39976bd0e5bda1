using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Runs the engine in a resizable desktop window: feeds it the mouse and keys, focus changes and real time.</summary>
public sealed class DesktopHost
{
    private readonly DesktopOptions options;
    private bool focused = true;

    public DesktopHost(DesktopOptions options) => this.options = options;

    /// <summary>Opens the window, starts <paramref name="firstScene"/> and runs until the window closes; returns an exit status.</summary>
    public int Run(EngineRuntime runtime, string firstScene)
    {
        NativeHeap.Tune();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.width, options.height, options.title);
        if (!Raylib.IsWindowReady())
        {
            PlatformLog.Error("The game window could not be opened (is a display available?).");
            return 1;
        }
        // A child pressing keys must not end the game by accident; only closing the window does.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            return Loop(runtime, firstScene);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop(EngineRuntime runtime, string firstScene)
    {
        var painter = new WindowPainter(options.screenshots);
        runtime.renderer = painter;
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // No rate is applied yet; 0 means uncapped to raylib.
        var appliedRate = -1;
        ApplyFrameRate(ref appliedRate);
        var start = runtime.Start(firstScene);
        if (start.failed) return 1;

        MouseClickRecorder.Install();
        var clock = new StopwatchClock();
        var last = clock.seconds;
        while (!Raylib.WindowShouldClose() && !runtime.quitRequested)
        {
            ApplyFrameRate(ref appliedRate);
            if (Raylib.IsWindowResized()) Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            FeedFocus(runtime);
            FeedInput(runtime.input);
            var now = clock.seconds;
            runtime.Frame(now - last);
            last = now;
            if (options.exitAfterSeconds is { } limit && Time.timeAsDouble >= limit) break;
        }
        PlatformLog.Information($"Window closed after {painter.framesDrawn} frames.");
        return 0;
    }

    private void ApplyFrameRate(ref int applied)
    {
        var wanted = options.uncapped ? 0 : Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;
        if (wanted == applied) return;
        Raylib.SetTargetFPS(wanted);
        applied = wanted;
    }

    private void FeedFocus(EngineRuntime runtime)
    {
        var now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        runtime.SetFocus(now);
    }

    private static void FeedInput(InputFeed feed)
    {
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        // A click shorter than one frame is still a press and a release.
        MouseClickRecorder.FeedTo(feed, Raylib.GetScreenHeight());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) feed.Pointer(position, true);
        feed.Pointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) feed.Scroll(wheel);
        foreach (var (native, key) in KeyMap.Keys) feed.Key(key, Raylib.IsKeyDown(native));
    }
}
