namespace Lullabun.Engine;

/// <summary>A value or group of values moving over time with an ease: made by the static factories here, set up with the
/// fluent settings in <see cref="TweenSettings"/>, advanced in the frame's tween phase, killed when done.</summary>
public abstract partial class Tween
{
    internal object? idValue;
    internal EngineObject? targetObject;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Ease.OutQuad;
    internal AnimationCurve? easeCurve;
    internal bool unscaled;
    internal float timeScale = 1f;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    internal bool started;
    internal bool completed;
    internal bool killed;
    internal bool paused;
    internal Sequence? parent;
    internal float startAt;
    private float elapsedValue;
    private int lastLoop = -1;
    private TweenWait? completionWait;
    private TweenWait? killWait;

    /// <summary>Seconds of one pass, without the delay.</summary>
    public abstract float duration { get; }

    /// <summary>Delay plus every pass; infinite when the tween loops for ever.</summary>
    public float fullDuration => loops < 0 ? float.PositiveInfinity : delay + duration * loops;

    /// <summary>Seconds since the tween began, counting its delay.</summary>
    public float elapsed => elapsedValue;

    public object? id => idValue;
    public EngineObject? target => targetObject;

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool isActive => !killed;

    public bool isComplete => completed;
    public bool isPlaying => !killed && !paused;
    public bool isStarted => started;

    /// <summary>A coroutine wait that ends when the tween completes or is killed.</summary>
    public TweenWait WaitForCompletion() => completionWait ??= new TweenWait(this, false);

    /// <summary>A coroutine wait that ends when the tween is killed (completion kills it too).</summary>
    public TweenWait WaitForKill() => killWait ??= new TweenWait(this, true);

    /// <summary>Ends the tween now; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (parent is not null)
        {
            PlatformLog.Warning("A tween inside a sequence is killed with its sequence.");
            return;
        }
        if (complete && !completed && loops >= 0) Seek(fullDuration);
        MarkKilled();
    }

    /// <summary>Jumps to the end and completes (a tween that loops for ever ends its current pass).</summary>
    public void Complete()
    {
        if (killed || parent is not null) return;
        if (loops < 0) loops = Math.Max(1, lastLoop + 1);
        Seek(fullDuration);
        if (completed) MarkKilled();
    }

    public void Pause() => paused = true;
    public void Play() => paused = false;

    internal virtual void MarkKilled()
    {
        if (killed) return;
        killed = true;
        onKill?.Invoke();
    }

    /// <summary>One frame's worth of play for a top-level tween; it is killed once it completes.</summary>
    internal void Advance(float delta)
    {
        Seek(elapsedValue + delta);
        if (completed) MarkKilled();
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds since it began, running its callbacks on the way.</summary>
    internal void Seek(float time)
    {
        elapsedValue = MathF.Max(0f, time);
        if (elapsedValue < delay && !started) return;
        if (!started)
        {
            started = true;
            Begin();
            onStart?.Invoke();
        }
        var t = MathF.Max(0f, elapsedValue - delay);
        var d = duration;
        int loop;
        float local;
        if (d <= 0f)
        {
            loop = loops < 0 ? 0 : loops - 1;
            local = 0f;
        }
        else
        {
            loop = (int)MathF.Floor(t / d);
            if (loops >= 0 && loop >= loops)
            {
                loop = loops - 1;
                local = d;
            }
            else
            {
                local = t - loop * d;
            }
        }
        if (lastLoop >= 0 && loop > lastLoop)
        {
            // Finish the pass that was playing before starting the next one, so that its end is seen.
            EndPass(IsForward(lastLoop));
            onStepComplete?.Invoke();
        }
        lastLoop = loop;
        var forward = IsForward(loop);
        Render(d <= 0f ? d : forward ? local : d - local, forward);
        onUpdate?.Invoke();
        var done = loops >= 0 && elapsedValue >= fullDuration;
        if (done && !completed)
        {
            completed = true;
            if (loops > 0 && d > 0f) onStepComplete?.Invoke();
            onComplete?.Invoke();
        }
        else if (!done)
        {
            completed = false;
        }
    }

    /// <summary>Back to the start without callbacks, for a sequence beginning a new pass.</summary>
    internal virtual void Rewind()
    {
        elapsedValue = 0f;
        lastLoop = -1;
        completed = false;
        if (started) Render(0f, true);
    }

    private bool IsForward(int loop) => loopType != LoopType.Yoyo || loop % 2 == 0;

    internal float EaseAt(float fraction) => easeCurve is not null ? easeCurve.Evaluate(fraction) : Easing.Evaluate(ease, fraction);

    /// <summary>Called once when the delay has passed: tweens take their start values here.</summary>
    internal abstract void Begin();

    /// <summary>Shows the tween at <paramref name="position"/> seconds into a pass.</summary>
    internal abstract void Render(float position, bool forward);

    internal virtual void EndPass(bool forward) => Render(forward ? duration : 0f, forward);
}
