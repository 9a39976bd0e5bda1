using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>The shared meshes and toon materials the sample bunny is made of, and the way a part's look hangs under the
/// joint the clips move: a child that carries the mesh at its size, so that animating the joint's scale squashes the look.</summary>
internal sealed class BunnyKit
{
    public static readonly Color Lilac = Color.FromHex("#C6B2F5");
    public static readonly Color DeepLilac = Color.FromHex("#AE95EA");
    public static readonly Color Belly = Color.FromHex("#E8DDFF");
    public static readonly Color InnerEar = Color.FromHex("#FFC4DA");
    public static readonly Color Blush = Color.FromHex("#FFA9C8");
    public static readonly Color Nose = Color.FromHex("#FF8FB6");
    public static readonly Color Ink = Color.FromHex("#34294A");
    public static readonly Color Cream = Color.FromHex("#FFF6EA");

    public readonly Mesh ball = MeshFactory.Sphere(0.5f, 32, 20);

    /// <summary>A finer ball for the big body and head, whose outlines and meeting seams show the facets first.</summary>
    public readonly Mesh bigBall = MeshFactory.Sphere(0.5f, 48, 32);

    /// <summary>A coarse ball for parts a few pixels across (catch-lights, nose, pads, tail), where facets never show.</summary>
    public readonly Mesh bead = MeshFactory.Sphere(0.5f, 16, 10);
    public readonly Mesh pill = MeshFactory.Capsule(0.5f, 2f, 24, 8);
    public readonly Mesh smile = Smile();

    public readonly Material fur = new(ShaderKind.Toon, Lilac) { name = "Fur" };
    public readonly Material paws = new(ShaderKind.Toon, DeepLilac) { name = "Paws" };
    public readonly Material belly = new(ShaderKind.Toon, Belly) { name = "Belly" };
    public readonly Material innerEar = new(ShaderKind.Toon, InnerEar) { name = "Inner ear" };
    public readonly Material blush = new(ShaderKind.Transparent, Blush.WithAlpha(0.85f)) { name = "Blush" };
    public readonly Material nose = new(ShaderKind.Toon, Nose) { name = "Nose" };
    public readonly Material eye = new(ShaderKind.Toon, Ink) { name = "Eye" };
    public readonly Material shine = new(ShaderKind.Unlit, Color.white) { name = "Shine" };
    public readonly Material mouth = new(ShaderKind.Unlit, Ink) { name = "Mouth" };
    public readonly Material tail = new(ShaderKind.Toon, Cream) { name = "Tail" };

    /// <summary>An empty object the clips animate, placed in its parent.</summary>
    public static Transform Joint(string name, Transform parent, Vector3 localPosition, Vector3 localEuler = default)
        => SceneNodes.Node(name, parent, localPosition, localEuler);

    /// <summary>Hangs a mesh under <paramref name="joint"/> at <paramref name="offset"/>, stretched to <paramref name="size"/>.</summary>
    public static MeshRenderer Look(Transform joint, string name, Mesh mesh, Material material, Vector3 offset, Vector3 size,
        Quaternion? rotation = null)
        => SceneNodes.Look(joint, name, mesh, material, offset, size, rotation);

    /// <summary>A small smile about one unit wide: a curved band, thickest in the middle, on the XY plane facing -Z.</summary>
    private static Mesh Smile()
    {
        const int steps = 12;
        var outline = new Vector2[steps * 2 + 2];
        for (var i = 0; i <= steps; i++)
        {
            var k = i / (float)steps;
            var a = MathF.PI * (1.2f + 0.6f * k);
            var half = 0.09f + 0.07f * MathF.Sin(MathF.PI * k);
            outline[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.62f + half) + new Vector2(0f, 0.62f);
            outline[steps * 2 + 1 - i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.62f - half) + new Vector2(0f, 0.62f);
        }
        return MeshFactory.Extrude(outline, 0.2f);
    }
}
