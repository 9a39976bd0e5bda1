using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>
/// Fetches the remote configuration once per run and prepares what the game reads from it: the maker's other games for
/// the cross-promotion panel, each with its picture as a sprite.
/// </summary>
public sealed partial class RemoteConfigManager : PersistentService<RemoteConfigManager>
{
    public const string CollectionsKey = "Collections_Android";

    private const string NullInstance = "RemoteConfigMAnager instance is null";

    /// <summary>A remote-configuration component the host puts in place of the local one (tests do); none means the local one.</summary>
    public static IRemoteConfigService? platform { get; set; }

    public bool remoteConfigInitialized;
    public bool remoteConfigIsLoading;
    public bool collectionDataIsSetUp;
    public string collectionText = "";
    public List<Collection>? collections;

    /// <summary>Each game's picture by its name, in the order the names were first met; none when it could not be had.</summary>
    public OrderedDictionary<string, Sprite?>? collectionImages;

    public RemoteFetchState remoteFetchState = RemoteFetchState.NONE;
    public DependenciesState dependenciesState = DependenciesState.NONE;

    /// <summary>True once the load routine has come to its end, whichever way.</summary>
    public bool loadEnded { get; private set; }

    /// <summary>The component this run asks; none when no remote configuration is set.</summary>
    private IRemoteConfigService? service;

    protected override void Awake()
    {
        if (!ClaimInstance()) return;
        service = platform ?? (string.IsNullOrWhiteSpace(RemoteConfigSettings.source) ? null : new LocalRemoteConfigService(RemoteConfigSettings.source));
        StartCoroutine(Load());
    }

    public static bool GetIsRemoteConfigInitialized() => instance is { remoteConfigInitialized: true };

    public static bool GetIsRemoteConfigLoading() => instance is { remoteConfigIsLoading: true };

    public static RemoteFetchState GetRemoteFetchState() => instance?.remoteFetchState ?? RemoteFetchState.PENDING;

    public static string GetCollectionsText() =>
        instance is { remoteConfigInitialized: true } manager && !string.IsNullOrEmpty(manager.collectionText) ? manager.collectionText : "";

    public static List<Collection>? GetCollections() => InstanceOrReport(LogManager.LogType.ERROR, NullInstance)?.collections;

    public static OrderedDictionary<string, Sprite?>? GetCollectionImages() => InstanceOrReport(LogManager.LogType.ERROR, NullInstance)?.collectionImages;

    public static bool isCollectionDataSetUp() => InstanceOrReport(LogManager.LogType.ERROR, NullInstance)?.collectionDataIsSetUp ?? false;

    /// <summary>The load runs once per run; nothing tries it again.</summary>
    public static void TryToLoadAgainRemoteConfig()
    {
    }

    /// <summary>Whether the panel can be built: every picture there and every entry complete.</summary>
    public static bool IsCollectionDataComplete()
    {
        var manager = instance;
        if (manager is null) return false;
        if (manager.collectionImages is null || manager.collections is null || manager.remoteConfigIsLoading || !manager.initialized
            || !manager.collectionDataIsSetUp)
        {
            LogManager.Log("collection not initialized yet", LogManager.LogType.WARNING);
            return false;
        }
        foreach (var (name, sprite) in manager.collectionImages)
        {
            if (sprite is not null) continue;
            LogManager.Log("Sprite: " + name + " is null in collectionImages", LogManager.LogType.WARNING);
            return false;
        }
        foreach (var entry in manager.collections)
        {
            if (entry is not null && !string.IsNullOrEmpty(entry.gameName) && !string.IsNullOrEmpty(entry.imageUrl)
                && !string.IsNullOrEmpty(entry.gameUrl)) continue;
            LogManager.Log("Some data in collection list is empty", LogManager.LogType.WARNING);
            return false;
        }
        return true;
    }

    /// <summary>The list of games in <paramref name="_text"/>, or none when it is not such a list.</summary>
    public static List<Collection>? TryToParse(string _text)
    {
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<List<Collection>>(_text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or ArgumentException)
        {
            LogManager.Log("Exception Trying to deserialize Json: " + e.Message, LogManager.LogType.DEBUG);
            return null;
        }
    }
}
