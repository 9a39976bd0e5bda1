namespace Lullabun.Engine;

/// <summary>An ordered list of behaviours that tolerates removal while it is being walked.</summary>
internal sealed class BehaviourList
{
    public delegate ref int SlotAccessor(Behaviour b);

    private readonly SlotAccessor slot;
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private bool holes;

    public BehaviourList(SlotAccessor slot) => this.slot = slot;

    public int Count => count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour b)
    {
        ref var s = ref slot(b);
        if (s >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count] = b;
        s = count++;
    }

    public void Remove(Behaviour b)
    {
        ref var s = ref slot(b);
        if (s < 0) return;
        items[s] = null;
        s = -1;
        holes = true;
    }

    /// <summary>Closes the gaps left by removals, keeping order; never called while the list is walked.</summary>
    public void Compact()
    {
        if (!holes) return;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            items[write] = b;
            slot(b) = write;
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = false;
    }
}
