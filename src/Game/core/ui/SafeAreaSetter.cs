/*
 * Polls the screen's safe area each frame and, only when it differs from the last one applied,
 * writes its margins into this rectangle's offsets.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Core.UI;

/// <summary>Keeps an interface rectangle inside the screen's safe area (clear of notches), in the parent's units.</summary>
public sealed class SafeAreaSetter : Behaviour
{
    public Rect lastSafeArea;
    public RectTransform? parentRectTransform;

    protected override void Start() => parentRectTransform = transform.parent as RectTransform;

    protected override void Update()
    {
        var safe = Screen.safeArea;
        if (safe == lastSafeArea) return;
        Apply(safe);
    }

    private void Apply(Rect safe)
    {
        if (transform is not RectTransform rect) return;
        var parentWidth = parentRectTransform?.rect.width ?? Screen.width;
        // Pixels to parent units, by width for both axes: a parent 1080 wide on a 720-pixel screen
        // gives 1.5, so a 40-pixel notch becomes 60.
        var s = parentWidth / Screen.width;
        var left = safe.xMin;
        var right = Screen.width - safe.xMax;
        var bottom = safe.yMin;
        var top = Screen.height - safe.yMax;
        rect.offsetMin = new Vector2(left * s, bottom * s);
        rect.offsetMax = new Vector2(-right * s, -top * s);
        lastSafeArea = safe;
    }
}
