namespace Lullabun.Engine;

/// <summary>How a tween reads and writes the value it moves.</summary>
internal abstract class TweenAccessor<T>
{
    public virtual EngineObject? target => null;
    public abstract T Get();
    public abstract void Set(T value);
}
