namespace Lullabun.Engine;

/// <summary>Which side an aspect-ratio fitter keeps and which it sets.</summary>
public enum AspectRatioMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent.</summary>
    FitInParent,

    /// <summary>As small as covers the whole parent.</summary>
    EnvelopeParent,
}
