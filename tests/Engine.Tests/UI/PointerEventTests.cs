/*
 * Drives canvases, buttons and a slider with simulated pointer input on a headless host, and
 * checks which graphic is hit, which listeners run and how a button looks while held. Each test
 * makes its own host, builds a hierarchy through UiKit and steps the host before pointing at
 * anything, so that the rectangles are laid out by then. At 1080 by 1920 one canvas unit is one
 * pixel and the canvas centre is (540, 960), so test points are written as that centre or bar edge
 * plus an offset.
 */
namespace Lullabun.Engine.Tests.UI;

public sealed class PointerEventTests
{
    private static Vector2 Centre(Component c) => ((RectTransform)c.transform).GetWorldRect().center;

    /// <summary>
    /// The listener and the returned function capture the same local, so calling clicks() reads the
    /// live count rather than a snapshot. The Image gives the button a graphic for raycasts to hit.
    /// </summary>
    private static (Button button, Func<int> clicks) CountingButton(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var image = UiKit.Add<Image>(parent, name, centre, size);
        var button = image.gameObject.AddComponent<Button>();
        var count = 0;
        button.onClick.AddListener(() => count++);
        return (button, () => count);
    }

    [Fact]
    public void PressGoesToTheTopmostTargetByCanvasOrderThenHierarchy()
    {
        using var host = new HeadlessHost(1080, 1920);
        var high = UiKit.Canvas(sortingOrder: 5, name: "High");
        var low = UiKit.Canvas(sortingOrder: 0, name: "Low");
        var lowFirst = UiKit.Add<Image>(low.transform, "Low first", Vector2.Zero, new Vector2(400, 400));
        var lowSecond = UiKit.Add<Image>(low.transform, "Low second", new Vector2(100, 0), new Vector2(400, 400));
        var highImage = UiKit.Add<Image>(high.transform, "High", new Vector2(-300, 0), new Vector2(200, 200));
        var passThrough = UiKit.Add<Image>(high.transform, "Label", Vector2.Zero, new Vector2(1000, 1000));
        // This image spans x 40 to 1040 and y 460 to 1460 on the higher canvas, so it contains the
        // first three points below. With raycastTarget left on it would be the topmost hit there.
        passThrough.raycastTarget = false;
        host.Step();
        var canvases = host.runtime.GetSystem<CanvasSystem>();

        // (point, expected): the later sibling covers the earlier one; the higher canvas covers both, though made first.
        (Vector2 point, Graphic? expected)[] cases =
        [
            (new Vector2(540 - 150, 960), lowFirst),
            (new Vector2(540 + 50, 960), lowSecond),
            (new Vector2(540 - 250, 960), highImage),
            (new Vector2(20, 20), null),
        ];
        foreach (var (point, expected) in cases) Assert.Same(expected, canvases.RaycastTop(point));

        highImage.gameObject.SetActive(false);
        Assert.Same(lowFirst, canvases.RaycastTop(new Vector2(540 - 150, 960)));
        var all = new List<Graphic>();
        // The list is filled topmost first: x 590 lies in both low images (340 to 740 and 440 to
        // 840), and the later sibling leads.
        canvases.RaycastAll(new Vector2(540 + 50, 960), all);
        Assert.Equal([lowSecond, lowFirst], all);
    }

