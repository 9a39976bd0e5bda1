namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>
/// The remote-configuration component the game asks for its values. Every completion is called on the main thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Checks what the component needs to work; <paramref name="completed"/> gets true when the check completed.</summary>
    void CheckDependencies(Action<bool> completed);

    /// <summary>Fetches the values, from the cache only when they are younger than <paramref name="cacheExpiration"/>.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<RemoteFetchTask> completed);

    RemoteConfigInfo info { get; }

    /// <summary>Makes the fetched values the ones <see cref="GetString"/> reads.</summary>
    void Activate(Action completed);

    /// <summary>An active value as text; empty when the key is absent.</summary>
    string GetString(string key);

    /// <summary>Starts loading a promoted game's picture from <paramref name="imageUrl"/>.</summary>
    CollectionPictureRequest GetPicture(string imageUrl);
}
