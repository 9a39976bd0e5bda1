namespace Lullabun.Engine.Desktop;

/// <summary>A reusable list of draw items sorted by a float key without allocating.</summary>
internal sealed class DrawQueue
{
    private DrawItem[] items = new DrawItem[256];
    private float[] keys = new float[256];
    private int[] order = new int[256];

    public int count { get; private set; }

    public void Clear()
    {
        // Drop references so destroyed renderers and materials are not kept alive by the queue.
        Array.Clear(items, 0, count);
        count = 0;
    }

    public void Add(in DrawItem item, float key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref order, count * 2);
        }
        items[count] = item;
        keys[count] = key;
        order[count] = count;
        count++;
    }

    /// <summary>Orders by ascending key; equal keys keep the order they were added in (an insertion sort: stable,
    /// allocation-free, and quick for the few hundred items of a room).</summary>
    public void Sort()
    {
        for (var i = 1; i < count; i++)
        {
            var key = keys[i];
            var index = order[i];
            var j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                order[j + 1] = order[j];
                j--;
            }
            keys[j + 1] = key;
            order[j + 1] = index;
        }
    }

    public ref DrawItem this[int sortedIndex] => ref items[order[sortedIndex]];
}
