using Lullabun.Engine;

namespace Lullabun.Game.Core;

/// <summary>
/// The rule every persistent service follows: the first copy becomes the one instance and outlives scene loads,
/// a later copy reports itself and goes away, and the static operations find the instance or say it is missing.
/// </summary>
public abstract class PersistentService<T> : Behaviour where T : PersistentService<T>
{
    private static T? current;

    /// <summary>True once this object has become the instance.</summary>
    public bool initialized;

    /// <summary>The one instance, or none before it is created and after it is destroyed.</summary>
    protected static T? instance => current;

    /// <summary>Whether a later copy writes "Error: NAME duplicated" before it goes away; the pet status leaves quietly.</summary>
    protected virtual bool ReportsDuplicates => true;

    public static T? GetInstance() => current;

    public static bool IsInitialized() => current != null && current.initialized;

    /// <summary>Makes this object the instance, kept across scene loads; a later copy is reported (unless quiet), destroyed and answers false.</summary>
    protected bool ClaimInstance()
    {
        if (current == null)
        {
            current = (T)this;
            initialized = true;
            DontDestroyOnLoad(gameObject);
            return true;
        }
        if (ReportsDuplicates) PlatformLog.Error("Error: " + name + " duplicated");
        Destroy(gameObject);
        return false;
    }

    /// <summary>True when this object is the instance (a destroyed copy never was).</summary>
    protected bool IsTheInstance => ReferenceEquals(current, this);

    /// <summary>Lets go of the slot when the instance itself is destroyed; a copy leaves it alone.</summary>
    protected override void OnDestroy()
    {
        if (IsTheInstance) current = null;
    }

    /// <summary>The instance, or none after logging "CLASS is null" (or <paramref name="message"/>) at <paramref name="level"/>.</summary>
    protected static T? InstanceOrReport(LogManager.LogType level = LogManager.LogType.ERROR, string? message = null)
    {
        if (current != null) return current;
        LogManager.Log(message ?? typeof(T).Name + " is null", level);
        return null;
    }
}
