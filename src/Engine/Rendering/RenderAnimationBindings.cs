namespace Lullabun.Engine;

/// <summary>Lets animation clips drive renderer properties by name: a renderer's material floats and colours as
/// "material." + property ("material._LerpValue", "material._Color") and a sprite's "color".</summary>
internal static class RenderAnimationBindings
{
    public const string MaterialPrefix = "material.";

    private static int registered;

    public static void Register()
    {
        if (Interlocked.Exchange(ref registered, 1) == 1) return;
        AnimationBindings.RegisterFloatFamily<Renderer>(MaterialPrefix, GetFloat, SetFloat);
        AnimationBindings.RegisterColorFamily<Renderer>(MaterialPrefix, GetColor, SetColor);
        AnimationBindings.RegisterColor<SpriteRenderer>("color", static s => s.color, static (s, c) => s.color = c);
    }

    // A clip reads the first slot and writes every slot, so that a garment's two materials glow together.
    private static float GetFloat(Renderer r, string property) => r.materialData.Length > 0 ? r.materialData[0]?.GetFloat(property) ?? 0f : 0f;

    private static void SetFloat(Renderer r, string property, float value)
    {
        var slots = r.materialData;
        for (var i = 0; i < slots.Length; i++) slots[i]?.SetFloat(property, value);
    }

    private static Color GetColor(Renderer r, string property) => r.materialData.Length > 0 ? r.materialData[0]?.GetColor(property) ?? Color.clear : Color.clear;

    private static void SetColor(Renderer r, string property, Color value)
    {
        var slots = r.materialData;
        for (var i = 0; i < slots.Length; i++) slots[i]?.SetColor(property, value);
    }
}