    [Fact]
    public void AnOverlayBlocksButtonsUnderItUntilItLetsClicksThrough()
    {
        using var host = new HeadlessHost(1080, 1920);
        var rooms = UiKit.Canvas(sortingOrder: 0);
        var (_, clicks) = CountingButton(rooms.transform, "Kitchen", Vector2.Zero, new Vector2(300, 300));
        var overlayCanvas = UiKit.Canvas(sortingOrder: 10, name: "Reward");
        // Anchors from zero to one with a zero size delta stretch the shade over the whole canvas,
        // so it lies above the button wherever the tap lands.
        var shade = UiKit.Rect(overlayCanvas.transform, "Shade", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        shade.gameObject.AddComponent<Image>().color = new Color(0, 0, 0, 0.5f);
        var group = overlayCanvas.gameObject.AddComponent<CanvasGroup>();
        host.Step();
        var centre = new Vector2(540, 960);

        host.Tap(centre);
        Assert.Equal(0, clicks());

        group.blocksRaycasts = false;
        host.Tap(centre);
        Assert.Equal(1, clicks());

        // Blocking goes back on so that the third tap can reach the button only because the
        // overlay canvas is disabled.
        group.blocksRaycasts = true;
        overlayCanvas.enabled = false;
        host.Tap(centre);
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void ButtonClicksOnlyWhenReleasedOverItselfAndUsable()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = UiKit.Canvas();
        var (button, clicks) = CountingButton(canvas.transform, "Bed", new Vector2(-200, 0), new Vector2(300, 300));
        var (_, otherClicks) = CountingButton(canvas.transform, "Pot", new Vector2(200, 0), new Vector2(300, 300));
        host.Step();
        var bed = Centre(button);
        // Bed spans x 190 to 490 and Pot 590 to 890, so the release point is well clear of the
        // pressed button.
        var pot = new Vector2(540 + 200, 960);

        host.Tap(bed);
        Assert.Equal(1, clicks());

        // Pressed on one button and released over another: neither clicks.
        host.PointerDown(bed);
        host.Step();
        host.PointerMove(pot);
        host.PointerUp(pot);
        host.Step();
        Assert.Equal((1, 0), (clicks(), otherClicks()));

        // Each obstacle is lifted before the next is set, so every tap meets exactly one of them.
        // The count is read once at the end, because any click that got through would leave it
        // above 1.
        button.interactable = false;
        host.Tap(bed);
        button.interactable = true;
        button.enabled = false;
        host.Tap(bed);
        button.enabled = true;
        canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        host.Tap(bed);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void ButtonSquashesWhileHeldAndSpringsBack()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = UiKit.Canvas();
        var (button, _) = CountingButton(canvas.transform, "Door", Vector2.Zero, new Vector2(300, 300));
        host.Step();
        host.PointerDown(new Vector2(540, 960));
        // The run must be long enough for the squash to settle at 0.92. The way back is compared
        // exactly, so the button has to end on a scale of one and not merely near it.
        host.Run(0.3);
        Assert.Equal(0.92f, button.transform.localScale.X, 3);
        Assert.NotEqual(Color.white, button.targetGraphic!.stateTint);
        host.PointerUp(new Vector2(540, 960));
        host.Run(0.3);
        Assert.Equal(Vector3.One, button.transform.localScale);
        Assert.Equal(Color.white, button.targetGraphic.stateTint);
    }

    [Fact]
    public void ListenersCanBeAddedRemovedAndClearedEvenDuringAClick()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = UiKit.Canvas();
        var image = UiKit.Add<Image>(canvas.transform, "Shop", Vector2.Zero, new Vector2(300, 300));
        var button = image.gameObject.AddComponent<Button>();
        var calls = new List<string>();
        void First() => calls.Add("first");
        void Second() => calls.Add("second");
        void Once()
        {
            calls.Add("once");
            // Removing itself in the middle of the click must neither break that click nor let
            // this listener run on the next one.
            button.onClick.RemoveListener(Once);
        }
        button.onClick.AddListener(First);
        button.onClick.AddListener(Second);
        button.onClick.AddListener(Once);
        host.Step();
        var centre = new Vector2(540, 960);

        host.Tap(centre);
        Assert.Equal(["first", "second", "once"], calls);

        // Naming First again makes a new delegate, so removal relies on delegate equality (same
        // target and method), not on the same instance. Once has already removed itself, which
        // leaves Second alone.
        button.onClick.RemoveListener(First);
        host.Tap(centre);
        Assert.Equal(["first", "second", "once", "second"], calls);
        Assert.Equal(1, button.onClick.listenerCount);

        button.onClick.RemoveAllListeners();
        host.Tap(centre);
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void SliderFollowsPressAndDragAlongItsBar()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = UiKit.Canvas();
        var bar = UiKit.Add<Image>(canvas.transform, "Volume", Vector2.Zero, new Vector2(800, 80));
        var slider = bar.gameObject.AddComponent<Slider>();
        var fill = UiKit.Rect(bar.transform, "Fill", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        slider.fillRect = fill;
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        host.Step();

        // The bar spans x 140 to 940, so this press is 600/800 of the way along: 7.5 out of 10,
        // rounded to 8.
        host.PointerDown(new Vector2(140 + 600, 960));
        host.Step();
        Assert.Equal(8f, slider.value);
        // 200/800 gives 2.5, and 3 is expected. Rounding half to even, the default of MathF.Round,
        // would give 2 and fail here.
        host.PointerMove(new Vector2(140 + 200, 960));
        host.Step();
        host.PointerUp(new Vector2(140 + 200, 960));
        host.Step();

        // Only changes of value are reported: releasing where the drag ended adds no third entry.
        // The fill then covers 3/10 of the 800 pixel bar, which is 240.
        Assert.Equal([8f, 3f], seen);
        UiKit.AssertRect(new Rect(140, 920, 240, 80), fill.GetWorldRect());
    }
}
