using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>The meshes and materials Lullabun is made of, built once and shared by every copy of her in every room.
/// Balls are coarse where the part is small on screen (beads for catch-lights, nose, pads, tail), which keeps her to a
/// few thousand triangles.</summary>
internal sealed class LullabunKit
{
    public static readonly Color Lilac = Color.FromHex("#C3AAF7");
    public static readonly Color DeepLilac = Color.FromHex("#A88BEA");
    public static readonly Color InnerEar = Color.FromHex("#FFC0D8");
    public static readonly Color Blush = Color.FromHex("#FFA3C4");
    public static readonly Color Nose = Color.FromHex("#FF86B0");
    public static readonly Color Ink = Color.FromHex("#33264A");
    public static readonly Color Cream = Color.FromHex("#FFF6EA");

    private static LullabunKit? shared;

    /// <summary>The one kit, made the first time a Lullabun is built.</summary>
    public static LullabunKit Shared => shared ??= new LullabunKit();

    public readonly Mesh bigBall = MeshFactory.Sphere(0.5f, 30, 18);
    public readonly Mesh ball = MeshFactory.Sphere(0.5f, 16, 10);
    public readonly Mesh bead = MeshFactory.Sphere(0.5f, 8, 5);
    public readonly Mesh pill = MeshFactory.Capsule(0.5f, 2f, 12, 3);
    public readonly Mesh smile = LullabunShapes.Smile();
    public readonly Mesh arch = LullabunShapes.Arch();
    public readonly Mesh ring = MeshFactory.Torus(0.5f, 0.12f, 16, 6);
    public readonly Mesh heart = LullabunShapes.Heart();
    public readonly Mesh question = LullabunShapes.QuestionHook();
    public readonly Mesh zed = LullabunShapes.Zed();
    public readonly Mesh cookie = MeshFactory.Cylinder(0.5f, 0.3f, 14, 0.08f);
    public readonly Mesh upper = LullabunShapes.Upper();
    public readonly Mesh lower = LullabunShapes.Lower();
    public readonly Mesh sleeve = MeshFactory.Capsule(0.5f, 1.4f, 12, 3);

    public readonly Material fur = new(ShaderKind.Toon, Lilac) { name = "Lullabun fur" };
    public readonly Material paws = new(ShaderKind.Toon, DeepLilac) { name = "Lullabun paws" };
    public readonly Material innerEar = new(ShaderKind.Toon, InnerEar) { name = "Lullabun inner ear" };
    public readonly Material blush = new(ShaderKind.Transparent, Blush.WithAlpha(0.8f)) { name = "Lullabun blush" };
    public readonly Material deepBlush = new(ShaderKind.Transparent, Color.FromHex("#FF5C93").WithAlpha(0.85f)) { name = "Lullabun deep blush" };
    public readonly Material nose = new(ShaderKind.Toon, Nose) { name = "Lullabun nose" };
    public readonly Material eye = new(ShaderKind.Toon, Ink) { name = "Lullabun eye" };
    public readonly Material shine = new(ShaderKind.Unlit, Color.white) { name = "Lullabun shine" };
    public readonly Material ink = new(ShaderKind.Unlit, Ink) { name = "Lullabun ink" };
    public readonly Material mouthInside = new(ShaderKind.Toon, Color.FromHex("#C2466E")) { name = "Lullabun mouth" };
    public readonly Material tail = new(ShaderKind.Toon, Cream) { name = "Lullabun tail" };
    public readonly Material tear = new(ShaderKind.Transparent, Color.FromHex("#8FD3FF").WithAlpha(0.9f)) { name = "Lullabun tear" };
    public readonly Material heartRed = new(ShaderKind.Toon, Color.FromHex("#FF5D8F")) { name = "Lullabun heart" };
    public readonly Material questionGold = new(ShaderKind.Toon, Color.FromHex("#FFB23E")) { name = "Lullabun question" };
    public readonly Material sleepyBlue = new(ShaderKind.Toon, Color.FromHex("#7C9BFF")) { name = "Lullabun sleepy" };
    public readonly Material biscuit = new(ShaderKind.Toon, Color.FromHex("#E7A65B")) { name = "Lullabun cookie" };

    /// <summary>An empty object the clips move, at its rest pose from <see cref="LullabunJoints"/>.</summary>
    public static Transform Joint(string path, Transform parent)
    {
        var t = new GameObject(path[(path.LastIndexOf('/') + 1)..]).transform;
        t.SetParent(parent, false);
        t.localPosition = LullabunJoints.Position.GetValueOrDefault(path);
        t.localEulerAngles = LullabunJoints.Rotation.GetValueOrDefault(path);
        return t;
    }

    /// <summary>An empty object placed by hand.</summary>
    public static Transform Node(string name, Transform parent, Vector3 localPosition, Vector3 localEuler = default)
        => SceneNodes.Node(name, parent, localPosition, localEuler);

    /// <summary>Hangs a mesh under <paramref name="joint"/> at <paramref name="offset"/>, stretched to <paramref name="size"/>,
    /// so that animating the joint's scale squashes the look around the joint.</summary>
    public static MeshRenderer Look(Transform joint, string name, Mesh mesh, Material material, Vector3 offset, Vector3 size,
        Quaternion? rotation = null)
        => SceneNodes.Look(joint, name, mesh, material, offset, size, rotation);
}
