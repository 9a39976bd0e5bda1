namespace Lullabun.Engine.Desktop;

/// <summary>A mesh on the GPU: one vertex array whose index buffer holds the submeshes one after another.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh native;
    public int version = -1;
    public int[] submeshStart = [];
    public int[] submeshCount = [];
    public bool uploaded;
}
