/*
 * Gives the UI tests short ways to create canvases, anchored rectangles and centred components,
 * and to compare rectangles; Add builds on Rect, and callers still step the host or call Layout
 * before reading positions.
 */
namespace Lullabun.Engine.Tests.UI;

/// <summary>Builds small canvases for the UI tests.</summary>
internal static class UiKit
{
    public static Canvas Canvas(int sortingOrder = 0, float match = 0f, string name = "Canvas")
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        // A match of 0 scales by width alone and 1 by height alone.
        go.AddComponent<CanvasScaler>().matchWidthOrHeight = match;
        return canvas;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        // Starting with a RectTransform makes the cast on the next line valid.
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.Set(anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);
        return rt;
    }

    public static T Add<T>(Transform parent, string name, Vector2 centre, Vector2 size) where T : Component, new()
    {
        // Anchors and pivot all sit in the middle, so centre is an offset from the parent's
        // centre, in canvas units.
        var rt = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), centre, size);
        return rt.gameObject.AddComponent<T>();
    }

    /// <summary>Lays the canvases out as the next frame would.</summary>
    public static void Layout() => EngineRuntime.Current.GetSystem<CanvasSystem>().Refresh(force: true);

    public static void AssertRect(Rect expected, Rect actual, float tolerance = 0.05f)
    {
        // Each component is compared on its own, which absorbs the rounding in expected values
        // such as 284.444.
        Assert.True(MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
                    && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected} but was {actual}");
    }
}
