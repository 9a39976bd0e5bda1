using System.Collections;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Analytics;

namespace Lullabun.Game.Rewards.MysteryBox;

/// <summary>After a release of stars, the number caught is reported once, 13 s after the last star came out, and the
/// count starts again from nothing. It runs on the analytics service, so it survives leaving the room.</summary>
public static class StarCatchReport
{
    public const float DelaySeconds = 13f;

    public static void Start()
    {
        var analytics = AnalyticsManager.GetInstance();
        if (analytics == null) return;
        analytics.StartCoroutine(Report());
    }

    private static IEnumerator Report()
    {
        yield return CustomTween.Play(DelaySeconds, progress =>
        {
            if (progress < 1f) return;
            SaveManager.SendOnlyCurrencyAnalytics(MisteryBox.misteryBoxStars, Star.CoinReason);
            MisteryBox.misteryBoxStars = 0;
        });
    }
}
