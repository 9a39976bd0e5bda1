using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>Lullabun's body: a round lilac body and head, long ears with pink insides, little arms and feet and a
/// cream tail, each part a joint of <see cref="LullabunJoints"/> that her clips drive by path.</summary>
internal static class LullabunFigure
{
    /// <summary>Where the head's ellipsoid sits in the head joint (the neck) and its radii.</summary>
    public static readonly Vector3 HeadCentre = new(0f, 0.62f, 0f);
    public static readonly Vector3 HeadRadii = new(0.82f, 0.7f, 0.72f);

    /// <summary>Builds the armature under the model object; returns the armature and the head.</summary>
    public static (Transform armature, Transform body, Transform head) Build(LullabunKit kit, Transform model)
    {
        var armature = LullabunKit.Joint(LullabunJoints.Armature, model);
        var body = LullabunKit.Joint(LullabunJoints.Body, armature);
        LullabunKit.Look(body, "Body shape", kit.bigBall, kit.fur, Vector3.Zero, LullabunShapes.BodyRadii * 2f);
        var tail = LullabunKit.Node("Tail", body, new Vector3(0f, -0.22f, 0.55f));
        LullabunKit.Look(tail, "Tail shape", kit.bead, kit.tail, Vector3.Zero, new Vector3(0.36f));
        Feet(kit, body);
        Arms(kit, body);

        var head = LullabunKit.Joint(LullabunJoints.Head, body);
        LullabunKit.Look(head, "Head shape", kit.bigBall, kit.fur, HeadCentre, HeadRadii * 2f);
        Ears(kit, head);
        return (armature, body, head);
    }

    private static void Feet(LullabunKit kit, Transform body)
    {
        foreach (var (path, name) in new[] { (LullabunJoints.FootLeft, "FootLeft"), (LullabunJoints.FootRight, "FootRight") })
        {
            var foot = LullabunKit.Joint(path, body);
            LullabunKit.Look(foot, name + " shape", kit.ball, kit.paws, Vector3.Zero, new Vector3(0.42f, 0.27f, 0.58f));
            LullabunKit.Look(foot, name + " pad", kit.bead, kit.innerEar, new Vector3(0f, -0.01f, -0.26f), new Vector3(0.2f, 0.14f, 0.08f));
        }
    }

    private static void Arms(LullabunKit kit, Transform body)
    {
        // The joint is the shoulder and the look hangs below it, so turning the joint swings the arm.
        foreach (var (path, name) in new[] { (LullabunJoints.ArmLeft, "ArmLeft"), (LullabunJoints.ArmRight, "ArmRight") })
        {
            var arm = LullabunKit.Joint(path, body);
            LullabunKit.Look(arm, name + " shape", kit.pill, kit.fur, new Vector3(0f, -0.26f, 0f), new Vector3(0.3f, 0.35f, 0.3f));
            LullabunKit.Look(arm, name + " paw", kit.bead, kit.paws, new Vector3(0f, -0.56f, 0f), new Vector3(0.3f, 0.24f, 0.3f));
        }
    }

    private static void Ears(LullabunKit kit, Transform head)
    {
        foreach (var (path, name) in new[] { (LullabunJoints.EarLeft, "EarLeft"), (LullabunJoints.EarRight, "EarRight") })
        {
            var ear = LullabunKit.Joint(path, head);
            LullabunKit.Look(ear, name + " shape", kit.pill, kit.fur, new Vector3(0f, 0.6f, 0f), new Vector3(0.36f, 0.64f, 0.24f));
            LullabunKit.Look(ear, name + " inside", kit.pill, kit.innerEar, new Vector3(0f, 0.64f, -0.08f), new Vector3(0.2f, 0.5f, 0.1f));
        }
    }

    /// <summary>A point on the front of the head at (x, y) from its centre, pushed <paramref name="depth"/> along the
    /// surface normal (negative sinks it in), with a rotation whose -Z looks out of the face there.</summary>
    public static (Vector3 position, Quaternion rotation) OnHead(float x, float y, float depth)
    {
        var r = HeadRadii;
        var z = -r.Z * MathF.Sqrt(MathF.Max(0f, 1f - x * x / (r.X * r.X) - y * y / (r.Y * r.Y)));
        var normal = Vector3.Normalize(new Vector3(x / (r.X * r.X), y / (r.Y * r.Y), z / (r.Z * r.Z)));
        var position = HeadCentre + new Vector3(x, y, z) + normal * depth;
        return (position, Rotation.LookRotation(-normal, Vector3.UnitY));
    }
}
