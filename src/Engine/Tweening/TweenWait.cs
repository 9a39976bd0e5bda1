namespace Lullabun.Engine;

/// <summary>A coroutine wait that ends when its tween completes or is killed (or only when it is killed).</summary>
public sealed class TweenWait : CustomYieldInstruction
{
    private readonly Tween tween;
    private readonly bool untilKilled;

    internal TweenWait(Tween tween, bool untilKilled)
    {
        this.tween = tween;
        this.untilKilled = untilKilled;
    }

    public override bool keepWaiting => untilKilled ? tween.isActive : tween.isActive && !tween.isComplete;
}
