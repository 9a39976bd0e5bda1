/*
 * Extension methods that pass a target, a getter, a setter, an end value and a duration to Tween
 * and return its tweener. The static lambdas receive the target as an argument, so they capture
 * nothing.
 */
namespace Lullabun.Engine;

/// <summary>Colour and fade tweens of pictures, texts and canvas groups; they end quietly with their object.</summary>
public static class UiTweens
{
    public static Tweener<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.Color(graphic, static g => g.color, static (g, c) => g.color = c, end, duration);

    /// <summary>
    /// Reads and writes the whole colour through Tween.Alpha, whereas the canvas group form drives
    /// a plain number.
    /// </summary>
    public static Tweener<float> TweenFade(this Graphic graphic, float end, float duration) =>
        Tween.Alpha(graphic, static g => g.color, static (g, c) => g.color = c, end, duration);

    public static Tweener<float> TweenFade(this CanvasGroup group, float end, float duration) =>
        Tween.To(group, static g => g.alpha, static (g, a) => g.alpha = a, end, duration);

    public static Tweener<float> TweenFill(this Image image, float end, float duration) =>
        Tween.To(image, static i => i.fillAmount, static (i, f) => i.fillAmount = f, end, duration);
}
