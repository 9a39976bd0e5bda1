using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Pet;

public partial class Player
{
    public List<MeshRenderer> meshRenderer_ribbon = new();

    /// <summary>Upper-part renderers: slot 0 shows the upper garment, slot 1 the lower garment where the two meet.</summary>
    public List<MeshRenderer> meshRenderer_supParts = new();

    public List<MeshRenderer> meshRenderer_infParts = new();
    public ScriptableDressing? ribbonInfo;
    public ScriptableDressing? supPartInfo;
    public ScriptableDressing? infPartInfo;

    /// <summary>Dresses her in the outfit worn last, as the dressing game saved it; a part her model does not show is left alone.</summary>
    protected void PutOnSavedOutfit()
    {
        if (meshRenderer_ribbon.Count > 0 && WornItem(ribbonInfo, SaveManager.INT_Data.PLAYER_RIBBON_INDEX) is { } ribbon)
            RibbonApplyChanges(ribbon);
        if (meshRenderer_infParts.Count + meshRenderer_supParts.Count > 0 && WornItem(infPartInfo, SaveManager.INT_Data.PLAYER_INF_PART_INDEX) is { } lower)
            InfPartApplyChanges(lower);
        if (meshRenderer_supParts.Count > 0 && WornItem(supPartInfo, SaveManager.INT_Data.PLAYER_SUP_PART_INDEX) is { } upper)
            SupPartApplyChanges(upper);
    }

    public void RibbonApplyChanges(DressInfo item)
    {
        if (!HasLook(item)) return;
        foreach (var r in meshRenderer_ribbon)
            if (r != null) SetSlot(r, 0, item.mat!);
    }

    public void SupPartApplyChanges(DressInfo item)
    {
        if (!HasLook(item)) return;
        foreach (var r in meshRenderer_supParts)
            if (r != null) SetSlot(r, 0, item.mat!);
    }

    public void InfPartApplyChanges(DressInfo item)
    {
        if (!HasLook(item)) return;
        foreach (var r in meshRenderer_infParts)
            if (r != null) SetSlot(r, 0, item.mat!);
        // Where the two garments meet, the upper part's meshes show the lower garment.
        foreach (var r in meshRenderer_supParts)
            if (r != null) SetSlot(r, 1, item.mat!);
    }

    /// <summary>The row of a wardrobe table that the saved index names; a saved index outside the table wears row 0.</summary>
    private static DressInfo? WornItem(ScriptableDressing? table, SaveManager.INT_Data key)
    {
        if (table?.info is not { Count: > 0 })
        {
            LogManager.Log("Wardrobe table for " + key + " is empty", LogManager.LogType.ERROR);
            return null;
        }
        var index = SaveManager.GetData(key);
        if (index < 0 || index >= table.info.Count)
        {
            LogManager.Log("Saved " + key + " " + index + " is outside its wardrobe table of " + table.info.Count + " items; wearing item 0",
                LogManager.LogType.ERROR);
            index = 0;
        }
        return table.info[index];
    }

    private static bool HasLook(DressInfo? item)
    {
        if (item?.mat != null) return true;
        LogManager.Log("Dress item " + (item == null ? "none" : item._id.ToString()) + " has no material", LogManager.LogType.ERROR);
        return false;
    }

    /// <summary>Puts a material in one slot, keeping the others; missing slots before it take the same material.</summary>
    private static void SetSlot(MeshRenderer renderer, int slot, Material mat)
    {
        var slots = renderer.materials;
        if (slots.Length <= slot)
        {
            var grown = new Material[slot + 1];
            for (var i = 0; i < grown.Length; i++) grown[i] = i < slots.Length ? slots[i] : mat;
            slots = grown;
        }
        slots[slot] = mat;
        renderer.materials = slots;
    }
}
