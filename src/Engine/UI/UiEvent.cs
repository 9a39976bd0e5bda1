namespace Lullabun.Engine;

/// <summary>A list of calls made when something happens (a button is clicked); code adds and removes them.</summary>
public class UiEvent
{
    private Action[] listeners = [];

    public int listenerCount => listeners.Length;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners = [.. listeners, call];
    }

    /// <summary>Removes one registration of <paramref name="call"/> (the last one added).</summary>
    public void RemoveListener(Action call)
    {
        var i = Array.LastIndexOf(listeners, call);
        if (i < 0) return;
        var next = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>Calls every listener in the order added; a listener that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        // The array is replaced, never changed, so listeners may add or remove others while it is being walked.
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception e) when (!IsRethrowing())
            {
                PlatformLog.Error($"Exception in a UI listener: {e}");
            }
        }
    }

    internal static bool IsRethrowing() => EngineRuntime.HasCurrent && EngineRuntime.Current.rethrowExceptions;
}
