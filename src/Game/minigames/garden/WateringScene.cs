using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>
/// Builds the planting scene: the garden's lawn, back wall and fence in the looks the child chose for the garden, the
/// four plots in two rows with bushes along the fence, and the canvas with the seed tray. Lullabun stays in the garden
/// room: an activity has no pet of its own, so the pet's status has none to watch here.
/// </summary>
public static class WateringScene
{
    public const int SlotLayerNumber = 12;

    public static readonly (Vector3 position, Vector3 lookAt) View = (new Vector3(0f, 16.2f, -13.5f), new Vector3(0f, 0.2f, 0.35f));

    public static readonly Vector3[] PlotPositions =
    [
        new(-1.8f, 0f, 1.9f), new(1.8f, 0f, 1.9f),
        new(-1.8f, 0f, -1.1f), new(1.8f, 0f, -1.1f),
    ];

    private static readonly GardenSlot.SlotID[] Ids = [GardenSlot.SlotID.SLOT_1, GardenSlot.SlotID.SLOT_2, GardenSlot.SlotID.SLOT_3, GardenSlot.SlotID.SLOT_4];

    public static void Build()
    {
        RoomArt.InstallPriceMarks();
        if (LayerMask.NameToLayer(GardeningController.SlotLayer) < 0) LayerMask.Define(SlotLayerNumber, GardeningController.SlotLayer);
        Stage();

        var seeds = GardenSeeds.Table();
        var cans = GardenFurniture.WateringCan();
        var can = cans.Get(SaveManager.GetData(SaveManager.INT_Data.GARDEN_WATERING_CAN)) ?? cans.Get(0);
        var garden = new GameObject("Garden");
        var (floor, wall, fence) = Yard(garden.transform);
        var plots = new GardenSlot[Ids.Length];
        for (var i = 0; i < plots.Length; i++) plots[i] = GardenPlotBuilder.Build(garden.transform, Ids[i], PlotPositions[i], seeds, can);

        var controller = new GameObject("Gardening controller").AddComponent<GardeningController>();
        controller.seedScriptable = seeds;
        controller.slotsScriptable = GardenSlots.Table();
        controller.slots = plots;
        controller.fenceMeshRenderer = fence[0];
        controller.moreFence = fence[1..];
        controller.wallMeshRenderer = wall;
        controller.floorMeshRenderer = floor;
        controller.fenceScriptableFurniture = GardenFurniture.Fence();
        controller.wallScriptableFurniture = GardenFurniture.Wall();
        controller.floorScriptableFurniture = GardenFurniture.Floor();
        WateringCanvas.Build(controller, seeds, plots);
    }

    /// <summary>The soft toon light of the house and the camera, fitted to the window's shape.</summary>
    private static void Stage()
    {
        RenderSettings.ambientSkyColor = new Color(0.62f, 0.58f, 0.66f);
        RenderSettings.ambientGroundColor = new Color(0.5f, 0.46f, 0.5f);
        var sun = new GameObject("Soft light").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(48f, 24f, 0f);
        sun.color = new Color(1f, 0.97f, 0.92f);
        sun.intensity = 0.92f;
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = View.position;
        camera.transform.LookAt(View.lookAt);
        camera.fieldOfView = CameraAspectRatio.NormalFieldOfView;
        camera.backgroundColor = Color.FromHex("#CFEFFF");
        camera.gameObject.AddComponent<CameraAspectRatio>();
    }

    /// <summary>The lawn, the back wall and three lengths of fence in front of it.</summary>
    private static (MeshRenderer floor, MeshRenderer wall, MeshRenderer[] fence) Yard(Transform parent)
    {
        var floor = Piece(parent, "Lawn", MeshFactory.Plane(18f, 24f), new Vector3(0f, 0f, -4f), Vector3.Zero);
        var wall = Piece(parent, "Back wall", MeshFactory.Box(new Vector3(16f, 4f, 0.3f)), new Vector3(0f, 2f, 6.4f), Vector3.Zero);
        var fence = new MeshRenderer[3];
        for (var i = 0; i < fence.Length; i++)
            fence[i] = Piece(parent, "Fence " + (i + 1), null, new Vector3((i - 1) * GardenFurniture.FenceWidth, 0f, 5.6f), new Vector3(0f, 180f, 0f));
        Bushes(parent);
        return (floor, wall, fence);
    }

    /// <summary>Round bushes with flowers along the fence, so the back of the garden is not bare.</summary>
    private static void Bushes(Transform parent)
    {
        var ball = MeshFactory.Sphere(0.5f, 16, 10);
        var green = Color.FromHex("#5DB04A");
        var light = Color.FromHex("#7CCB5E");
        var parts = new List<ShapePart>();
        foreach (var (x, size) in new[] { (-5.4f, 1.5f), (-3.6f, 1.1f), (-0.2f, 1.3f), (3.4f, 1.2f), (5.3f, 1.6f) })
        {
            parts.Add(new ShapePart(ball, new Vector3(x, size * 0.4f, 4.9f), new Vector3(size * 1.3f, size, size), green));
            parts.Add(new ShapePart(ball, new Vector3(x + size * 0.45f, size * 0.3f, 4.6f), new Vector3(size * 0.8f), light));
            for (var k = 0; k < 3; k++)
                parts.Add(new ShapePart(ball, new Vector3(x - size * 0.4f + k * size * 0.4f, size * (0.55f + 0.12f * (k % 2)), 4.4f), new Vector3(0.22f),
                    k % 2 == 0 ? Color.FromHex("#FF9EC0") : Color.FromHex("#FFE066")));
        }
        var bushes = Piece(parent, "Bushes", FurnitureShapes.Combine("Bushes", parts.ToArray()), Vector3.Zero, Vector3.Zero);
        bushes.material = LookKit.VertexColoured("Bushes");
    }

    private static MeshRenderer Piece(Transform parent, string name, Mesh? mesh, Vector3 position, Vector3 euler)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localEulerAngles = euler;
        go.AddComponent<MeshFilter>().mesh = mesh;
        return go.AddComponent<MeshRenderer>();
    }
}
