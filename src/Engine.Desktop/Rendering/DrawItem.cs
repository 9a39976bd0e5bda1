namespace Lullabun.Engine.Desktop;

/// <summary>One thing to draw this camera pass: a submesh with its material, or a sprite.</summary>
internal struct DrawItem
{
    public Matrix4x4 model;
    public GpuMesh mesh;
    public int submesh;
    public Material? material;
    public SpriteRenderer? sprite;
    public Lullabun.Engine.Mesh? source;
}
