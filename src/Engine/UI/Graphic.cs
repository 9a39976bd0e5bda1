namespace Lullabun.Engine;

/// <summary>Something a canvas draws in a rectangle (an image, a picture, a text) and that the pointer can hit.</summary>
public abstract class Graphic : Behaviour
{
    // Clips can animate UI properties as soon as the first piece of UI exists.
    static Graphic() => UiAnimationBindings.Register();

    private static Texture2D? white;
    private Color colorValue = Color.white;
    private bool geometryDirty = true;
    private Matrix4x4 builtMatrix;
    private int builtLayoutVersion = -1;
    private float builtScale;

    /// <summary>Triangles to draw, three vertices each, in screen pixels; rebuilt only when something changed.</summary>
    internal readonly List<UiVertex> vertices = new();

    /// <summary>The canvas-group alpha over this graphic, worked out when the canvas is gathered.</summary>
    internal float inheritedAlpha = 1f;

    /// <summary>Whether every canvas group above lets the pointer hit this graphic.</summary>
    internal bool groupsBlockRaycasts = true;

    /// <summary>The root canvas drawing this graphic, set when the canvas is gathered.</summary>
    internal Canvas? drawnBy;

    /// <summary>A plain white pixel, for images without a sprite.</summary>
    public static Texture2D whiteTexture
    {
        get
        {
            if (white is null)
            {
                white = new Texture2D(1, 1) { name = "UI White" };
                white.SetPixel(0, 0, new Color32(255, 255, 255, 255));
                white.Apply();
            }
            return white;
        }
    }

    public Color color
    {
        get => colorValue;
        set
        {
            if (colorValue == value) return;
            colorValue = value;
            SetVerticesDirty();
        }
    }

    /// <summary>A state tint (pressed, disabled) that buttons multiply over the colour when drawn.</summary>
    public Color stateTint { get; set; } = Color.white;

    /// <summary>When true, the pointer hits this graphic and nothing under it.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => EnsureRect(gameObject);

    /// <summary>The canvas this graphic was last drawn on, or the nearest one above it.</summary>
    public Canvas? canvas => drawnBy ?? GetComponentInParent<Canvas>();

    /// <summary>The picture the triangles sample; white when there is none.</summary>
    public abstract Texture2D mainTexture { get; }

    /// <summary>The colour each vertex gets before tint and alpha.</summary>
    internal Color32 vertexColor => colorValue;

    /// <summary>The colour the backend multiplies over the vertices: state tint and group alpha.</summary>
    public Color drawMultiplier => new(stateTint.r, stateTint.g, stateTint.b, stateTint.a * inheritedAlpha);

    public void SetVerticesDirty() => geometryDirty = true;

    /// <summary>Swaps the object's plain transform for a rectangle if it has none yet.</summary>
    internal static RectTransform EnsureRect(GameObject go) =>
        go.transform as RectTransform ?? go.AddComponent<RectTransform>();

    protected override void Awake() => EnsureRect(gameObject);

    /// <summary>Rebuilds the triangles when the graphic changed, moved or the canvas scale changed.</summary>
    internal void RefreshGeometry(float canvasScale)
    {
        var rt = rectTransform;
        var matrix = rt.localToWorldMatrix;
        if (!geometryDirty && !ContentChangedElsewhere() && matrix == builtMatrix && rt.layoutVersion == builtLayoutVersion && canvasScale == builtScale) return;
        geometryDirty = false;
        builtMatrix = matrix;
        builtLayoutVersion = rt.layoutVersion;
        builtScale = canvasScale;
        vertices.Clear();
        BuildGeometry(rt, matrix, canvasScale);
    }

    /// <summary>Lets a graphic rebuild for reasons outside itself (new font metrics, a changed sprite sheet).</summary>
    private protected virtual bool ContentChangedElsewhere() => false;

    /// <summary>Fills the triangles (and any other drawing data) for the current state.</summary>
    protected abstract void BuildGeometry(RectTransform rt, Matrix4x4 matrix, float canvasScale);

    /// <summary>Whether a screen point hits this graphic.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => rectTransform.ContainsWorldPoint(screenPoint);

    /// <summary>Adds a rectangle in local units as two triangles with the given picture coordinates.</summary>
    protected void AddQuad(Matrix4x4 matrix, Rect local, Rect uv, Color32 c)
    {
        var v0 = new UiVertex(Vector2.Transform(new Vector2(local.xMin, local.yMin), matrix), new Vector2(uv.xMin, uv.yMin), c);
        var v1 = new UiVertex(Vector2.Transform(new Vector2(local.xMin, local.yMax), matrix), new Vector2(uv.xMin, uv.yMax), c);
        var v2 = new UiVertex(Vector2.Transform(new Vector2(local.xMax, local.yMax), matrix), new Vector2(uv.xMax, uv.yMax), c);
        var v3 = new UiVertex(Vector2.Transform(new Vector2(local.xMax, local.yMin), matrix), new Vector2(uv.xMax, uv.yMin), c);
        vertices.Add(v0);
        vertices.Add(v1);
        vertices.Add(v2);
        vertices.Add(v0);
        vertices.Add(v2);
        vertices.Add(v3);
    }
}
