/*
 * Drives the collection panel on a headless host against a local web server: the rig serves a
 * configuration and pictures, the manager loads them, and the panel turns a complete collection
 * into cards. Tests arrange the served pages first, then start the manager, then open the panel.
 * StartAndLoad is used where the data must be ready before the panel opens, and Start where the
 * panel has to wait for it. Results are read from the card hierarchy, the log and the rig's list
 * of opened addresses.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Services.Collections;
using Lullabun.Game.Services.RemoteConfig;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Services.Collections;

public sealed class CollectionsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case shares a rig, and
    /// Dispose takes it down afterwards.
    /// </summary>
    private readonly RemoteConfigRig rig = new();

    public void Dispose() => rig.Dispose();

    private static Lullabun.Game.Services.Collections.Collections OpenPanel()
    {
        var canvas = UiFactory.Canvas("Collection canvas", 0);
        return CollectionsPanelBuilder.Build(canvas.transform);
    }

    /// <summary>
    /// Card children are found by position: 0 is the picture, 1 the name and 2 the button. TapCard
    /// and the picture checks rely on the same order, so rearranging the card breaks them too.
    /// </summary>
    private static string[] Names(Lullabun.Game.Services.Collections.Collections panel)
    {
        var names = new List<string>();
        for (var i = 0; i < panel.trContent!.childCount; i++) names.Add(panel.trContent.GetChild(i).GetChild(1).GetComponent<Text>()!.text);
        return names.ToArray();
    }

    private void TapCard(Lullabun.Game.Services.Collections.Collections panel, int index)
    {
        rig.host.Run(1.0); // the cards have popped into place
        rig.host.Tap(BootFlow.CentreOf(panel.trContent!.GetChild(index).GetChild(2)));
    }

    [Fact]
    public void ThreeGamesGiveThreeCardsInListOrderAndTheSecondOpensTheSecondPage()
    {
        rig.Games("Moon", "Duck", "Cake");
        var manager = rig.StartAndLoad();
        var panel = OpenPanel();
        // One step is enough because the data was loaded before the panel opened.
        rig.host.Step();

        Assert.Equal(["Moon", "Duck", "Cake"], Names(panel));
        for (var i = 0; i < 3; i++)
        {
            var card = panel.trContent!.GetChild(i);
            // Compares by position and by reference, so the card must show the very sprite the
            // manager holds at that place in its list.
            Assert.Same(manager.collectionImages!.GetAt(i).Value, card.GetChild(0).GetComponent<Image>()!.sprite);
            Assert.NotNull(card.GetChild(2).GetComponent<Button>());
        }
        Assert.False(panel.emptyState!.activeSelf);

        TapCard(panel, 1);
        Assert.Equal(["https://example.com/Duck"], rig.opened);
    }

    [Fact]
    public void APanelOpenedBeforeTheFetchEndsWaitsShowingItsEmptyStateThenFillsIn()
    {
        rig.Games("Moon", "Duck", "Cake");
        var manager = rig.Start();
        var panel = OpenPanel();
        rig.host.Step(2);
        // Checked first because an empty panel only proves that it waits if the load is still
        // running at this point.
        Assert.False(manager.loadEnded);
        Assert.Empty(panel.cards);
        Assert.True(panel.emptyState!.activeInHierarchy);

        Assert.True(rig.StepUntil(() => panel.cards.Count == 3), "the cards never came");
        Assert.Equal(["Moon", "Duck", "Cake"], Names(panel));
        Assert.False(panel.emptyState.activeSelf);
    }

    [Fact]
    public void APanelClosedWhileWaitingAndOpenedAgainLaterGetsItsCardsOnce()
    {
        rig.Games("Moon", "Duck");
        var manager = rig.Start();
        var panel = OpenPanel();
        rig.host.Step(2);
        // The load ends while the panel is inactive, so it has to notice the finished data when it
        // is activated again, not at the moment the load ends.
        panel.gameObject.SetActive(false);
        Assert.True(rig.StepUntil(() => manager.loadEnded));
        rig.host.Step(2);
        Assert.Empty(panel.cards);

        panel.gameObject.SetActive(true);
        rig.host.Step(2);
        // Switched off and on once more with the cards already made: a panel that filled itself at
        // each activation would now list Moon, Duck, Moon, Duck.
        panel.gameObject.SetActive(false);
        panel.gameObject.SetActive(true);
        rig.host.Step(2);
        Assert.Equal(["Moon", "Duck"], Names(panel));
    }

    /// <summary>
    /// Each action spoils one thing the collection needs. The actions take the rig as an argument
    /// because MemberData needs a static member, which cannot reach the rig of a test instance. The
    /// last entry configures a single Moon with a picture but no gameUrl.
    /// </summary>
    public static TheoryData<string, Action<RemoteConfigRig>> NoCards => new()
    {
        { "offline", r => RemoteConfigSettings.connectivityProbe = LocalWebServer.Closed() },
        { "a failed fetch", r => r.server.Page("config.json", "", 500) },
        { "no remote configuration", r => RemoteConfigSettings.source = null },
        { "one picture missing", r => r.server.Page("Duck.png", [], 404) },
        { "one store page missing", r => r.Collections($$"""[{"gameName": "Moon", "imageUrl": "{{r.server.Url("Moon.png")}}"}]""") },
    };

    [Theory]
    [MemberData(nameof(NoCards))]
    public void WhenTheCollectionIsNotCompleteThePanelShowsNoCardAtAll(string why, Action<RemoteConfigRig> arrange)
    {
        // A complete set of three games is laid out first and spoiled afterwards; in the other
        // order Games could put back what the action took away.
        rig.Games("Moon", "Duck", "Cake");
        arrange(rig);
        var manager = rig.Start();
        var panel = OpenPanel();
        Assert.True(rig.StepUntil(() => manager.loadEnded), why);
        // Three more seconds after the load has ended, so that cards arriving late would be caught
        // too.
        rig.host.Run(3);

        Assert.Empty(panel.cards);
        Assert.Equal(0, panel.trContent!.childCount);
        Assert.True(panel.emptyState!.activeInHierarchy, why);
        // Incomplete data must not be reported as a missing manager; that message belongs to the
        // case where the service was not started.
        Assert.False(rig.Log.Contains(LogLevel.Error, "RemoteConfigMAnager instance is null"));
    }

    [Fact]
    public void AGameNamedTwiceGivesOneCardAndEveryCardKeepsItsOwnNameAndPage()
    {
        rig.Games("Moon", "Duck");
        var server = rig.server;
        rig.Collections($$"""
            [{"gameName": "Moon", "imageUrl": "{{server.Url("Moon.png")}}", "gameUrl": "https://example.com/Moon"},
             {"gameName": "Moon", "imageUrl": "{{server.Url("Moon.png")}}", "gameUrl": "https://example.com/Moon-again"},
             {"gameName": "Duck", "imageUrl": "{{server.Url("Duck.png")}}", "gameUrl": "https://example.com/Duck"}]
            """);
        var manager = rig.StartAndLoad();
        var panel = OpenPanel();
        rig.host.Step();

        Assert.Equal(["Moon", "Duck"], Names(panel));
        Assert.Same(manager.collectionImages!["Duck"], panel.trContent!.GetChild(1).GetChild(0).GetComponent<Image>()!.sprite);
        // Card 1 is Duck, though entry 1 of the configured list is the second Moon. A card that
        // took its page by list index would open Moon-again here.
        TapCard(panel, 1);
        Assert.Equal(["https://example.com/Duck"], rig.opened);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("market://details?id=lullabun")]
    public void AStorePageThatIsNotAWebAddressIsNeverOpened(string page)
    {
        // The picture is served and a gameUrl is given, so the card does get made; the address is
        // refused only when the card is tapped.
        rig.server.Page("Moon.png", RemoteConfigRig.Png(8, 8));
        rig.Collections($$"""[{"gameName": "Moon", "imageUrl": "{{rig.server.Url("Moon.png")}}", "gameUrl": "{{page}}"}]""");
        rig.StartAndLoad();
        var panel = OpenPanel();
        rig.host.Step();

        TapCard(panel, 0);
        Assert.Empty(rig.opened);
        Assert.True(rig.Log.Contains(LogLevel.Warning, "Refused to open"));
    }

    [Fact]
    public void TwoTapsInOneFrameOpenThePageOnce()
    {
        rig.Games("Moon");
        rig.StartAndLoad();
        var panel = OpenPanel();
        rig.host.Run(1.0);
        var point = BootFlow.CentreOf(panel.trContent!.GetChild(0).GetChild(2));
        // No step runs between these four events, so both taps fall into the same frame and only
        // one of them may open the page.
        rig.host.PointerDown(point);
        rig.host.PointerUp(point);
        rig.host.PointerDown(point);
        rig.host.PointerUp(point);
        rig.host.Step(2);
        Assert.Single(rig.opened);

        // A tap a moment later is a new wish and opens the page again.
        rig.host.Run(Lullabun.Game.Services.Collections.Collections.OpenPause);
        rig.host.Tap(point);
        Assert.Equal(2, rig.opened.Count);
    }

    [Fact]
    public void WithoutTheServiceThePanelStaysEmptyAndSaysSoOnce()
    {
        // Only the log service is started, so the panel finds no manager. Running for two seconds
        // shows that the error is logged once and not again with each frame. The expected text
        // must match the logged one letter for letter.
        GameHost.Service<LogManager>();
        var panel = OpenPanel();
        rig.host.Run(2);
        Assert.Empty(panel.cards);
        Assert.True(panel.emptyState!.activeInHierarchy);
        Assert.Equal(1, rig.Log.Lines.Count(l => l.text == "Error: RemoteConfigMAnager instance is null"));
    }

    [Fact]
    public void WithoutTheCardTemplateThePanelStaysEmptyAndSaysWhy()
    {
        rig.Games("Moon");
        rig.StartAndLoad();
        // Rules out incomplete data as the reason for the empty panel, which leaves the missing
        // template.
        Assert.True(RemoteConfigManager.IsCollectionDataComplete());
        var canvas = UiFactory.Canvas("Bare canvas", 0);
        var content = UiFactory.Rect(canvas.transform, "Content", Vector2.Zero, new Vector2(900, 900));
        // Put together by hand instead of through CollectionsPanelBuilder, with only trContent
        // set, so the panel has a place for cards but no template to make them from.
        var bare = new GameObject("Bare panel").AddComponent<Lullabun.Game.Services.Collections.Collections>();
        bare.trContent = content;
        rig.host.Step(2);
        Assert.Empty(bare.cards);
        Assert.True(rig.Log.Contains(LogLevel.Error, "The collection card template Prefabs/UI/Collections/CollectionPanel is missing"));
    }
}
