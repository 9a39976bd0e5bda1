namespace Lullabun.Engine;

/// <summary>Reads and writes one named colour of a material for a tween.</summary>
internal sealed class MaterialColorAccessor : TweenAccessor<Color>
{
    private readonly Material material;
    private readonly string property;

    public MaterialColorAccessor(Material material, string property)
    {
        this.material = material;
        this.property = property;
    }

    public override EngineObject? target => material;
    public override Color Get() => material.GetColor(property);
    public override void Set(Color value) => material.SetColor(property, value);
}
