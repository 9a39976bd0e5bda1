using Lullabun.Engine;

namespace Lullabun.Game.Core.Scenes;

/// <summary>The boot's transition: shows nothing and is finished at once.</summary>
public sealed class SplashTransition : Transition
{
    public SplashTransition(SceneManager owner, Transform? selfTransform) : base(owner, selfTransform) { }
}
