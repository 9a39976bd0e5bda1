namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>The remote-configuration component's account of its last fetch.</summary>
public sealed class RemoteConfigInfo
{
    public LastFetchStatus lastFetchStatus { get; set; } = LastFetchStatus.NotFetched;

    /// <summary>When the source takes requests again after asking to be left alone; the minimum time until then.</summary>
    public DateTime throttledEndTime { get; set; } = DateTime.MinValue;

    /// <summary>When values were last fetched successfully.</summary>
    public DateTime fetchTime { get; set; } = DateTime.MinValue;
}
