using System.Runtime.InteropServices;

namespace Lullabun.Engine.Desktop;

/// <summary>Hands the GL driver what has been submitted so far. Software GL bins a whole frame on the calling thread and
/// only rasterises it on its worker threads at a flush, so flushing every few thousand triangles lets the workers draw
/// the first part of a frame while the rest is still being submitted. On a graphics card a flush is cheap.</summary>
internal sealed unsafe class GpuQueue
{
    /// <summary>Triangles submitted between flushes.</summary>
    public const int TrianglesPerFlush = 12000;

    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private delegate* unmanaged<void> flush;
    private bool looked;
    private int pending;

    /// <summary>Counts <paramref name="triangles"/> just submitted and flushes once enough have gathered.</summary>
    public void Submitted(int triangles)
    {
        pending += triangles;
        if (pending >= TrianglesPerFlush) Flush();
    }

    /// <summary>Flushes whatever was submitted since the last flush.</summary>
    public void Flush()
    {
        if (pending == 0) return;
        pending = 0;
        if (!looked) Find();
        if (flush != null) flush();
    }

    private void Find()
    {
        looked = true;
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
            {
                flush = (delegate* unmanaged<void>)address;
                return;
            }
    }
}
