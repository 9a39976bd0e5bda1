namespace Lullabun.Engine;

/// <summary>A link opener that writes each address to the log instead of starting a browser (for test runs and kiosks).</summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    public const string Prefix = "Link to open (links go to the log only): ";

    public void Open(Uri address) => PlatformLog.Information(Prefix + address.AbsoluteUri);
}
