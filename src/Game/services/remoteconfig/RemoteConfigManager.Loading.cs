/*
 * Runs the manager's load as a coroutine started from Awake. LoadRoutine yields to the probe, the
 * service's answers and each picture in turn, and may leave early at several points. The service's
 * callbacks change dependenciesState and remoteFetchState, which the routine polls once a frame.
 * PrepareEntry reserves a slot in collectionImages for each game name and StorePicture fills it; a
 * slot left null makes IsCollectionDataComplete answer false.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.RemoteConfig;

// The load routine: probe, dependency check, fetch, then the list of games and their pictures.
public sealed partial class RemoteConfigManager
{
    private IEnumerator Load()
    {
        yield return LoadRoutine();
        // A yield break in LoadRoutine ends only that inner routine, so the early exits reach this
        // line too.
        loadEnded = true;
    }

    private IEnumerator LoadRoutine()
    {
        if (service is null)
        {
            LogManager.Log("No remote configuration is set; the game stays offline.", LogManager.LogType.DEBUG);
            remoteConfigInitialized = false;
            remoteConfigIsLoading = false;
            yield break;
        }
        // A configuration read from a file needs no network, so nothing is probed for it.
        if (platform is not null || RemoteConfigSettings.IsWebAddress(RemoteConfigSettings.source))
        {
            var probe = WebRequest.GetText(RemoteConfigSettings.connectivityProbe, RemoteConfigSettings.probeTimeoutSeconds, 64 * 1024);
            yield return probe;
            if (probe.result != WebRequestResult.Success)
            {
                LogManager.Log("No connection; the remote configuration is not fetched.", LogManager.LogType.DEBUG);
                remoteConfigInitialized = false;
                remoteConfigIsLoading = false;
                yield break;
            }
        }

        remoteConfigIsLoading = true;
        service.CheckDependencies(completed => dependenciesState = completed ? DependenciesState.INITIALIZED : DependenciesState.ERROR);
        while (dependenciesState == DependenciesState.NONE) yield return null;

        // Zero rules out the local service's cache: even for values fetched 0 s ago, 0 < 0 is
        // false. For a file, FetchComplete runs inside this call, so the loop below does not
        // yield.
        service.Fetch(TimeSpan.Zero, FetchComplete);
        while (remoteFetchState == RemoteFetchState.NONE) yield return null;

        // Cleared before the pictures load; collectionDataIsSetUp marks the end of those.
        remoteConfigIsLoading = false;
        // Empty after a failed or throttled fetch, or when the key is absent.
        if (string.IsNullOrEmpty(collectionText)) yield break;

        collections = TryToParse(collectionText);
        collectionImages ??= new OrderedDictionary<string, Sprite?>(StringComparer.Ordinal);
        if (collections is null)
        {
            LogManager.Log("Collections list is null", LogManager.LogType.WARNING);
            yield break;
        }
        if (collections.Count == 0)
        {
            LogManager.Log("Collections list is empty", LogManager.LogType.WARNING);
            yield break;
        }
        // Entries load one after another, so waits add up: three pictures of 15 s each delay the
        // flag below by 45 s.
        for (var i = 0; i < collections.Count; i++) yield return PrepareEntry(i, collections[i]);
        collectionDataIsSetUp = true;
    }

    private IEnumerator PrepareEntry(int i, Collection? entry)
    {
        var gameName = entry?.gameName;
        if (string.IsNullOrEmpty(gameName))
        {
            LogManager.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Collection[{0}] gameName is null or empty", i), LogManager.LogType.ERROR);
            yield break;
        }
        if (collectionImages!.ContainsKey(gameName)) yield break;
        // Reserved before the address check and the download, so the order follows the list and a
        // failure stays visible as null. With names A, B, A the third entry stops at the check
        // above.
        collectionImages[gameName] = null;
        var imageUrl = entry!.imageUrl;
        if (string.IsNullOrEmpty(imageUrl))
        {
            LogManager.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Collection[{0}] imageUrl is null or empty", i), LogManager.LogType.ERROR);
            yield break;
        }
        var request = service!.GetPicture(imageUrl);
        yield return request;
        if (request.succeeded) StorePicture(gameName, request);
        else LogManager.Log("Cant download image: " + imageUrl + " MessageError: " + request.error, LogManager.LogType.ERROR);
        // Comes after StorePicture has taken the texture, since this aborts a download.
        request.Release();
    }

    /// <summary>
    /// Exceptions other than running out of memory are logged and leave the slot null, so one bad
    /// picture does not stop the remaining entries.
    /// </summary>
    private void StorePicture(string gameName, CollectionPictureRequest request)
    {
        Texture2D? texture;
        try
        {
            texture = request.TakeTexture();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogManager.Log("Exception: " + e.Message, LogManager.LogType.DEBUG);
            texture = null;
        }
        if (texture is null)
        {
            LogManager.Log("Texture after downloading is null", LogManager.LogType.ERROR);
            return;
        }
        try
        {
            var sprite = new Sprite(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), 100f);
            sprite.name = gameName;
            collectionImages![gameName] = sprite;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogManager.Log("Texture2D couldnt be transformed in sprite", LogManager.LogType.ERROR);
        }
    }
}
