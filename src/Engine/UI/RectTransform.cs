namespace Lullabun.Engine;

/// <summary>A transform laid out as a rectangle inside its parent's rectangle by anchors, pivot, position and size.</summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredPositionValue;
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Rect rectValue = new(-50f, -50f, 100f, 100f);

    /// <summary>Grows whenever the rectangle's size or pivot changes; graphics rebuild when it moves on.</summary>
    internal int layoutVersion { get; private set; }

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { if (anchorMinValue != value) { anchorMinValue = value; ApplyLayout(); } }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { if (anchorMaxValue != value) { anchorMaxValue = value; ApplyLayout(); } }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set { if (pivotValue != value) { pivotValue = value; ApplyLayout(); } }
    }

    /// <summary>The pivot's offset from the point the anchors give, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get => anchoredPositionValue;
        set { if (anchoredPositionValue != value) { anchoredPositionValue = value; ApplyLayout(); } }
    }

    /// <summary>How much bigger the rectangle is than the distance between its anchors.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { if (sizeDeltaValue != value) { sizeDeltaValue = value; ApplyLayout(); } }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPositionValue - sizeDeltaValue * pivotValue;
        set
        {
            var offset = value - offsetMin;
            sizeDeltaValue -= offset;
            anchoredPositionValue += offset * (Vector2.One - pivotValue);
            ApplyLayout();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var offset = value - offsetMax;
            sizeDeltaValue += offset;
            anchoredPositionValue += offset * pivotValue;
            ApplyLayout();
        }
    }

    /// <summary>The rectangle in its own local space (the pivot is the origin).</summary>
    public Rect rect => rectValue;

    /// <summary>Stretches the rectangle over the whole parent with no margins.</summary>
    public void StretchToParent()
    {
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        anchoredPositionValue = Vector2.Zero;
        sizeDeltaValue = Vector2.Zero;
        ApplyLayout();
    }

    /// <summary>Sets anchors, pivot, position and size in one go, laying out once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        anchorMinValue = anchorMin;
        anchorMaxValue = anchorMax;
        pivotValue = pivot;
        anchoredPositionValue = anchoredPosition;
        sizeDeltaValue = sizeDelta;
        ApplyLayout();
    }

    /// <summary>Gives the rectangle a size along one axis while keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect().size;
        var i = (int)axis;
        var delta = sizeDeltaValue;
        var span = (anchorMaxValue - anchorMinValue) * parentSize;
        if (i == 0) delta.X = size - span.X;
        else delta.Y = size - span.Y;
        sizeDelta = delta;
    }

    /// <summary>Fills <paramref name="corners"/> with the four world corners: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var m = localToWorldMatrix;
        var r = rectValue;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in world units; on a screen canvas, pixels from the bottom left.</summary>
    public Rect GetWorldRect()
    {
        var m = localToWorldMatrix;
        var r = rectValue;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Whether a world point (a screen pixel on a screen canvas) falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = Vector2.Transform(point, worldToLocalMatrix);
        var r = rectValue;
        return local.X >= r.xMin && local.X <= r.xMax && local.Y >= r.yMin && local.Y <= r.yMax;
    }

    private Rect ParentRect() => parent is RectTransform p ? p.rectValue : default;

    /// <summary>Places this rectangle in its parent's, and the children in this one when its shape changed.</summary>
    internal void ApplyLayout()
    {
        var parentRect = ParentRect();
        var refMin = parentRect.position + parentRect.size * anchorMinValue;
        var refMax = parentRect.position + parentRect.size * anchorMaxValue;
        var size = refMax - refMin + sizeDeltaValue;
        var local = Vector2.Lerp(refMin, refMax, pivotValue) + anchoredPositionValue;
        var z = localPosition.Z;
        if (localPosition.X != local.X || localPosition.Y != local.Y) localPosition = new Vector3(local, z);
        var newRect = new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        if (newRect == rectValue) return;
        rectValue = newRect;
        layoutVersion++;
        hasChanged = true;
        for (var i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform child) child.ApplyLayout();
    }

    internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        ApplyLayout();
        for (var i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform child) child.ApplyLayout();
    }

    protected override void OnParentChanged() => ApplyLayout();
}
