using System.Runtime.ExceptionServices;

namespace Lullabun.Engine.Desktop;

/// <summary>Builds and wakes the first scene on a thread of its own while the main thread opens the window: building a
/// scene needs no window, and opening one keeps the display server and GL busy for a good part of a start-up. The main
/// thread touches nothing of the engine until <see cref="Finish"/> has joined the thread, so the engine stays single-threaded.</summary>
internal sealed class FirstScenePreparation
{
    /// <summary>Frames of logic (no drawing, no time passing) a first scene may take to be built and woken.</summary>
    private const int MaxFrames = 8;

    private readonly Thread thread;
    private AsyncOperation? start;
    private ExceptionDispatchInfo? fault;

    private FirstScenePreparation(EngineRuntime runtime, string scene, Action? first)
    {
        thread = new Thread(() => Prepare(runtime, scene, first)) { IsBackground = true, Name = "First scene" };
        thread.Start();
    }

    public static FirstScenePreparation Begin(EngineRuntime runtime, string scene, Action? first) => new(runtime, scene, first);

    /// <summary>Waits for the thread and hands back the first scene's load; what went wrong there is thrown here.</summary>
    public AsyncOperation Finish()
    {
        thread.Join();
        fault?.Throw();
        return start!;
    }

    private void Prepare(EngineRuntime runtime, string scene, Action? first)
    {
        try
        {
            first?.Invoke();
            start = runtime.Start(scene);
            for (var i = 0; i < MaxFrames && !start.isDone && !start.failed; i++) runtime.Frame(0);
        }
        catch (Exception e)
        {
            fault = ExceptionDispatchInfo.Capture(e);
        }
    }
}
