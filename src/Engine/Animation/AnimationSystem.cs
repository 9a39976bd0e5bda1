/*
 * Keeps two lists of registered players and advances them once per frame, animators first and
 * directors second. Inactive entries stay registered but are skipped. An exception from one player
 * is reported against it and the loop goes on with the next.
 */
namespace Lullabun.Engine;

/// <summary>Advances every live animator, then every live timeline, in the frame's animation phase.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly LiveList<Animator> animators = new();
    private readonly LiveList<PlayableDirector> directors = new();

    internal void Add(Animator a) => animators.Add(a);
    internal void Remove(Animator a) => animators.Remove(a);
    internal void Add(PlayableDirector d) => directors.Add(d);
    internal void Remove(PlayableDirector d) => directors.Remove(d);

    public int animatorCount => animators.Count;

    public override void Animate()
    {
        var runtime = EngineRuntime.Current;
        // The bound is read once, so growth of the list while clip events run does not lengthen
        // this pass.
        var n = animators.Count;
        for (var i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a is null || !a.isActiveAndEnabled) continue;
            try
            {
                a.Advance();
            }
            catch (Exception e)
            {
                runtime.ReportException(e, a);
            }
        }
        // Compacting waits until the loop is over, so that indices do not shift under it.
        animators.Compact();
        // Timelines come after animators so that a timeline's clip wins over the object's own animator.
        n = directors.Count;
        for (var i = 0; i < n; i++)
        {
            var d = directors[i];
            if (d is null || !d.isActiveAndEnabled) continue;
            try
            {
                d.Advance();
            }
            catch (Exception e)
            {
                runtime.ReportException(e, d);
            }
        }
        directors.Compact();
    }
}
