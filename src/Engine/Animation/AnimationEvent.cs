namespace Lullabun.Engine;

/// <summary>A marked moment of a clip that calls a named method on the behaviours of the animated object.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    public float time { get; }
    public string functionName { get; }

    /// <summary>Passed to a receiver that takes a string.</summary>
    public string stringParameter { get; init; } = "";

    /// <summary>Passed to a receiver that takes a float.</summary>
    public float floatParameter { get; init; }

    /// <summary>Passed to a receiver that takes an int.</summary>
    public int intParameter { get; init; }
}
