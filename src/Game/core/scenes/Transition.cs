using System.Collections;
using Lullabun.Engine;

namespace Lullabun.Game.Core.Scenes;

/// <summary>A full-screen cover: plays over the old scene, waits while covered, then uncovers. Its watching routines run on the scene service.</summary>
public class Transition
{
    protected readonly SceneManager owner;

    public Transition(SceneManager owner, Transform? selfTransform)
    {
        this.owner = owner;
        this.selfTransform = selfTransform;
        anim = selfTransform?.GetComponent<Animator>();
    }

    public Transform? selfTransform { get; }
    public Animator? anim { get; }

    /// <summary>True when the current animation of the cover has run to its end.</summary>
    public bool animationFinished { get; protected set; } = true;

    public virtual void Play() { }
    public virtual void InternalAnimation() { }
    public virtual void Hide() { }

    public virtual IEnumerator CheckPlayAnimation()
    {
        yield return null;
    }

    public virtual IEnumerator CheckInternalAnimation()
    {
        yield return null;
    }

    public virtual IEnumerator CheckHideAnimation()
    {
        yield return null;
    }

    /// <summary>Waits until the cover's animator shows <paramref name="state"/> and has nearly played it through.</summary>
    protected IEnumerator WatchState(string state)
    {
        if (anim is null)
        {
            yield return null;
            yield break;
        }
        while (!anim.GetCurrentAnimatorStateInfo(0).IsName(state)) yield return null;
        while (anim.GetCurrentAnimatorStateInfo(0).normalizedTime < 0.99f) yield return null;
    }
}
