/*
 * Keeps the live canvases and layout drivers, and turns them into a sorted list of root canvases,
 * each holding its graphics in drawing order. Refresh fits the roots to the screen, runs the
 * drivers from shallowest to deepest, then walks each root's tree to hand down canvas-group state
 * and rebuild geometry. Both raycasts call Refresh first and read the same lists backwards, so
 * what is drawn last is hit first.
 */
namespace Lullabun.Engine;

/// <summary>Lays out every live canvas, gathers its graphics in drawing order and answers which graphic a point hits.</summary>
public sealed class CanvasSystem : EngineSystem
{
    private static readonly Comparison<Canvas> DrawOrder = CompareDrawOrder;
    private static readonly Comparison<ILayoutDriver> DepthOrder = CompareDepth;

    private readonly List<Canvas> live = new();
    private readonly List<Canvas> ordered = new();
    private readonly List<ILayoutDriver> drivers = new();
    private int registrations;
    /// <summary>
    /// The frame last laid out; -1 marks the result as stale, so the next Refresh works again even
    /// within the same frame.
    /// </summary>
    private int refreshedFrame = -1;

    /// <summary>Root canvases bottom first: camera canvases, then overlays, each by sort order, then by when they appeared.</summary>
    public IReadOnlyList<Canvas> orderedCanvases => ordered;

    internal void Add(Canvas canvas)
    {
        if (live.Contains(canvas)) return;
        // The index only grows, so a canvas removed and added again sorts above equals that stayed
        // registered.
        canvas.registrationIndex = registrations++;
        live.Add(canvas);
        refreshedFrame = -1;
    }

    internal void Remove(Canvas canvas)
    {
        live.Remove(canvas);
        // Also leaves the sorted list now, so readers of orderedCanvases do not meet it before the
        // next Refresh.
        ordered.Remove(canvas);
        refreshedFrame = -1;
    }

    internal void AddDriver(ILayoutDriver driver)
    {
        if (!drivers.Contains(driver)) drivers.Add(driver);
        refreshedFrame = -1;
    }

    internal void RemoveDriver(ILayoutDriver driver) => drivers.Remove(driver);

    /// <summary>
    /// Forced, because objects may have changed since a raycast or other call already refreshed
    /// this frame.
    /// </summary>
    public override void PrepareRender() => Refresh(force: true);

    /// <summary>Lays out and gathers the canvases now, at most once a frame unless forced (tests and the drawing pass).</summary>
    public void Refresh(bool force = false)
    {
        if (!force && refreshedFrame == Time.frameCount) return;
        refreshedFrame = Time.frameCount;
        ordered.Clear();
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!c.isRoot) continue;
            c.FitToScreen();
            ordered.Add(c);
        }
        ordered.Sort(DrawOrder);
        // A driver may depend on its parent's rectangle, so outer drivers must run before inner
        // ones.
        drivers.Sort(DepthOrder);
        for (var i = 0; i < drivers.Count; i++) drivers[i].DriveLayout();
        for (var i = 0; i < ordered.Count; i++) Gather(ordered[i]);
    }

    private static void Gather(Canvas canvas)
    {
        canvas.graphics.Clear();
        GatherTree(canvas, canvas.transform, 1f, true);
        var scale = canvas.scaleFactor;
        var list = canvas.graphics;
        for (var i = 0; i < list.Count; i++) list[i].RefreshGeometry(scale);
    }

    /// <summary>
    /// Walks parent before children and earlier siblings before later ones, which makes list order
    /// the drawing order. Alpha and blocks are passed by value, so a group affects its own subtree
    /// and not its siblings: 0.5 under 0.5 gives 0.25, or 0.5 if the inner group ignores its
    /// parents.
    /// </summary>
    private static void GatherTree(Canvas canvas, Transform t, float alpha, bool blocks)
    {
        var go = t.gameObject;
        // An inactive object ends the walk here, so its whole subtree is neither drawn nor hit.
        if (!go.activeSelf) return;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup g || !g.enabled) continue;
            alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
            blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
        }
        // A second pass, so a group also covers graphics that come before it in the same object's
        // component list.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.isActiveAndEnabled) continue;
            graphic.inheritedAlpha = alpha;
            graphic.groupsBlockRaycasts = blocks;
            graphic.drawnBy = canvas;
            canvas.graphics.Add(graphic);
        }
        for (var i = 0; i < t.childCount; i++) GatherTree(canvas, t.GetChild(i), alpha, blocks);
    }

    /// <summary>The topmost graphic under a screen point that takes the pointer, or null.</summary>
    public Graphic? RaycastTop(Vector2 screenPoint)
    {
        Refresh();
        for (var c = ordered.Count - 1; c >= 0; c--)
        {
            var list = ordered[c].graphics;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var g = list[i];
                // Active state is checked again because a graphic can be disabled after it was
                // gathered this frame.
                if (g.raycastTarget && g.groupsBlockRaycasts && g.isActiveAndEnabled && g.Raycast(screenPoint)) return g;
            }
        }
        return null;
    }

    /// <summary>Every graphic under a screen point that takes the pointer, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        Refresh();
        for (var c = ordered.Count - 1; c >= 0; c--)
        {
            var list = ordered[c].graphics;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var g = list[i];
                if (g.raycastTarget && g.groupsBlockRaycasts && g.isActiveAndEnabled && g.Raycast(screenPoint)) results.Add(g);
            }
        }
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        var modeA = a.renderMode == CanvasRenderMode.ScreenSpaceOverlay ? 1 : 0;
        var modeB = b.renderMode == CanvasRenderMode.ScreenSpaceOverlay ? 1 : 0;
        // Mode outranks sort order: a camera canvas with order 100 still lies under an overlay
        // with order 0.
        if (modeA != modeB) return modeA.CompareTo(modeB);
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
        // List.Sort is not stable, so this tie-break keeps equal canvases from swapping places
        // between frames.
        return a.registrationIndex.CompareTo(b.registrationIndex);
    }

    private static int CompareDepth(ILayoutDriver a, ILayoutDriver b) => Depth(a.transform).CompareTo(Depth(b.transform));

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var at = t.parent; at is not null; at = at.parent) depth++;
        return depth;
    }
}
