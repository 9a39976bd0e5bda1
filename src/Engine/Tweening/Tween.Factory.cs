namespace Lullabun.Engine;

// The static face of tweening: making tweens of values and sequences, and killing them by id or target.
public abstract partial class Tween
{
    /// <summary>Moves a float, Vector2, Vector3, Quaternion or Color from its present value to <paramref name="end"/>.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration) where T : struct =>
        Start(new Tweener<T>(new DelegateAccessor<T>(getter, setter), end, duration));

    /// <summary>Like <see cref="To{T}(Func{T},Action{T},T,float)"/> with accessors that take the target, so that static
    /// lambdas do; the tween ends quietly if the target is destroyed.</summary>
    public static Tweener<T> To<TTarget, T>(TTarget target, Func<TTarget, T> getter, Action<TTarget, T> setter, T end, float duration)
        where TTarget : class where T : struct =>
        Start(new Tweener<T>(new TargetAccessor<TTarget, T>(target, getter, setter), end, duration));

    /// <summary>Moves a colour; the base of every colour shortcut (images, texts, sprites, materials).</summary>
    public static Tweener<Color> Color(Func<Color> getter, Action<Color> setter, Color end, float duration) => To(getter, setter, end, duration);

    public static Tweener<Color> Color<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color end, float duration)
        where TTarget : class => To(target, getter, setter, end, duration);

    /// <summary>Moves only the alpha of a colour; the base of every fade shortcut.</summary>
    public static Tweener<float> Alpha(Func<Color> getter, Action<Color> setter, float end, float duration) =>
        Start(new Tweener<float>(new AlphaAccessor(new DelegateAccessor<Color>(getter, setter)), end, duration));

    public static Tweener<float> Alpha<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, float end, float duration)
        where TTarget : class =>
        Start(new Tweener<float>(new AlphaAccessor(new TargetAccessor<TTarget, Color>(target, getter, setter)), end, duration));

    /// <summary>An empty sequence to append, join and insert tweens into.</summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of tween time.</summary>
    public static Sequence DelayedCall(float seconds, Action callback) => Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>Kills the running tweens with this id or target; they run OnKill but not OnComplete unless
    /// <paramref name="complete"/> is set. Returns how many were killed.</summary>
    public static int Kill(object idOrTarget, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        return Runner.Kill(idOrTarget, complete);
    }

    public static int KillAll(bool complete = false) => Runner.Kill(null, complete);

    public static bool IsTweening(object idOrTarget) => Runner.IsTweening(idOrTarget);

    /// <summary>Top-level tweens still running.</summary>
    public static int activeTweens => Runner.activeCount;

    internal static TweenSystem Runner => EngineRuntime.Current.GetSystem<TweenSystem>();

    internal static T Start<T>(T tween) where T : Tween
    {
        Runner.Add(tween);
        return tween;
    }
}
