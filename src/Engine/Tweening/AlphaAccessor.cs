namespace Lullabun.Engine;

/// <summary>Moves only the alpha of a colour, leaving its other channels to whoever else changes them.</summary>
internal sealed class AlphaAccessor : TweenAccessor<float>
{
    private readonly TweenAccessor<Color> colour;

    public AlphaAccessor(TweenAccessor<Color> colour) => this.colour = colour;

    public override EngineObject? target => colour.target;
    public override float Get() => colour.Get().a;

    public override void Set(float value)
    {
        var c = colour.Get();
        c.a = value;
        colour.Set(c);
    }
}
