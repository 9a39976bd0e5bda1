/*
 * Ties the kitchen's five category numbers to their catalogues, renderers, buttons and save keys.
 * RoomDecorator runs the restoring, previewing and buying, and calls these overrides with a
 * category number. The catalogue fields must be filled before Start, which limits each saved
 * choice to the looks its catalogue has and treats a missing catalogue as having one.
 */
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>The kitchen's decorator: wall, floor, curtains, tablecloth and the hanger on the wall.</summary>
public sealed class KitchenDecorator : RoomDecorator
{
    /// <summary>
    /// The numbers are also offsets into the save keys and flags, so renumbering would read another
    /// category's data. NONE equals RoomDecorator.None, which makes the cast in actualFurnitureID
    /// valid before a category is chosen.
    /// </summary>
    public enum FurnitureID
    {
        NONE = -1,
        WALL = 0,
        FLOOR = 1,
        CURTAINS = 2,
        TABLECLOTH = 3,
        HANGER = 4,
    }

    public ScriptableFurniture? kitchen_Wall, kitchen_Floor, kitchen_Curtains, kitchen_Tablecloth, kitchen_Hanger;
    public MeshRenderer? meshRenderer_Wall, meshRenderer_Floor, meshRenderer_Curtains, meshRenderer_Tablecloth, meshRenderer_Hanger;
    public Button? button_wallSelection, button_floorSelection, button_CurtainsSelection, button_TableclothSelection, button_hangerSelection;

    public FurnitureID actualFurnitureID => (FurnitureID)current;

    public override ScriptableFurniture? Catalogue(int category) => (FurnitureID)category switch
    {
        FurnitureID.WALL => kitchen_Wall,
        FurnitureID.FLOOR => kitchen_Floor,
        FurnitureID.CURTAINS => kitchen_Curtains,
        FurnitureID.TABLECLOTH => kitchen_Tablecloth,
        FurnitureID.HANGER => kitchen_Hanger,
        _ => null,
    };

    /// <summary>
    /// Needs the five kitchen keys to be consecutive, in the order of FurnitureID.
    /// </summary>
    public override SaveManager.INT_Data ChosenKey(int category) => SaveManager.INT_Data.KITCHEN_WALL + category;

    /// <summary>
    /// Each category takes a block of MaxLooks flags: look 3 of the curtains is at 2 × MaxLooks + 3
    /// from the first.
    /// </summary>
    public override SaveManager.BOOL_Data FirstOwnedFlag(int category) => SaveManager.BOOL_Data.KITCHEN_WALL_1_PURCHASED + category * ScriptableFurniture.MaxLooks;

    /// <summary>
    /// With CategoryName added by Select, the wall's reason reads "DECORATION KITCHEN_WALL WALL".
    /// </summary>
    protected override string ReasonPrefix(int category) => "DECORATION " + ChosenKey(category) + " ";

    protected override string CategoryName(int category) => ((FurnitureID)category).ToString();

    protected override Button? CategoryButton(int category) => (FurnitureID)category switch
    {
        FurnitureID.WALL => button_wallSelection,
        FurnitureID.FLOOR => button_floorSelection,
        FurnitureID.CURTAINS => button_CurtainsSelection,
        FurnitureID.TABLECLOTH => button_TableclothSelection,
        FurnitureID.HANGER => button_hangerSelection,
        _ => null,
    };

    /// <summary>
    /// Previews and restores are treated alike here. Put skips a renderer that is null.
    /// </summary>
    protected override void Apply(int category, Furniture look, int index, bool preview)
    {
        switch ((FurnitureID)category)
        {
            case FurnitureID.WALL: Put(look, meshRenderer_Wall); break;
            case FurnitureID.FLOOR: Put(look, meshRenderer_Floor); break;
            case FurnitureID.CURTAINS: Put(look, meshRenderer_Curtains); break;
            case FurnitureID.TABLECLOTH: Put(look, meshRenderer_Tablecloth); break;
            case FurnitureID.HANGER: Put(look, meshRenderer_Hanger); break;
        }
    }
}
