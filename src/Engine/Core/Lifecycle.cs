/*
 * Compares what each component was last told (liveDelivered, enableDelivered) with what is true
 * now, and calls hooks only for the difference, so a repeated Sync does nothing. A behaviour goes
 * through Awake, OnLiveChanged and OnEnable, then waits in pendingStart until RunPendingStarts
 * calls Start and adds it to the frame lists. Between BeginDeferral and EndDeferral, Sync calls
 * only queue their objects.
 */
namespace Lullabun.Engine;

/// <summary>Brings each behaviour's delivered hooks in line with whether its object is live and it is enabled.</summary>
internal sealed class Lifecycle
{
    private readonly EngineRuntime runtime;
    private readonly List<GameObject> deferred = new();
    private int deferralDepth;

    public Lifecycle(EngineRuntime runtime) => this.runtime = runtime;

    public readonly BehaviourList updates = new(b => ref b.updateSlot);
    public readonly BehaviourList lateUpdates = new(b => ref b.lateUpdateSlot);
    public readonly BehaviourList fixedUpdates = new(b => ref b.fixedUpdateSlot);
    public readonly List<Behaviour> pendingStart = new();

    public void BeginDeferral() => deferralDepth++;

    public void EndDeferral()
    {
        if (--deferralDepth > 0) return;
        // Indexed, because a hook run here may open and close a deferral of its own, which works
        // through this same list and clears it; this loop then finds Count 0 and ends.
        for (var i = 0; i < deferred.Count; i++)
            if (!deferred[i].isDestroyed) Sync(deferred[i]);
        deferred.Clear();
    }

    /// <summary>Syncs an object and everything under it.</summary>
    public void Sync(GameObject go)
    {
        if (deferralDepth > 0)
        {
            deferred.Add(go);
            return;
        }
        SyncTree(go);
    }

    private void SyncTree(GameObject go)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++) Sync(components[i]);
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) SyncTree(t.GetChild(i).gameObject);
    }

    public void Sync(Component component)
    {
        if (deferralDepth > 0)
        {
            // Queues the whole object, so the later sync also covers its other components and its
            // children.
            deferred.Add(component.gameObject);
            return;
        }
        if (component is Behaviour b) SyncBehaviour(b);
        else SyncPlain(component);
    }

    private static void SyncPlain(Component c)
    {
        var live = !c.isDestroyed && !c.removing && c.gameObject.isLive;
        if (live == c.liveDelivered) return;
        c.liveDelivered = live;
        c.OnLiveChanged(live);
    }

    private void SyncBehaviour(Behaviour b)
    {
        var live = !b.isDestroyed && !b.removing && b.gameObject.isLive;
        if (live && !b.awoken)
        {
            // Set before the call, so a Sync made from inside Awake can't run Awake again. Being
            // disabled does not hold Awake back.
            b.awoken = true;
            runtime.Guard(b, static x => x.CallAwake());
            // Awake may have destroyed or deactivated the object, so the answer is worked out
            // afresh.
            live = !b.isDestroyed && !b.removing && b.gameObject.isLive;
        }
        if (live != b.liveDelivered)
        {
            b.liveDelivered = live;
            // Coroutines stop when the behaviour is no longer live, not when it is merely
            // disabled.
            if (!live) runtime.Coroutines.StopAll(b);
            b.OnLiveChanged(live);
        }
        var wantEnabled = live && b.enabled;
        if (wantEnabled && !b.enableDelivered)
        {
            b.enableDelivered = true;
            runtime.Guard(b, static x => x.CallOnEnable());
            // OnEnable may have disabled the behaviour again; the nested sync has then already
            // delivered OnDisable, and it must not be queued.
            if (!b.enableDelivered) return;
            if (!b.started)
            {
                // Enabling, disabling and enabling again before Start leaves one queue entry.
                if (!b.startQueued)
                {
                    b.startQueued = true;
                    pendingStart.Add(b);
                }
            }
            else
            {
                JoinFrameLists(b);
            }
        }
        else if (!wantEnabled && b.enableDelivered)
        {
            b.enableDelivered = false;
            LeaveFrameLists(b);
            runtime.Guard(b, static x => x.CallOnDisable());
        }
    }

    /// <summary>Calls Start on behaviours enabled since the last frame, then lets them into the per-frame lists.</summary>
    public void RunPendingStarts()
    {
        // Count is read on each turn, so behaviours enabled by a Start in this loop get their own
        // Start in the same pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            b.startQueued = false;
            // One disabled while waiting keeps started false, so its next enable queues it again.
            if (b.started || !b.enableDelivered || b.isDestroyed) continue;
            b.started = true;
            runtime.Guard(b, static x => x.CallStart());
            if (b.enableDelivered) JoinFrameLists(b);
        }
        pendingStart.Clear();
    }

    private void JoinFrameLists(Behaviour b)
    {
        if (b.hooks.update) updates.Add(b);
        if (b.hooks.lateUpdate) lateUpdates.Add(b);
        if (b.hooks.fixedUpdate) fixedUpdates.Add(b);
    }

    private void LeaveFrameLists(Behaviour b)
    {
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
    }
}
