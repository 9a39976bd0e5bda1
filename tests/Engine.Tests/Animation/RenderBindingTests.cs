/*
 * Checks that float and colour curves in a clip, played by an AnimatorController on a small rig,
 * drive a MeshRenderer's materials and a SpriteRenderer's colour.
 */
namespace Lullabun.Engine.Tests.Animation;

public sealed class RenderBindingTests
{
    [Fact]
    public void ClipsDriveMaterialFloatsAndColoursUnderOnePrefixAndSpriteColours()
    {
        using var host = AnimationRig.Host();
        var glow = new AnimationClip("Glow", 1f, loop: true)
            .Float<MeshRenderer>("Arm", "material._LerpValue", CurveInterpolation.Linear, (0f, 0f), (1f, 1f))
            .Color<MeshRenderer>("Arm", "material._Color", (0f, Color.white), (1f, Color.black))
            .Float<MeshRenderer>("Arm", "material._Wobble", CurveInterpolation.Linear, (0f, 2f), (1f, 4f))
            .Color<SpriteRenderer>("Arm/Eye", "color", (0f, Color.white), (1f, new Color(1f, 1f, 1f, 0f)));
        var controller = new AnimatorController();
        controller.AddLayer("Base").State("Glow", glow);
        var rig = new AnimationRig(controller);
        // The renderers join the rig after it has its controller, so the bindings must still find
        // them once frames run.
        var renderer = rig.arm.gameObject.AddComponent<MeshRenderer>();
        // Both slots answer, as a garment's own look and the part where it meets the next one glow together.
        renderer.materials = [new Material(), new Material()];
        var sprite = rig.eye.gameObject.AddComponent<SpriteRenderer>();
        // A frame is 0.125 s and the first poses the clip at 0, so the fifth stands at 0.5 s,
        // halfway along each curve: _Wobble runs from 2 to 4 and reads 3.
        host.Step(5);

        var slots = renderer.materials;
        Assert.Equal(0.5f, slots[0].GetFloat(Material.GlowProperty), 4);
        Assert.Equal(0.5f, slots[1].GetFloat(Material.GlowProperty), 4);
        Assert.Equal(3f, slots[1].GetFloat("_Wobble"), 4);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), slots[0].color);
        Assert.Equal(0.5f, sprite.color.a, 4);
        Assert.Equal(0, host.Log.Count(LogLevel.Warning));
    }
}
