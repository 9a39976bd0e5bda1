namespace Lullabun.Engine;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the bar; moves its fill and handle.</summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    private float minValueField;
    private float maxValueField = 1f;
    private float valueField;
    private RectTransform? fillRectField;
    private RectTransform? handleRectField;

    public UiEvent<float> onValueChanged { get; } = new();

    public bool interactable { get; set; } = true;

    /// <summary>When true, the value snaps to whole numbers.</summary>
    public bool wholeNumbers { get; set; }

    public float minValue
    {
        get => minValueField;
        set { minValueField = value; Set(valueField, false); }
    }

    public float maxValue
    {
        get => maxValueField;
        set { maxValueField = value; Set(valueField, false); }
    }

    public float value
    {
        get => valueField;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => Mathf.Approximately(minValueField, maxValueField) ? 0f : Mathf.InverseLerp(minValueField, maxValueField, valueField);
        set => this.value = Mathf.Lerp(minValueField, maxValueField, value);
    }

    /// <summary>Stretched from the left of the bar to the value.</summary>
    public RectTransform? fillRect
    {
        get => fillRectField;
        set { fillRectField = value; UpdateVisuals(); }
    }

    /// <summary>Placed at the value along the bar.</summary>
    public RectTransform? handleRect
    {
        get => handleRectField;
        set { handleRectField = value; UpdateVisuals(); }
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData.position);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.position);

    protected override void Awake()
    {
        Graphic.EnsureRect(gameObject);
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        if (!interactable || !CanvasGroup.AllowsInteraction(transform)) return;
        // The handle travels within the fill's parent area when there is one, so its ends line up with the bar's.
        var area = (handleRectField?.parent ?? fillRectField?.parent) as RectTransform ?? (RectTransform)transform;
        var local = Vector2.Transform(screenPoint, area.worldToLocalMatrix);
        var r = area.rect;
        normalizedValue = r.width <= 0f ? 0f : Mathf.Clamp01((local.X - r.xMin) / r.width);
    }

    private void Set(float newValue, bool notify)
    {
        var lo = MathF.Min(minValueField, maxValueField);
        var hi = MathF.Max(minValueField, maxValueField);
        var v = Mathf.Clamp(newValue, lo, hi);
        if (wholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        var changed = v != valueField;
        valueField = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = normalizedValue;
        if (fillRectField is not null)
        {
            fillRectField.anchorMin = Vector2.Zero;
            fillRectField.anchorMax = new Vector2(n, 1f);
        }
        if (handleRectField is not null)
        {
            handleRectField.anchorMin = new Vector2(n, 0f);
            handleRectField.anchorMax = new Vector2(n, 1f);
        }
    }
}
