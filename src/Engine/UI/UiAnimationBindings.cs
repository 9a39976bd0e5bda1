namespace Lullabun.Engine;

/// <summary>
/// Lets animation clips drive UI properties by name: a picture's or text's "color", an image's "fillAmount", a group's
/// "alpha", and a group's "blocksRaycasts" (on from 0.5 up), so that a panel animated away takes no taps.
/// </summary>
internal static class UiAnimationBindings
{
    private static int registered;

    public static void Register()
    {
        if (Interlocked.Exchange(ref registered, 1) == 1) return;
        AnimationBindings.RegisterColor<Image>("color", static i => i.color, static (i, c) => i.color = c);
        AnimationBindings.RegisterColor<Text>("color", static t => t.color, static (t, c) => t.color = c);
        AnimationBindings.RegisterColor<RawImage>("color", static r => r.color, static (r, c) => r.color = c);
        AnimationBindings.RegisterFloat<Image>("fillAmount", static i => i.fillAmount, static (i, f) => i.fillAmount = f);
        AnimationBindings.RegisterFloat<CanvasGroup>("alpha", static g => g.alpha, static (g, a) => g.alpha = a);
        AnimationBindings.RegisterFloat<CanvasGroup>("blocksRaycasts", static g => g.blocksRaycasts ? 1f : 0f, static (g, b) => g.blocksRaycasts = b >= 0.5f);
    }
}
