namespace Lullabun.Engine;

/// <summary>A named state of a layer that plays a clip at a speed, with the transitions that leave it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorStateTransition> transitionList = new();

    internal AnimatorState(AnimatorControllerLayer layer, string name, AnimationClip? motion, float speed)
    {
        this.layer = layer;
        this.name = name;
        this.motion = motion;
        this.speed = speed;
        fullPath = layer.name + "." + name;
    }

    public AnimatorControllerLayer layer { get; }
    public string name { get; }

    /// <summary>"Layer.State", which <see cref="AnimatorStateInfo.IsName"/> also accepts.</summary>
    public string fullPath { get; }

    /// <summary>The clip the state plays; an empty state holds still for one second per pass.</summary>
    public AnimationClip? motion { get; }

    public float speed { get; set; }

    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    internal float length => motion?.length ?? 1f;
    internal bool loop => motion?.loop ?? false;

    /// <summary>Adds a transition from this state to <paramref name="destination"/>.</summary>
    public AnimatorStateTransition To(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        transitionList.Add(t);
        return t;
    }
}
