/*
 * Turns a sprite, or a white pixel when there is none, into textured triangles for its rectangle.
 * Setters mark the geometry dirty, and the base class later calls BuildGeometry, which works out
 * the local rectangle and picture coordinates and picks a plain quad, nine slices, a bar or a
 * radial sweep. Slices and radial fills are built by helper classes that add to this image's
 * vertices. Pointer hits use the base test on the whole rectangle, so an unfilled or letterboxed
 * part still takes the pointer.
 */
namespace Lullabun.Engine;

/// <summary>Draws a sprite (or a plain colour) in its rectangle: stretched, nine-sliced, or filled as a bar or ring.</summary>
public sealed class Image : Graphic
{
    private Sprite? spriteValue;
    private ImageType typeValue;
    private FillMethod fillMethodValue;
    private float fillAmountValue = 1f;
    private int fillOriginValue;
    private bool fillClockwiseValue = true;
    private bool preserveAspectValue;
    private float pixelsPerUnitMultiplierValue = 1f;

    public Sprite? sprite
    {
        get => spriteValue;
        set { if (!ReferenceEquals(spriteValue, value)) { spriteValue = value; SetVerticesDirty(); } }
    }

    public ImageType type
    {
        get => typeValue;
        set { if (typeValue != value) { typeValue = value; SetVerticesDirty(); } }
    }

    public FillMethod fillMethod
    {
        get => fillMethodValue;
        set { if (fillMethodValue != value) { fillMethodValue = value; SetVerticesDirty(); } }
    }

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set
        {
            var v = Mathf.Clamp01(value);
            // Compared after clamping, so pushing a full bar from 1 to 1.5 causes no rebuild.
            if (fillAmountValue != v) { fillAmountValue = v; SetVerticesDirty(); }
        }
    }

    /// <summary>Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin
    {
        get => fillOriginValue;
        set { if (fillOriginValue != value) { fillOriginValue = value; SetVerticesDirty(); } }
    }

    public bool fillClockwise
    {
        get => fillClockwiseValue;
        set { if (fillClockwiseValue != value) { fillClockwiseValue = value; SetVerticesDirty(); } }
    }

    /// <summary>Keeps the sprite's shape by fitting it inside the rectangle (simple and filled images).</summary>
    public bool preserveAspect
    {
        get => preserveAspectValue;
        set { if (preserveAspectValue != value) { preserveAspectValue = value; SetVerticesDirty(); } }
    }

    /// <summary>Larger values make the nine-slice corners smaller on screen.</summary>
    public float pixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplierValue;
        // The lower bound keeps the division in ImageSlices away from zero.
        set { pixelsPerUnitMultiplierValue = MathF.Max(0.01f, value); SetVerticesDirty(); }
    }

    public override Texture2D mainTexture => spriteValue?.texture ?? whiteTexture;

    /// <summary>Sizes the rectangle to the sprite's own size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (spriteValue is null) return;
        // One canvas unit is one sprite pixel at 100 pixels per unit; at 50, a sprite 200 pixels
        // wide becomes 400 units wide.
        rectTransform.sizeDelta = spriteValue.rect.size * (100f / spriteValue.pixelsPerUnit);
    }

    protected override void BuildGeometry(RectTransform rt, Matrix4x4 matrix, float canvasScale)
    {
        var local = rt.rect;
        var uv = SpriteUv();
        var c = vertexColor;
        // Sliced images keep the full rectangle, even when they have no border and end up as a
        // plain quad.
        if (preserveAspectValue && typeValue != ImageType.Sliced && spriteValue is not null) local = FitAspect(local, spriteValue.rect.size);
        switch (typeValue)
        {
            // Without a sprite or a border there is nothing to slice, so the image falls to the
            // default and is drawn as one stretched quad.
            case ImageType.Sliced when spriteValue is not null && spriteValue.border != Vector4.Zero:
                ImageSlices.Add(this, matrix, local, uv, c);
                break;
            case ImageType.Filled when fillMethodValue == FillMethod.Radial360:
                RadialFill.Add(vertices, matrix, local, uv, c, fillAmountValue, fillOriginValue, fillClockwiseValue);
                break;
            case ImageType.Filled:
                AddBarFill(matrix, local, uv, c);
                break;
            default:
                AddQuad(matrix, local, uv, c);
                break;
        }
    }

    /// <summary>
    /// Skips empty slices, such as the edges of a sprite with no border on one side, so they add no
    /// triangles.
    /// </summary>
    internal void AddSlice(Matrix4x4 matrix, Rect local, Rect uv, Color32 c)
    {
        if (local.width > 0f && local.height > 0f) AddQuad(matrix, local, uv, c);
    }

    /// <summary>
    /// Cuts the rectangle and the picture coordinates by the same fraction, so the bar uncovers the
    /// picture instead of squeezing it. A bar 200 wide, filled 0.25 from the right, covers x 150 to
    /// 200 and shows the right quarter of the sprite.
    /// </summary>
    private void AddBarFill(Matrix4x4 matrix, Rect local, Rect uv, Color32 c)
    {
        if (fillAmountValue <= 0f) return;
        var f = fillAmountValue;
        if (fillMethodValue == FillMethod.Horizontal)
        {
            // Origin 1 keeps the far edge fixed; any other value grows from the left, or from the
            // bottom when vertical.
            if (fillOriginValue == 1)
            {
                local = Rect.MinMax(local.xMax - local.width * f, local.yMin, local.xMax, local.yMax);
                uv = Rect.MinMax(uv.xMax - uv.width * f, uv.yMin, uv.xMax, uv.yMax);
            }
            else
            {
                local.width *= f;
                uv.width *= f;
            }
        }
        else if (fillOriginValue == 1)
        {
            local = Rect.MinMax(local.xMin, local.yMax - local.height * f, local.xMax, local.yMax);
            uv = Rect.MinMax(uv.xMin, uv.yMax - uv.height * f, uv.xMax, uv.yMax);
        }
        else
        {
            local.height *= f;
            uv.height *= f;
        }
        AddQuad(matrix, local, uv, c);
    }

    /// <summary>
    /// Divides the sprite's pixel rectangle by the texture size: 64 pixels wide at x 128 in a
    /// 256-wide texture gives x 0.5 and width 0.25. Without a sprite, the whole white texture is
    /// used.
    /// </summary>
    private Rect SpriteUv()
    {
        if (spriteValue is null) return new Rect(0f, 0f, 1f, 1f);
        var t = spriteValue.texture;
        var r = spriteValue.rect;
        return new Rect(r.x / t.width, r.y / t.height, r.width / t.width, r.height / t.height);
    }

    private static Rect FitAspect(Rect local, Vector2 spriteSize)
    {
        // Empty sizes are returned unchanged, since the ratios below would divide by zero.
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || local.width <= 0f || local.height <= 0f) return local;
        var aspect = spriteSize.X / spriteSize.Y;
        var w = local.width;
        var h = local.height;
        // Shrinks only the side that is too long, then centres the result: a square sprite in a
        // 200 by 100 rectangle becomes 100 by 100 with 50 free on each side.
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        var centre = local.center;
        return new Rect(centre.X - w / 2f, centre.Y - h / 2f, w, h);
    }
}
