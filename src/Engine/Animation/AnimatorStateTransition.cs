namespace Lullabun.Engine;

/// <summary>A way from one state (or from any state) to another: conditions, an optional exit time and a blend.</summary>
public sealed class AnimatorStateTransition
{
    internal readonly List<AnimatorCondition> conditions = new();

    internal AnimatorStateTransition(AnimatorState destination) => this.destination = destination;

    public AnimatorState destination { get; }
    public IReadOnlyList<AnimatorCondition> conditionList => conditions;

    /// <summary>When set, the transition waits until the source state reaches <see cref="exitTime"/>.</summary>
    public bool hasExitTime { get; set; }

    /// <summary>Normalised time of the source state; for a looping state under 1 it is met on every pass.</summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>Seconds over which the source state fades into the destination.</summary>
    public float duration { get; set; }

    /// <summary>Normalised time the destination starts at.</summary>
    public float offset { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    /// <summary>Requires the trigger to be set; the transition turns it off when taken.</summary>
    public AnimatorStateTransition When(string trigger) => Add(new AnimatorCondition(AnimatorConditionMode.If, trigger));

    public AnimatorStateTransition When(string boolName, bool value) =>
        Add(new AnimatorCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, boolName));

    public AnimatorStateTransition WhenGreater(string floatName, float threshold) =>
        Add(new AnimatorCondition(AnimatorConditionMode.Greater, floatName, threshold));

    public AnimatorStateTransition WhenLess(string floatName, float threshold) =>
        Add(new AnimatorCondition(AnimatorConditionMode.Less, floatName, threshold));

    public AnimatorStateTransition AtExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorStateTransition Blend(float seconds)
    {
        duration = MathF.Max(0f, seconds);
        return this;
    }

    public AnimatorStateTransition StartAt(float normalizedTime)
    {
        offset = normalizedTime;
        return this;
    }

    public AnimatorStateTransition ToSelf(bool allowed = true)
    {
        canTransitionToSelf = allowed;
        return this;
    }

    public AnimatorStateTransition Add(AnimatorCondition condition)
    {
        conditions.Add(condition);
        return this;
    }
}
