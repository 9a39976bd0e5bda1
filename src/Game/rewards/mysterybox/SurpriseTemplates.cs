/*
 * Builds the balloon, bubble and star templates on first use and keeps them in static fields, so
 * later reads return the same ones. Each template wraps a build method: Root assembles what the
 * three kinds share, Renderer hangs meshes under the look child, and the build method sets the
 * burst colour. The animator controllers are cached too, and their clips end a pop or catch by
 * calling BackToPool through an event.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Rewards.MysteryBox;

/// <summary>
/// The templates of the flying surprises: a root with the flight behaviour, its physics body (no gravity: the flight
/// sets its velocity), a touch sphere and the tag the touch ray looks for, and under it the "Look" child that the pop
/// and catch animations move. Each pop or catch hands the object back to its pool when it is over.
/// </summary>
public static class SurpriseTemplates
{
    /// <summary>
    /// The clips find the child by this name, so the object made in Root and the animation tracks
    /// must both use it.
    /// </summary>
    public const string Look = "Look";
    public const string FlyState = "Fly";

    private static AnimatorController? balloonAnimations, bubbleAnimations, starAnimations;
    private static Prefab[]? balloons;
    private static Prefab? bubble, star;

    /// <summary>One template per balloon colour.</summary>
    public static Prefab[] Balloons
    {
        get
        {
            // Callers receive the cached array itself, so a change to its elements would show for
            // every later reader.
            if (balloons is not null) return balloons;
            balloons = new Prefab[SurpriseArt.BalloonColours.Length];
            for (var i = 0; i < balloons.Length; i++)
            {
                // Colour and mesh are declared inside the loop, so each builder captures its own
                // pair; declared outside, all the balloons would take the last colour. The mesh is
                // made here once, and the builder reuses it however often it runs.
                var colour = SurpriseArt.BalloonColours[i];
                var mesh = SurpriseArt.Balloon(colour);
                balloons[i] = new Prefab("Balloon " + (i + 1), () => BuildBalloon(mesh, colour));
            }
            return balloons;
        }
    }

    public static Prefab BubbleTemplate => bubble ??= new Prefab("Soap bubble", BuildBubble);

    public static Prefab StarTemplate => star ??= new Prefab("Coin star", BuildStar);

    private static GameObject BuildBalloon(Mesh mesh, Color colour)
    {
        var (root, look) = Root<Balloon>("Balloon", Balloon.Tag, 0.4f, BalloonAnimations);
        Renderer(look, "Body", mesh, SurpriseArt.Painted);
        // Root has just added the Balloon, so the lookup cannot come back empty.
        root.GetComponent<Balloon>()!.burstColour = colour;
        return root;
    }

    private static GameObject BuildBubble()
    {
        var (root, look) = Root<SoapBubble>("Soap bubble", SoapBubble.Tag, 0.27f, BubbleAnimations);
        Renderer(look, "Shine", SurpriseArt.BubbleShine, SurpriseArt.Sheen);
        var body = Renderer(look, "Body", SurpriseArt.BubbleBody, SurpriseArt.Bubble);
        // The ball mesh is 1 across, so half scale gives a bubble of radius 0.25, just inside the
        // 0.27 touch sphere.
        body.transform.localScale = new Vector3(0.5f);
        root.GetComponent<SoapBubble>()!.burstColour = new Color(0.8f, 0.95f, 1f);
        return root;
    }

    private static GameObject BuildStar()
    {
        var (root, look) = Root<Star>("Coin star", Star.Tag, 0.4f, StarAnimations);
        Renderer(look, "Star", SurpriseArt.Star, SurpriseArt.StarMaterial);
        root.GetComponent<Star>()!.burstColour = Color.FromHex("#FFE27A");
        return root;
    }

    /// <summary>
    /// The tag, the collider and the flight behaviour must sit on the same object: PopUnder
    /// compares the tag of the collider's own object and then asks that object for the behaviour. T
    /// is added last, when the body, collider and animator are already in place.
    /// </summary>
    private static (GameObject root, Transform look) Root<T>(string name, string tag, float radius, AnimatorController animations) where T : FlyingThing, new()
    {
        var root = new GameObject(name) { tag = tag };
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        root.AddComponent<SphereCollider>().radius = radius;
        root.AddComponent<Animator>().runtimeAnimatorController = animations;
        // Animating this child instead of the root lets a pop scale or lift the picture without
        // disturbing the root's flight position or the size of its touch sphere.
        var look = new GameObject(Look);
        look.transform.SetParent(root.transform, false);
        root.AddComponent<T>();
        return (root, look.transform);
    }

    private static MeshRenderer Renderer(Transform parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
        return renderer;
    }

    /// <summary>Pop: a quick swell, then gone.</summary>
    private static AnimatorController BalloonAnimations => balloonAnimations ??= Controller("Balloon", Balloon.ExplodeState,
        new AnimationClip(Balloon.ExplodeState, 0.24f)
            .Scale(Look, (0f, Vector3.One), (0.07f, new Vector3(1.35f, 1.25f, 1.35f)), (0.2f, new Vector3(0.01f)))
            .Event(0.22f, nameof(FlyingThing.BackToPool)));

    /// <summary>Burst: a wobble wider than tall, a flash bigger, then nothing.</summary>
    private static AnimatorController BubbleAnimations => bubbleAnimations ??= Controller("Soap bubble", SoapBubble.ExplodeState,
        new AnimationClip(SoapBubble.ExplodeState, 0.26f)
            .Scale(Look, (0f, Vector3.One), (0.06f, new Vector3(1.25f, 0.85f, 1.1f)), (0.12f, new Vector3(0.9f, 1.2f, 1f)), (0.2f, new Vector3(1.4f)), (0.24f, new Vector3(0.01f)))
            .Event(0.25f, nameof(FlyingThing.BackToPool)));

    /// <summary>Catch: the star spins, leaps up, swells and twinkles away.</summary>
    private static AnimatorController StarAnimations => starAnimations ??= Controller("Coin star", Star.CollectState,
        new AnimationClip(Star.CollectState, 0.72f)
            .Rotation(Look, (0f, Vector3.Zero), (0.7f, new Vector3(0f, 720f, 0f)))
            .Position(Look, (0f, Vector3.Zero), (0.35f, new Vector3(0f, 0.55f, 0f)), (0.7f, new Vector3(0f, 0.8f, 0f)))
            .Scale(Look, (0f, Vector3.One), (0.25f, new Vector3(1.6f)), (0.5f, new Vector3(1.3f)), (0.68f, new Vector3(0.01f)))
            .Event(0.7f, nameof(FlyingThing.BackToPool)));

    /// <summary>
    /// Entry is the flying state, which has no clip, and no transition leads out of either state:
    /// Explode plays the second one by name. The clip's event must come after the look has shrunk
    /// and before the clip ends; for the star, the shrink finishes at 0.68 s, the event fires at
    /// 0.7 s and the clip ends at 0.72 s.
    /// </summary>
    private static AnimatorController Controller(string name, string state, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.AddLayer("Base").State(FlyState, null).State(state, clip).Entry(FlyState);
        return controller;
    }
}
