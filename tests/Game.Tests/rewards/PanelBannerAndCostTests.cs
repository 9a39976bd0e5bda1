using Lullabun.Game.Core;
using Lullabun.Game.Rewards;

namespace Lullabun.Game.Tests.Rewards;

/// <summary>What every full-screen panel shares: the banner goes while it shows and comes back when it closes, and a panel
/// standing open costs no allocation a frame.</summary>
public sealed class PanelBannerAndCostTests
{
    private const string BannerCall = "Debug: AdsManager is null";
    private const string ListenerCall = "Error: AdsManager is null";

    public static TheoryData<string> Panels => new() { "coin reward", "level up", "shop" };

    private static void Open(PanelRig rig, string panel)
    {
        switch (panel)
        {
            case "coin reward": rig.GiveReward(60); break;
            case "level up": rig.ReachNextLevel(); break;
            default: Shop.OpenShop(); break;
        }
    }

    private static void Close(PanelRig rig, string panel)
    {
        switch (panel)
        {
            case "coin reward":
                rig.TapAnywhere();
                break;
            case "level up":
                rig.RunUntilLevelUpClosable();
                rig.TapAnywhere();
                break;
            default:
                Shop.CloseShop();
                break;
        }
    }

    private static bool Showing() => FinalRewardCoinsScreen.isShowing || LevelUpScreen.isShowing || Shop.IsOpen();

    [Theory]
    [MemberData(nameof(Panels))]
    public void TheBannerIsHiddenWhileThePanelShowsAndShownAgainWhenItCloses(string panel)
    {
        using var rig = new PanelRig();
        rig.WithoutAds();
        Open(rig, panel);
        // Each call of the ad service's face is one line while there is no service: one hide on opening...
        Assert.Equal(1, rig.Count(BannerCall));
        // ...and the level-up keeps a banner that loads meanwhile hidden, through the banner-load listener.
        Assert.Equal(panel == "level up" ? 2 : 0, rig.Count(ListenerCall));
        rig.Run(2);
        Assert.Equal(1, rig.Count(BannerCall));
        Close(rig, panel);
        Assert.False(Showing());
        Assert.Equal(2, rig.Count(BannerCall));
        Assert.Equal(panel == "level up" ? 3 : 0, rig.Count(ListenerCall));
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void APanelStandingOpenAllocatesNothingAFrame(string panel)
    {
        using var rig = new PanelRig();
        Open(rig, panel);
        rig.Run(6);
        Assert.True(Showing());
        // The room behind lives on (Lullabun may start a new fidget, code warms up): the quietest of a few stretches counts.
        var least = double.MaxValue;
        for (var stretch = 0; stretch < 4; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Host.Step(120);
            least = Math.Min(least, (GC.GetAllocatedBytesForCurrentThread() - before) / 120.0);
        }
        Assert.True(least == 0, $"{least:F1} bytes a frame with the {panel} panel open");
        Assert.True(Showing());
    }
}
