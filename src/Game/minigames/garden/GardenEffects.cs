using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>
/// The plots' effects: golden twinkles that rise round a ripe plant (the collect effect), a puff of pastel sparkles when
/// a hole opens (the sparks, first child of the collect effect) and the drops that fall from the watering can. The
/// collect effect is scaled down so that the shape radius the plot sets (2, or 4.25 round a big 3D plant) fits a plot.
/// </summary>
public static class GardenEffects
{
    public const float EffectScale = 0.4f;

    public static ParticleSystem Collect(Transform plot)
    {
        var ps = System(plot, "Collect effect", GardenArt.Sparkle(), 60, new Vector3(0f, 0.6f, 0f));
        ps.transform.localScale = new Vector3(EffectScale);
        var main = ps.main;
        main.loop = true;
        main.duration = 3.5f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(1.2f, 1.8f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.1f, 0.4f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.18f, 0.34f);
        main.startColor = new ParticleSystem.MinMaxGradient(Color.FromHex("#FFE066"), Color.white);
        main.gravityModifier = -0.08f;
        ps.emission.rateOverTime = 14f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = GardenSlot.RadiusForFlat;
        ps.shape.rotation = new Vector3(-90f, 0f, 0f);
        Sparks(ps.transform);
        return ps;
    }

    private static void Sparks(Transform collect)
    {
        var ps = System(collect, "Sparks", GardenArt.Sparkle(), 60, Vector3.Zero);
        var main = ps.main;
        main.loop = false;
        main.duration = 2f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.6f, 1.1f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.5f, 3f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.3f, 0.55f);
        main.startColor = new ParticleSystem.MinMaxGradient(Palette.Pink, Palette.Lemon);
        ps.emission.rateOverTime = 14f;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 24)]);
        ps.shape.shapeType = ParticleSystemShapeType.Hemisphere;
        ps.shape.radius = GardenSlot.RadiusForFlat;
        ps.shape.rotation = new Vector3(-90f, 0f, 0f);
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Linear(1f, 0.2f);
    }

    /// <summary>The water the can pours: drops falling from the spout.</summary>
    public static ParticleSystem Water(GameObject stream)
    {
        var ps = Configure(stream.AddComponent<ParticleSystem>(), GardenArt.Drop(), 80);
        var main = ps.main;
        main.loop = true;
        main.duration = 1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.45f, 0.7f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.6f, 1.2f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.09f, 0.16f);
        main.gravityModifier = 0.9f;
        ps.emission.rateOverTime = 40f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 18f;
        ps.shape.radius = 0.05f;
        ps.shape.rotation = new Vector3(90f, 0f, 0f);
        return ps;
    }

    private static ParticleSystem System(Transform parent, string name, Sprite? sprite, int capacity, Vector3 local) =>
        WithFade(EffectParticles.Create(parent, name, local, sprite, capacity, EffectParticles.SeedOf(name, 31)));

    private static ParticleSystem Configure(ParticleSystem ps, Sprite? sprite, int capacity) =>
        WithFade(EffectParticles.Configure(ps, sprite, capacity, EffectParticles.SeedOf(ps.gameObject.name, 31)));

    private static ParticleSystem WithFade(ParticleSystem ps)
    {
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = EffectParticles.Fade(0.1f, 0.7f);
        return ps;
    }
}
