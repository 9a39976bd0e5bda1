using System.Runtime.CompilerServices;
using Lullabun.Engine.Desktop;

namespace Lullabun.Desktop.Tests.Rendering;

/// <summary>The GPU copies of pictures and meshes go with their objects: destroyed, or let go by an unloaded scene.</summary>
public sealed class WeakGpuCopiesTests
{
    private sealed class Thing
    {
        public bool destroyed;
    }

    private sealed class Copy
    {
        public bool freed;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Copy AddUnheld(WeakGpuCopies<Thing, Copy> copies) => copies.GetOrAdd(new Thing());

    [Fact]
    public void ACopyIsFreedWhenItsObjectIsDestroyedOrNoLongerHeldAndKeptWhileItIsInUse()
    {
        var copies = new WeakGpuCopies<Thing, Copy>();
        var kept = new Thing();
        var destroyed = new Thing();
        var keptCopy = copies.GetOrAdd(kept);
        var destroyedCopy = copies.GetOrAdd(destroyed);
        var droppedCopy = AddUnheld(copies);
        Assert.Same(keptCopy, copies.GetOrAdd(kept));
        Assert.Equal(3, copies.count);

        destroyed.destroyed = true;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        copies.Prune(t => t.destroyed, c => c.freed = true);

        Assert.Equal((false, true, true), (keptCopy.freed, destroyedCopy.freed, droppedCopy.freed));
        Assert.Equal(1, copies.count);
        // A destroyed object that is drawn again gets a fresh copy, not the freed one.
        Assert.NotSame(destroyedCopy, copies.GetOrAdd(destroyed));
        GC.KeepAlive(kept);
    }
}
