namespace Lullabun.Engine;

/// <summary>Runs an animator controller on its object: plays states by name, follows transitions on parameters,
/// blends layers and calls clip events. It starts its entry states over each time it is enabled again.</summary>
public sealed partial class Animator : Behaviour
{
    private readonly PoseMixer mixer = new();
    private readonly EventDispatcher events = new();
    private readonly List<LayerPlayback> layers = new();
    private AnimatorController? controller;
    private float[] values = [];
    private bool resetOnEnable;
    private bool registered;

    /// <summary>The controller to run; setting it starts its entry states.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            controller?.Prepare();
            mixer.Unbind();
            BuildLayers();
            ResetPlayback();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float speed { get; set; } = 1f;

    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>When set, disabling or hiding the object keeps the states, parameters and weights as they were.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    public int layerCount => layers.Count;
    public bool isInitialized => controller is not null && mixer.isBound;

    /// <summary>Finds again what the clips drive, for when the hierarchy under the animator changed.</summary>
    public void Rebind() => mixer.Unbind();

    internal override void OnLiveChanged(bool live)
    {
        var system = EngineRuntime.Current.GetSystem<AnimationSystem>();
        if (live && !registered) system.Add(this);
        else if (!live && registered) system.Remove(this);
        registered = live;
    }

    protected override void OnEnable()
    {
        if (!resetOnEnable) return;
        resetOnEnable = false;
        ResetPlayback();
    }

    protected override void OnDisable()
    {
        if (keepAnimatorStateOnDisable) return;
        resetOnEnable = true;
        for (var i = 0; i < layers.Count; i++) layers[i].hasPending = false;
    }

    private void BuildLayers()
    {
        layers.Clear();
        if (controller is null)
        {
            values = [];
            return;
        }
        foreach (var layer in controller.layers) layers.Add(new LayerPlayback(layer));
        values = new float[controller.parameters.Count];
    }

    /// <summary>Every layer back to its entry state at time 0, parameters and weights back to their starting values.</summary>
    private void ResetPlayback()
    {
        for (var i = 0; i < layers.Count; i++) layers[i].Reset();
        if (controller is null) return;
        for (var i = 0; i < values.Length; i++) values[i] = controller.parameters[i].defaultValue;
    }

    public int GetLayerIndex(string layerName)
    {
        for (var i = 0; i < layers.Count; i++)
            if (layers[i].layer.name == layerName) return i;
        return -1;
    }

    public string GetLayerName(int layer) => ValidLayer(layer) ? layers[layer].layer.name : "";

    /// <summary>The layer's weight; the first layer always plays at full weight.</summary>
    public float GetLayerWeight(int layer) => !ValidLayer(layer) ? 0f : layer == 0 ? 1f : layers[layer].weight;

    public void SetLayerWeight(int layer, float weight)
    {
        if (!ValidLayer(layer))
        {
            PlatformLog.Warning($"Animator on '{name}': there is no layer {layer}.");
            return;
        }
        layers[layer].weight = Mathf.Clamp01(weight);
    }

    /// <summary>The state a layer is in; during a blend that is still the state being left.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (!ValidLayer(layer)) return default;
        var p = layers[layer];
        var s = p.fromState ?? p.state;
        var t = p.fromState is null ? p.time : p.fromTime;
        return new AnimatorStateInfo(s, LayerPlayback.Normalized(s, t), s?.speed ?? 0f);
    }

    /// <summary>The state a layer is blending into, or an empty info when it is not blending.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        if (!ValidLayer(layer) || layers[layer].fromState is null) return default;
        var p = layers[layer];
        return new AnimatorStateInfo(p.state, LayerPlayback.Normalized(p.state, p.time), p.state?.speed ?? 0f);
    }

    public bool IsInTransition(int layer) => ValidLayer(layer) && layers[layer].fromState is not null;

    public bool HasState(int layer, string stateName) => ValidLayer(layer) && layers[layer].layer.FindState(stateName) is not null;

    /// <summary>Plays a state from the next animator update on. <paramref name="layer"/> -1 finds the first layer that has the
    /// state; without a time, a state that is already playing goes on and another starts at 0.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Queue(stateName, layer, normalizedTime, 0f);

    /// <summary>Like <see cref="Play"/>, blending from the current state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Queue(stateName, layer, normalizedTime, MathF.Max(0f, seconds));

    private void Queue(string stateName, int layer, float normalizedTime, float fade)
    {
        var (index, state) = FindState(stateName, layer);
        if (state is null)
        {
            PlatformLog.Warning($"Animator on '{name}': state '{stateName}' could not be found.");
            return;
        }
        var p = layers[index];
        p.hasPending = true;
        p.pendingState = state;
        p.pendingNormalizedTime = normalizedTime;
        p.pendingFade = fade;
    }

    private (int index, AnimatorState? state) FindState(string stateName, int layer)
    {
        if (layer >= 0) return ValidLayer(layer) ? (layer, layers[layer].layer.FindState(stateName)) : (layer, null);
        for (var i = 0; i < layers.Count; i++)
        {
            var s = layers[i].layer.FindState(stateName);
            if (s is not null) return (i, s);
        }
        return (-1, null);
    }

    private bool ValidLayer(int layer) => layer >= 0 && layer < layers.Count;
}
