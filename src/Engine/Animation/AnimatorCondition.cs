namespace Lullabun.Engine;

/// <summary>One condition of a transition on one parameter.</summary>
public sealed class AnimatorCondition
{
    public AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        this.mode = mode;
        this.parameter = parameter;
        this.threshold = threshold;
    }

    public AnimatorConditionMode mode { get; }
    public string parameter { get; }
    public float threshold { get; }

    /// <summary>Index of the parameter in the controller, found when the controller is prepared; -1 when it has none.</summary>
    internal int parameterIndex = -1;

    internal bool Holds(float[] values)
    {
        if (parameterIndex < 0) return false;
        var v = values[parameterIndex];
        return mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > threshold,
            _ => v < threshold,
        };
    }
}
