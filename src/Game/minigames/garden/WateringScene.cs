using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>
/// Builds the planting scene: the garden's lawn, back wall and fence in the looks the child chose for the garden, the
/// four plots in two rows with Lullabun watching from beside the fence, and the canvas with the seed tray.
/// </summary>
public static class WateringScene
{
    public const int SlotLayerNumber = 12;

    public static readonly (Vector3 position, Vector3 lookAt) View = (new Vector3(0f, 15.2f, -12.6f), new Vector3(0f, 0.2f, 0.35f));
    public static readonly Vector3 PetPosition = new(0f, 0f, 4.1f);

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
        var stage = RoomStage.Build(SceneNames.Watering, View, View, PetPosition, 15f, Color.FromHex("#CFEFFF"));
        stage.pet.transform.localScale = new Vector3(0.8f);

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

    /// <summary>The lawn, the back wall and three lengths of fence in front of it.</summary>
    private static (MeshRenderer floor, MeshRenderer wall, MeshRenderer[] fence) Yard(Transform parent)
    {
        var floor = Piece(parent, "Lawn", MeshFactory.Plane(16f, 14f), new Vector3(0f, 0f, 1.5f), Vector3.Zero);
        var wall = Piece(parent, "Back wall", MeshFactory.Box(new Vector3(16f, 4f, 0.3f)), new Vector3(0f, 2f, 6.4f), Vector3.Zero);
        var fence = new MeshRenderer[3];
        for (var i = 0; i < fence.Length; i++)
            fence[i] = Piece(parent, "Fence " + (i + 1), null, new Vector3((i - 1) * GardenFurniture.FenceWidth, 0f, 5.6f), new Vector3(0f, 180f, 0f));
        return (floor, wall, fence);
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
