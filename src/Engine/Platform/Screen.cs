namespace Lullabun.Engine;

/// <summary>The window or screen the game draws into, in pixels.</summary>
public static class Screen
{
    private static float insetTop;
    private static float insetBottom;
    private static float insetLeft;
    private static float insetRight;

    public static int width { get; private set; } = 540;
    public static int height { get; private set; } = 960;
    public static float dpi { get; internal set; } = 96f;

    /// <summary>How long the device may sit untouched before dimming; -1 is never.</summary>
    public static int sleepTimeout { get; set; } = -1;

    /// <summary>The part of the screen free of notches and rounded corners.</summary>
    public static Rect safeArea => new(insetLeft, insetBottom,
        MathF.Max(0f, width - insetLeft - insetRight), MathF.Max(0f, height - insetTop - insetBottom));

    /// <summary>Set by the host when the window is created or resized.</summary>
    public static void SetSize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }

    /// <summary>Simulates a notch or rounded corners, in pixels cut from each edge.</summary>
    public static void SetSafeAreaInsets(float top, float bottom = 0f, float left = 0f, float right = 0f)
    {
        insetTop = MathF.Max(0f, top);
        insetBottom = MathF.Max(0f, bottom);
        insetLeft = MathF.Max(0f, left);
        insetRight = MathF.Max(0f, right);
    }

    internal static void Reset()
    {
        SetSize(540, 960);
        SetSafeAreaInsets(0f);
        dpi = 96f;
        sleepTimeout = -1;
    }
}
