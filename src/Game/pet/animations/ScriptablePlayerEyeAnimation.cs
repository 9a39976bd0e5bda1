namespace Lullabun.Game.Pet;

/// <summary>The eye catalogue: for each eye animation, the name of its state on the animator's eye layer.</summary>
public sealed class ScriptablePlayerEyeAnimation
{
    public List<EyeAnimationInfo> animations = new();

    /// <summary>One eye catalogue entry.</summary>
    public sealed class EyeAnimationInfo
    {
        public FaceController.EyeAnimations eyeAnimationID;
        public string animationName = "";
    }
}
