using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Runs the engine in a resizable desktop window: feeds it the mouse and keys, focus changes and real time.</summary>
public sealed class DesktopHost
{
    private readonly DesktopOptions options;
    private bool focused = true;
    private bool minimised;

    public DesktopHost(DesktopOptions options) => this.options = options;

    /// <summary>Opens the window, starts the first scene and runs until the window closes; returns an exit status. The
    /// engine and the name of the scene to start come from <paramref name="makeEngine"/>, on the thread that builds the
    /// first scene while the window opens; <paramref name="whileTheWindowOpens"/> runs there next, with that engine.</summary>
    public int Run(Func<(EngineRuntime runtime, string scene)> makeEngine, Action<EngineRuntime>? whileTheWindowOpens = null)
    {
        NativeHeap.Tune();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        WindowPainter? painter = null;
        var preparation = FirstScenePreparation.Begin(() =>
        {
            // A new engine starts from the engine's defaults, the screen's size among them, so it comes first.
            var made = makeEngine();
            Screen.SetSize(options.width, options.height);
            // Texts are measured while the first scene is built, so their fonts are there before it is. Nothing here
            // needs the window: the painter makes its GPU copies when it first draws.
            var fonts = new RoleFonts();
            FontLibrary.metrics = fonts;
            painter = new WindowPainter(options.screenshots, fonts);
            MouseClickRecorder.Prepare();
            return made;
        }, whileTheWindowOpens);
        Raylib.InitWindow(options.width, options.height, options.title);
        var start = preparation.Finish();
        if (!Raylib.IsWindowReady())
        {
            PlatformLog.Error("The game window could not be opened (is a display available?).");
            return 1;
        }
        // A child pressing keys must not end the game by accident; only closing the window does.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            return Loop(preparation.runtime, start, painter!);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop(EngineRuntime runtime, AsyncOperation start, WindowPainter painter)
    {
        if (start.failed) return 1;
        runtime.renderer = painter;
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The host waits for the cap itself (see FramePacer), so raylib never does.
        Raylib.SetTargetFPS(0);

        MouseClickRecorder.Install();
        var pinned = options.sceneScale ?? (options.screenshots.Count > 0 ? 1f : null);
        var governor = new ResolutionGovernor();
        var pacer = new FramePacer();
        var stats = options.frameStatsPath is null ? null : new FrameStats(StatsFrom, StatsUntil);
        var clock = new StopwatchClock();
        var last = clock.seconds;
        var lastEnd = last;
        var firstSceneShown = false;
        while (!Raylib.WindowShouldClose() && !runtime.quitRequested)
        {
            if (Raylib.IsWindowResized()) Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            FeedFocus(runtime);
            FeedInput(runtime.input);
            var now = clock.seconds;
            // The first scene is activated at the end of a frame; the frame after that is the first to show it.
            var showsFirstScene = start.isDone;
            runtime.Frame(now - last);
            last = now;
            var end = clock.seconds;
            var period = FramePeriod();
            if (pinned is { } fixedScale) painter.sceneScale = fixedScale;
            else
            {
                governor.Observe(end - now, period);
                painter.sceneScale = governor.scale;
            }
            if (stats is not null)
            {
                // Counted to the moment the frame went to the screen, not to the end of the frame's later bookkeeping.
                if (showsFirstScene && !firstSceneShown) stats.FirstFrame(SecondsSinceProcessStart(painter.presentedAt));
                firstSceneShown |= showsFirstScene;
                stats.Record(Time.timeAsDouble, end, end - lastEnd, Environment.CpuUsage.TotalTime.TotalSeconds, painter.sceneScale, GC.GetTotalAllocatedBytes());
            }
            lastEnd = end;
            if (options.exitAfterSeconds is { } limit && Time.timeAsDouble >= limit) break;
            FramePacer.WaitUntil(clock, pacer.Next(clock.seconds, period));
        }
        PlatformLog.Information($"Window closed after {painter.framesDrawn} frames.");
        if (stats is not null) WriteStats(stats, options.frameStatsPath!);
        return 0;
    }

    /// <summary>The stretch of game time frame figures cover: after start-up settles, ten seconds.</summary>
    private const double StatsFrom = 3, StatsUntil = 13;

    /// <summary>Seconds a frame may take at the cap; 0 when uncapped.</summary>
    private double FramePeriod()
    {
        if (options.uncapped) return 0;
        var rate = Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;
        return 1.0 / rate;
    }

    private static double SecondsSinceProcessStart(DateTime moment)
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return (moment - self.StartTime).TotalSeconds;
    }

    private static void WriteStats(FrameStats stats, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(path, stats.Report());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Frame figures could not be written to {path}: {e.Message}");
        }
    }

    private void FeedFocus(EngineRuntime runtime)
    {
        // A minimised window is the desktop's app in the background: the game hears it as a pause, as on a phone.
        var hidden = Raylib.IsWindowMinimized();
        if (hidden != minimised)
        {
            minimised = hidden;
            runtime.SetPaused(hidden);
        }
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
