using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Minigames.Shower;

namespace Lullabun.Game.Minigames.Dishwashing;

/// <summary>What flies round the sink: soap bubbles from the rubbing sponge, twinkles round a clean dish, and the
/// template of one foam clump.</summary>
public static class DishParticles
{
    /// <summary>One foam clump, drawn over the stains.</summary>
    public static readonly Prefab FoamTemplate = new("Foam", () =>
    {
        var go = new GameObject("Foam");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = DishArt.Foam();
        sprite.sortingOrder = 2;
        return go;
    });

    /// <summary>Bubbles that float up and away from the sponge while it rubs on a dish.</summary>
    public static ParticleSystem Bubbles(Transform soap)
    {
        var ps = System(soap, "Bubbles", new Vector3(0f, 0.4f, -0.6f), ShowerArt.Bubble(), 60, 1771);
        ps.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        var main = ps.main;
        main.loop = true;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.9f, 1.5f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.2f, 2.6f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.35f, 0.8f);
        main.gravityModifier = -0.04f;
        ps.emission.rateOverTime = 22f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 50f;
        ps.shape.radius = 0.7f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = EffectParticles.Fade(0.15f, 0.7f);
        return ps;
    }

    /// <summary>Golden and white twinkles round a dish that has just come clean.</summary>
    public static ParticleSystem Shine(Transform at, Vector3 local)
    {
        var ps = System(at, "Clean sparkles", local, ShowerArt.Twinkle(), 60, 2903);
        var main = ps.main;
        main.loop = true;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.7f, 1.2f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.2f, 0.8f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.45f, 1.1f);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, MathF.PI * 2f);
        main.startColor = new ParticleSystem.MinMaxGradient(Color.FromHex("#FFE066"), Color.white);
        ps.emission.rateOverTime = 26f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 3f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Linear(0.4f, 1f);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = EffectParticles.Fade(0.15f, 0.7f);
        return ps;
    }

    private static ParticleSystem System(Transform parent, string name, Vector3 local, Sprite? sprite, int capacity, uint seed)
    {
        var ps = EffectParticles.Create(parent, name, local, sprite, capacity, seed);
        var main = ps.main;
        main.duration = 1f;
        return ps;
    }
}
