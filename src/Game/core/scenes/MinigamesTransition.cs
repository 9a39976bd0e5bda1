using Lullabun.Engine;

namespace Lullabun.Game.Core.Scenes;

/// <summary>The cover into an activity: the same as between rooms, with the activity's picture in the middle.</summary>
public sealed class MinigamesTransition : BetweenRoomsTransition
{
    public MinigamesTransition(SceneManager owner, Transform? selfTransform) : base(owner, selfTransform)
    {
        icon = selfTransform is not null && selfTransform.childCount > 0 ? selfTransform.GetChild(0).GetComponent<Image>() : null;
    }

    protected override string CoverState => "Transition_Enter";
    protected override string UncoverState => "Transition_Exit";

    /// <summary>The picture of the activity being entered.</summary>
    public Image? icon { get; }

    protected override void BeforeWatchingPlay()
    {
        if (icon is not null) icon.sprite = owner.activitySpriteSelected;
    }
}
