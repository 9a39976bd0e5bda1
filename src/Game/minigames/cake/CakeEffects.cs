/*
 * Sets up the particle systems of the cake factory. Each public method calls System for the shared
 * base, a system that plays once with a random starting rotation and a fade, and then overrides
 * what differs: glitter and confetti loop at a steady rate, while sparkles and fireworks send out
 * one burst. The methods configure and return the system without starting it. The last argument to
 * System is the particle capacity, so it has to grow with the rate, lifetime or burst.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Rewards;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The factory's particle effects: sugar glitter while the cover pours, a sparkle ring when the decoration lands,
/// two confetti cannons and the fireworks of the finale. None plays on waking; each runs on a fixed seed.
/// </summary>
public static class CakeEffects
{
    private static readonly Color[] Party = [Palette.Blush, Palette.Lemon, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Coral, RewardArt.Gold];

    public static ParticleSystem CoverGlitter(Transform parent, Vector3 at)
    {
        var ps = System(parent, "Cover glitter", at, RewardArt.Sparkle(), 160);
        // Tips the emitting circle from upright to level.
        ps.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        var main = ps.main;
        main.loop = true;
        main.duration = 1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.8f, 1.3f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.6f, 1.4f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.08f, 0.2f);
        main.startColor = new ParticleSystem.MinMaxGradient(Color.white, Palette.Lemon);
        // At 70 a second and at most 1.3 seconds of life, about 91 are alive at once, under the
        // capacity of 160.
        ps.emission.rateOverTime = 70f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 1.2f;
        return ps;
    }

    public static ParticleSystem DecorationSparkles(Transform parent, Vector3 at)
    {
        var ps = System(parent, "Decoration sparkles", at, RewardArt.Sparkle(), 60);
        var main = ps.main;
        main.duration = 0.6f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.6f, 1.1f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.2f, 2.6f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.15f, 0.32f);
        main.startColor = new ParticleSystem.MinMaxGradient(Color.white, RewardArt.Gold);
        ps.emission.rateOverTime = 0f;
        // With the rate at 0, the particles all come from this burst of 40 at time 0.
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 40)]);
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.5f;
        return ps;
    }

    public static ParticleSystem Confetti(Transform parent, string name, Vector3 at, Vector3 aim)
    {
        var ps = System(parent, name, at, RewardArt.Confetti(), 220);
        // The aim is a direction from the cannon, not a point to look at.
        ps.transform.rotation = Rotation.LookRotation(aim, Vector3.UnitY);
        var main = ps.main;
        // Replaces the single run set by System, so the cannon keeps firing until it is stopped.
        main.loop = true;
        main.duration = 0.5f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(2f, 2.8f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(5f, 8f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.14f, 0.26f);
        main.gravityModifier = 0.35f;
        main.startColor = EffectParticles.RandomColours(Party);
        ps.emission.rateOverTime = 60f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 18f;
        ps.shape.radius = 0.15f;
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = new ParticleSystem.MinMaxCurve(-8f, 8f);
        return ps;
    }

    public static ParticleSystem Firework(Transform parent, string name, Vector3 at, Color tint)
    {
        var ps = System(parent, name, at, RewardArt.Sparkle(), 90);
        var main = ps.main;
        main.duration = 0.3f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.9f, 1.4f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(2.2f, 3.2f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.18f, 0.3f);
        main.gravityModifier = 0.15f;
        // From halfway to white up to the full tint: pure red ranges from (1, 0.5, 0.5) to (1, 0,
        // 0).
        main.startColor = new ParticleSystem.MinMaxGradient(Color.Lerp(tint, Color.white, 0.5f), tint);
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 70)]);
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.1f;
        ps.sizeOverLifetime.enabled = true;
        // A spark born at size 0.3 has shrunk to 0.06 when it dies.
        ps.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Linear(1f, 0.2f);
        return ps;
    }

    private static ParticleSystem System(Transform parent, string name, Vector3 at, Sprite? sprite, int capacity)
    {
        // The seed comes from the name, so systems sharing a name share a seed; give each cannon
        // and firework its own name to vary their patterns.
        var ps = EffectParticles.Create(parent, name, at, sprite, capacity, EffectParticles.SeedOf(name, 31));
        var main = ps.main;
        main.loop = false;
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, MathF.PI * 2f);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = EffectParticles.Fade(0f, 0.7f);
        return ps;
    }

    public static readonly Color[] FireworkTints = [Palette.Blush, RewardArt.Gold, Palette.Sky, Palette.Mint];
}
