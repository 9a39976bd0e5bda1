namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>What the remote-configuration component says of its last fetch.</summary>
public enum LastFetchStatus
{
    /// <summary>No fetch has ended yet.</summary>
    NotFetched,
    Success,
    Failure,
    /// <summary>The source asked to be left alone for a while (see <see cref="RemoteConfigInfo.throttledEndTime"/>).</summary>
    Pending,
}
