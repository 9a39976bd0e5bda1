/*
 * Checks which addresses are passed on to the system's opener and which are refused with a
 * warning. A recording opener takes the place of the real one, so no browser starts and the tests
 * can see exactly what was handed over. It is held in a static property, which Dispose clears.
 */
namespace Lullabun.Engine.Tests.Platform;

public sealed class OpenUrlTests : IDisposable
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<Uri> opened = new();
        public void Open(Uri address) => opened.Add(address);
    }

    private readonly RecordingOpener opener = new();

    public OpenUrlTests() => Application.urlOpener = opener;

    public void Dispose() => Application.urlOpener = null;

    /// <summary>
    /// The rows cover other schemes in either letter case, characters with a meaning to a shell,
    /// line breaks, a missing "//", text that looks like a command option, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/`reboot`")]
    [InlineData("https://example.com/\"; rm -rf ~; \"")]
    [InlineData("https://example.com/$(touch /tmp/x)")]
    [InlineData("https://example.com/|cat")]
    [InlineData("https://example.com/\nhttps://evil.example/")]
    [InlineData("https:example.com")]
    [InlineData("--help https://example.com/")]
    [InlineData("")]
    public void RefusesAnythingButAPlainWebAddress(string url)
    {
        using var host = new HeadlessHost();
        Application.OpenURL(url);
        Assert.Empty(opener.opened);
        Assert.True(host.Log.Contains(LogLevel.Warning, "Refused"));
    }

    [Theory]
    [InlineData("https://example.com/")]
    [InlineData("http://example.com/page?a=1&b=2;c=(3)")]
    public void OpensWebAddressesWhole(string url)
    {
        using var host = new HeadlessHost();
        Application.OpenURL(url);
        // OriginalString is compared because Uri may normalise what its other properties return;
        // the query must arrive uncut, with its &, ; and brackets.
        Assert.Equal(url, Assert.Single(opener.opened).OriginalString);
    }
}
