namespace Lullabun.Engine;

/// <summary>A scene load or unload in progress; a coroutine can wait on it.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? completedHandlers;

    internal AsyncOperation(string sceneName, AsyncOperationKind kind, LoadSceneMode mode)
    {
        this.sceneName = sceneName;
        this.kind = kind;
        this.mode = mode;
    }

    public string sceneName { get; }
    internal AsyncOperationKind kind { get; }
    internal LoadSceneMode mode { get; }
    internal Scene? scene;
    internal int stage;

    /// <summary>0 to 0.9 while the scene is read and built, 1 once it is active.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; private set; }

    /// <summary>True when the operation ended without loading anything (an unknown scene, a failing builder).</summary>
    public bool failed { get; private set; }

    /// <summary>While false, a built scene waits at progress 0.9 instead of activating.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else completedHandlers += value;
        }
        remove => completedHandlers -= value;
    }

    internal void Finish(bool success)
    {
        failed = !success;
        if (success) progress = 1f;
        isDone = true;
        var handlers = completedHandlers;
        completedHandlers = null;
        handlers?.Invoke(this);
    }
}

internal enum AsyncOperationKind
{
    Load,
    Unload,
}
