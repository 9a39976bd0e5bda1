namespace Lullabun.Engine.Desktop;

/// <summary>One thing to draw this camera pass: a submesh with its material, a sprite, or a particle system.</summary>
internal struct DrawItem
{
    public Matrix4x4 model;
    public GpuMesh? mesh;
    public int submesh;
    public Material? material;
    public SpriteRenderer? sprite;
    public ParticleSystem? particles;
    public Lullabun.Engine.Mesh? source;
}
