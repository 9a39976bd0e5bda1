namespace Lullabun.Engine;

/// <summary>The fluent settings of a tween; each returns the tween so that settings chain.</summary>
public static class TweenSettings
{
    /// <summary>An id for <see cref="Tween.Kill(object,bool)"/>; a string, a number or any object.</summary>
    public static T SetId<T>(this T t, object id) where T : Tween
    {
        t.idValue = id;
        return t;
    }

    /// <summary>The object the tween belongs to: it can be killed by it and ends quietly when it is destroyed.</summary>
    public static T SetTarget<T>(this T t, EngineObject target) where T : Tween
    {
        t.targetObject = target;
        return t;
    }

    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        if (!t.started) t.delay = MathF.Max(0f, seconds);
        return t;
    }

    /// <summary>Plays <paramref name="loops"/> passes in all; -1 loops for ever.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        t.loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.loopType = loopType;
        return t;
    }

    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.ease = ease;
        t.easeCurve = null;
        return t;
    }

    /// <summary>Eases along a curve from (0, 0) to (1, 1).</summary>
    public static T SetEase<T>(this T t, AnimationCurve curve) where T : Tween
    {
        t.easeCurve = curve;
        return t;
    }

    /// <summary>With <paramref name="unscaledTime"/> the tween runs on real time, also while the game's time scale is 0.</summary>
    public static T SetUpdate<T>(this T t, bool unscaledTime) where T : Tween
    {
        t.unscaled = unscaledTime;
        return t;
    }

    public static T SetSpeed<T>(this T t, float timeScale) where T : Tween
    {
        t.timeScale = MathF.Max(0f, timeScale);
        return t;
    }

    public static T OnStart<T>(this T t, Action action) where T : Tween
    {
        t.onStart = action;
        return t;
    }

    public static T OnUpdate<T>(this T t, Action action) where T : Tween
    {
        t.onUpdate = action;
        return t;
    }

    /// <summary>Runs at the end of every pass of a looping tween.</summary>
    public static T OnStepComplete<T>(this T t, Action action) where T : Tween
    {
        t.onStepComplete = action;
        return t;
    }

    public static T OnComplete<T>(this T t, Action action) where T : Tween
    {
        if (t is CallbackTween) return t;
        t.onComplete = action;
        return t;
    }

    /// <summary>Runs when the tween ends for any reason: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T t, Action action) where T : Tween
    {
        t.onKill = action;
        return t;
    }

    /// <summary>The end value is taken as an offset from the start value.</summary>
    public static Tweener<T> SetRelative<T>(this Tweener<T> t) where T : struct
    {
        t.MakeRelative();
        return t;
    }

    /// <summary>Plays the other way: the value jumps to the given end value now and moves back to where it was.</summary>
    public static Tweener<T> From<T>(this Tweener<T> t) where T : struct
    {
        t.MakeFrom();
        return t;
    }
}
