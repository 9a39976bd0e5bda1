/*
 * Splits a bordered sprite into a 3 by 3 grid by computing four cut positions per axis, in local
 * units and in picture coordinates, and hands each cell to the image's AddSlice. The image must
 * have a sprite; its BuildGeometry checks this before calling.
 */
namespace Lullabun.Engine;

/// <summary>Builds the nine quads of a sliced image: fixed corners, stretched edges and centre.</summary>
internal static class ImageSlices
{
    public static void Add(Image image, Matrix4x4 matrix, Rect local, Rect uv, Color32 c)
    {
        var sprite = image.sprite!;
        var border = sprite.border;
        var toUnits = 100f / sprite.pixelsPerUnit / image.pixelsPerUnitMultiplier;
        float left = border.X * toUnits, bottom = border.Y * toUnits, right = border.Z * toUnits, top = border.W * toUnits;
        // Borders wider than the rectangle shrink together so the corners still meet.
        var sx = left + right > local.width && left + right > 0f ? local.width / (left + right) : 1f;
        // Borders of 30 and 30 in a height of 40 scale by 40 / 60 to 20 each.
        var sy = bottom + top > local.height && bottom + top > 0f ? local.height / (bottom + top) : 1f;
        left *= sx;
        right *= sx;
        bottom *= sy;
        top *= sy;

        var size = new Vector2(sprite.texture.width, sprite.texture.height);
        Span<float> xs = [local.xMin, local.xMin + left, local.xMax - right, local.xMax];
        Span<float> ys = [local.yMin, local.yMin + bottom, local.yMax - top, local.yMax];
        // Picture cuts use the unscaled border pixels, so shrunken corners still show their whole
        // artwork.
        Span<float> us = [uv.xMin, uv.xMin + border.X / size.X, uv.xMax - border.Z / size.X, uv.xMax];
        Span<float> vs = [uv.yMin, uv.yMin + border.Y / size.Y, uv.yMax - border.W / size.Y, uv.yMax];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                image.AddSlice(matrix, Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]),
                    Rect.MinMax(us[col], vs[row], us[col + 1], vs[row + 1]), c);
            }
        }
    }
}
