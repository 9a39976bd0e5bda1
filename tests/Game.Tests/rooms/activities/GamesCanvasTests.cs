/*
 * Tests the entrance's activities menu inside a running entrance scene, which the rig opens for
 * each test and disposes of afterwards. OpenMenu taps the Activities button; the tests then tap a
 * choice found by name in the menu's hierarchy, or call the menu's methods directly. Outcomes are
 * read from static state: the active scene, the save flags, the input gate and the banner flag of
 * the local ads service.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Rooms.Activities;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Ads.Local;
using Lullabun.Game.Tests.Rooms.Entrance;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Rooms.Activities;

/// <summary>The entrance's activities menu opened the way a child opens it: the banner kept away while it shows, every
/// activity one tap away, nothing at all while Lullabun sleeps.</summary>
public sealed class GamesCanvasTests : IDisposable
{
    private readonly EntranceRig rig = new EntranceRig().Open();

    public void Dispose() => rig.Dispose();

    private static GamesCanvas Menu => GamesCanvas.current!;

    /// <summary>
    /// The cast holds only while the ads manager runs on the local platform, whose banner flag the
    /// tests read.
    /// </summary>
    private static LocalAdsService Ads => (LocalAdsService)AdsManager.GetInstance()!.platform!;

    private static Button Choice(string name) => Find(Menu.transform, name)!.GetComponent<Button>()!;

    /// <summary>
    /// Searches depth first, starting with the given transform itself, and returns the first match
    /// or null. With two objects of the same name, the one in the earlier child's subtree wins.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (t.name == name) return t;
        for (var i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    private void OpenMenu()
    {
        rig.Tap(rig.Button("Activities"));
        // Gives the menu half a second to open before its state is asked for.
        rig.Host.Run(0.5);
        Assert.True(Menu.IsOpen());
    }

    [Fact]
    public void TheActivitiesButtonOpensTheMenuWithoutTheBannerAndBackBringsBothBack()
    {
        // The banner must be up first, or its absence under the menu would prove nothing.
        rig.Host.Run(1);
        Assert.True(Ads.bannerShowing);

        OpenMenu();
        Assert.True(RoomPanels.IsGamesOpen());
        Assert.True(Menu.isShowing);
        Assert.False(Ads.bannerShowing);
        Assert.Equal("Games", Menu.title!.text);
        // A banner that finishes loading while the menu shows is hidden at once.
        Ads.DisplayBanner();
        AdsManager.GetInstance()!.OnBannerLoaded();
        Assert.False(Ads.bannerShowing);

        rig.Tap(Choice("Back"));
        rig.Host.Run(0.5);
        Assert.False(Menu.IsOpen());
        Assert.False(Menu.isShowing);
        Assert.True(Ads.bannerShowing);
        // Closed, the menu no longer answers a banner's arrival.
        Ads.HideBanner();
        // The banner flag is not checked here; the proof is that the callback logs no error once
        // the menu has closed.
        AdsManager.GetInstance()!.OnBannerLoaded();
        Assert.True(rig.Host.Log.Lines.All(l => l.level != LogLevel.Error), string.Join("\n", rig.Host.Log.Lines.Select(l => l.text)));
    }

    [Theory]
    [InlineData("Photo booth", SceneNames.Photo)]
    [InlineData("Cake factory", SceneNames.CakeFactory)]
    [InlineData("Watering", SceneNames.Watering)]
    [InlineData("Dish washing", SceneNames.Dishwashing)]
    [InlineData("Dressing", SceneNames.Dressing)]
    [InlineData("Eating", SceneNames.Kitchen)]
    [InlineData("Sleeping", SceneNames.BedRoom)]
    public void EveryChoiceLeadsToItsActivity(string choice, string scene)
    {
        OpenMenu();
        rig.Tap(Choice(choice));
        Assert.True(rig.Host.RunUntil(() => SceneLoader.ActiveScene.name == scene, 5), "did not reach " + scene);
        // Eating and Sleeping each raise a flag of their own besides changing the scene. Watering,
        // for example, must leave both false, and Eating must leave the sleeping one false.
        Assert.Equal(choice == "Eating", SaveManager.playerTouchedEatingActivity);
        Assert.Equal(choice == "Sleeping", SaveManager.playerTouchedSleepingActivity);
    }

    [Fact]
    public void WhileLullabunSleepsTheMenuDoesNotOpenAndItsChoicesDoNothing()
    {
        SaveManager.playerIsSleeping = true;
        // Called directly, so that the refusal comes from the menu's own method and not from a
        // button.
        Menu.OpenGames();
        Assert.False(Menu.IsOpen());
        foreach (var open in new Action[] { Menu.OpenCakeFactory, Menu.OpenGardening, Menu.OpenDishWashing, Menu.OpenDressing, Menu.OpenEating, Menu.OpenSleeping })
            open();
        // Two seconds give a scene change that was wrongly started the time to show.
        rig.Host.Run(2);
        Assert.Equal(SceneNames.Entrance, SceneLoader.ActiveScene.name);
        Assert.False(SaveManager.playerTouchedEatingActivity || SaveManager.playerTouchedSleepingActivity);
        SaveManager.playerIsSleeping = false;
    }

    [Fact]
    public void ThePhotoBoothWaitsForTheInputGate()
    {
        OpenMenu();
        // The gate closes only after the menu is open, so it is the photo booth's choice that
        // meets it and not the opening.
        CustomInputManager.inputAllowed = false;
        Menu.OpenCamera();
        rig.Host.Run(2);
        Assert.Equal(SceneNames.Entrance, SceneLoader.ActiveScene.name);
        CustomInputManager.inputAllowed = true;
    }
}
