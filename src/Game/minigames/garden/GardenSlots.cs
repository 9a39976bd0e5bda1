namespace Lullabun.Game.Minigames.Garden;

/// <summary>The plot price table: the first plot is the child's from the start, each next one costs more.</summary>
public static class GardenSlots
{
    public static ScriptableSlot Table() => new()
    {
        slots =
        [
            new ScriptableSlot.Slot { slotId = ScriptableSlot.SlotId.SLOT_1, price = 0 },
            new ScriptableSlot.Slot { slotId = ScriptableSlot.SlotId.SLOT_2, price = 100 },
            new ScriptableSlot.Slot { slotId = ScriptableSlot.SlotId.SLOT_3, price = 200 },
            new ScriptableSlot.Slot { slotId = ScriptableSlot.SlotId.SLOT_4, price = 300 },
        ],
    };
}
