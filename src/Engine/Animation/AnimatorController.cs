/*
 * Describes parameters, layers, states and transitions, and holds no playback state of its own.
 * Parameters are only appended, so an index stays valid and serves the animator as the slot of the
 * current value. Conditions name their parameter by string until Prepare turns the names into
 * indices, which the animator triggers when a controller is assigned to it. The parameter methods
 * and Layer return the controller for chaining, while AddLayer returns the new layer.
 */
namespace Lullabun.Engine;

/// <summary>The state machine an animator runs: parameters and layers of states joined by transitions.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameterList = new();
    private readonly List<AnimatorControllerLayer> layerList = new();
    /// <summary>
    /// Maps a name to its position in parameterList; both must grow together.
    /// </summary>
    private readonly Dictionary<string, int> parameterIndex = new();

    public AnimatorController(string name = "Controller") => this.name = name;

    public string name { get; }
    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;
    public IReadOnlyList<AnimatorControllerLayer> layers => layerList;

    public AnimatorController AddTrigger(string parameterName) => AddParameter(parameterName, AnimatorControllerParameterType.Trigger, 0f);
    public AnimatorController AddBool(string parameterName, bool value = false) => AddParameter(parameterName, AnimatorControllerParameterType.Bool, value ? 1f : 0f);
    public AnimatorController AddFloat(string parameterName, float value = 0f) => AddParameter(parameterName, AnimatorControllerParameterType.Float, value);

    public AnimatorController AddParameter(string parameterName, AnimatorControllerParameterType type, float defaultValue)
    {
        // Checked before either collection changes, so a duplicate name leaves the controller as
        // it was.
        if (parameterIndex.ContainsKey(parameterName)) throw new ArgumentException($"Controller '{name}' already has a parameter '{parameterName}'.", nameof(parameterName));
        // The count before the add is the index the new parameter will get: 0 for the first, 1 for
        // the second.
        parameterIndex[parameterName] = parameterList.Count;
        parameterList.Add(new AnimatorControllerParameter(parameterName, type, defaultValue));
        return this;
    }

    /// <summary>Adds a layer; layers after the first blend over the ones before by their weight.</summary>
    public AnimatorControllerLayer AddLayer(string layerName, float defaultWeight = 1f, AnimatorLayerBlending blending = AnimatorLayerBlending.Override)
    {
        var layer = new AnimatorControllerLayer(layerName, defaultWeight, blending);
        layerList.Add(layer);
        return layer;
    }

    /// <summary>Adds a layer described by <paramref name="build"/> and returns the controller.</summary>
    public AnimatorController Layer(string layerName, Action<AnimatorControllerLayer> build, float defaultWeight = 1f)
    {
        // The layer is already in the list when build runs, so it stays there even if build
        // throws. This route uses the default Override blending.
        build(AddLayer(layerName, defaultWeight));
        return this;
    }

    public int IndexOfParameter(string parameterName) => parameterIndex.TryGetValue(parameterName, out var i) ? i : -1;

    /// <summary>Points every condition at its parameter; a condition on a missing parameter never holds.</summary>
    internal void Prepare()
    {
        // Both any-state and per-state transitions are covered. A condition added later keeps its
        // starting index of -1, and so does not hold, until this runs again.
        foreach (var layer in layerList)
        {
            foreach (var t in layer.anyStateList) Prepare(t);
            foreach (var s in layer.stateList)
                foreach (var t in s.transitionList) Prepare(t);
        }
    }

    private void Prepare(AnimatorStateTransition t)
    {
        foreach (var c in t.conditions)
        {
            // The index is stored on the condition itself, so a condition shared by two
            // controllers would carry the index of whichever was prepared last.
            c.parameterIndex = IndexOfParameter(c.parameter);
            if (c.parameterIndex < 0) PlatformLog.Warning($"Controller '{name}': a transition to '{t.destination.name}' asks for a missing parameter '{c.parameter}'.");
        }
    }
}
