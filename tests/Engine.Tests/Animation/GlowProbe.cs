namespace Lullabun.Engine.Tests.Animation;

/// <summary>A component kind of the test's own with an animatable float and colour.</summary>
internal sealed class GlowProbe : Component
{
    public float glow;
    public Color tint = Color.white;
    public readonly Dictionary<string, float> named = new();

    static GlowProbe()
    {
        AnimationBindings.RegisterFloatFamily<GlowProbe>("named.", static (p, n) => p.named.GetValueOrDefault(n), static (p, n, v) => p.named[n] = v);
        AnimationBindings.RegisterFloat<GlowProbe>("glow", static p => p.glow, static (p, v) => p.glow = v);
        AnimationBindings.RegisterColor<GlowProbe>("tint", static p => p.tint, static (p, v) => p.tint = v);
    }
}
