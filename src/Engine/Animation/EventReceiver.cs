/*
 * Binds a method found by EventMethodCache to its behaviour as a typed delegate, so that firing
 * needs no reflection and an exception reaches EventDispatcher unwrapped. The constructor sets one
 * of the delegate fields according to the parameter, and Invoke calls the one that is set.
 */
namespace Lullabun.Engine;

/// <summary>One behaviour's method bound for an event name, with whichever parameter it takes.</summary>
internal readonly struct EventReceiver
{
    private readonly Action? plain;
    private readonly Action<string>? withString;
    private readonly Action<float>? withFloat;
    private readonly Action<int>? withInt;
    private readonly Action<AnimationEvent>? withEvent;

    public EventReceiver(Behaviour owner, System.Reflection.MethodInfo method)
    {
        this.owner = owner;
        var p = method.GetParameters();
        if (p.Length == 0) plain = method.CreateDelegate<Action>(owner);
        else if (p[0].ParameterType == typeof(string)) withString = method.CreateDelegate<Action<string>>(owner);
        else if (p[0].ParameterType == typeof(float)) withFloat = method.CreateDelegate<Action<float>>(owner);
        else if (p[0].ParameterType == typeof(int)) withInt = method.CreateDelegate<Action<int>>(owner);
        else withEvent = method.CreateDelegate<Action<AnimationEvent>>(owner);
    }

    /// <summary>
    /// Kept beside the delegate so that the dispatcher can skip a destroyed behaviour and report
    /// exceptions against it.
    /// </summary>
    public Behaviour owner { get; }

    public void Invoke(AnimationEvent e)
    {
        if (plain is not null) plain();
        else if (withString is not null) withString(e.stringParameter);
        else if (withFloat is not null) withFloat(e.floatParameter);
        else if (withInt is not null) withInt(e.intParameter);
        else withEvent?.Invoke(e);
    }
}
