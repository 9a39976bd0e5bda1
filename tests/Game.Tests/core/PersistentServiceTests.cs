/*
 * Holds the persistent services to one life cycle: the first copy survives scene loads, a later
 * copy goes away, and a new copy can take over once the first is destroyed. Each theory case
 * carries a delegate that runs the generic check on that case's own test instance, and so on its
 * own host. LogManager is created before anything else because duplicates and missing services are
 * recognised by their log lines.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Core;

public sealed class PersistentServiceTests : IDisposable
{
    private readonly GameHost game = new();

    public PersistentServiceTests() => GameHost.Service<LogManager>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The flag says whether a duplicate must log an error; PlayerStatus and Translator must drop
    /// theirs silently. A new service needs its own row here to be covered.
    /// </summary>
    public static TheoryData<string, Action<PersistentServiceTests>> Services => new()
    {
        { "SaveManager", t => t.FirstCopyWinsAndOutlivesLoads<SaveManager>(reports: true) },
        { "SceneManager", t => t.FirstCopyWinsAndOutlivesLoads<SceneManager>(reports: true) },
        { "AudioManager", t => t.FirstCopyWinsAndOutlivesLoads<AudioManager>(reports: true) },
        { "AnalyticsManager", t => t.FirstCopyWinsAndOutlivesLoads<AnalyticsManager>(reports: true) },
        { "Shop", t => t.FirstCopyWinsAndOutlivesLoads<Shop>(reports: true) },
        { "FinalRewardCoinsScreen", t => t.FirstCopyWinsAndOutlivesLoads<FinalRewardCoinsScreen>(reports: true) },
        { "LevelUpScreen", t => t.FirstCopyWinsAndOutlivesLoads<LevelUpScreen>(reports: true) },
        { "PlayerStatus", t => t.FirstCopyWinsAndOutlivesLoads<PlayerStatus>(reports: false) },
        { "Translator", t => t.FirstCopyWinsAndOutlivesLoads<Translator>(reports: false) },
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void EveryServiceKeepsItsFirstCopyAndLetsASecondGo(string name, Action<PersistentServiceTests> check)
    {
        // The name only labels the case.
        Assert.NotEmpty(name);
        check(this);
    }

    private void FirstCopyWinsAndOutlivesLoads<T>(bool reports) where T : PersistentService<T>, new()
    {
        // Loading this scene builds the second copy; its object name is what the duplicate error
        // quotes.
        game.host.Register("Room", () => new GameObject("Room copy").AddComponent<T>());
        var first = GameHost.Service<T>();
        game.host.LoadScene("Room");
        game.host.Step();

        // A destroyed engine object compares equal to null even while a reference to it is held,
        // so this proves that the first copy is still alive.
        Assert.True(first != null, "the first copy did not outlive the load");
        Assert.Same(first, PersistentService<T>.GetInstance());
        Assert.True(PersistentService<T>.IsInitialized());
        // Compares references, so any survivor other than the first copy is found.
        Assert.Null(EngineObject.FindObjectsOfType<T>().FirstOrDefault(s => !ReferenceEquals(s, first)));
        Assert.Equal(reports, game.Log.Contains(LogLevel.Error, "Error: Room copy duplicated"));

        // When the instance goes, the next copy takes its place.
        EngineObject.Destroy(first.gameObject);
        game.host.Step();
        Assert.Null(PersistentService<T>.GetInstance());
        var next = GameHost.Service<T>();
        Assert.Same(next, PersistentService<T>.GetInstance());
    }

    [Fact]
    public void TheMissingServiceIsNamedAtTheLevelItsOperationAsks()
    {
        // Only LogManager exists here, so each call finds its service missing: SetSprite reports
        // that at debug level, LoadScene and AddExperience as errors.
        SceneManager.SetSprite(SceneNames.Photo);
        SceneManager.LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        PlayerStatus.AddExperience(1);
        Assert.Equal(
            [(LogLevel.Information, "Debug: SceneManager is null"), (LogLevel.Error, "Error: SceneManager is null"), (LogLevel.Error, "Error: PlayerStatus is null")],
            game.Log.Lines.Where(l => l.text.EndsWith(" is null", StringComparison.Ordinal)));
    }
}
