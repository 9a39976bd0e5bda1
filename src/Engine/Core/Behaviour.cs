using System.Collections;

namespace Lullabun.Engine;

/// <summary>A component with a life: the engine calls its hooks as it wakes, runs each frame and goes away.</summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;

    // Lifecycle bookkeeping, owned by the runtime's Lifecycle.
    internal bool awoken;
    internal bool enableDelivered;
    internal bool started;
    internal bool startQueued;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal int fixedUpdateSlot = -1;
    internal int coroutineCount;
    internal readonly BehaviourHooks hooks;

    protected Behaviour()
    {
        hooks = BehaviourHooks.For(GetType());
    }

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (!isDestroyed && isAttached) EngineRuntime.Current.Lifecycle.Sync(this);
        }
    }

    internal bool isAttached => ownerOrNull is not null;

    /// <summary>True while the owner is live and this behaviour is enabled.</summary>
    public bool isActiveAndEnabled => enableDelivered;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Starts a routine on this behaviour; it runs at once up to its first yield.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (isDestroyed || !gameObject.activeInHierarchy)
        {
            PlatformLog.Error($"Coroutine couldn't be started because the game object '{name}' is inactive!");
            return null;
        }
        return EngineRuntime.Current.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.owner == this) EngineRuntime.Current.Coroutines.Stop(routine);
    }

    /// <summary>Stops the routine that was started from <paramref name="routine"/>.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null) EngineRuntime.Current.Coroutines.Stop(this, routine);
    }

    public void StopAllCoroutines()
    {
        if (coroutineCount > 0) EngineRuntime.Current.Coroutines.StopAll(this);
    }
}
