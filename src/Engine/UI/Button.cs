namespace Lullabun.Engine;

/// <summary>A pressable control: squashes a little while held and calls its listeners when released over itself.</summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool pressed;
    private bool squashing;
    private float squash = 1f;
    private Vector3 restScale = Vector3.One;

    /// <summary>The listeners called on a click.</summary>
    public UiEvent onClick { get; } = new();

    /// <summary>When false, the button is greyed and ignores the pointer (it still blocks what lies under it).</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The graphic tinted for the pressed and disabled looks; the image on the same object by default.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>The scale the button shrinks to while held.</summary>
    public float pressedScale { get; set; } = 0.92f;

    public Color pressedTint { get; set; } = new(0.88f, 0.88f, 0.88f);
    public Color disabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.6f);

    /// <summary>Seconds the squash takes to go in or out.</summary>
    public float squashDuration { get; set; } = 0.08f;

    /// <summary>Whether the button and every canvas group above it let it be used.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(transform);

    protected override void Awake()
    {
        Graphic.EnsureRect(gameObject);
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        pressed = false;
        if (squashing) transform.localScale = restScale;
        squashing = false;
        squash = 1f;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pressed = true;
        if (!squashing) restScale = transform.localScale;
        squashing = true;
    }

    public void OnPointerUp(PointerEventData eventData) => pressed = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    protected override void Update()
    {
        var graphic = targetGraphic;
        if (graphic is not null)
        {
            var tint = !IsInteractable() ? disabledTint : pressed ? pressedTint : Color.white;
            if (graphic.stateTint != tint) graphic.stateTint = tint;
        }
        if (!squashing) return;
        var target = pressed ? pressedScale : 1f;
        var speed = (1f - pressedScale) / MathF.Max(0.001f, squashDuration);
        squash = Mathf.MoveTowards(squash, target, speed * Time.unscaledDeltaTime);
        transform.localScale = restScale * squash;
        if (!pressed && squash >= 1f) squashing = false;
    }
}
