/*
 * Builds a confetti particle system with a sparkle system as its child, and returns only the
 * confetti. Both are created with an emission rate of zero and do not play on awake, so pieces
 * come from explicit Emit calls, as in BalloonBox.Pop, or from a rate raised later, as in
 * BalloonsSample.BuildBusy. Moving the confetti object moves both emitters, while world-space
 * simulation leaves pieces already in flight where they are.
 */
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>The pop effect: spinning paper confetti in the balloon pastels, with a child system of little twinkles.</summary>
internal static class BalloonConfetti
{
    public static ParticleSystem Make(Transform parent, int capacity)
    {
        var go = new GameObject("Confetti");
        go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = BalloonArt.Confetti();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 1f;
        // Each pop emits 40 pieces, so a capacity of 2000 has room for the confetti of fifty pops
        // at once.
        main.maxParticles = capacity;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new ParticleSystem.MinMaxCurve(1.2f, 2f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(2f, 5f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.3f, 0.5f);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, MathF.PI * 2f);
        main.gravityModifier = 0.35f;
        main.startColor = new ParticleSystem.MinMaxGradient(Palette(BalloonsSample.Pastels)) { mode = ParticleSystemGradientMode.RandomColor };
        ps.emission.rateOverTime = 0f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.4f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = FadeAtEnd(0.7f);
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = new ParticleSystem.MinMaxCurve(-6f, 6f);
        // The sparkles must stay the first child, because BalloonsSample.Build fetches them with
        // GetChild(0).
        MakeSparkles(go.transform);
        return ps;
    }

    private static void MakeSparkles(Transform parent)
    {
        var go = new GameObject("Sparkles");
        go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = BalloonArt.Sparkle();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 1f;
        main.maxParticles = 200;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.5f, 0.9f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1f, 3f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.35f, 0.6f);
        main.startColor = new ParticleSystem.MinMaxGradient(Palette(new[] { Color.white, Color.FromHex("#FFF1A8") }))
        {
            mode = ParticleSystemGradientMode.RandomColor,
        };
        ps.emission.rateOverTime = 0f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.5f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = FadeAtEnd(0.4f);
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Linear(1f, 0.2f);
    }

    private static Gradient Palette(Color[] colours)
    {
        var palette = new Gradient();
        var keys = new GradientColorKey[colours.Length];
        // Keys are spread evenly from 0 to 1: six colours land at 0, 0.2, 0.4 and so on. The Max
        // keeps a single colour from dividing by zero and puts it at 0.
        for (var i = 0; i < keys.Length; i++) keys[i] = new GradientColorKey(colours[i], i / (float)Math.Max(1, keys.Length - 1));
        palette.SetKeys(keys, new[] { new GradientAlphaKey(1f, 0f) });
        return palette;
    }

    /// <summary>
    /// Alpha stays at 1 until holdUntil, a fraction of the lifetime, then falls to 0 at the end.
    /// With 0.7, a piece living 2 seconds starts to fade at 1.4 seconds.
    /// </summary>
    private static Gradient FadeAtEnd(float holdUntil)
    {
        var fade = new Gradient();
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, holdUntil), new GradientAlphaKey(0f, 1f) });
        return fade;
    }
}
