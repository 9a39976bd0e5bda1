namespace Lullabun.Engine;

/// <summary>Reads and writes one animatable property of a component kind, values packed as four floats.</summary>
internal sealed class PropertyAccessor
{
    public PropertyAccessor(Type componentType, bool isColor, Func<Component, string, Vector4> get, Action<Component, string, Vector4> set)
    {
        this.componentType = componentType;
        this.isColor = isColor;
        this.get = get;
        this.set = set;
    }

    public Type componentType { get; }
    public bool isColor { get; }
    public Func<Component, string, Vector4> get { get; }
    public Action<Component, string, Vector4> set { get; }
}
