/*
 * Ties the entrance's five decoration categories to their catalogues, save keys, selection buttons
 * and renderers. The base class passes plain category numbers; each override here turns such a
 * number into the entrance's own object, and Apply puts a look on the matching renderers. The
 * fields hold what the overrides hand out and may be null, so a lookup can come back empty.
 */
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>The entrance's decorator: wall, floor, door (every door part takes the look), rug and the wreath on the door.</summary>
public sealed class EntranceDecorator : RoomDecorator
{
    /// <summary>
    /// ChosenKey and FirstOwnedFlag add these numbers to the first save key, so a changed value
    /// makes a category read another one's saved data.
    /// </summary>
    public enum FurnitureID
    {
        NONE = -1,
        WALL = 0,
        FLOOR = 1,
        DOOR = 2,
        RUG = 3,
        WREATH = 4,
    }

    public ScriptableFurniture? entrance_Wall, entrance_Floor, entrance_Door, entrance_Rug, entrance_Wreath;
    public MeshRenderer? meshRenderer_Wall, meshRenderer_Floor, meshRenderer_Rug, meshRenderer_Wreath;
    public MeshRenderer?[] meshRenderer_Door = [];
    public Button? button_wallSelection, button_floorSelection, button_doorSelection, button_rugSelection, button_wreathSelection;

    public FurnitureID actualFurnitureID => (FurnitureID)current;

    public override ScriptableFurniture? Catalogue(int category) => (FurnitureID)category switch
    {
        FurnitureID.WALL => entrance_Wall,
        FurnitureID.FLOOR => entrance_Floor,
        FurnitureID.DOOR => entrance_Door,
        FurnitureID.RUG => entrance_Rug,
        FurnitureID.WREATH => entrance_Wreath,
        _ => null,
    };

    public override SaveManager.INT_Data ChosenKey(int category) => SaveManager.INT_Data.ENTRANCE_WALL + category;

    /// <summary>
    /// Each category has a block of MaxLooks flags in a row, so the rug (3) starts 3 * MaxLooks
    /// after the first wall flag; the save enum must keep that layout.
    /// </summary>
    public override SaveManager.BOOL_Data FirstOwnedFlag(int category) => SaveManager.BOOL_Data.ENTRANCE_WALL_1_PURCHASED + category * ScriptableFurniture.MaxLooks;

    protected override string ReasonPrefix(int category) => "DECORATION " + ChosenKey(category) + " ";

    protected override string CategoryName(int category) => ((FurnitureID)category).ToString();

    protected override Button? CategoryButton(int category) => (FurnitureID)category switch
    {
        FurnitureID.WALL => button_wallSelection,
        FurnitureID.FLOOR => button_floorSelection,
        FurnitureID.DOOR => button_doorSelection,
        FurnitureID.RUG => button_rugSelection,
        FurnitureID.WREATH => button_wreathSelection,
        _ => null,
    };

    /// <summary>
    /// NONE or an unknown number matches no case and changes nothing.
    /// </summary>
    protected override void Apply(int category, Furniture look, int index, bool preview)
    {
        switch ((FurnitureID)category)
        {
            case FurnitureID.WALL: Put(look, meshRenderer_Wall); break;
            case FurnitureID.FLOOR: Put(look, meshRenderer_Floor); break;
            case FurnitureID.DOOR: Put(look, meshRenderer_Door); break;
            case FurnitureID.RUG: Put(look, meshRenderer_Rug); break;
            case FurnitureID.WREATH: Put(look, meshRenderer_Wreath); break;
        }
    }
}
