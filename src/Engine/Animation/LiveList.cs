/*
 * Keeps indices stable during a walk: Remove only empties a slot, Add appends, and Compact later
 * closes the gaps in order. Walkers must skip null entries, and Compact must wait until the walk
 * ends.
 */
namespace Lullabun.Engine;

/// <summary>A list of live engine objects that tolerates removal while it is walked: removals leave holes closed afterwards.</summary>
internal sealed class LiveList<T> where T : class
{
    private T?[] items = new T?[16];
    private int count;
    private bool holes;

    /// <summary>
    /// Includes emptied slots until Compact runs.
    /// </summary>
    public int Count => count;

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = item;
    }

    public void Remove(T item)
    {
        for (var i = 0; i < count; i++)
        {
            if (!ReferenceEquals(items[i], item)) continue;
            items[i] = null;
            holes = true;
            return;
        }
    }

    public void Compact()
    {
        if (!holes) return;
        var write = 0;
        for (var read = 0; read < count; read++)
            if (items[read] is { } x) items[write++] = x;
        // Drops the leftover references: [a, null, c] becomes [a, c, c], then the last slot is
        // cleared.
        Array.Clear(items, write, count - write);
        count = write;
        holes = false;
    }
}
