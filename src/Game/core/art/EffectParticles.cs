using Lullabun.Engine;

namespace Lullabun.Game.Core.Art;

/// <summary>
/// What the game's little bursts (confetti, sparkles, bubbles, water drops) share: a particle system on a child object of
/// its own that waits to be played, seeded so it looks the same in every run, with its pieces left in the world as they
/// fly; a fade that holds full strength in the middle of a piece's life; and colours picked at random from a set.
/// </summary>
public static class EffectParticles
{
    public static ParticleSystem Create(Transform parent, string name, Vector3 local, Sprite? sprite, int capacity, uint seed)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        return Configure(go.AddComponent<ParticleSystem>(), sprite, capacity, seed);
    }

    /// <summary>The same settings on a particle system that already stands on an object of its own.</summary>
    public static ParticleSystem Configure(ParticleSystem ps, Sprite? sprite, int capacity, uint seed)
    {
        ps.sprite = sprite;
        ps.useAutoRandomSeed = false;
        ps.randomSeed = seed;
        var main = ps.main;
        main.playOnAwake = false;
        main.maxParticles = capacity;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        return ps;
    }

    /// <summary>A seed that differs from effect to effect by name, varied by <paramref name="salt"/>.</summary>
    public static uint SeedOf(string name, int salt) => (uint)(name.Length * 7919 + salt);

    /// <summary>Fades up to full strength by <paramref name="fullFrom"/> of a piece's life (at once when 0), holds it until
    /// <paramref name="fullUntil"/>, and fades out by the end.</summary>
    public static Gradient Fade(float fullFrom, float fullUntil)
    {
        var fade = new Gradient();
        GradientAlphaKey[] alphas = fullFrom > 0f
            ? [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, fullFrom), new GradientAlphaKey(1f, fullUntil), new GradientAlphaKey(0f, 1f)]
            : [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, fullUntil), new GradientAlphaKey(0f, 1f)];
        fade.SetKeys([new GradientColorKey(Color.white, 0f)], alphas);
        return fade;
    }

    /// <summary>Each piece takes one of <paramref name="colours"/> at random.</summary>
    public static ParticleSystem.MinMaxGradient RandomColours(Color[] colours)
    {
        var keys = new GradientColorKey[colours.Length];
        for (var i = 0; i < keys.Length; i++) keys[i] = new GradientColorKey(colours[i], i / (float)(keys.Length - 1));
        var gradient = new Gradient();
        gradient.SetKeys(keys, [new GradientAlphaKey(1f, 0f)]);
        return new ParticleSystem.MinMaxGradient(gradient) { mode = ParticleSystemGradientMode.RandomColor };
    }
}
