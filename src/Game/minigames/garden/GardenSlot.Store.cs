using Lullabun.Game.Core;
using static Lullabun.Game.Minigames.Garden.ScriptableSeed;

namespace Lullabun.Game.Minigames.Garden;

// Reading the plot's stored texts.
public sealed partial class GardenSlot
{
    /// <summary>The state a bought plot opens in. A bought plot is never locked again, and a plant the seed table does not
    /// know cannot grow or pay, so both open as an empty plot.</summary>
    private SlotState StoredState()
    {
        var state = GetSlotStateByString(SaveManager.GetData(StateKey));
        if (state == SlotState.CLOSED)
        {
            LogManager.Log(slotID + " is bought but was stored as CLOSED; it opens empty", LogManager.LogType.WARNING);
            return SlotState.EMPTY;
        }
        if (state is SlotState.GROWING or SlotState.COLLECT && !dSeeds.ContainsKey(seedID))
        {
            LogManager.Log(slotID + " holds " + seedID + ", which the seed table does not know; it opens empty", LogManager.LogType.WARNING);
            SaveManager.SetData(StateKey, nameof(SlotState.EMPTY));
            return SlotState.EMPTY;
        }
        return state;
    }

    /// <summary>The stored state name; empty or unknown text reads as EMPTY.</summary>
    public static SlotState GetSlotStateByString(string? text) => text switch
    {
        nameof(SlotState.GROWING) => SlotState.GROWING,
        nameof(SlotState.COLLECT) => SlotState.COLLECT,
        nameof(SlotState.CLOSED) => SlotState.CLOSED,
        _ => SlotState.EMPTY,
    };

    /// <summary>The stored seed name, matched exactly; empty or unknown text reads as NONE.</summary>
    public static SeedID GetSeedIDByString(string? text)
    {
        if (string.IsNullOrEmpty(text)) return SeedID.NONE;
        var ids = Enum.GetValues<SeedID>();
        for (var i = 0; i < ids.Length; i++)
            if (string.Equals(ids[i].ToString(), text, StringComparison.Ordinal)) return ids[i];
        return SeedID.NONE;
    }
}
