namespace Lullabun.Engine;

/// <summary>Lets animation clips drive UI properties by name: a picture's or text's "color", an image's "fillAmount", a group's "alpha".</summary>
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
    }
}
