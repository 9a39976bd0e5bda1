using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Rewards;

/// <summary>The coin reward panel shown after an activity; while it shows, ordinary sounds and room taps wait.</summary>
public sealed partial class FinalRewardCoinsScreen : PersistentService<FinalRewardCoinsScreen>
{
    /// <summary>True from the moment the panel starts to show until it has closed.</summary>
    public static bool isShowing;

    protected override void Awake() => ClaimInstance();
}
