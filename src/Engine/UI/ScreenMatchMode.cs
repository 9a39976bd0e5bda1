namespace Lullabun.Engine;

/// <summary>How a scaler fits the reference resolution into a window of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between matching width and height by <see cref="CanvasScaler.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The canvas is never smaller than the reference on either side: everything laid out for it stays on screen.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference on either side.</summary>
    Shrink,
}
