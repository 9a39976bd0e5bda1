namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>Where the remote configuration comes from, as the launch settings give it. With no source the game stays offline.</summary>
public static class RemoteConfigSettings
{
    /// <summary>Asked once before an http(s) configuration is fetched; it answers "204 No Content" when the computer is online.</summary>
    public const string DefaultConnectivityProbe = "http://connectivitycheck.gstatic.com/generate_204";

    /// <summary>An http(s) address or the path of a JSON file; null or empty: no remote configuration, nothing is asked of the network.</summary>
    public static string? source { get; set; }

    public static string connectivityProbe { get; set; } = DefaultConnectivityProbe;

    public static float probeTimeoutSeconds { get; set; } = 5f;
    public static float fetchTimeoutSeconds { get; set; } = 10f;
    public static float pictureTimeoutSeconds { get; set; } = 15f;

    /// <summary>The largest configuration document taken.</summary>
    public const long MaxDocumentBytes = 256 * 1024;

    /// <summary>True when the source is a web address (to be downloaded) rather than a file.</summary>
    public static bool IsWebAddress(string? text) =>
        text is not null && (text.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || text.StartsWith("https://", StringComparison.OrdinalIgnoreCase));

    /// <summary>Back to a start without any remote configuration (tests).</summary>
    public static void Reset()
    {
        source = null;
        connectivityProbe = DefaultConnectivityProbe;
        probeTimeoutSeconds = 5f;
        fetchTimeoutSeconds = 10f;
        pictureTimeoutSeconds = 15f;
    }
}
