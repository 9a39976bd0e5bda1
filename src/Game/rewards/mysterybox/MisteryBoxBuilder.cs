using Lullabun.Engine;

namespace Lullabun.Game.Rewards.MysteryBox;

/// <summary>
/// Puts the mystery box's surprises into a room: the box behaviour with its pools, the release area before the box, the
/// confetti cannon on the box, the sparkles of pops and catches, the flock of butterflies, and the box's own animator
/// (the lid lifts open and shuts again).
/// </summary>
public static class MisteryBoxBuilder
{
    /// <summary>World units per flight unit: the box's speeds are for a room about eight times this one.</summary>
    public const float FlightScale = 0.12f;

    public const string IdleState = "Box_Idle";

    private static readonly Color[] WingColours =
    [
        Color.FromHex("#FF9EC0"), Color.FromHex("#FFD65C"), Color.FromHex("#8ED8F8"), Color.FromHex("#C8A6F5"), Color.FromHex("#9EE6B8"),
        Color.FromHex("#FFB38A"),
    ];

    /// <param name="box">The box (its lid a child named "Lid", its body "Box"); the animator goes on it.</param>
    /// <param name="releaseLow">The low, near, left corner of the release area; <paramref name="releaseHigh"/> the far right one.</param>
    public static MisteryBox Build(GameObject box, Vector3 releaseLow, Vector3 releaseHigh, Vector3 butterflyCentre, int itemAmount = 100)
    {
        var root = new GameObject("Mystery box surprises");
        var boxAnimator = box.AddComponent<Animator>();
        boxAnimator.runtimeAnimatorController = BoxAnimations();

        var mb = root.AddComponent<MisteryBox>();
        mb.itemAmount = itemAmount;
        mb.flightScale = FlightScale;
        mb.anim = boxAnimator;
        mb.balloonTemplates = SurpriseTemplates.Balloons;
        mb.soapBubbleTemplate = SurpriseTemplates.BubbleTemplate;
        mb.starTemplate = SurpriseTemplates.StarTemplate;
        mb.leftDownCorner = Marker(root.transform, "Left down corner", releaseLow);
        mb.rightUpCorner = Marker(root.transform, "Right up corner", releaseHigh);
        mb.confetti = Confetti(root.transform, box.transform.position + new Vector3(0f, 1.1f, 0f));
        mb.burst = Sparkles(root.transform);
        mb.butterflies = Butterflies(root.transform, butterflyCentre);
        return mb;
    }

    private static Transform Marker(Transform parent, string name, Vector3 at)
    {
        var marker = new GameObject(name).transform;
        marker.SetParent(parent, false);
        marker.position = at;
        return marker;
    }

