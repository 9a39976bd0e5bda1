namespace Lullabun.Game.Minigames.Garden;

/// <summary>The plot price table: row i is the price of the plot whose first text key is 4 × i.</summary>
public sealed class ScriptableSlot
{
    /// <summary>Which plot a row is for; informative only, the row's place is what counts.</summary>
    public enum SlotId
    {
        NONE = 0,
        SLOT_1 = 1,
        SLOT_2 = 2,
        SLOT_3 = 3,
        SLOT_4 = 4,
    }

    /// <summary>One row: the plot and its price in coins.</summary>
    public sealed class Slot
    {
        public SlotId slotId;
        public int price;
    }

    public List<Slot?>? slots = [];

    /// <summary>The price of row <paramref name="row"/>; false (with a log line) when the table has no such row, so a
    /// plot without a price is never given away. A negative price reads as 0.</summary>
    public bool TryPriceOf(int row, out int price)
    {
        price = 0;
        if (slots is not null && (uint)row < (uint)slots.Count && slots[row] is { } slot)
        {
            price = Math.Max(0, slot.price);
            return true;
        }
        Core.LogManager.Log("ScriptableSlot has no row " + row, Core.LogManager.LogType.ERROR);
        return false;
    }
}
