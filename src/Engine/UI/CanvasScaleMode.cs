namespace Lullabun.Engine;

/// <summary>How a canvas scaler picks its scale.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed scale, <see cref="CanvasScaler.scaleFactor"/>.</summary>
    ConstantPixelSize,

    /// <summary>Scales a reference resolution to the window, blending between matching its width and its height.</summary>
    ScaleWithScreenSize,
}
