namespace Lullabun.Engine;

/// <summary>A corner of a UI triangle: screen position in pixels (origin bottom left), picture coordinate and colour.</summary>
public struct UiVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color32 color;

    public UiVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }
}
