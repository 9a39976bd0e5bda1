using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The 3D cake on its plate: three sponge layers with two cream layers between them and the cover over all, each
/// either cut into a body and its slice (the factory's cake, renderers in pairs, body first) or made without the slice
/// (the icon tool's cake, one renderer a layer); and the holders for the topping and the decoration on top.
/// Everything of the cake is on the layer "Cake", which only the cake's own cameras and the main camera see.
/// </summary>
public sealed class CakeRig
{
    public const string CakeLayerName = "Cake";
    public const int CakeLayerNumber = 8;
    public const float Radius = 1.15f, BiscuitHeight = 0.36f, CreamHeight = 0.1f, CoverThickness = 0.06f;

    /// <summary>The sponge and cream stack's height, and the top of the cover where the toppings stand.</summary>
    public const float StackHeight = 3 * BiscuitHeight + 2 * CreamHeight, TopHeight = StackHeight + CoverThickness;

    /// <summary>How far apart the layers stand while the cake is open for its cream.</summary>
    public const float OpenGap = 0.28f;

    public Transform root = null!;
    public Transform animated = null!;
    public Transform[] biscuitLayers = new Transform[3];
    public Transform[] creamLayers = new Transform[2];
    public Transform cover = null!;
    public MeshRenderer[] biscuitParts = [];
    public MeshRenderer[] creamParts = [];
    public MeshRenderer[] coverParts = [];
    public Transform trTopping = null!;
    public Transform trDecoration = null!;

    public static int CakeLayer()
    {
        var layer = LayerMask.NameToLayer(CakeLayerName);
        if (layer >= 0) return layer;
        LayerMask.Define(CakeLayerNumber, CakeLayerName);
        return CakeLayerNumber;
    }

    /// <summary>Sponge and cream layer bottoms as the finished cake stacks them.</summary>
    public static float BiscuitY(int layer) => layer * (BiscuitHeight + CreamHeight);

    public static float CreamY(int layer) => BiscuitY(layer) + BiscuitHeight;

    /// <summary>Builds the cake under <paramref name="parent"/>. With <paramref name="sliceFrom"/> and <paramref name="sliceTo"/> the
    /// slice's wedge is either a renderer of its own (<paramref name="withSlice"/>) or left out.</summary>
    public static CakeRig Build(Transform parent, string name, bool withSlice, float sliceFrom, float sliceTo, Material sponge, Material cream)
    {
        var layer = CakeLayer();
        var rig = new CakeRig { root = SceneNodes.Node(name, parent, Vector3.Zero) };
        Plate(rig.root, layer);
        rig.animated = SceneNodes.Node("Cake animation", rig.root, new Vector3(0f, PlateTop, 0f));
        var biscuits = new List<MeshRenderer>();
        var creams = new List<MeshRenderer>();
        var body = Wedge(sliceTo, sliceFrom + 360f);
        var slice = Wedge(sliceFrom, sliceTo);
        for (var i = 0; i < 3; i++)
        {
            var node = rig.biscuitLayers[i] = SceneNodes.Node("Biscuit " + i, rig.animated, new Vector3(0f, BiscuitY(i), 0f));
            biscuits.Add(Part(node, "Biscuit " + i + " body", CakeMeshes.Layer("Sponge", Radius, BiscuitHeight, body.from, body.to), sponge, layer));
            if (withSlice) biscuits.Add(Part(node, "Biscuit " + i + " slice", CakeMeshes.Layer("Sponge slice", Radius, BiscuitHeight, slice.from, slice.to), sponge, layer));
            if (i == 2) break;
            var c = rig.creamLayers[i] = SceneNodes.Node("Cream " + i, rig.animated, new Vector3(0f, CreamY(i), 0f));
            creams.Add(Part(c, "Cream " + i + " body", CakeMeshes.Layer("Cream", Radius - 0.03f, CreamHeight, body.from, body.to), cream, layer));
            if (withSlice) creams.Add(Part(c, "Cream " + i + " slice", CakeMeshes.Layer("Cream slice", Radius - 0.03f, CreamHeight, slice.from, slice.to), cream, layer));
        }
        rig.cover = SceneNodes.Node("Cover", rig.animated, Vector3.Zero);
        var covers = new List<MeshRenderer>
        {
            Part(rig.cover, "Cover body", CakeMeshes.CoverShell("Cover", Radius, StackHeight, CoverThickness, body.from, body.to), cream, layer),
        };
        if (withSlice) covers.Add(Part(rig.cover, "Cover slice", CakeMeshes.CoverShell("Cover slice", Radius, StackHeight, CoverThickness, slice.from, slice.to), cream, layer));
        rig.biscuitParts = [.. biscuits];
        rig.creamParts = [.. creams];
        rig.coverParts = [.. covers];
        rig.trTopping = SceneNodes.Node("Topping", rig.animated, new Vector3(0f, TopHeight, 0f));
        rig.trDecoration = SceneNodes.Node("Decoration", rig.animated, new Vector3(0f, TopHeight, 0f));
        rig.trTopping.gameObject.layer = layer;
        rig.trDecoration.gameObject.layer = layer;
        return rig;
    }

    public const float PlateTop = 0.08f;

    private static (float from, float to) Wedge(float from, float to) => (from, to);

    private static void Plate(Transform parent, int layer)
    {
        Vector2[] profile = [new(0f, 0f), new(1.2f, 0f), new(1.62f, 0.05f), new(1.7f, 0.1f), new(1.62f, 0.1f), new(1.3f, PlateTop), new(0f, PlateTop)];
        var plate = SceneNodes.Look(parent, "Plate", MeshFactory.Lathe(profile, 40), new Material(ShaderKind.Toon, Color.FromHex("#FFFFFF")) { name = "Plate" },
            Vector3.Zero, Vector3.One);
        plate.gameObject.layer = layer;
        var doily = SceneNodes.Look(parent, "Doily", MeshFactory.Cylinder(1.42f, 0.01f, 40), new Material(ShaderKind.Toon, Color.FromHex("#FFD6E7")) { name = "Doily" },
            new Vector3(0f, PlateTop, 0f), Vector3.One);
        doily.gameObject.layer = layer;
    }

    private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, int layer)
    {
        var renderer = SceneNodes.Look(parent, name, mesh, material, Vector3.Zero, Vector3.One);
        renderer.gameObject.layer = layer;
        return renderer;
    }
}
