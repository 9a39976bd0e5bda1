using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>The soft sky behind the balloons: a pastel gradient far back, puffy clouds, rolling hills and a warm sun;
/// each part is one mesh so that the backdrop costs a handful of draws.</summary>
internal static class BalloonSky
{
    public static readonly Color Top = Color.FromHex("#A9DBFF");
    public static readonly Color Horizon = Color.FromHex("#FFE4EE");

    public static void Build(Transform parent)
    {
        var sky = TexturePainter.VerticalGradient(4, 128, Horizon, Top);
        Add(parent, "Sky", MeshFactory.Quad(90f, 120f), new Material(ShaderKind.Unlit, Color.white, sky), new Vector3(0f, 16f, 40f));
        Add(parent, "Sun", MeshFactory.Sphere(1f, 20, 12), new Material(ShaderKind.Unlit, Color.FromHex("#FFF3B8")),
            new Vector3(-8f, 22f, 36f), new Vector3(3.2f, 3.2f, 0.5f));
        Add(parent, "Clouds", Clouds(), new Material(ShaderKind.Toon, Color.white), Vector3.Zero);
        Add(parent, "Hills", Hills(), new Material(ShaderKind.Toon, Color.white), Vector3.Zero);
    }

    private static void Add(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3? scale = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        if (scale is { } s) go.transform.localScale = s;
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = material;
    }

    /// <summary>Four clouds of overlapping squashed puffs, well behind where the balloons fly.</summary>
    private static Mesh Clouds()
    {
        var b = new MeshBuilder();
        var puff = MeshFactory.Sphere(1f, 14, 9);
        (Vector3 at, float size)[] clouds = [(new(-9f, 17f, 32f), 2.2f), (new(8f, 13f, 30f), 1.8f), (new(2f, 24f, 34f), 2.4f), (new(-5f, 7f, 28f), 1.4f)];
        foreach (var (at, size) in clouds)
        {
            (float x, float y, float r)[] puffs = [(-1.3f, 0f, 0.9f), (0f, 0.45f, 1.25f), (1.25f, 0.05f, 0.95f), (0.4f, -0.2f, 0.9f), (-0.5f, -0.25f, 0.8f)];
            foreach (var (x, y, r) in puffs)
                BalloonArt.AppendPainted(b, puff, Matrix4x4.CreateScale(r * size, r * size * 0.78f, r * size * 0.6f) *
                    Matrix4x4.CreateTranslation(at + new Vector3(x, y, 0f) * size), new Color(1f, 1f, 1f));
        }
        return b.ToMesh("Clouds");
    }

    /// <summary>Three broad mint and sage hills along the bottom of the view.</summary>
    private static Mesh Hills()
    {
        var b = new MeshBuilder();
        var dome = MeshFactory.Sphere(1f, 44, 16);
        (Vector3 at, Vector3 size, string colour)[] hills =
        [
            (new(-14f, -16f, 30f), new(20f, 16f, 6f), "#BFEBC4"),
            (new(15f, -18f, 31f), new(22f, 17f, 6f), "#CDEFB9"),
            (new(1f, -17.5f, 27f), new(18f, 14f, 6f), "#A9E3BB"),
        ];
        foreach (var (at, size, colour) in hills)
            BalloonArt.AppendPainted(b, dome, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), Color.FromHex(colour));
        return b.ToMesh("Hills");
    }
}
