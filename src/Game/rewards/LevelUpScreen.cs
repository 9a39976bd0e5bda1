using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Rewards;

/// <summary>The panel that celebrates a new level; while it shows, ordinary sounds and room taps wait.</summary>
public sealed partial class LevelUpScreen : PersistentService<LevelUpScreen>
{
    /// <summary>True from just before the panel shows until it has closed.</summary>
    public static bool isShowing;

    protected override void Awake() => ClaimInstance();
}
