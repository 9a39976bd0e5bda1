/*
 * Keeps listeners in an array that is replaced on each change, while Invoke walks the one it found
 * at the start. A listener may therefore add or remove others during a call, and the change counts
 * from the next Invoke. A listener's exception is logged and the rest still run, unless the
 * runtime rethrows, which ends the walk.
 */
namespace Lullabun.Engine;

/// <summary>A list of calls that receive a value (a slider's new value); code adds and removes them.</summary>
public class UiEvent<T>
{
    private Action<T>[] listeners = [];

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners = [.. listeners, call];
    }

    /// <summary>
    /// Removes only the last matching registration; an unknown call changes nothing.
    /// </summary>
    public void RemoveListener(Action<T> call)
    {
        var i = Array.LastIndexOf(listeners, call);
        if (i < 0) return;
        var next = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception e) when (!UiEvent.IsRethrowing())
            {
                PlatformLog.Error($"Exception in a UI listener: {e}");
            }
        }
    }
}
