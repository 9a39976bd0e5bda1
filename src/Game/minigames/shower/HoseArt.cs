using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Shower;

/// <summary>
/// Builds a hanging hose with a hand shower: chunky ribbed segments hanging one under the other from the assembly's
/// origin, a rounded shower head with a white spray face at the free end (tagged "Shower", with a 2D box the grab test
/// finds) and the spray of water drops it sheds.
/// </summary>
public static class HoseArt
{
    public const string ShowerTag = "Shower";

    /// <summary>The hand shower is drawn a little larger than the hose, so it reads as the thing to take.</summary>
    private const float HeadScale = 1.3f;

    public sealed record Pieces(Transform root, List<Transform> cable, Transform head, ParticleSystem water, float segmentHeight);

    private static readonly Color HoseLight = Color.FromHex("#9ED8F0"), HoseDark = Color.FromHex("#73BFE3");
    private static readonly Color Handle = Color.FromHex("#FFFFFF"), Trim = Color.FromHex("#FF9EC0"), Spray = Color.FromHex("#E8F6FF");

    public static Pieces Build(Transform parent, string name, Vector3 position, int segments, float segmentHeight, float thickness)
    {
        var root = new GameObject(name).transform;
        root.SetParent(parent, false);
        root.localPosition = position;
        var material = LookKit.VertexColoured("Hose");
        var ribbed = SegmentMesh(segmentHeight, thickness);
        var cable = new List<Transform>(segments);
        for (var i = 0; i < segments; i++)
        {
            var segment = new GameObject("Hose " + i);
            segment.transform.SetParent(root, false);
            segment.transform.localPosition = new Vector3(0f, -i * segmentHeight * HoseMechanics.SegmentStep, 0f);
            segment.AddComponent<MeshFilter>().mesh = ribbed;
            segment.AddComponent<MeshRenderer>().material = material;
            cable.Add(segment.transform);
        }

        var head = new GameObject("Shower head") { tag = ShowerTag };
        head.transform.SetParent(root, false);
        head.transform.localPosition = new Vector3(0f, -(segments - 0.5f) * segmentHeight * HoseMechanics.SegmentStep, 0f);
        head.transform.localScale = new Vector3(HeadScale);
        head.AddComponent<MeshFilter>().mesh = HeadMesh(thickness / HeadScale);
        head.AddComponent<MeshRenderer>().material = material;
        // The grab box covers the handle and the head, with a little room round them for a small finger.
        var box = head.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2.2f, 3.2f);
        box.offset = new Vector2(0f, -1.3f);

        var water = Water(head.transform, new Vector3(0f, -2.55f, 0f));
        return new Pieces(root, cable, head.transform, water, segmentHeight);
    }

    /// <summary>One piece of hose hanging down from its origin: a tube with two rings round it.</summary>
    private static Mesh SegmentMesh(float height, float thickness) => FurnitureShapes.Combine("Hose segment",
        new ShapePart(MeshFactory.Capsule(thickness, height, 14, 3), new Vector3(0f, -height * 0.5f, 0f), HoseLight),
        new ShapePart(MeshFactory.Torus(thickness * 0.98f, thickness * 0.18f, 16, 6), new Vector3(0f, -height * 0.3f, 0f), HoseDark),
        new ShapePart(MeshFactory.Torus(thickness * 0.98f, thickness * 0.18f, 16, 6), new Vector3(0f, -height * 0.7f, 0f), HoseDark));

    /// <summary>The hand shower, hanging from its origin: a white handle with a pink collar, then the round head whose
    /// spray face looks down.</summary>
    private static Mesh HeadMesh(float thickness)
    {
        var bell = MeshFactory.Lathe([new(0.05f, 0f), new(0.9f, 0f), new(0.95f, 0.12f), new(0.82f, 0.45f), new(0.42f, 0.85f), new(0.34f, 1f)], 28);
        return FurnitureShapes.Combine("Shower head",
            new ShapePart(MeshFactory.Cylinder(thickness * 1.25f, 0.35f, 18, 0.06f), new Vector3(0f, -0.15f, 0f), Trim),
            new ShapePart(MeshFactory.Capsule(0.36f, 1.5f, 18, 4), new Vector3(0f, -0.95f, 0f), Handle),
            new ShapePart(bell, new Vector3(0f, -2.55f, 0f), Handle),
            new ShapePart(MeshFactory.Cylinder(0.86f, 0.08f, 28, 0.02f), new Vector3(0f, -2.56f, 0f), Spray),
            new ShapePart(MeshFactory.Torus(0.88f, 0.09f, 28, 8), new Vector3(0f, -2.5f, 0f), Trim));
    }

    /// <summary>The spray: round drops that leave the head's face downward, fall and fade.</summary>
    private static ParticleSystem Water(Transform head, Vector3 local)
    {
        var go = new GameObject("Water drops");
        go.transform.SetParent(head, false);
        go.transform.localPosition = local;
        go.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = ShowerArt.Drop();
        ps.useAutoRandomSeed = false;
        ps.randomSeed = 4507;
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = true;
        main.duration = 1f;
        main.maxParticles = 120;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.7f, 1f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(5f, 7.5f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.22f, 0.4f);
        main.gravityModifier = 0.5f;
        main.startColor = new ParticleSystem.MinMaxGradient(Color.FromHex("#7CC4EE"), Color.FromHex("#B8E4FA"));
        ps.emission.rateOverTime = 70f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 14f;
        ps.shape.radius = 0.6f;
        ps.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f)]);
        ps.colorOverLifetime.color = fade;
        return ps;
    }
}