    /// <summary>Paper confetti shot up out of the box and towards the child, raining down slowly and spinning.</summary>
    private static ParticleSystem Confetti(Transform parent, Vector3 at)
    {
        var go = new GameObject("Confetti");
        go.transform.SetParent(parent, false);
        go.transform.position = at;
        go.transform.localEulerAngles = new Vector3(-62f, 180f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = SurpriseArt.Confetti;
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = true;
        main.duration = 1f;
        main.maxParticles = 600;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new ParticleSystem.MinMaxCurve(2.6f, 3.6f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(5f, 9f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.2f, 0.34f);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, MathF.Tau);
        main.gravityModifier = 0.28f;
        main.startColor = new ParticleSystem.MinMaxGradient(SurpriseArt.Palette(SurpriseArt.ConfettiColours)) { mode = ParticleSystemGradientMode.RandomColor };
        ps.emission.rateOverTime = 55f;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 90)]);
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 32f;
        ps.shape.radius = 0.35f;
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = new ParticleSystem.MinMaxCurve(-7f, 7f);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = Fade(0.75f);
        return ps;
    }

    /// <summary>The twinkles a popped balloon, a burst bubble or a caught star throws out (each sets their colour).</summary>
    private static ParticleSystem Sparkles(Transform parent)
    {
        var go = new GameObject("Pop sparkles");
        go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = SurpriseArt.Sparkle;
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.maxParticles = 400;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.35f, 0.7f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.2f, 3f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.16f, 0.32f);
        main.gravityModifier = 0.1f;
        ps.emission.rateOverTime = 0f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.15f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = Fade(0.5f);
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Linear(1f, 0.3f);
        return ps;
    }

    private static Gradient Fade(float holdUntil)
    {
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, holdUntil), new GradientAlphaKey(0f, 1f)]);
        return fade;
    }

    /// <summary>Six butterflies looping about the room between Lullabun and the child, hidden until the box lets them out.</summary>
    private static GameObject Butterflies(Transform parent, Vector3 centre)
    {
        var flock = new GameObject("Butterflies");
        flock.transform.SetParent(parent, false);
        var body = SurpriseArt.ButterflyBody;
        for (var i = 0; i < WingColours.Length; i++)
        {
            var butterfly = new GameObject("Butterfly " + (i + 1));
            butterfly.transform.SetParent(flock.transform, false);
            butterfly.transform.localScale = new Vector3(1.3f);
            Part(butterfly.transform, "Body", body);
            var upper = WingColours[i];
            var lower = WingColours[(i + 2) % WingColours.Length];
            var flight = butterfly.AddComponent<ButterflyFlight>();
            flight.leftWing = Part(butterfly.transform, "Left wing", SurpriseArt.Wing(upper, lower, true));
            flight.rightWing = Part(butterfly.transform, "Right wing", SurpriseArt.Wing(upper, lower, false));
            var row = i % 3;
            flight.centre = centre + new Vector3((row - 1) * 1.6f, (i / 3) * 1.1f, (i % 2) * 0.9f);
            flight.phase = i / (float)WingColours.Length;
            flight.loopSeconds = 6f + i * 0.7f;
            flight.reach = new Vector3(1.8f + 0.2f * row, 0.7f, 1f);
        }
        flock.SetActive(false);
        return flock;
    }

    private static Transform Part(Transform parent, string name, Mesh mesh)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = SurpriseArt.Painted;
        return go.transform;
    }

    /// <summary>The box's animator: at rest, the lid popping up and tipping back with the box squashing under it (it stays
    /// open), and the lid dropping shut with a little bounce, after which the box rests again.</summary>
    private static AnimatorController BoxAnimations()
    {
        Vector3 shut = new(0f, 0.9f, 0f), open = new(0f, 1.45f, 0.42f);
        Vector3 tilt = new(48f, 0f, 0f);
        var controller = new AnimatorController("Mystery box");
        var layer = controller.AddLayer("Base")
            .State(IdleState, null)
            .State(MisteryBox.OpenState, new AnimationClip(MisteryBox.OpenState, 0.5f)
                .Position("Lid", (0f, shut), (0.18f, open + new Vector3(0f, 0.15f, 0f)), (0.5f, open))
                .Rotation("Lid", (0f, Vector3.Zero), (0.22f, tilt + new Vector3(8f, 0f, 0f)), (0.5f, tilt))
                .Scale("Box", (0f, Vector3.One), (0.1f, new Vector3(1.1f, 0.86f, 1.1f)), (0.26f, new Vector3(0.96f, 1.07f, 0.96f)), (0.45f, Vector3.One)))
            .State(MisteryBox.CloseState, new AnimationClip(MisteryBox.CloseState, 0.45f)
                .Position("Lid", (0f, open), (0.22f, shut), (0.32f, shut + new Vector3(0f, 0.06f, 0f)), (0.45f, shut))
                .Rotation("Lid", (0f, tilt), (0.22f, Vector3.Zero), (0.45f, Vector3.Zero))
                .Scale("Box", (0.2f, Vector3.One), (0.28f, new Vector3(1.06f, 0.92f, 1.06f)), (0.45f, Vector3.One)))
            .Entry(IdleState);
        layer.AddTransition(MisteryBox.CloseState, IdleState).AtExitTime(1f);
        return controller;
    }
}
