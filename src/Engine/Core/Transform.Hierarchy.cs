/*
 * Keeps the tree of transforms. A link has two sides, the child's parentTransform and the parent's
 * childList, which must change together; an object without a parent is listed in its scene's roots
 * instead. SetParent is the usual way to move an object: it relinks, restores the world placement
 * if asked, and then lets Lifecycle deliver the hooks that the new place calls for.
 */
namespace Lullabun.Engine;

public partial class Transform
{
    private Transform? parentTransform;
    private readonly List<Transform> childList = new();

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => childList.Count;

    public Transform GetChild(int index) => childList[index];

    /// <summary>Finds a child by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Each name is looked up among the children of the last match. With two children of one
        // name only the first is entered, even if the rest of the path exists under the second.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (var i = 0; i < current.childList.Count; i++)
            {
                if (current.childList[i].gameObject.name == part)
                {
                    next = current.childList[i];
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        // Also refuses the transform itself. A cycle would keep root and IsChildOf climbing for
        // ever.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            PlatformLog.Error($"Cannot make '{name}' a child of its own descendant '{newParent.name}'.");
            return;
        }
        // World values are derived through the parent, so they must be read before the links
        // change.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var go = gameObject;
        var oldScene = go.scene;

        if (parentTransform is null) oldScene.RemoveRoot(go);
        else parentTransform.childList.Remove(this);

        parentTransform = newParent;
        if (newParent is null)
        {
            go.rootScene = oldScene;
            oldScene.AddRoot(go);
        }
        else
        {
            newParent.childList.Add(this);
            // Only a root holds its scene directly.
            go.rootScene = null;
        }
        ForceDirty();

        if (worldPositionStays)
        {
            rotation = worldRot;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // Undoes the new parent's scale: world scale 2 under a parent of scale 4 becomes local
            // 0.5.
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            position = worldPos;
        }
        OnParentChanged();
        // Comes last, so hooks see the finished links and placement; the new parent may have
        // changed whether the object is live.
        EngineRuntime.Current.Lifecycle.Sync(go);
    }

    /// <summary>Lets specialised transforms (UI rectangles) react to a new parent.</summary>
    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex()
    {
        if (parentTransform is not null) return parentTransform.childList.IndexOf(this);
        return gameObject.scene.IndexOfRoot(gameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null)
        {
            gameObject.scene.MoveRoot(gameObject, index);
            return;
        }
        var list = parentTransform.childList;
        list.Remove(this);
        // The index counts places after the removal: moving A to 1 in A, B, C gives B, A, C.
        // Clamping to Count lets int.MaxValue mean the end.
        list.Insert(Mathf.Clamp(index, 0, list.Count), this);
        hasChanged = true;
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        while (childList.Count > 0) childList[^1].SetParent(null, true);
    }

    internal void RemoveChildForDestroy(Transform child) => childList.Remove(child);

    /// <summary>
    /// Cuts the link only: no scene roots, dirty flags or hooks are touched.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (parentTransform is not null) parentTransform.childList.Remove(this);
        parentTransform = null;
    }

    /// <summary>
    /// A divisor near zero returns a unchanged, which keeps infinity and NaN out of localScale.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
