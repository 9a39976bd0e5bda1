using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rewards.MysteryBox;

/// <summary>
/// The looks of the box's surprises, made once: glossy balloons in six pastel colours with a knot and a string, clear
/// soap bubbles with a rainbow sheen, smiling golden coin stars, butterflies with two-tone wings, paper confetti and the
/// sparkle a pop throws out. Every surprise keeps its +Z towards the camera, so its shine and face are on that side.
/// </summary>
public static class SurpriseArt
{
    public static readonly Color[] BalloonColours =
    [
        Color.FromHex("#FF8FB8"), Color.FromHex("#7FD8B4"), Color.FromHex("#FFD65C"),
        Color.FromHex("#7FC4F5"), Color.FromHex("#B99CF2"), Color.FromHex("#FFAE7A"),
    ];

    public static readonly Color[] ConfettiColours =
    [
        Color.FromHex("#FF7FAA"), Color.FromHex("#FFD24D"), Color.FromHex("#7FD8B4"), Color.FromHex("#7FB8F0"),
        Color.FromHex("#C39BF0"), Color.FromHex("#FFA36B"),
    ];

    public static readonly Color BubbleTint = new(0.9f, 0.97f, 1f, 0.26f);
    public static readonly Color StarGold = Color.FromHex("#FFCE3A");

    // Light meshes: up to a hundred surprises fly at once, and software GL sets up every triangle on one thread.
    private static readonly Mesh Ball = MeshFactory.Sphere(0.5f, 14, 10);
    private static readonly Mesh SmallBall = MeshFactory.Sphere(0.5f, 6, 4);
    private static Material? white, bubble, sheen, starMaterial;
    private static Sprite? confetti, sparkle;

    /// <summary>Lit white: the colours live in the meshes.</summary>
    public static Material Painted => white ??= new Material(ShaderKind.Toon, Color.white) { name = "Surprise (vertex colours)" };

    public static Material Bubble => bubble ??= new Material(ShaderKind.Transparent, BubbleTint) { name = "Soap bubble" };

    public static Material Sheen => sheen ??= new Material(ShaderKind.UnlitTransparent, new Color(1f, 1f, 1f, 0.85f)) { name = "Bubble sheen" };

    public static Material StarMaterial
    {
        get
        {
            if (starMaterial is not null) return starMaterial;
            starMaterial = new Material(ShaderKind.Toon, Color.white) { name = "Coin star" };
            starMaterial.SetColor(Material.GlowColorProperty, Color.FromHex("#FFF4B8"));
            starMaterial.SetFloat(Material.GlowProperty, 0.35f);
            return starMaterial;
        }
    }

    /// <summary>A balloon about 0.9 tall round its middle: the body, its knot, a shine and a pale string below.</summary>
    public static Mesh Balloon(Color colour) => FurnitureShapes.Combine("Balloon",
        new ShapePart(Ball, Vector3.Zero, new Vector3(0.62f, 0.72f, 0.62f), colour),
        new ShapePart(MeshFactory.Cone(0.07f, 0.09f, 8), new Vector3(0f, -0.43f, 0f), colour * 0.9f),
        new ShapePart(SmallBall, new Vector3(-0.15f, 0.17f, 0.26f), new Vector3(0.1f, 0.17f, 0.05f), new Color(1f, 1f, 1f, 1f)),
        new ShapePart(MeshFactory.Box(new Vector3(0.018f, 0.62f, 0.018f)), new Vector3(0f, -0.76f, 0f), new Color(0.98f, 0.96f, 0.93f)));

    /// <summary>The clear round body of a bubble, 0.5 across.</summary>
    public static Mesh BubbleBody => Ball;

    /// <summary>The bright window reflections on the bubble's front, a pink and a mint glint at its edge.</summary>
    public static Mesh BubbleShine { get; } = FurnitureShapes.Combine("Bubble shine",
        new ShapePart(SmallBall, new Vector3(-0.09f, 0.1f, 0.21f), new Vector3(0.08f, 0.11f, 0.02f), Color.white),
        new ShapePart(SmallBall, new Vector3(-0.03f, 0.15f, 0.2f), new Vector3(0.035f, 0.035f, 0.02f), Color.white),
        new ShapePart(SmallBall, new Vector3(0.16f, -0.12f, 0.14f), new Vector3(0.09f, 0.05f, 0.02f), new Color(1f, 0.75f, 0.9f)),
        new ShapePart(SmallBall, new Vector3(0.19f, -0.05f, 0.12f), new Vector3(0.05f, 0.08f, 0.02f), new Color(0.7f, 1f, 0.85f)));

