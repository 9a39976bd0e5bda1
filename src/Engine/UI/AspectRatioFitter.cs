/*
 * Sizes its rectangle from the ratio in DriveLayout, which sets one side from the other or fits
 * the whole rectangle to its parent; both setters request a new layout through Relayout, and mode
 * None changes nothing.
 */
namespace Lullabun.Engine;

/// <summary>Keeps a rectangle at a width-to-height ratio (a camera preview, a photo frame).</summary>
public sealed class AspectRatioFitter : LayoutDriver
{
    private AspectRatioMode modeValue;
    private float ratioValue = 1f;

    public AspectRatioMode aspectMode
    {
        get => modeValue;
        set { modeValue = value; Relayout(); }
    }

    /// <summary>Width divided by height.</summary>
    public float aspectRatio
    {
        get => ratioValue;
        // The lower limit keeps zero and negative ratios out of the divisions below.
        set { ratioValue = MathF.Max(0.001f, value); Relayout(); }
    }

    public override void DriveLayout()
    {
        var rt = rectTransform;
        switch (modeValue)
        {
            case AspectRatioMode.WidthControlsHeight:
                rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, rt.rect.width / ratioValue);
                break;
            case AspectRatioMode.HeightControlsWidth:
                rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, rt.rect.height * ratioValue);
                break;
            case AspectRatioMode.FitInParent:
            case AspectRatioMode.EnvelopeParent:
                FitParent(rt, modeValue == AspectRatioMode.EnvelopeParent);
                break;
        }
    }

    private void FitParent(RectTransform rt, bool envelope)
    {
        if (rt.parent is not RectTransform parent) return;
        var p = parent.rect.size;
        if (p.X <= 0f || p.Y <= 0f) return;
        var wider = p.X / p.Y > ratioValue;
        // With a 200 by 100 parent and ratio 1, the parent is wider: fitting keeps its height and
        // gives 100 by 100, enveloping keeps its width and gives 200 by 200.
        var size = wider != envelope ? new Vector2(p.Y * ratioValue, p.Y) : new Vector2(p.X, p.X / ratioValue);
        // The anchors span the parent, so the size is passed as a difference from it: 100 by 100
        // in that parent becomes (-100, 0).
        rt.Set(Vector2.Zero, Vector2.One, rt.pivot, Vector2.Zero, size - p);
    }
}
