namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>A finished fetch of the remote configuration: whether it ran to its end, and why not.</summary>
public sealed class RemoteFetchTask
{
    public RemoteFetchTask(bool isFaulted, string message)
    {
        this.isFaulted = isFaulted;
        this.message = message;
    }

    public bool isCanceled { get; init; }
    public bool isFaulted { get; }

    /// <summary>What went wrong, for the log; empty when nothing did.</summary>
    public string message { get; }
}
