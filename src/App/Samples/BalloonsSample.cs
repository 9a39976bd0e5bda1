/*
 * Builds the balloon scene in code: one root object carries the box, a confetti particle system
 * and a set of balloons that start out inactive. Build and BuildBusy both go through the
 * three-argument overload, which sets up the box and then hands it the balloons through AddToPool.
 * BuildBusy afterwards changes the confetti so that it streams without waiting for a pop. The
 * balloons and the confetti draw their colours from the same palette.
 */
using Lullabun.Engine;

namespace Lullabun.App.Samples;

/// <summary>Balloons float up and swell towards the eye; a tap pops every balloon under it in a shower of confetti.</summary>
internal static class BalloonsSample
{
    public const string Name = "Sample.Balloons";
    public const int Balloons = 100;
    public const string BalloonTag = "Balloon";

    /// <summary>The eye the sample is seen from; the camera takes its place once there is one.</summary>
    public static readonly SampleEye Eye = new(new Vector3(0f, 3f, -12f), new Vector3(0f, 4f, 0f));

    private static readonly Color[] Pastels =
    {
        Color.FromHex("#FF9EC7"), Color.FromHex("#FFD36E"), Color.FromHex("#8FD8FF"),
        Color.FromHex("#A8E6A1"), Color.FromHex("#C9A7FF"), Color.FromHex("#FFB38A"),
    };

    public static void Build() => Build(Balloons, confettiCapacity: 2000, releaseEvery: 0.06f);

    /// <summary>The load the sample is measured at: three hundred balloons and a full confetti pool.</summary>
    public static void BuildBusy()
    {
        var box = Build(300, confettiCapacity: 2000, releaseEvery: 0.02f);
        var confetti = box.confetti;
        // With lives of 1.2 to 2 s, averaging 1.6 s, this rate asks for about 2240 live particles,
        // more than the 2000 allowed, so the system stays full.
        confetti.emission.rateOverTime = 1400f;
        // MakeConfetti sets a one-second run without looping or playing on awake, so a steady
        // stream needs both the loop and the explicit Play.
        confetti.main.loop = true;
        confetti.Play();
    }

    public static BalloonBox Build(int balloons, int confettiCapacity, float releaseEvery)
    {
        var root = new GameObject("Balloon box");
        var box = root.AddComponent<BalloonBox>();
        box.releaseEvery = releaseEvery;
        box.eye = Eye;
        box.confetti = MakeConfetti(root.transform, confettiCapacity);
        for (var i = 0; i < balloons; i++) box.AddToPool(MakeBalloon(root.transform, i));
        return box;
    }

    private static Balloon MakeBalloon(Transform parent, int index)
    {
        var go = new GameObject("Balloon " + index) { tag = BalloonTag };
        go.transform.SetParent(parent, false);
        // The balloon stays inactive until Launch activates it, and Balloon.Pop ignores it in this
        // state.
        go.SetActive(false);
        // The radius matches the body that BalloonArt.Balloon draws, about 0.5 round the origin.
        go.AddComponent<SphereCollider>().radius = 0.5f;
        // Balloon.Awake looks this body up and FixedUpdate writes to it, so it has to be on the
        // object first.
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        var balloon = go.AddComponent<Balloon>();
        // The palette repeats: with six colours, balloon 6 gets the colour of balloon 0.
        balloon.color = Pastels[index % Pastels.Length];
        return balloon;
    }

    private static ParticleSystem MakeConfetti(Transform parent, int capacity)
    {
        var go = new GameObject("Confetti");
        go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 1f;
        main.maxParticles = capacity;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new ParticleSystem.MinMaxCurve(1.2f, 2f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(2f, 5f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.18f, 0.32f);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, MathF.PI * 2f);
        main.gravityModifier = 0.35f;
        var palette = new Gradient();
        var keys = new GradientColorKey[Pastels.Length];
        // Spreads the colours evenly from 0 to 1, here in steps of 0.2; a palette of one colour
        // would divide zero by zero.
        for (var i = 0; i < keys.Length; i++) keys[i] = new GradientColorKey(Pastels[i], i / (keys.Length - 1f));
        palette.SetKeys(keys, new[] { new GradientAlphaKey(1f, 0f) });
        main.startColor = new ParticleSystem.MinMaxGradient(palette) { mode = ParticleSystemGradientMode.RandomColor };
        ps.emission.rateOverTime = 0f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.4f;
        ps.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        // White keys leave the start colour as it is, and only alpha changes: a particle that
        // lives 2 s stays opaque for 1.4 s, then fades out.
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f) });
        ps.colorOverLifetime.color = fade;
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = new ParticleSystem.MinMaxCurve(-6f, 6f);
        return ps;
    }
}
