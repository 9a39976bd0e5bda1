namespace Lullabun.Engine;

/// <summary>What a layer of an animator is playing: the state, how far it is and how long it lasts.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float speed)
    {
        this.state = state;
        this.normalizedTime = normalizedTime;
        this.speed = speed;
    }

    /// <summary>Passes completed plus the fraction of the current one; it keeps growing past 1 on a state that does not loop.</summary>
    public float normalizedTime { get; }

    public float speed { get; }

    /// <summary>Seconds of one pass of the state's clip.</summary>
    public float length => state?.length ?? 0f;

    public bool loop => state?.loop ?? false;

    public string name => state?.name ?? "";

    /// <summary>True for the state's own name or its "Layer.State" path.</summary>
    public bool IsName(string stateName) => state is not null && (state.name == stateName || state.fullPath == stateName);

    public override string ToString() => $"{name} at {normalizedTime:0.###}";
}
