namespace Lullabun.Engine;

/// <summary>Reads and writes through a getter and a setter.</summary>
internal sealed class DelegateAccessor<T> : TweenAccessor<T>
{
    private readonly Func<T> get;
    private readonly Action<T> set;

    public DelegateAccessor(Func<T> get, Action<T> set)
    {
        this.get = get;
        this.set = set;
    }

    public override T Get() => get();
    public override void Set(T value) => set(value);
}
