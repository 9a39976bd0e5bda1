using System.Runtime.InteropServices;

namespace Lullabun.Engine.Desktop;

/// <summary>Keeps the C heap from handing memory back to the system between frames. Software GL allocates and frees
/// megabytes of binning memory every frame; with the C library's defaults each frame returns it and then faults fresh
/// zeroed pages back in, which cost a third of the main thread in busy scenes.</summary>
internal static partial class NativeHeap
{
    // mallopt parameters of the GNU C library.
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MmapThreshold = -3;

    /// <summary>Free memory the heap may keep at its top before giving it back.</summary>
    public const int KeepFree = 256 * 1024 * 1024;

    /// <summary>Extra room taken each time the heap grows.</summary>
    public const int GrowBy = 64 * 1024 * 1024;

    /// <summary>Blocks below this size come from the heap rather than from their own mapping (the library's maximum).</summary>
    public const int MapAbove = 32 * 1024 * 1024;

    private static bool tuned;

    /// <summary>Applies the settings once, on Linux with the GNU C library; elsewhere it does nothing. True when applied.</summary>
    public static bool Tune()
    {
        if (tuned) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            tuned = mallopt(TrimThreshold, KeepFree) == 1 & mallopt(TopPad, GrowBy) == 1 & mallopt(MmapThreshold, MapAbove) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults stay.
        }
        return tuned;
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
