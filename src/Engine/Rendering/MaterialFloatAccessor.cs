namespace Lullabun.Engine;

/// <summary>Reads and writes one named float of a material for a tween.</summary>
internal sealed class MaterialFloatAccessor : TweenAccessor<float>
{
    private readonly Material material;
    private readonly string property;

    public MaterialFloatAccessor(Material material, string property)
    {
        this.material = material;
        this.property = property;
    }

    public override EngineObject? target => material;
    public override float Get() => material.GetFloat(property);
    public override void Set(float value) => material.SetFloat(property, value);
}
