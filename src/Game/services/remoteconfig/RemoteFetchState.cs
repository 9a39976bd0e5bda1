namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>How far the fetch of the remote configuration has come.</summary>
public enum RemoteFetchState
{
    NONE = 0,
    INITIALIZED = 1,
    FAILURE = 2,
    PENDING = 3,
}
