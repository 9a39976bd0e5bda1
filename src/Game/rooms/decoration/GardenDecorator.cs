using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>The garden's decorator: wall, floor (look 0 is grass and shows the grass patches), fence, the two path
/// tiles and the watering can, which glows outside decoration mode in a look of its own.</summary>
public sealed class GardenDecorator : RoomDecorator
{
    public enum FurnitureID
    {
        NONE = -1,
        WALL = 0,
        FLOOR = 1,
        FENCE = 2,
        TILE = 3,
        WATERING_CAN = 4,
    }

    public ScriptableFurniture? garden_Wall, garden_Floor, garden_Fence, garden_Tile, garden_WateringCan;

    /// <summary>The watering can's glowing looks, used outside decoration mode; same numbers as <see cref="garden_WateringCan"/>.</summary>
    public ScriptableFurniture? garden_InteractableWateringcan;

    public MeshRenderer? meshRenderer_Wall, meshRenderer_Floor, meshRenderer_Fence, meshRenderer_WateringCan;
    public MeshRenderer?[] meshRenderer_Tile = [];
    public GameObject?[] grassPatches = [];
    public Button? button_wallSelection, button_floorSelection, button_fenceSelection, button_tileSelection, button_wateringCanSelection;

    public FurnitureID actualFurnitureID => (FurnitureID)current;

    public override ScriptableFurniture? Catalogue(int category) => (FurnitureID)category switch
    {
        FurnitureID.WALL => garden_Wall,
        FurnitureID.FLOOR => garden_Floor,
        FurnitureID.FENCE => garden_Fence,
        FurnitureID.TILE => garden_Tile,
        FurnitureID.WATERING_CAN => garden_WateringCan,
        _ => null,
    };

    public override SaveManager.INT_Data ChosenKey(int category) => SaveManager.INT_Data.GARDEN_WALL + category;

    public override SaveManager.BOOL_Data FirstOwnedFlag(int category) => SaveManager.BOOL_Data.GARDEN_WALL_1_PURCHASED + category * ScriptableFurniture.MaxLooks;

    protected override string ReasonPrefix(int category) =>
        (FurnitureID)category == FurnitureID.WATERING_CAN ? "DECORATION GARDEN_CAN " : "DECORATION " + ChosenKey(category) + " ";

    protected override string CategoryName(int category) => ((FurnitureID)category).ToString();

    protected override Button? CategoryButton(int category) => (FurnitureID)category switch
    {
        FurnitureID.WALL => button_wallSelection,
        FurnitureID.FLOOR => button_floorSelection,
        FurnitureID.FENCE => button_fenceSelection,
        FurnitureID.TILE => button_tileSelection,
        FurnitureID.WATERING_CAN => button_wateringCanSelection,
        _ => null,
    };

    protected override void Apply(int category, Furniture look, int index, bool preview)
    {
        switch ((FurnitureID)category)
        {
            case FurnitureID.WALL: Put(look, meshRenderer_Wall); break;
            case FurnitureID.FLOOR:
                Put(look, meshRenderer_Floor);
                ShowGrass(index == 0);
                break;
            case FurnitureID.FENCE: Put(look, meshRenderer_Fence); break;
            case FurnitureID.TILE: Put(look, meshRenderer_Tile); break;
            case FurnitureID.WATERING_CAN:
                if (preview)
                {
                    Put(look, meshRenderer_WateringCan);
                    break;
                }
                // Outside decoration mode the can wears its glowing look, on the plain look's shape.
                Put(look, meshRenderer_WateringCan, withMaterial: false);
                if (garden_InteractableWateringcan?.Get(index) is { } glowing) Put(glowing, meshRenderer_WateringCan, withMesh: false);
                break;
        }
    }

    private void ShowGrass(bool show)
    {
        for (var i = 0; i < grassPatches.Length; i++) grassPatches[i]?.SetActive(show);
    }

    /// <summary>Entering decoration mode: the can drops its glow and shows its plain look.</summary>
    public void OpenDecoratorMode() => SwitchCan(garden_WateringCan);

    /// <summary>Leaving decoration mode: the can takes its glowing look again.</summary>
    public void CloseDecoratorMode() => SwitchCan(garden_InteractableWateringcan);

    private void SwitchCan(ScriptableFurniture? looks)
    {
        if (garden_InteractableWateringcan is not null)
            for (var i = 0; i < garden_InteractableWateringcan.count; i++)
                garden_InteractableWateringcan.furnitureInfoList[i].mat?.SetFloat(Material.GlowProperty, 0f);
        if (looks?.Get(SavedChoice((int)FurnitureID.WATERING_CAN)) is { } look) Put(look, meshRenderer_WateringCan, withMesh: false);
    }
}
