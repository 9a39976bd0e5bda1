namespace Lullabun.Engine;

/// <summary>Draws a whole picture (a camera frame, a photo) in its rectangle, through a picture-coordinate window.</summary>
public sealed class RawImage : Graphic
{
    private Texture2D? textureValue;
    private Rect uvRectValue = new(0f, 0f, 1f, 1f);

    public Texture2D? texture
    {
        get => textureValue;
        set { if (!ReferenceEquals(textureValue, value)) { textureValue = value; SetVerticesDirty(); } }
    }

    /// <summary>The part of the picture shown, in picture coordinates from 0 to 1 (origin bottom left).</summary>
    public Rect uvRect
    {
        get => uvRectValue;
        set { if (uvRectValue != value) { uvRectValue = value; SetVerticesDirty(); } }
    }

    public override Texture2D mainTexture => textureValue ?? whiteTexture;

    protected override void BuildGeometry(RectTransform rt, Matrix4x4 matrix, float canvasScale) =>
        AddQuad(matrix, rt.rect, uvRectValue, vertexColor);
}
