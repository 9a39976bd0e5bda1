using Lullabun.Game.Core.UI;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Tests.Services.Ads;

namespace Lullabun.Game.Tests.Core.UI;

public sealed class TopbarTests
{
    [Theory]
    [InlineData(SceneNames.Kitchen, AdsProvider.Local, 90f)]
    [InlineData(SceneNames.Kitchen, AdsProvider.Off, 0f)]
    [InlineData(SceneNames.KitchenTutorial, AdsProvider.Local, 0f)]
    public void TheRoomsBarMovesBelowTheBannerOnceItHasLoadedAndOnlyOnce(string scene, AdsProvider provider, float moved)
    {
        using var rig = new AdsRig(scene, new AdsSettings { provider = provider });
        // The first visit's kitchen shows its own sleep bar: its pet does not report to the pet status.
        var bar = (RectTransform)(EngineObject.FindObjectOfType<Lullabun.Game.Pet.PlayerStatus>()!.actualExperienceBar?.experienceBarTransform
            ?? GameObject.Find("Sleep bar")!.transform);
        var designed = new Vector2(0, -90);
        rig.Run(1);
        Assert.Equal(designed.Y - moved, bar.anchoredPosition.Y, 1);
        // A second notice of a banner does not push the bar further down.
        bar.GetComponent<Topbar>()?.SetAnchors();
        rig.Ads.onBannerLoad?.Invoke();
        Assert.Equal(designed.Y - moved, bar.anchoredPosition.Y, 1);
    }
}
