using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>The sample bunny: a round lilac body and head, long ears, big glossy eyes, pink blush and a small smile, each a
/// separate joint the clips drive by path (Body, Body/Head, Body/Head/EarLeft, Body/ArmRight, ...).</summary>
internal static class AnimationSampleFigure
{
    /// <summary>Where the head's ellipsoid sits in the head joint (the neck) and its radii.</summary>
    private static readonly Vector3 HeadCentre = new(0f, 0.62f, 0f);
    private static readonly Vector3 HeadRadii = new(0.82f, 0.7f, 0.72f);

    /// <summary>The bunny faces the camera down the negative Z axis; she stands on y = 0.</summary>
    public static GameObject BuildBunny(BunnyKit kit)
    {
        var root = new GameObject("Bunny");
        var body = BunnyKit.Joint("Body", root.transform, new Vector3(0f, 0.7f, 0f));
        BunnyKit.Look(body, "Body shape", kit.bigBall, kit.fur, Vector3.Zero, new Vector3(1.24f, 1.12f, 1.1f));
        BunnyKit.Look(body, "Belly", kit.bigBall, kit.belly, new Vector3(0f, -0.08f, -0.17f), new Vector3(0.84f, 0.84f, 0.8f));
        BunnyKit.Look(BunnyKit.Joint("Tail", body, new Vector3(0f, -0.2f, 0.55f)), "Tail shape", kit.bead, kit.tail, Vector3.Zero, new Vector3(0.36f));
        Feet(kit, body);
        Arms(kit, body);

        var head = BunnyKit.Joint("Head", body, new Vector3(0f, 0.42f, 0f));
        BunnyKit.Look(head, "Head shape", kit.bigBall, kit.fur, HeadCentre, HeadRadii * 2f);
        Ears(kit, head);
        Face(kit, head);
        return root;
    }

    private static void Feet(BunnyKit kit, Transform body)
    {
        foreach (var (name, x) in new[] { ("FootLeft", -0.3f), ("FootRight", 0.3f) })
        {
            var foot = BunnyKit.Joint(name, body, new Vector3(x, -0.55f, -0.16f), new Vector3(0f, x * 30f, 0f));
            BunnyKit.Look(foot, name + " shape", kit.ball, kit.paws, Vector3.Zero, new Vector3(0.42f, 0.27f, 0.58f));
            BunnyKit.Look(foot, name + " pad", kit.bead, kit.innerEar, new Vector3(0f, -0.01f, -0.26f), new Vector3(0.2f, 0.14f, 0.08f));
        }
    }

    private static void Arms(BunnyKit kit, Transform body)
    {
        // Arms hang from the shoulder, so the joint is the shoulder and the look hangs below it.
        foreach (var (name, x) in new[] { ("ArmLeft", -0.52f), ("ArmRight", 0.52f) })
        {
            var arm = BunnyKit.Joint(name, body, new Vector3(x, 0.22f, -0.1f), new Vector3(0f, 0f, x < 0f ? -20f : 20f));
            BunnyKit.Look(arm, name + " shape", kit.pill, kit.fur, new Vector3(0f, -0.24f, 0f), new Vector3(0.3f, 0.34f, 0.3f));
        }
    }

    private static void Ears(BunnyKit kit, Transform head)
    {
        foreach (var (name, x) in new[] { ("EarLeft", -0.32f), ("EarRight", 0.32f) })
        {
            var ear = BunnyKit.Joint(name, head, new Vector3(x, 1.12f, 0.08f), new Vector3(0f, 0f, x < 0f ? 8f : -8f));
            BunnyKit.Look(ear, name + " shape", kit.pill, kit.fur, new Vector3(0f, 0.58f, 0f), new Vector3(0.36f, 0.62f, 0.24f));
            BunnyKit.Look(ear, name + " inside", kit.pill, kit.innerEar, new Vector3(0f, 0.62f, -0.08f), new Vector3(0.2f, 0.48f, 0.1f));
        }
    }

    private static void Face(BunnyKit kit, Transform head)
    {
        foreach (var (name, x) in new[] { ("EyeLeft", -0.3f), ("EyeRight", 0.3f) })
        {
            var (position, rotation) = OnHead(x, 0.05f, -0.035f);
            var eye = BunnyKit.Joint(name, head, position);
            eye.localRotation = rotation;
            BunnyKit.Look(eye, name + " shape", kit.ball, kit.eye, Vector3.Zero, new Vector3(0.28f, 0.37f, 0.16f));
            // Two catch-lights, up towards the light and a small one below, make the eyes look wet and glossy.
            BunnyKit.Look(eye, name + " shine", kit.bead, kit.shine, new Vector3(-0.045f, 0.075f, -0.068f), new Vector3(0.1f, 0.11f, 0.03f));
            BunnyKit.Look(eye, name + " glint", kit.bead, kit.shine, new Vector3(0.05f, -0.07f, -0.07f), new Vector3(0.045f, 0.045f, 0.02f));
        }
        foreach (var (name, x) in new[] { ("CheekLeft", -0.5f), ("CheekRight", 0.5f) })
        {
            var (position, rotation) = OnHead(x, -0.16f, 0f);
            BunnyKit.Look(BunnyKit.Joint(name, head, position), name + " shape", kit.ball, kit.blush, Vector3.Zero,
                new Vector3(0.3f, 0.17f, 0.05f), rotation);
        }
        var (nosePosition, noseRotation) = OnHead(0f, -0.07f, 0f);
        BunnyKit.Look(BunnyKit.Joint("Nose", head, nosePosition), "Nose shape", kit.bead, kit.nose, Vector3.Zero,
            new Vector3(0.13f, 0.085f, 0.08f), noseRotation);
        var (mouthPosition, mouthRotation) = OnHead(0f, -0.2f, 0f);
        BunnyKit.Look(BunnyKit.Joint("Mouth", head, mouthPosition), "Mouth shape", kit.smile, kit.mouth, Vector3.Zero,
            new Vector3(0.16f, 0.16f, 0.1f), mouthRotation);
    }

    /// <summary>A point on the front of the head at (x, y) from its centre, pushed <paramref name="depth"/> along the
    /// surface normal (negative sinks it in), with a rotation whose -Z looks out of the face there.</summary>
    private static (Vector3 position, Quaternion rotation) OnHead(float x, float y, float depth)
    {
        var r = HeadRadii;
        var z = -r.Z * MathF.Sqrt(MathF.Max(0f, 1f - x * x / (r.X * r.X) - y * y / (r.Y * r.Y)));
        var normal = Vector3.Normalize(new Vector3(x / (r.X * r.X), y / (r.Y * r.Y), z / (r.Z * r.Z)));
        var position = HeadCentre + new Vector3(x, y, z) + normal * depth;
        return (position, Rotation.LookRotation(-normal, Vector3.UnitY));
    }
}
