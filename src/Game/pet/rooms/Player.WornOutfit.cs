using Lullabun.Engine;

namespace Lullabun.Game.Pet;

// The saved outfit on a Lullabun model that has no state machine of her own (she lies in the bedroom's bed).
public partial class Player
{
    /// <summary>Dresses a model's renderers in the outfit worn last, as <see cref="PutOnSavedOutfit"/> dresses a room pet:
    /// the same tables, the same fallback to item 0 for a saved index outside its table, the same shared slot where the
    /// two garments meet.</summary>
    public static void WearSavedOutfit(IReadOnlyList<MeshRenderer> ribbon, IReadOnlyList<MeshRenderer> upper, IReadOnlyList<MeshRenderer> lower,
        ScriptableDressing? ribbonTable, ScriptableDressing? upperTable, ScriptableDressing? lowerTable)
    {
        if (ribbon.Count > 0 && WornItem(ribbonTable, Core.SaveManager.INT_Data.PLAYER_RIBBON_INDEX) is { } r && HasLook(r))
            Wear(ribbon, 0, r.mat!);
        if (lower.Count + upper.Count > 0 && WornItem(lowerTable, Core.SaveManager.INT_Data.PLAYER_INF_PART_INDEX) is { } l && HasLook(l))
        {
            Wear(lower, 0, l.mat!);
            Wear(upper, 1, l.mat!);
        }
        if (upper.Count > 0 && WornItem(upperTable, Core.SaveManager.INT_Data.PLAYER_SUP_PART_INDEX) is { } u && HasLook(u))
            Wear(upper, 0, u.mat!);
    }

    private static void Wear(IReadOnlyList<MeshRenderer> renderers, int slot, Material mat)
    {
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i] != null) SetSlot(renderers[i], slot, mat);
    }
}
