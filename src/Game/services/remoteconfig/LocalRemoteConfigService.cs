using Lullabun.Engine;

namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>
/// This computer's remote-configuration component: one JSON document (see <see cref="RemoteConfigDocument"/>) fetched from
/// an http(s) address or read from a file. Pictures are downloaded, or read from files beside a document read from a file;
/// a relative picture path is taken from the document's own address or folder.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    /// <summary>How long a source that answered "429 Too Many Requests" is left alone.</summary>
    public static readonly TimeSpan ThrottleTime = TimeSpan.FromMinutes(1);

    private const int TooManyRequests = 429;

    private readonly string source;
    private Dictionary<string, string>? fetched;
    private Dictionary<string, string> active = new(StringComparer.Ordinal);

    public LocalRemoteConfigService(string source) => this.source = source.Trim();

    public RemoteConfigInfo info { get; } = new();

    private bool isWeb => RemoteConfigSettings.IsWebAddress(source);

    public void CheckDependencies(Action<bool> completed) => completed(true);

    public void Fetch(TimeSpan cacheExpiration, Action<RemoteFetchTask> completed)
    {
        if (fetched is not null && DeviceInfo.Now - info.fetchTime < cacheExpiration)
        {
            completed(new RemoteFetchTask(false, ""));
            return;
        }
        if (!isWeb)
        {
            var text = LocalFile.ReadText(source, RemoteConfigSettings.MaxDocumentBytes, out var problem);
            completed(text is null ? Failed($"the file '{source}' cannot be read: {problem}") : Take(text));
            return;
        }
        var request = WebRequest.GetText(source, RemoteConfigSettings.fetchTimeoutSeconds, RemoteConfigSettings.MaxDocumentBytes);
        request.completed += done => completed(Answered(done));
    }

    private RemoteFetchTask Answered(WebRequest request)
    {
        if (request.responseCode == TooManyRequests)
        {
            info.lastFetchStatus = LastFetchStatus.Pending;
            info.throttledEndTime = DeviceInfo.Now + ThrottleTime;
            return new RemoteFetchTask(true, "the configuration's address asks to be left alone for a while");
        }
        if (request.result != WebRequestResult.Success || request.text is not { } text)
            return Failed($"the configuration could not be downloaded ({request.result}): {request.error}");
        return Take(text);
    }

    private RemoteFetchTask Take(string text)
    {
        var values = RemoteConfigDocument.Parse(text, out var problem);
        if (values is null) return Failed(problem);
        fetched = values;
        info.lastFetchStatus = LastFetchStatus.Success;
        info.fetchTime = DeviceInfo.Now;
        return new RemoteFetchTask(false, "");
    }

    private RemoteFetchTask Failed(string why)
    {
        info.lastFetchStatus = LastFetchStatus.Failure;
        return new RemoteFetchTask(true, why);
    }

    public void Activate(Action completed)
    {
        if (fetched is not null) active = fetched;
        completed();
    }

    public string GetString(string key) => active.TryGetValue(key, out var value) ? value : "";

    public CollectionPictureRequest GetPicture(string imageUrl)
    {
        // A picture may be named by a path from the document's own place: its address, or its folder for a file.
        var relative = !imageUrl.Contains(':', StringComparison.Ordinal);
        if (!relative) return CollectionPictureRequest.Download(imageUrl, RemoteConfigSettings.pictureTimeoutSeconds);
        if (isWeb)
        {
            var address = Uri.TryCreate(new Uri(source), imageUrl, out var joined) ? joined.AbsoluteUri : imageUrl;
            return CollectionPictureRequest.Download(address, RemoteConfigSettings.pictureTimeoutSeconds);
        }
        var path = LocalFile.Inside(LocalFile.FolderOf(source), imageUrl);
        if (path is null) return CollectionPictureRequest.FromFile(null, "the picture's path leaves the configuration's folder");
        return CollectionPictureRequest.FromFile(LocalFile.ReadPicture(path, out var problem), problem);
    }
}
