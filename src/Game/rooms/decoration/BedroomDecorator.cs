/*
 * Ties the numeric categories that RoomDecorator works with to the bedroom: each number selects a
 * catalogue, a selection button, a save key, a block of purchase flags and the renderers to dress.
 * The overrides switch on the number cast to FurnitureID, while the save keys are found by adding
 * to the first bedroom entry. A chosen look arrives in Apply, which puts it on the renderer of its
 * category. Numbers outside the five give null or do nothing.
 */
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>The bedroom's decorator: wall, floor, the picture on the wall, rug and quilt; the wall and floor of the
/// in-bed view take the same look.</summary>
public sealed class BedroomDecorator : RoomDecorator
{
    /// <summary>
    /// The values are arithmetic offsets into the SaveManager enums as well as labels, so
    /// reordering them would point a category at another one's saved data.
    /// </summary>
    public enum FurnitureID
    {
        NONE = -1,
        WALL = 0,
        FLOOR = 1,
        PICTURE = 2,
        RUG = 3,
        QUILT = 4,
    }

    public ScriptableFurniture? bedroom_Wall, bedroom_Floor, bedroom_Picture, bedroom_Rug, bedroom_Quilt;
    public MeshRenderer? meshRenderer_Wall, meshRenderer_Floor, meshRenderer_Picture, meshRenderer_Rug, meshRenderer_Quilt;
    public MeshRenderer? meshRenderer_inBedWall, meshRenderer_inBedFloor;
    public Button? button_wallSelection, button_floorSelection, button_pictureSelection, button_rugSelection, button_quiltSelection;

    public FurnitureID actualFurnitureID => (FurnitureID)current;

    public override ScriptableFurniture? Catalogue(int category) => (FurnitureID)category switch
    {
        FurnitureID.WALL => bedroom_Wall,
        FurnitureID.FLOOR => bedroom_Floor,
        FurnitureID.PICTURE => bedroom_Picture,
        FurnitureID.RUG => bedroom_Rug,
        FurnitureID.QUILT => bedroom_Quilt,
        _ => null,
    };

    /// <summary>
    /// Relies on SaveManager listing the five bedroom keys in FurnitureID order: RUG, being 3,
    /// reads the key three after BEDROOM_WALL.
    /// </summary>
    public override SaveManager.INT_Data ChosenKey(int category) => SaveManager.INT_Data.BEDROOM_WALL + category;

    /// <summary>
    /// Each category owns a run of MaxLooks consecutive flags, so RUG starts 3 * MaxLooks after the
    /// wall's first flag.
    /// </summary>
    public override SaveManager.BOOL_Data FirstOwnedFlag(int category) => SaveManager.BOOL_Data.BEDROOM_WALL_1_PURCHASED + category * ScriptableFurniture.MaxLooks;

    /// <summary>
    /// The key's enum name becomes part of the text: category 0 gives "DECORATION BEDROOM_WALL ",
    /// trailing space included.
    /// </summary>
    protected override string ReasonPrefix(int category) => "DECORATION " + ChosenKey(category) + " ";

    protected override string CategoryName(int category) => ((FurnitureID)category).ToString();

    protected override Button? CategoryButton(int category) => (FurnitureID)category switch
    {
        FurnitureID.WALL => button_wallSelection,
        FurnitureID.FLOOR => button_floorSelection,
        FurnitureID.PICTURE => button_pictureSelection,
        FurnitureID.RUG => button_rugSelection,
        FurnitureID.QUILT => button_quiltSelection,
        _ => null,
    };

    protected override void Apply(int category, Furniture look, int index, bool preview)
    {
        switch ((FurnitureID)category)
        {
            case FurnitureID.WALL:
                Put(look, meshRenderer_Wall);
                // At scene start the in-bed twin takes only the material; a preview gives it the mesh too.
                Put(look, meshRenderer_inBedWall, withMesh: preview);
                break;
            case FurnitureID.FLOOR:
                Put(look, meshRenderer_Floor);
                Put(look, meshRenderer_inBedFloor, withMesh: preview);
                break;
            case FurnitureID.PICTURE: Put(look, meshRenderer_Picture); break;
            case FurnitureID.RUG: Put(look, meshRenderer_Rug); break;
            case FurnitureID.QUILT: Put(look, meshRenderer_Quilt); break;
        }
    }

    /// <summary>Takes every category's highlight away and leaves no category chosen (a button of the bedroom's canvas).</summary>
    public void CloseRoomsButtonParentPanel()
    {
        UncolorAllSelectionButtons();
        current = None;
    }
}
