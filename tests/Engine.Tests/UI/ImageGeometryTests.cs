/*
 * The vertices that Image produces for filled and sliced types are checked here by area, extent
 * and texture coordinates. Filled builds a 400 by 200 image on a canvas, a Step makes the
 * geometry, and Area sums what came out. The image is centred on a 1080 by 1920 screen, so it
 * covers x from 340 to 740 and y from 860 to 1060.
 */
namespace Lullabun.Engine.Tests.UI;

public sealed class ImageGeometryTests
{
    /// <summary>
    /// The list is read as separate triangles, three vertices each. The absolute value makes
    /// winding irrelevant, but overlapping triangles would count twice.
    /// </summary>
    private static float Area(List<UiVertex> v)
    {
        var area = 0f;
        for (var i = 0; i < v.Count; i += 3)
        {
            var a = v[i].position;
            var b = v[i + 1].position;
            var c = v[i + 2].position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    private static Image Filled(FillMethod method, float amount, int origin)
    {
        var canvas = UiKit.Canvas(name: "Ring canvas");
        var image = UiKit.Add<Image>(canvas.transform, "Ring", Vector2.Zero, new Vector2(400, 200));
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillAmount = amount;
        image.fillOrigin = origin;
        return image;
    }

    /// <summary>
    /// Y grows upwards, and origins 0 to 3 mean bottom, right, top and left. A quarter clockwise
    /// from the top therefore covers the upper right part.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2, 540f, 1080f, 960f, 1060f)]
    [InlineData(0.5f, 0, 340f, 540f, 860f, 1060f)]
    [InlineData(0.125f, 1, 540f, 740f, 860f, 960f)]
    [InlineData(1f, 3, 340f, 740f, 860f, 1060f)]
    public void RadialFillSweepsClockwiseFromItsOrigin(float amount, int origin, float xMin, float xMax, float yMin, float yMax)
    {
        using var host = new HeadlessHost(1080, 1920);
        var image = Filled(FillMethod.Radial360, amount, origin);
        host.Step();
        var v = image.vertices;
        Assert.NotEmpty(v);
        // Quarter turns sweep the same share of the rectangle; an eighth from the right takes the corner and part of the bottom edge.
        var expectedArea = origin == 1 ? 15000f : 400f * 200f * amount;
        // The eighth spans 45 degrees down from the right. It takes a triangle of 200 by 100 up to
        // the corner, 10000, and one of base 100 and height 100 along the bottom edge, 5000.
        Assert.Equal(expectedArea, Area(v), 1);
        foreach (var p in v)
        {
            // The first row gives 1080 as its right limit, so the limit is capped at the image's
            // own edge, 740.
            Assert.InRange(p.position.X, xMin - 0.01f, MathF.Min(xMax, 740f) + 0.01f);
            Assert.InRange(p.position.Y, yMin - 0.01f, yMax + 0.01f);
            // Picture coordinates follow positions across the rectangle.
            Assert.Equal((p.position.X - 340f) / 400f, p.uv.X, 3);
        }
    }

    [Fact]
    public void BarFillAndSlicesCoverTheExpectedPixels()
    {
        using var host = new HeadlessHost(1080, 1920);
        var bar = Filled(FillMethod.Horizontal, 0.3f, 0);
        var panel = UiKit.Add<Image>(bar.canvas!.transform, "Panel", Vector2.Zero, new Vector2(300, 100));
        var texture = new Texture2D(64, 64);
        panel.sprite = Sprite.Create(texture, border: new Vector4(24, 24, 24, 24));
        panel.type = ImageType.Sliced;
        host.Step();

        Assert.Equal(400f * 0.3f * 200f, Area(bar.vertices), 1);
        Assert.Equal(340f + 120f, bar.vertices.Max(v => v.position.X), 2);
        // Nine quads; the corners keep 24 units and the centre stretches.
        Assert.Equal(54, panel.vertices.Count);
        // The panel's left edge is at 390, so the inner column is at 414 and samples the texture
        // at 24/64 = 0.375.
        Assert.Contains(panel.vertices, v => MathF.Abs(v.position.X - (390f + 24f)) < 0.01f && MathF.Abs(v.uv.X - 24f / 64f) < 1e-4f);
        Assert.Equal(300f * 100f, Area(panel.vertices), 1);

        // An empty fill must give no vertices at all, not triangles of zero area.
        bar.fillAmount = 0f;
        host.Step();
        Assert.Empty(bar.vertices);
    }
}
