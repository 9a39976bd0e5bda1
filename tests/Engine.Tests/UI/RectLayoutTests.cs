/*
 * Checks where rectangles land in window pixels once anchors, offsets, canvas scaling, safe area,
 * grid and aspect fitting have been applied. Tests build a hierarchy with UiKit, step the host so
 * that layout runs, and compare world rectangles whose origin is the bottom left of the window.
 * Changes to the screen size, insets or layout settings need another step before positions or
 * scale factors are read. Expected pixels come from canvas units times the scale factor, which
 * with UiKit's default match of 0 is the window width over 1080.
 */
namespace Lullabun.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    /// <summary>
    /// The scale is 0.5, 1 and 1536/1080 = 1.4222 in turn. In the first row the 200 unit bar
    /// becomes 100 pixels and starts at 960 - 100 = 860; the box centre is 480 - 50 = 430, so its
    /// 150 pixel height starts at 355.
    /// </summary>
    public static TheoryData<int, int, Rect, Rect, Rect, Rect> Windows => new()
    {
        // window, top bar, its inset label, centred box, bottom-right corner badge (pixels, origin bottom left)
        { 540, 960, new Rect(0, 860, 540, 100), new Rect(10, 870, 520, 80), new Rect(170, 355, 200, 150), new Rect(480, 10, 50, 50) },
        { 1080, 2340, new Rect(0, 2140, 1080, 200), new Rect(20, 2160, 1040, 160), new Rect(340, 920, 400, 300), new Rect(960, 20, 100, 100) },
        { 1536, 2048, new Rect(0, 1763.556f, 1536, 284.444f), new Rect(28.444f, 1792f, 1479.111f, 227.556f),
            new Rect(483.556f, 668.444f, 568.889f, 426.667f), new Rect(1365.333f, 28.444f, 142.222f, 142.222f) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void AnchoredRectanglesLandOnTheExpectedPixelsAfterTheWindowResizes(int width, int height, Rect bar, Rect label, Rect box, Rect badge)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var topBar = UiKit.Rect(canvas.transform, "Top bar", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 200));
        var inset = UiKit.Rect(topBar, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The offsets move the stretched edges inwards by 20 units on each side, so the label is
        // 40 units narrower and lower than the bar at any window size.
        inset.offsetMin = new Vector2(20, 20);
        inset.offsetMax = new Vector2(-20, -20);
        var centre = UiKit.Rect(canvas.transform, "Box", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(400, 300));
        var corner = UiKit.Rect(canvas.transform, "Badge", new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-20, 20), new Vector2(100, 100));
        host.Step();

        // Built at the default window, then resized: everything must follow the new canvas size.
        Screen.SetSize(width, height);
        host.Step();

        UiKit.AssertRect(bar, topBar.GetWorldRect());
        UiKit.AssertRect(label, inset.GetWorldRect());
        UiKit.AssertRect(box, centre.GetWorldRect());
        UiKit.AssertRect(badge, corner.GetWorldRect());
        var corners = new Vector3[4];
        corner.GetWorldCorners(corners);
        // Index 2 is the top right corner, hence the comparison with xMax and yMax.
        Assert.Equal(badge.xMax, corners[2].X, 0.05f);
        Assert.Equal(badge.yMax, corners[2].Y, 0.05f);
    }

    [Fact]
    public void ScalerBlendsOrExpandsAndOffsetsRoundTrip()
    {
        using var host = new HeadlessHost(1080, 2340);
        var canvas = UiKit.Canvas(match: 1f);
        host.Step();
        Assert.Equal(2340f / 1920f, canvas.scaleFactor, 4);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.matchWidthOrHeight = 0.5f;
        host.Step();
        // A match of 0.5 blends the width scale 1 and the height scale 1.21875 as a geometric
        // mean, 1.1040. A plain average would be 1.1094 and fail at four decimals.
        Assert.Equal(MathF.Sqrt(2340f / 1920f), canvas.scaleFactor, 4);
        // Expand keeps the whole reference on screen: the narrow side decides.
        scaler.screenMatchMode = ScreenMatchMode.Expand;
        host.Step();
        Assert.Equal(1f, canvas.scaleFactor, 4);
        Screen.SetSize(1536, 2048);
        host.Step();
        // The width scale is 1.4222 and the height scale 1.0667. Expand takes the smaller, so here
        // the height decides.
        Assert.Equal(2048f / 1920f, canvas.scaleFactor, 4);

        var rt = UiKit.Rect(canvas.transform, "Panel", Vector2.Zero, Vector2.One, new Vector2(0.25f, 0.75f), Vector2.Zero, Vector2.Zero);
        rt.offsetMin = new Vector2(30, 40);
        rt.offsetMax = new Vector2(-50, -60);
        // The pivot is off centre on purpose of the check: setting offsetMax must leave offsetMin
        // as it was. The size delta is offsetMax minus offsetMin, so x is -50 - 30 = -80 and y is
        // -60 - 40 = -100.
        Assert.Equal(new Vector2(30, 40), rt.offsetMin);
        Assert.Equal(new Vector2(-50, -60), rt.offsetMax);
        Assert.Equal(new Vector2(-80, -100), rt.sizeDelta);
    }

    [Fact]
    public void AddingARectangleSwapsThePlainTransformInPlace()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var go = new GameObject("Plain");
        go.transform.SetParent(canvas.transform, false);
        var child = new GameObject("Child");
        child.transform.SetParent(go.transform, false);

        // An object has one transform, so this replaces the plain one. Parent, sibling index and
        // children must carry over to the new instance, or the hierarchy would still point at the
        // old one.
        var rt = go.AddComponent<RectTransform>();

        Assert.Same(rt, go.transform);
        Assert.Same(canvas.transform, rt.parent);
        Assert.Equal(0, rt.GetSiblingIndex());
        Assert.Same(rt, child.transform.parent);
        host.Step();
        // A fresh rectangle is 100 units square and centred on its parent. The default window is
        // 540 by 960, so at scale 0.5 it is 50 pixels wide around (270, 480).
        UiKit.AssertRect(new Rect(245, 455, 50, 50), rt.GetWorldRect());
    }

    [Fact]
    public void SafeAreaKeepsContentBelowASimulatedNotch()
    {
        using var host = new HeadlessHost(1080, 2340);
        var canvas = UiKit.Canvas();
        var safe = UiKit.Rect(canvas.transform, "Safe", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        safe.gameObject.AddComponent<SafeArea>();
        var bar = UiKit.Rect(safe, "Top bar", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 200));
        host.Step();
        UiKit.AssertRect(new Rect(0, 2140, 1080, 200), bar.GetWorldRect());

        Screen.SetSafeAreaInsets(top: 132, bottom: 60);
        host.Step();

        // 2340 - 132 - 60 leaves a height of 2148 starting at y 60. The top edge is then 2208, and
        // the 200 unit bar inside the safe rectangle starts at 2008.
        Assert.Equal(new Rect(0, 60, 1080, 2148), Screen.safeArea);
        UiKit.AssertRect(new Rect(0, 60, 1080, 2148), safe.GetWorldRect());
        UiKit.AssertRect(new Rect(0, 2008, 1080, 200), bar.GetWorldRect());
    }

    [Fact]
    public void GridPlacesCellsByTheCellSizeCodeSets()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = UiKit.Canvas();
        var panel = UiKit.Rect(canvas.transform, "Shop", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 700));
        var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        var cells = new RectTransform[5];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = UiKit.Rect(panel, "Cell " + i, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The padding order is left, right, top, bottom. The first cell therefore starts at x 190
        // + 20 = 210, and its lower edge is at 1310 - 30 - 150 = 1130.
        grid.padding = new RectOffset(20, 20, 30, 30);
        grid.spacing = new Vector2(10, 10);

        grid.cellSize = new Vector2(200, 150);
        host.Step();

        // The panel spans x 190..890 and y 610..1310; three 200-wide cells fit across 660 units.
        UiKit.AssertRect(new Rect(210, 1130, 200, 150), cells[0].GetWorldRect());
        UiKit.AssertRect(new Rect(630, 1130, 200, 150), cells[2].GetWorldRect());
        // Cell 4 is the second cell of the second row: x is 210 + 200 + 10 and y is 1130 - 150 -
        // 10.
        UiKit.AssertRect(new Rect(420, 970, 200, 150), cells[4].GetWorldRect());

        // An inactive cell takes no slot, so cell 1 moves to the first place. With two columns
        // cell 3 becomes the third active cell and opens the second row.
        cells[0].gameObject.SetActive(false);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 2;
        host.Step();
        UiKit.AssertRect(new Rect(210, 1130, 200, 150), cells[1].GetWorldRect());
        UiKit.AssertRect(new Rect(210, 970, 200, 150), cells[3].GetWorldRect());
    }

    /// <summary>
    /// The parent is 1080 by 1920. At ratio 0.5 the full width would need a height of 2160, so
    /// fitting inside uses the height and gives 960 by 1920. Enveloping at ratio 1 takes the longer
    /// side and spills over the width.
    /// </summary>
    [Theory]
    [InlineData(AspectRatioMode.FitInParent, 2f, 1080f, 540f)]
    [InlineData(AspectRatioMode.FitInParent, 0.5f, 960f, 1920f)]
    [InlineData(AspectRatioMode.EnvelopeParent, 1f, 1920f, 1920f)]
    public void AspectFitterKeepsTheRatioInsideOrAroundTheParent(AspectRatioMode mode, float ratio, float width, float height)
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = UiKit.Canvas();
        var preview = UiKit.Rect(canvas.transform, "Preview", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var fitter = preview.gameObject.AddComponent<AspectRatioFitter>();
        fitter.aspectMode = mode;
        fitter.aspectRatio = ratio;
        host.Step();
        var r = preview.GetWorldRect();
        Assert.Equal(width, r.width, 0.1f);
        Assert.Equal(height, r.height, 0.1f);
        Assert.Equal(new Vector2(540, 960), r.center);
    }
}
