using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Ads;

/// <summary>The ad service's face: banners, interstitials and rewarded videos, whose grants run only when a video was watched.</summary>
public sealed partial class AdsManager : PersistentService<AdsManager>
{
    protected override void Awake() => ClaimInstance();

    /// <summary>Plays a rewarded video; <paramref name="_onRewardedEvent"/> runs only when the video reports its reward.</summary>
    public static void ShowVideoReward(Action? _onRewardedEvent)
    {
        // Looked up in a statement of its own: a call to an empty partial method is compiled away together with its receiver.
        var ads = InstanceOrReport();
        ads?.CustomShowVideoReward(_onRewardedEvent);
    }

    // Videos arrive with the ad service itself; until then no video is ever ready, so nothing is granted.
    partial void CustomShowVideoReward(Action? onRewarded);
}
