/*
 * Runs the remote configuration manager from start to loaded and checks what it fetched, what it
 * logged and which state it ended in. Most tests arrange pages on the rig's local web server or
 * set the static settings first, then call StartAndLoad, because the arrangement has to be in
 * place before the manager begins. The load goes from connectivity probe to document, then to the
 * game list inside it, and last to one picture per named game. Failures at each stage are told
 * apart by the fetch state, the two collection flags and the log text. One group swaps the network
 * for a scripted service.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Services.RemoteConfig;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Services.RemoteConfig;

public sealed class RemoteConfigManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test and each theory row, so every case
    /// starts with its own rig, and Dispose runs after it even when an assertion fails.
    /// </summary>
    private readonly RemoteConfigRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ThreeGamesArriveWithTheirPicturesInListOrderAndTheCollectionIsComplete()
    {
        rig.Games("Moon", "Duck", "Cake");
        var manager = rig.StartAndLoad();

        Assert.Equal(RemoteFetchState.INITIALIZED, RemoteConfigManager.GetRemoteFetchState());
        Assert.True(RemoteConfigManager.GetIsRemoteConfigInitialized());
        Assert.False(RemoteConfigManager.GetIsRemoteConfigLoading());
        Assert.Equal(DependenciesState.INITIALIZED, manager.dependenciesState);
        // Only the beginning of the text is compared, which shows that the raw list is kept and
        // that Moon comes first without fixing the rest of the format.
        Assert.StartsWith("[{\"gameName\":\"Moon\"", RemoteConfigManager.GetCollectionsText(), StringComparison.Ordinal);
        // Keys are compared as a sequence, so this fails if pictures are stored in the order they
        // arrive instead of the order of the list.
        Assert.Equal(["Moon", "Duck", "Cake"], RemoteConfigManager.GetCollectionImages()!.Keys);
        // Width 64 and height 48 differ, so swapped sides would show up here. The pivot sits at
        // the centre (0.5, 0.5) with 100 pixels to a unit.
        foreach (var (name, sprite) in RemoteConfigManager.GetCollectionImages()!)
            Assert.Equal((64f, 48f, 0.5f, 0.5f, 100f), (sprite!.rect.width, sprite.rect.height, sprite.pivot.X, sprite.pivot.Y, sprite.pixelsPerUnit));
        // These two queries answer different questions: set up means the list was worked through,
        // complete means every entry also has its picture and its members. Later tests have the
        // first true and the second false.
        Assert.True(RemoteConfigManager.isCollectionDataSetUp());
        Assert.True(RemoteConfigManager.IsCollectionDataComplete());
        Assert.True(rig.Log.Contains(LogLevel.Information, "Debug: success Remote fetching"));
        Assert.True(rig.Log.Contains(LogLevel.Information, "Debug: Remote data loaded and ready (last fetch time "));
        // One hit each shows that a successful load neither repeats the probe nor asks for the
        // document twice.
        Assert.Equal(1, rig.server.Hits("probe"));
        Assert.Equal(1, rig.server.Hits("config.json"));
    }

    /// <summary>
    /// Each row holds a label for assertion messages, an arrangement applied to the test's own rig,
    /// the expected fetch state and a fragment of one log line. Without a network the state is
    /// NONE, a 429 gives PENDING, and a missing, unanswered or malformed document gives FAILURE.
    /// From "no list key" down the document itself is a valid object, so the fetch counts as
    /// INITIALIZED although its list is unusable. The 404 row arranges nothing, because the server
    /// has no such page until a test adds one.
    /// </summary>
    public static TheoryData<string, Action<RemoteConfigRig>, RemoteFetchState, string> Failures => new()
    {
        { "no network", r => RemoteConfigSettings.connectivityProbe = LocalWebServer.Closed() + "probe", RemoteFetchState.NONE,
            "Debug: No connection; the remote configuration is not fetched." },
        { "a probe that never answers", r => r.server.Slow("probe"), RemoteFetchState.NONE, "Debug: No connection" },
        { "a document that never comes", r => r.server.Slow("config.json"), RemoteFetchState.FAILURE, "Error: Fetch failed for unknown reason" },
        { "no document (404)", r => { }, RemoteFetchState.FAILURE, "Error: Fetching the remote configuration failed: the configuration could not be downloaded (ProtocolError): HTTP 404" },
        { "a throttled source (429)", r => r.server.Page("config.json", "", 429), RemoteFetchState.PENDING, "Warning: Fetch throttled until " },
        { "a document that is not JSON", r => r.server.Page("config.json", "{\"Collections_Android\": [oops"), RemoteFetchState.FAILURE,
            "Error: Fetching the remote configuration failed: the document is not JSON" },
        { "a document that is a list, not keys", r => r.server.Page("config.json", "[1, 2]"), RemoteFetchState.FAILURE,
            "the document is a JSON array, not an object of keys" },
        { "no list key", r => r.server.Page("config.json", "{\"Other\": \"x\"}"), RemoteFetchState.INITIALIZED, "Debug: success Remote fetching" },
        { "a list that is not JSON", r => r.Collections("[{\"gameName\": "), RemoteFetchState.INITIALIZED, "Debug: Exception Trying to deserialize Json: " },
        { "a list of the wrong shape", r => r.Collections("{\"gameName\": \"Moon\"}"), RemoteFetchState.INITIALIZED, "Warning: Collections list is null" },
        { "a list of numbers", r => r.Collections("[1, 2, 3]"), RemoteFetchState.INITIALIZED, "Warning: Collections list is null" },
        { "a member of the wrong type", r => r.Collections("[{\"gameName\": 5}]"), RemoteFetchState.INITIALIZED, "Debug: Exception Trying to deserialize Json: " },
        { "an empty list", r => r.Collections("[]"), RemoteFetchState.INITIALIZED, "Warning: Collections list is empty" },
        { "a null list", r => r.Collections("null"), RemoteFetchState.INITIALIZED, "Warning: Collections list is null" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryFailureEndsTheLoadWithAnIncompleteCollectionAndSaysWhy(string why, Action<RemoteConfigRig> arrange, RemoteFetchState state, string report)
    {
        arrange(rig);
        var manager = rig.StartAndLoad();

        // The fragment may sit anywhere in a line, since some reports end in text that varies,
        // such as the time a throttle lifts.
        Assert.True(rig.Log.Lines.Any(l => l.text.Contains(report, StringComparison.Ordinal)), why + ": no line " + report);
        Assert.Equal(state, RemoteConfigManager.GetRemoteFetchState());
        // The initialized flag has to agree with the state in every row: true for INITIALIZED,
        // false for NONE, PENDING and FAILURE.
        Assert.Equal(state == RemoteFetchState.INITIALIZED, RemoteConfigManager.GetIsRemoteConfigInitialized());
        Assert.False(RemoteConfigManager.GetIsRemoteConfigLoading());
        // This holds for the INITIALIZED rows too: an empty, null or unreadable list never marks
        // the collection as set up.
        Assert.False(manager.collectionDataIsSetUp);
        Assert.False(RemoteConfigManager.IsCollectionDataComplete());
        // NONE means the load stopped at the probe, so the document must not have been requested
        // at all.
        if (state == RemoteFetchState.NONE) Assert.Equal(0, rig.server.Hits("config.json"));
    }

    /// <summary>
    /// A null picture stands for a 404 answer. The others are functions, so the large byte arrays
    /// are built only when their case runs and not with the table. The size rows cross one limit
    /// each: 20000 pixels against 4096 on a side, and a small 64 by 64 picture built with
    /// PictureLimits.MaxBytes + 1.
    /// </summary>
    public static TheoryData<string, Func<byte[]>?, string> BadPictures => new()
    {
        { "missing (404)", null, "HTTP 404" },
        { "too many pixels", () => RemoteConfigRig.Png(20000, 20000), "larger than 4096 on a side" },
        { "too many bytes", () => RemoteConfigRig.Png(64, 64, (int)PictureLimits.MaxBytes + 1), "allowed" },
        { "not a picture", () => "<html>sorry</html>"u8.ToArray(), "it is not a PNG or JPEG picture" },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void APictureThatCannotBeHadLeavesTheCollectionIncomplete(string why, Func<byte[]>? picture, string error)
    {
        rig.Games("Moon", "Duck", "Cake");
        // This has to follow rig.Games, which serves a good picture for every name; the page set
        // here then replaces Duck's.
        if (picture is null) rig.server.Page("Duck.png", [], 404);
        else rig.server.Page("Duck.png", picture());
        var manager = rig.StartAndLoad();

        // A missing picture does not undo the set-up flag; only the completeness query turns
        // false.
        Assert.True(manager.collectionDataIsSetUp, why);
        // The failed game keeps its key with a null sprite, so code reading the pictures must
        // expect null values. Cake comes after Duck in the list, so its sprite shows that the load
        // went on past the failure.
        Assert.Null(manager.collectionImages!["Duck"]);
        Assert.NotNull(manager.collectionImages["Cake"]);
        // Address and reason must be in the same error line, so a report about another picture
        // cannot satisfy the check.
        Assert.True(rig.Log.Lines.Any(l => l.level == LogLevel.Error && l.text.StartsWith("Error: Cant download image: " + rig.server.Url("Duck.png") + " MessageError: ", StringComparison.Ordinal)
            && l.text.Contains(error, StringComparison.Ordinal)), why);
        Assert.False(RemoteConfigManager.IsCollectionDataComplete());
        Assert.True(rig.Log.Contains(LogLevel.Warning, "Warning: Sprite: Duck is null in collectionImages"));
    }

    [Fact]
    public void APictureThatNeverComesEndsAtItsTimeLimitAndTheLoadGoesOn()
    {
        rig.Games("Moon", "Duck");
        // Moon is first in the list, so Duck can only get its sprite if the wait for Moon is given
        // up.
        rig.server.Slow("Moon.png");
        var manager = rig.StartAndLoad();

        Assert.Null(manager.collectionImages!["Moon"]);
        Assert.NotNull(manager.collectionImages["Duck"]);
        Assert.True(rig.Log.Contains(LogLevel.Error, "Cant download image: " + rig.server.Url("Moon.png")));
    }

    [Fact]
    public void EntriesWithoutANameArePassedOverAndMissingMembersMakeTheCollectionIncomplete()
    {
        // The list below is written by hand instead of through rig.Games, so the test must serve
        // the picture itself.
        rig.server.Page("a.png", RemoteConfigRig.Png(8, 8));
        // In a raw string opened with two dollar signs, single braces are plain JSON and only
        // double braces insert a value.
        rig.Collections($$"""
            [{"gameName": "A", "imageUrl": "{{rig.server.Url("a.png")}}", "gameUrl": "https://example.com/a"},
             {"imageUrl": "{{rig.server.Url("b.png")}}", "gameUrl": "https://example.com/b"},
             {"gameName": "C", "gameUrl": "https://example.com/c"}]
            """);
        var manager = rig.StartAndLoad();

        // The name decides whether an entry gets a key. C has a name but no picture address, so it
        // is present with null; the second entry has no name and adds nothing.
        Assert.Equal(["A", "C"], manager.collectionImages!.Keys);
        Assert.Null(manager.collectionImages["C"]);
        // The nameless entry does have an address, so zero hits shows that it is skipped before
        // any download.
        Assert.Equal(0, rig.server.Hits("b.png"));
        // The index in the report counts from zero: the second entry is Collection[1] and the
        // third is Collection[2].
        Assert.True(rig.Log.Contains(LogLevel.Error, "Error: Collection[1] gameName is null or empty"));
        Assert.True(rig.Log.Contains(LogLevel.Error, "Error: Collection[2] imageUrl is null or empty"));
        Assert.True(manager.collectionDataIsSetUp);
        Assert.False(RemoteConfigManager.IsCollectionDataComplete());
    }

    [Fact]
    public void AnEntryWithoutAStorePageMakesTheCollectionIncompleteOnceEveryPictureIsThere()
    {
        rig.server.Page("a.png", RemoteConfigRig.Png(8, 8));
        // Only gameUrl is left out. The picture is served, so the incomplete answer below must
        // come from the missing member and not from a null sprite.
        rig.Collections($$"""[{"gameName": "A", "imageUrl": "{{rig.server.Url("a.png")}}"}]""");
        rig.StartAndLoad();

        Assert.False(RemoteConfigManager.IsCollectionDataComplete());
        Assert.True(rig.Log.Contains(LogLevel.Warning, "Warning: Some data in collection list is empty"));
    }

    [Fact]
    public void AGameNamedTwiceIsDownloadedOnce()
    {
        rig.Games("Moon", "Duck");
        var server = rig.server;
        // This replaces only the list; the pictures that rig.Games put on the server stay
        // available.
        rig.Collections($$"""
            [{"gameName": "Moon", "imageUrl": "{{server.Url("Moon.png")}}", "gameUrl": "https://example.com/Moon"},
             {"gameName": "Duck", "imageUrl": "{{server.Url("Duck.png")}}", "gameUrl": "https://example.com/Duck"},
             {"gameName": "Moon", "imageUrl": "{{server.Url("Moon.png")}}", "gameUrl": "https://example.com/Moon-again"}]
            """);
        var manager = rig.StartAndLoad();

        Assert.Equal(1, rig.server.Hits("Moon.png"));
        // Pictures are keyed by name while the list keeps its repeats: three entries share two
        // sprites here. The two must therefore be matched by name and never by position.
        Assert.Equal(["Moon", "Duck"], manager.collectionImages!.Keys);
        Assert.Equal(3, manager.collections!.Count);
    }

    [Fact]
    public void TheStateReadsNoneUntilTheFetchEndsAndPendingWithoutAService()
    {
        // No manager exists yet, and the static queries still answer without throwing: PENDING,
        // false and an empty text.
        Assert.Equal(RemoteFetchState.PENDING, RemoteConfigManager.GetRemoteFetchState());
        Assert.False(RemoteConfigManager.GetIsRemoteConfigInitialized());
        Assert.False(RemoteConfigManager.IsCollectionDataComplete());
        Assert.Equal("", RemoteConfigManager.GetCollectionsText());

        rig.Games("Moon");
        // Holding back the document keeps the fetch open, which lets the test look at the state in
        // the middle of it.
        rig.server.Slow("config.json");
        rig.Start();
        rig.host.Step(3);
        // Once a manager exists the answer changes from PENDING to NONE, and it stays NONE after
        // the loading flag goes up.
        Assert.Equal(RemoteFetchState.NONE, RemoteConfigManager.GetRemoteFetchState());
        Assert.True(rig.StepUntil(() => RemoteConfigManager.GetIsRemoteConfigLoading()), "the fetch never started");
        Assert.Equal(RemoteFetchState.NONE, RemoteConfigManager.GetRemoteFetchState());
        Assert.False(RemoteConfigManager.IsCollectionDataComplete());
        Assert.True(rig.Log.Contains(LogLevel.Warning, "Warning: collection not initialized yet"));
    }

    [Fact]
    public void WithoutAServiceTheListQueriesSaySoAndAnswerNothing()
    {
        // Only the log service is created, so the queries can report their error while no
        // configuration manager exists.
        GameHost.Service<LogManager>();

        Assert.Null(RemoteConfigManager.GetCollections());
        Assert.Null(RemoteConfigManager.GetCollectionImages());
        Assert.False(RemoteConfigManager.isCollectionDataSetUp());
        // Three queries, three lines: each reports once. Level and text are compared whole, so the
        // message must match the code letter for letter, capitals included.
        Assert.Equal(3, rig.Log.Lines.Count(l => l == (LogLevel.Error, "Error: RemoteConfigMAnager instance is null")));
    }

    [Fact]
    public void WithNoRemoteConfigurationNothingIsAskedOfTheNetwork()
    {
        RemoteConfigSettings.source = null;
        rig.Games("Moon");
        var manager = rig.StartAndLoad();
        // Two more seconds after the load give a late request time to show up in the hit count.
        rig.host.Run(2);

        // The total includes the probe, so not even the connectivity check may run when no source
        // is set.
        Assert.Equal(0, rig.server.TotalHits);
        Assert.Equal(RemoteFetchState.NONE, manager.remoteFetchState);
        Assert.False(manager.remoteConfigIsLoading);
        Assert.True(rig.Log.Contains(LogLevel.Information, "Debug: No remote configuration is set; the game stays offline."));
    }

    [Fact]
    public void TheSampleFileGivesThreeGamesFromPicturesBesideItWithoutTouchingTheNetwork()
    {
        // A path in place of a web address makes the manager read the document and its pictures
        // from disk; the probe is skipped as well, as the zero hits show.
        RemoteConfigSettings.source = Path.Combine(RepositoryData.Folder, "remote-config", "sample.json");
        var manager = rig.StartAndLoad();

        Assert.Equal(0, rig.server.TotalHits);
        Assert.Equal(["Moonberry Garden", "Puddle Ducklings", "Starlight Bakery"], manager.collectionImages!.Keys);
        Assert.All(manager.collectionImages.Values, s => Assert.Equal((256f, 256f), (s!.rect.width, s.rect.height)));
        Assert.True(RemoteConfigManager.IsCollectionDataComplete());
        Assert.All(manager.collections!, c => Assert.StartsWith("https://example.com/", c.gameUrl, StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondCopyReportsItselfAndGoesAwayAndTheListIsFetchedOnce()
    {
        rig.Games("Moon");
        var first = rig.Start();
        // Asking for the service again while the first is loading makes the duplicate that must
        // remove itself.
        GameHost.Service<RemoteConfigManager>();
        // Waiting on the first copy shows that the duplicate's removal does not interrupt the load
        // already under way.
        Assert.True(rig.StepUntil(() => first.loadEnded));

        Assert.Same(first, RemoteConfigManager.GetInstance());
        Assert.Single(EngineObject.FindObjectsOfType<RemoteConfigManager>());
        Assert.True(rig.Log.Contains(LogLevel.Error, "Error: RemoteConfigManager duplicated"));
        Assert.Equal(1, rig.server.Hits("config.json"));
    }

    /// <summary>
    /// The rows separate the two inputs: a failed dependency check with a successful fetch still
    /// ends INITIALIZED, and a good check with a failed fetch ends in FAILURE. Only the fetch
    /// status decides.
    /// </summary>
    [Theory]
    [InlineData(false, LastFetchStatus.NotFetched, RemoteFetchState.FAILURE)]
    [InlineData(false, LastFetchStatus.Success, RemoteFetchState.INITIALIZED)]
    [InlineData(true, LastFetchStatus.Failure, RemoteFetchState.FAILURE)]
    public void AFailedDependencyCheckDoesNotStopTheFetchAndAnUnknownStatusIsAFailure(bool dependenciesComplete, LastFetchStatus status,
        RemoteFetchState state)
    {
        var service = new ScriptedService(dependenciesComplete, status);
        // The platform must be set before StartAndLoad, since the manager asks it during the load.
        RemoteConfigManager.platform = service;
        var manager = rig.StartAndLoad();

        Assert.Equal(dependenciesComplete ? DependenciesState.INITIALIZED : DependenciesState.ERROR, manager.dependenciesState);
        Assert.Equal(TimeSpan.Zero, service.askedExpiry);
        Assert.Equal(state, manager.remoteFetchState);
        Assert.Equal(state == RemoteFetchState.INITIALIZED, manager.remoteConfigInitialized);
        // NotFetched also ends in FAILURE but without this message, so the log tells the two cases
        // apart.
        Assert.Equal(status == LastFetchStatus.Failure, rig.Log.Contains(LogLevel.Error, "Error: Fetch failed for unknown reason"));
    }

    /// <summary>A remote-configuration component that answers as told, at once.</summary>
    private sealed class ScriptedService(bool dependenciesComplete, LastFetchStatus status) : IRemoteConfigService
    {
        /// <summary>
        /// Null until Fetch is called, so the comparison with TimeSpan.Zero also proves that the
        /// manager asked for a fetch.
        /// </summary>
        public TimeSpan? askedExpiry;

        public RemoteConfigInfo info { get; } = new();

        public void CheckDependencies(Action<bool> completed) => completed(dependenciesComplete);

        public void Fetch(TimeSpan cacheExpiration, Action<RemoteFetchTask> completed)
        {
            askedExpiry = cacheExpiration;
            // The status is written before the callback runs, because the manager may read info as
            // soon as it is told the fetch has ended.
            info.lastFetchStatus = status;
            completed(new RemoteFetchTask(status != LastFetchStatus.Success, "as scripted"));
        }

        public void Activate(Action completed) => completed();

        public string GetString(string key) => "";

        public CollectionPictureRequest GetPicture(string imageUrl) => CollectionPictureRequest.FromFile(null, "none here");
    }

    [Fact]
    public void ADownloadedDocumentNamesItsPicturesFromItsOwnAddress()
    {
        rig.server.Page("pictures/a.png", RemoteConfigRig.Png(8, 8));
        // The address is relative, so it is resolved against the address the document came from;
        // the hit counted below is on that same server.
        rig.Collections("""[{"gameName": "A", "imageUrl": "pictures/a.png", "gameUrl": "https://example.com/a"}]""");
        rig.StartAndLoad();

        Assert.Equal(1, rig.server.Hits("pictures/a.png"));
        Assert.True(RemoteConfigManager.IsCollectionDataComplete());
    }

    /// <summary>
    /// Three ways a picture beside a file can be refused: a path that climbs out of the folder, a
    /// file that does not exist, and a full address whose scheme is neither http nor https.
    /// </summary>
    [Theory]
    [InlineData("../outside.png", "the picture's path leaves the configuration's folder")]
    [InlineData("missing.png", "there is no such file")]
    [InlineData("file:///etc/hostname", "only http and https addresses are fetched")]
    public void AFileConfigurationReadsOnlyPicturesBesideIt(string imageUrl, string error)
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-remote-").FullName;
        try
        {
            // The document is written by hand with the key the manager looks up, since
            // rig.Collections publishes to the web server and not to a folder.
            File.WriteAllText(Path.Combine(folder, "config.json"),
                $$"""{"Collections_Android": [{"gameName": "A", "imageUrl": "{{imageUrl}}", "gameUrl": "https://example.com/a"}]}""");
            RemoteConfigSettings.source = Path.Combine(folder, "config.json");
            var manager = rig.StartAndLoad();

            Assert.Null(manager.collectionImages!["A"]);
            Assert.True(rig.Log.Contains(LogLevel.Error, "Cant download image: " + imageUrl + " MessageError: " + error));
        }
        finally
        {
            // Runs after a failed assertion too, so no temporary folder is left behind; true
            // deletes the files inside it.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void AFileThatCannotBeReadIsAFailedFetch()
    {
        // A source file that is missing gives FAILURE, like a 404 from the web, and not the NONE
        // of an absent network.
        RemoteConfigSettings.source = Path.Combine(rig.game.dataFolder, "no-such-config.json");
        rig.StartAndLoad();

        Assert.Equal(RemoteFetchState.FAILURE, RemoteConfigManager.GetRemoteFetchState());
        Assert.True(rig.Log.Contains(LogLevel.Error, "cannot be read: there is no such file"));
    }
}
