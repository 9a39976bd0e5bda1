/*
 * Turns destroy requests into removals at a fixed point of the frame. Schedule queues a target in
 * pending, or in delayed with a due time; Flush, which Frame calls after the end-of-frame
 * routines, moves due entries across and drains pending through DestroyNow. A game object goes
 * down with its whole subtree, a component goes alone, and other engine objects are only marked.
 * Destroy hooks run before isDestroyed is set, so they still see a usable object.
 */
namespace Lullabun.Engine;

/// <summary>Removes destroyed objects at the end of the frame, with their disable and destroy hooks.</summary>
internal sealed class Destroyer
{
    private readonly EngineRuntime runtime;
    private List<EngineObject> pending = new();
    private List<EngineObject> processing = new();
    private readonly List<(EngineObject target, double at)> delayed = new();
    private readonly List<Behaviour> scratch = new();

    public Destroyer(EngineRuntime runtime) => this.runtime = runtime;

    public void Schedule(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            // Due times use scaled game time: a delay of 0.5 at timeNow 2.0 falls due at 2.5, and
            // a time scale of 0 holds it back.
            delayed.Add((target, runtime.timeNow + delay));
            return;
        }
        if (target is GameObject go)
        {
            if (go.destroyScheduled) return;
            go.destroyScheduled = true;
        }
        pending.Add(target);
    }

    /// <summary>Runs at the end of each frame.</summary>
    public void Flush()
    {
        // Walking backwards keeps the indexes still to visit valid after RemoveAt.
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].at > runtime.timeNow + 1e-6) continue;
            pending.Add(delayed[i].target);
            delayed.RemoveAt(i);
        }
        // Destroy hooks may destroy more; those go into the next round within this same flush.
        while (pending.Count > 0)
        {
            (pending, processing) = (processing, pending);
            // After the swap, a hook that schedules more adds to the other list, not to the one
            // being walked.
            for (var i = 0; i < processing.Count; i++) DestroyNow(processing[i]);
            processing.Clear();
        }
    }

    public void DestroyNow(EngineObject target)
    {
        // A target may be queued twice, or already have gone down with its parent; the later visit
        // ends here.
        if (target.isDestroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                PlatformLog.Error($"Destroying the transform of '{t.name}' is not allowed; destroy the object instead.");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                // Pictures, materials and meshes only need marking; backends free their GPU copies when they see it.
                target.isDestroyed = true;
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        // Marking the subtree makes isLive false throughout it, so it has to precede Sync.
        MarkDestroying(go);
        runtime.Lifecycle.Sync(go);
        scratch.Clear();
        // Inactive objects are included because a behaviour that woke and was later deactivated is
        // still owed OnDestroy.
        go.GetComponentsInChildren(scratch, includeInactive: true);
        for (var i = 0; i < scratch.Count; i++)
        {
            var b = scratch[i];
            if (b.awoken) runtime.Guard(b, static x => x.CallOnDestroy());
        }
        scratch.Clear();
        var t = go.transform;
        // Unlinking waits until the hooks have run, so they can still reach their parent and
        // scene.
        if (t.parent is null) go.scene.RemoveRoot(go);
        t.DetachForDestroy();
        MarkDestroyed(go);
    }

    private void DestroyComponent(Component c)
    {
        c.removing = true;
        runtime.Lifecycle.Sync(c);
        if (c is Behaviour b)
        {
            // Routines are stopped before OnDestroy, while the component is still attached to its
            // owner.
            runtime.Coroutines.StopAll(b);
            if (b.awoken) runtime.Guard(b, static x => x.CallOnDestroy());
        }
        c.OnRemoved();
        c.gameObject.components.Remove(c);
        c.isDestroyed = true;
    }

    private static void MarkDestroying(GameObject go)
    {
        go.destroying = true;
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) MarkDestroying(t.GetChild(i).gameObject);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.isDestroyed = true;
        foreach (var c in go.components)
        {
            c.OnRemoved();
            c.isDestroyed = true;
        }
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) MarkDestroyed(t.GetChild(i).gameObject);
    }
}
