namespace Lullabun.Engine;

/// <summary>Scales a canvas so that a layout made for the reference resolution fits any window.</summary>
public sealed class CanvasScaler : Behaviour
{
    private float matchValue;
    private float scaleFactorValue = 1f;

    public CanvasScaleMode uiScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The resolution the layout was made for; a portrait phone by default.</summary>
    public Vector2 referenceResolution { get; set; } = new(1080f, 1920f);

    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the window's width, 1 its height, values between blend the two.</summary>
    public float matchWidthOrHeight
    {
        get => matchValue;
        set => matchValue = Mathf.Clamp01(value);
    }

    /// <summary>The scale in use: fixed in constant mode, the last computed one otherwise.</summary>
    public float scaleFactor
    {
        get => scaleFactorValue;
        set => scaleFactorValue = MathF.Max(0.01f, value);
    }

    /// <summary>Screen pixels per canvas unit for a window of the given size.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (uiScaleMode == CanvasScaleMode.ConstantPixelSize) return scaleFactorValue;
        var reference = referenceResolution;
        var w = MathF.Max(1f, screenWidth) / MathF.Max(1f, reference.X);
        var h = MathF.Max(1f, screenHeight) / MathF.Max(1f, reference.Y);
        scaleFactorValue = screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            // Blending in log space makes a window twice as wide and half as tall land back on the same scale.
            _ => MathF.Pow(2f, MathF.Log2(w) + (MathF.Log2(h) - MathF.Log2(w)) * matchValue),
        };
        return scaleFactorValue;
    }
}