    /// <summary>A chubby golden star about 0.75 across with a happy face on its front.</summary>
    public static Mesh Star { get; } = FurnitureShapes.Combine("Coin star",
        new ShapePart(MeshFactory.Extrude(FurnitureShapes.Star(0.38f, 0.19f), 0.16f), Vector3.Zero, StarGold),
        new ShapePart(SmallBall, new Vector3(-0.07f, 0.03f, 0.085f), new Vector3(0.05f, 0.07f, 0.02f), Color.FromHex("#5B3F7A")),
        new ShapePart(SmallBall, new Vector3(0.07f, 0.03f, 0.085f), new Vector3(0.05f, 0.07f, 0.02f), Color.FromHex("#5B3F7A")),
        new ShapePart(SmallBall, new Vector3(-0.13f, -0.05f, 0.084f), new Vector3(0.06f, 0.035f, 0.01f), Color.FromHex("#FF9EB5")),
        new ShapePart(SmallBall, new Vector3(0.13f, -0.05f, 0.084f), new Vector3(0.06f, 0.035f, 0.01f), Color.FromHex("#FF9EB5")),
        new ShapePart(MeshFactory.Torus(0.04f, 0.012f, 10, 4), new Vector3(0f, -0.06f, 0.085f), new Vector3(0f, 0f, 0f), new Vector3(1f, 0.6f, 1f), Color.FromHex("#5B3F7A")));

    /// <summary>A butterfly's body along +Z, about 0.3 long.</summary>
    public static Mesh ButterflyBody { get; } = FurnitureShapes.Combine("Butterfly body",
        new ShapePart(MeshFactory.Capsule(0.04f, 0.28f, 8, 2), Vector3.Zero, new Vector3(90f, 0f, 0f), Vector3.One, Color.FromHex("#6B4E8A")),
        new ShapePart(SmallBall, new Vector3(0f, 0.02f, 0.16f), new Vector3(0.09f), Color.FromHex("#6B4E8A")));

    /// <summary>One side's wings, spreading along +X from the body: a big upper wing and a smaller lower one with a spot.</summary>
    public static Mesh Wing(Color upper, Color lower, bool left)
    {
        var s = left ? -1f : 1f;
        return FurnitureShapes.Combine("Wing",
            new ShapePart(Ball, new Vector3(0.2f * s, 0.01f, 0.07f), new Vector3(0.36f, 0.03f, 0.3f), upper),
            new ShapePart(Ball, new Vector3(0.15f * s, 0f, -0.13f), new Vector3(0.24f, 0.03f, 0.2f), lower),
            new ShapePart(SmallBall, new Vector3(0.24f * s, 0.02f, 0.09f), new Vector3(0.09f, 0.03f, 0.09f), Color.white));
    }

    /// <summary>A rounded paper strip in the middle of its picture: spinning, it reads as confetti.</summary>
    public static Sprite Confetti => confetti ??= Sprite.Create(TexturePainter.Paint(32, 32, "Confetti", (x, y) =>
    {
        var dx = MathF.Max(MathF.Abs(x + 0.5f - 16f) - 10f, 0f);
        var dy = MathF.Max(MathF.Abs(y + 0.5f - 16f) - 3.5f, 0f);
        var d = MathF.Sqrt(dx * dx + dy * dy) - 2.5f;
        return new Color(1f, 1f, 1f, Mathf.Clamp01(0.5f - d));
    }), 32);

    /// <summary>A soft four-pointed twinkle.</summary>
    public static Sprite Sparkle => sparkle ??= Sprite.Create(TexturePainter.Paint(32, 32, "Sparkle", (x, y) =>
    {
        var dx = MathF.Abs(x + 0.5f - 16f) / 16f;
        var dy = MathF.Abs(y + 0.5f - 16f) / 16f;
        var rays = MathF.Max(1f - (dx * 5f + dy), 1f - (dy * 5f + dx));
        var core = 1f - MathF.Sqrt(dx * dx + dy * dy) * 2.6f;
        return new Color(1f, 1f, 1f, Mathf.Clamp01(MathF.Max(rays, core) * 1.8f));
    }), 32);

    public static Gradient Palette(Color[] colours)
    {
        var keys = new GradientColorKey[colours.Length];
        for (var i = 0; i < colours.Length; i++) keys[i] = new GradientColorKey(colours[i], colours.Length == 1 ? 0f : i / (colours.Length - 1f));
        var gradient = new Gradient();
        gradient.SetKeys(keys, [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        return gradient;
    }
}
