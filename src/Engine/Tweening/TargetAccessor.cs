namespace Lullabun.Engine;

/// <summary>Reads and writes a value of a target through accessors that take the target, so they need not capture it.</summary>
internal sealed class TargetAccessor<TTarget, T> : TweenAccessor<T> where TTarget : class
{
    private readonly TTarget owner;
    private readonly Func<TTarget, T> get;
    private readonly Action<TTarget, T> set;

    public TargetAccessor(TTarget owner, Func<TTarget, T> get, Action<TTarget, T> set)
    {
        this.owner = owner;
        this.get = get;
        this.set = set;
    }

    public override EngineObject? target => owner as EngineObject;
    public override T Get() => get(owner);
    public override void Set(T value) => set(owner, value);
}
