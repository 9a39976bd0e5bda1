namespace Lullabun.Engine;

/// <summary>A layer of a controller: its states, the transitions from any state, its entry state and weight.</summary>
public sealed class AnimatorControllerLayer
{
    internal readonly List<AnimatorState> stateList = new();
    internal readonly List<AnimatorStateTransition> anyStateList = new();
    private AnimatorState? entry;

    internal AnimatorControllerLayer(string name, float defaultWeight, AnimatorLayerBlending blending)
    {
        this.name = name;
        this.defaultWeight = defaultWeight;
        this.blending = blending;
    }

    public string name { get; }

    /// <summary>The weight the layer starts with; the first layer always plays at full weight.</summary>
    public float defaultWeight { get; set; }

    public AnimatorLayerBlending blending { get; set; }

    public IReadOnlyList<AnimatorState> states => stateList;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    /// <summary>The state the layer starts in (and starts over in when its object is shown again); the first added by default.</summary>
    public AnimatorState? defaultState
    {
        get => entry ?? (stateList.Count > 0 ? stateList[0] : null);
        set => entry = value;
    }

    public AnimatorState AddState(string stateName, AnimationClip? clip, float speed = 1f)
    {
        if (FindState(stateName) is not null) throw new ArgumentException($"Layer '{name}' already has a state '{stateName}'.", nameof(stateName));
        var s = new AnimatorState(this, stateName, clip, speed);
        stateList.Add(s);
        return s;
    }

    /// <summary>Adds a state and returns the layer, for one-expression layers.</summary>
    public AnimatorControllerLayer State(string stateName, AnimationClip? clip, float speed = 1f)
    {
        AddState(stateName, clip, speed);
        return this;
    }

    public AnimatorControllerLayer Entry(string stateName)
    {
        defaultState = Require(stateName);
        return this;
    }

    public AnimatorStateTransition AddTransition(string from, string to) => Require(from).To(Require(to));

    public AnimatorStateTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorStateTransition(Require(to));
        anyStateList.Add(t);
        return t;
    }

    public AnimatorState? FindState(string stateName)
    {
        for (var i = 0; i < stateList.Count; i++)
        {
            var s = stateList[i];
            if (s.name == stateName || s.fullPath == stateName) return s;
        }
        return null;
    }

    private AnimatorState Require(string stateName) =>
        FindState(stateName) ?? throw new ArgumentException($"Layer '{name}' has no state '{stateName}'.", nameof(stateName));
}
