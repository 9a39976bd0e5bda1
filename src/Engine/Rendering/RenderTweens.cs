namespace Lullabun.Engine;

/// <summary>Colour, fade and float tweens of sprites and materials. A sprite's tween belongs to its renderer; a material
/// belongs to no object, so chain <c>SetTarget(renderer)</c> to have the tween end quietly with what shows it.</summary>
public static class RenderTweens
{
    public static Tweener<Color> TweenColor(this SpriteRenderer sprite, Color end, float duration) =>
        Tween.Color(sprite, static s => s.color, static (s, c) => s.color = c, end, duration);

    public static Tweener<float> TweenFade(this SpriteRenderer sprite, float end, float duration) =>
        Tween.Alpha(sprite, static s => s.color, static (s, c) => s.color = c, end, duration);

    /// <summary>Moves the material's main colour.</summary>
    public static Tweener<Color> TweenColor(this Material material, Color end, float duration) =>
        Tween.Color(material, static m => m.color, static (m, c) => m.color = c, end, duration);

    /// <summary>Moves a named colour property ("_GlowColor", "_RimColor" or one of the material's own).</summary>
    public static Tweener<Color> TweenColor(this Material material, string property, Color end, float duration) =>
        Tween.Start(new Tweener<Color>(new MaterialColorAccessor(material, property), end, duration));

    /// <summary>Moves only the alpha of the main colour.</summary>
    public static Tweener<float> TweenFade(this Material material, float end, float duration) =>
        Tween.Alpha(material, static m => m.color, static (m, c) => m.color = c, end, duration);

    /// <summary>Moves a named float property, such as the glow pulse "_LerpValue" or the reveal "_Range".</summary>
    public static Tweener<float> TweenFloat(this Material material, string property, float end, float duration) =>
        Tween.Start(new Tweener<float>(new MaterialFloatAccessor(material, property), end, duration));
}
