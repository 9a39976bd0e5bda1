/*
 * Tweens on sprites and materials are tested here, first for the values they write and then for
 * how they end when their object is destroyed. Frames last 0.1 s, so a number of steps converts
 * directly to tween time. Linear easing is used where a value is checked midway, which makes that
 * value a plain fraction of the way.
 */
namespace Lullabun.Engine.Tests.Tweening;

public sealed class RenderTweenTests
{
    private static HeadlessHost Host() => new(frameSeconds: 0.1);

    [Fact]
    public void SpriteAndMaterialTweensMoveColoursAlphaAndNamedProperties()
    {
        using var host = Host();
        var sprite = new GameObject("Sticker").AddComponent<SpriteRenderer>();
        sprite.color = new Color(1f, 1f, 1f, 1f);
        var material = new Material(ShaderKind.Toon, Color.white);
        var glow = new Material(ShaderKind.Toon, Color.white);

        sprite.TweenFade(0f, 1f).SetEase(Ease.Linear);
        material.TweenColor(Color.red, 1f).SetEase(Ease.Linear);
        material.TweenColor(Material.GlowColorProperty, Color.blue, 1f).SetEase(Ease.Linear);
        material.TweenColor("_Trim", Color.green, 1f).SetEase(Ease.Linear);
        glow.TweenFloat(Material.GlowProperty, 1f, 0.4f).SetEase(Ease.Linear);
        glow.TweenFade(0.5f, 1f).SetEase(Ease.Linear);
        // After 0.2 s the one-second tweens are a fifth done, so alpha is 0.8 and white has moved
        // to (1, 0.8, 0.8) on its way to red. The 0.4 s glow tween is half done, at 0.5.
        host.Step(2);

        Assert.Equal(new Color(1f, 1f, 1f, 0.8f), sprite.color);
        Assert.Equal(new Color(1f, 0.8f, 0.8f, 1f), material.color);
        Assert.Equal(0.5f, glow.GetFloat(Material.GlowProperty), 4);
        // At 1.0 s the tweens must rest exactly on their end values, hence the comparisons without
        // a tolerance.
        host.Step(8);
        Assert.Equal(0f, sprite.color.a);
        Assert.Equal(Color.red, material.color);
        Assert.Equal(Color.blue, material.GetColor(Material.GlowColorProperty));
        Assert.Equal(Color.green, material.GetColor("_Trim"));
        Assert.Equal(1f, glow.GetFloat(Material.GlowProperty));
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), glow.color);

        sprite.TweenColor(Color.blue, 0.5f);
        host.Step(5);
        Assert.Equal(Color.blue, sprite.color);
    }

    [Fact]
    public void RenderTweensEndQuietlyWithTheObjectThatShowsThem()
    {
        using var host = Host();
        var present = new GameObject("Present");
        var sprite = present.AddComponent<SpriteRenderer>();
        var renderer = present.AddComponent<MeshRenderer>();
        renderer.material = new Material();
        var glow = renderer.material;
        int kills = 0, completes = 0;
        sprite.TweenFade(0f, 1f).OnKill(() => kills++).OnComplete(() => completes++);
        // A material is not part of the scene by itself. SetTarget ties this tween to the
        // renderer, so destroying the renderer's object ends it.
        glow.TweenFloat(Material.GlowProperty, 1f, 1f).SetEase(Ease.Linear).SetTarget(renderer).OnKill(() => kills++).OnComplete(() => completes++);
        var other = new GameObject("Other").AddComponent<MeshRenderer>();
        other.material = new Material();
        other.material!.TweenFloat(Material.GlowProperty, 1f, 1f).SetTarget(other);
        host.Step(3);

        // Killing by the object reaches a material tween that belongs to one of its renderers.
        Assert.Equal(1, other.gameObject.KillTweens());
        EngineObject.Destroy(present);
        host.Step(1);
        // The value is read after the frame that handles the destruction. Ten more frames must
        // leave it unchanged, which shows that the tween has stopped writing.
        var left = glow.GetFloat(Material.GlowProperty);
        host.Step(10);

        // Both tweens on the destroyed object run OnKill and neither runs OnComplete.
        Assert.Equal((2, 0), (kills, completes));
        Assert.Equal(left, glow.GetFloat(Material.GlowProperty));
        Assert.Equal(0, Tween.activeTweens);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }
}
