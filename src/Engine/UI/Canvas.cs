namespace Lullabun.Engine;

/// <summary>The root of a screen of UI: its rectangle covers the window and it is drawn in sort order over the 3D view.</summary>
public sealed class Canvas : Behaviour
{
    private int sortingOrderValue;
    private CanvasRenderMode renderModeValue;

    /// <summary>The graphics under the canvas in drawing order (first is bottom), filled by the canvas system.</summary>
    internal readonly List<Graphic> graphics = new();

    /// <summary>When the canvas first became live; breaks ties in sort order.</summary>
    internal int registrationIndex;

    public CanvasRenderMode renderMode
    {
        get => renderModeValue;
        set => renderModeValue = value;
    }

    /// <summary>Canvases with a higher order draw above and are hit first.</summary>
    public int sortingOrder
    {
        get => sortingOrderValue;
        set => sortingOrderValue = value;
    }

    /// <summary>How many screen pixels one canvas unit covers; set by the scaler.</summary>
    public float scaleFactor { get; private set; } = 1f;

    /// <summary>The pixels of the window the canvas covers.</summary>
    public Rect pixelRect => new(0f, 0f, Screen.width, Screen.height);

    public RectTransform rectTransform => Graphic.EnsureRect(gameObject);

    /// <summary>The canvas this one is nested in, if any; nested canvases draw as part of their root.</summary>
    public Canvas? rootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c is not null) return c.rootCanvas ?? c;
            }
            return null;
        }
    }

    internal bool isRoot => rootCanvas is null;

    protected override void Awake() => Graphic.EnsureRect(gameObject);

    protected override void OnEnable()
    {
        EngineRuntime.Current.GetSystem<CanvasSystem>().Add(this);
        _ = EngineRuntime.Current.GetSystem<EventSystem>();
    }

    protected override void OnDisable()
    {
        EngineRuntime.Current.GetSystem<CanvasSystem>().Remove(this);
        graphics.Clear();
    }

    /// <summary>Covers the window: the rectangle is the screen divided by the scale, and one canvas unit is scale pixels.</summary>
    internal void FitToScreen()
    {
        var scaler = gameObject.GetComponent<CanvasScaler>();
        var scale = scaler is not null && scaler.enabled ? scaler.ComputeScaleFactor(Screen.width, Screen.height) : 1f;
        scaleFactor = scale;
        var rt = rectTransform;
        var wanted = new Vector3(scale, scale, 1f);
        if (rt.localScale != wanted) rt.localScale = wanted;
        if (rt.localRotation != Quaternion.Identity) rt.localRotation = Quaternion.Identity;
        rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(Screen.width * 0.5f, Screen.height * 0.5f),
            new Vector2(Screen.width / scale, Screen.height / scale));
    }
}
