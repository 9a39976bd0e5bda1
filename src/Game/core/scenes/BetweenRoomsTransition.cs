/*
 * Plays a cover's two animator states and reports the end of each through animationFinished, which
 * the scene service polls between its steps. Play and Hide clear that flag and start a watching
 * coroutine on the owner, since a transition is not a component itself. Subclasses swap the state
 * names and use the hook before watching.
 */
using System.Collections;
using Lullabun.Engine;

namespace Lullabun.Game.Core.Scenes;

/// <summary>The soft cover between rooms: its animator fades it in when shown and fades it out on request.</summary>
public class BetweenRoomsTransition : Transition
{
    protected virtual string CoverState => "MinigamesTransitionAnimation_FadeIn";
    protected virtual string UncoverState => "MinigamesTransitionAnimation_FadeOut";

    public BetweenRoomsTransition(SceneManager owner, Transform? selfTransform) : base(owner, selfTransform) { }

    public override void Play()
    {
        animationFinished = false;
        // The cover state is not played by name here, so the animator must enter it on activation,
        // or WatchState would wait for ever.
        selfTransform?.gameObject.SetActive(true);
        BeforeWatchingPlay();
        owner.StartCoroutine(CheckPlayAnimation());
    }

    protected virtual void BeforeWatchingPlay() { }

    public override void Hide()
    {
        animationFinished = false;
        anim?.Play(UncoverState, 0, 0f);
        owner.StartCoroutine(CheckHideAnimation());
    }

    public override IEnumerator CheckPlayAnimation()
    {
        yield return WatchState(CoverState);
        animationFinished = true;
    }

    public override IEnumerator CheckHideAnimation()
    {
        yield return WatchState(UncoverState);
        animationFinished = true;
        selfTransform?.gameObject.SetActive(false);
    }
}
