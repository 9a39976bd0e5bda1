using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>The bunny's motion for the animation sample: an idle loop and a wave on the base layer, blinks on the eye layer.</summary>
internal static class AnimationSampleClips
{
    public const string WaveTrigger = "Wave";
    public const string BlinkTrigger = "Blink";

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Bunny").AddTrigger(WaveTrigger).AddTrigger(BlinkTrigger);
        var body = controller.AddLayer("Base").State("Idle", Idle()).State("Wave", Wave());
        body.AddTransition("Idle", "Wave").When(WaveTrigger).Blend(0.15f);
        body.AddTransition("Wave", "Idle").AtExitTime(1f).Blend(0.25f);
        var eyes = controller.AddLayer("Eyes").State("Open", Open()).State("Blink", Blink());
        eyes.AddTransition("Open", "Blink").When(BlinkTrigger);
        eyes.AddTransition("Blink", "Open").AtExitTime(1f);
        return controller;
    }

    /// <summary>Breathing: the body rises and squashes a little, the head rocks, ears and arms sway.</summary>
    private static AnimationClip Idle() => new AnimationClip("Idle", 2f, loop: true)
        .Position("Body", (0f, new Vector3(0f, 0.7f, 0f)), (1f, new Vector3(0f, 0.75f, 0f)), (2f, new Vector3(0f, 0.7f, 0f)))
        .Scale("Body", (0f, Vector3.One), (1f, new Vector3(1.03f, 0.97f, 1.03f)), (2f, Vector3.One))
        .Rotation("Body/Head", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0f, 4f)), (1.5f, new Vector3(0f, 0f, -4f)), (2f, Vector3.Zero))
        .Rotation("Body/Head/EarLeft", (0f, new Vector3(0f, 0f, 8f)), (1f, new Vector3(0f, 0f, 15f)), (2f, new Vector3(0f, 0f, 8f)))
        .Rotation("Body/Head/EarRight", (0f, new Vector3(0f, 0f, -8f)), (1f, new Vector3(0f, 0f, -15f)), (2f, new Vector3(0f, 0f, -8f)))
        .Rotation("Body/ArmLeft", (0f, new Vector3(0f, 0f, -20f)), (1f, new Vector3(0f, 0f, -25f)), (2f, new Vector3(0f, 0f, -20f)))
        .Rotation("Body/ArmRight", (0f, new Vector3(0f, 0f, 20f)), (1f, new Vector3(0f, 0f, 25f)), (2f, new Vector3(0f, 0f, 20f)));

    /// <summary>The right arm swings up and waves three times while the body hops a little and the head leans in.</summary>
    private static AnimationClip Wave() => new AnimationClip("Wave", 1.7f)
        // The raised arm also leans towards the camera so that the paw waves in front of her cheek, not behind her head.
        .Rotation("Body/ArmRight", (0f, new Vector3(0f, 0f, 20f)), (0.4f, new Vector3(-35f, 0f, 150f)), (0.6f, new Vector3(-35f, 0f, 125f)),
            (0.8f, new Vector3(-35f, 0f, 155f)), (1.0f, new Vector3(-35f, 0f, 125f)), (1.2f, new Vector3(-35f, 0f, 150f)), (1.7f, new Vector3(0f, 0f, 20f)))
        .Rotation("Body/ArmLeft", (0f, new Vector3(0f, 0f, -20f)), (0.4f, new Vector3(0f, 0f, -30f)), (1.7f, new Vector3(0f, 0f, -20f)))
        .Rotation("Body/Head", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, -7f)), (1.2f, new Vector3(0f, 0f, -7f)), (1.7f, Vector3.Zero))
        .Position("Body", (0f, new Vector3(0f, 0.7f, 0f)), (0.25f, new Vector3(0f, 0.82f, 0f)), (0.5f, new Vector3(0f, 0.7f, 0f)), (1.7f, new Vector3(0f, 0.7f, 0f)))
        .Rotation("Body/Head/EarLeft", (0f, new Vector3(0f, 0f, 8f)), (0.4f, new Vector3(0f, 0f, 20f)), (1.7f, new Vector3(0f, 0f, 8f)))
        .Rotation("Body/Head/EarRight", (0f, new Vector3(0f, 0f, -8f)), (0.4f, new Vector3(0f, 0f, -20f)), (1.7f, new Vector3(0f, 0f, -8f)))
        .Color<MeshRenderer>(LeftCheek, "material._Color", Flush)
        .Color<MeshRenderer>(RightCheek, "material._Color", Flush)
        .Event(0.4f, "OnWaveHello");

    private const string LeftCheek = "Body/Head/CheekLeft/CheekLeft shape";
    private const string RightCheek = "Body/Head/CheekRight/CheekRight shape";

    /// <summary>Her cheeks flush a deeper pink while she waves hello.</summary>
    private static readonly (float, Color)[] Flush =
    [
        (0f, BunnyKit.Blush.WithAlpha(0.85f)), (0.35f, Color.FromHex("#FF7DAA")), (1.2f, Color.FromHex("#FF7DAA")),
        (1.7f, BunnyKit.Blush.WithAlpha(0.85f)),
    ];

    private static AnimationClip Open()
    {
        var clip = new AnimationClip("Open", 1f, loop: true).Scale("Body/Head/EyeLeft", (0f, Vector3.One)).Scale("Body/Head/EyeRight", (0f, Vector3.One));
        foreach (var light in CatchLights) clip.Active(light, (0f, true));
        return clip;
    }

    /// <summary>Eyes squeeze shut, hold a moment and open again; the catch-lights go out while the lids are down, or
    /// they would show as white streaks across the closed eyes.</summary>
    private static AnimationClip Blink()
    {
        (float, Vector3)[] keys = [(0f, Vector3.One), (0.07f, new Vector3(1.15f, 0.1f, 1f)), (0.12f, new Vector3(1.15f, 0.1f, 1f)), (0.22f, Vector3.One)];
        (float, bool)[] lit = [(0f, true), (0.04f, false), (0.16f, true)];
        var clip = new AnimationClip("Blink", 0.22f).Scale("Body/Head/EyeLeft", keys).Scale("Body/Head/EyeRight", keys);
        foreach (var light in CatchLights) clip.Active(light, lit);
        return clip;
    }

    private static readonly string[] CatchLights =
    [
        "Body/Head/EyeLeft/EyeLeft shine", "Body/Head/EyeLeft/EyeLeft glint", "Body/Head/EyeRight/EyeRight shine", "Body/Head/EyeRight/EyeRight glint",
    ];
}
