using System.Runtime.ExceptionServices;

namespace Lullabun.Engine.Desktop;

/// <summary>Makes the engine and builds and wakes the first scene on a thread of its own while the main thread opens the
/// window: none of that needs a window, and opening one keeps the display server and GL busy for a good part of a
/// start-up. The main thread touches nothing of the engine until <see cref="Finish"/> has joined the thread, so the
/// engine stays single-threaded.</summary>
internal sealed class FirstScenePreparation
{
    /// <summary>Frames of logic (no drawing, no time passing) a first scene may take to be built and woken.</summary>
    private const int MaxFrames = 8;

    private readonly Thread thread;
    private EngineRuntime? made;
    private AsyncOperation? start;
    private ExceptionDispatchInfo? fault;

    private FirstScenePreparation(Func<(EngineRuntime runtime, string scene)> make, Action<EngineRuntime>? first)
    {
        thread = new Thread(() => Prepare(make, first)) { IsBackground = true, Name = "First scene" };
        thread.Start();
    }

    /// <summary>Starts the thread: it calls <paramref name="make"/> for the engine and the scene to start, then
    /// <paramref name="first"/>, then builds and wakes the scene.</summary>
    public static FirstScenePreparation Begin(Func<(EngineRuntime runtime, string scene)> make, Action<EngineRuntime>? first) =>
        new(make, first);

    /// <summary>The same for an engine made already.</summary>
    public static FirstScenePreparation Begin(EngineRuntime runtime, string scene, Action? first) =>
        new(() => (runtime, scene), first is null ? null : _ => first());

    /// <summary>The engine the thread made; set once <see cref="Finish"/> has returned.</summary>
    public EngineRuntime runtime => made ?? throw new InvalidOperationException("The first scene has not been prepared yet.");

    /// <summary>Waits for the thread and hands back the first scene's load; what went wrong there is thrown here.</summary>
    public AsyncOperation Finish()
    {
        thread.Join();
        fault?.Throw();
        return start!;
    }

    private void Prepare(Func<(EngineRuntime runtime, string scene)> make, Action<EngineRuntime>? first)
    {
        try
        {
            var (runtime, scene) = make();
            made = runtime;
            first?.Invoke(runtime);
            start = runtime.Start(scene);
            for (var i = 0; i < MaxFrames && !start.isDone && !start.failed; i++) runtime.Frame(0);
        }
        catch (Exception e)
        {
            fault = ExceptionDispatchInfo.Capture(e);
        }
    }
}
