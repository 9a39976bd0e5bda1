using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Dressing;

/// <summary>Dresses the wardrobe's room like the bedroom: the wall, floor, rug, picture and quilt the child chose there.</summary>
public sealed class DressingDecoration : Behaviour
{
    public ScriptableFurniture? bedroom_Wall, bedroom_Floor, bedroom_Picture, bedroom_Rug, bedroom_Quilt;
    public MeshRenderer? meshRenderer_Wall, meshRenderer_Floor, meshRenderer_Picture, meshRenderer_Rug, meshRenderer_Quilt;
    public int wallIndex, floorIndex, rugIndex, pictureIndex, quiltIndex;

    protected override void Start()
    {
        wallIndex = SaveManager.GetData(SaveManager.INT_Data.BEDROOM_WALL);
        floorIndex = SaveManager.GetData(SaveManager.INT_Data.BEDROOM_FLOOR);
        rugIndex = SaveManager.GetData(SaveManager.INT_Data.BEDROOM_RUG);
        pictureIndex = SaveManager.GetData(SaveManager.INT_Data.BEDROOM_PICTURE);
        quiltIndex = SaveManager.GetData(SaveManager.INT_Data.BEDROOM_QUILT);
        Put(bedroom_Wall, wallIndex, meshRenderer_Wall);
        Put(bedroom_Floor, floorIndex, meshRenderer_Floor);
        Put(bedroom_Rug, rugIndex, meshRenderer_Rug);
        Put(bedroom_Picture, pictureIndex, meshRenderer_Picture);
        Put(bedroom_Quilt, quiltIndex, meshRenderer_Quilt);
    }

    /// <summary>Gives the renderer the chosen look's material; a row without one (or a saved index outside the table) leaves it as built.</summary>
    private static void Put(ScriptableFurniture? table, int index, MeshRenderer? renderer)
    {
        if (renderer is null) return;
        var look = table?.Get(index);
        if (look is null && table is not null)
            LogManager.Log("Bedroom look " + index + " is outside its table of " + table.count + "; the room keeps its first look", LogManager.LogType.WARNING);
        if (look?.mat is { } mat) renderer.material = mat;
    }
}
