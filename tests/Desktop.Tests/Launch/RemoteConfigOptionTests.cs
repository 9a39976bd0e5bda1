/*
 * Checks how the parser takes the remote configuration source, the connectivity probe and
 * --no-browser. A source is either a web address, kept as typed, or an existing file, turned into
 * its full path; anything else yields null options and a message that starts with the option's
 * name.
 */
using Lullabun.App.Launch;

namespace Lullabun.Desktop.Tests.Launch;

public sealed class RemoteConfigOptionTests
{
    [Fact]
    public void NoRemoteConfigurationIsTheDefaultAndAFileIsTakenByItsFullPath()
    {
        var plain = LaunchOptionsParser.Parse([]).options!;
        Assert.Equal((null, null, false), (plain.remoteConfig, plain.connectivityProbe, plain.noBrowser));

        var file = Path.Combine(AppContext.BaseDirectory, "data", "remote-config", "sample.json");
        // Goes in relative to the current directory and must come out as the full path. The sample
        // has to exist beside the test binaries, since a missing file is refused.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, file);
        var options = LaunchOptionsParser.Parse(["--remote-config", relative, "--connectivity-probe", "https://127.0.0.1:9/ok", "--no-browser"]).options!;
        Assert.Equal((file, "https://127.0.0.1:9/ok", true), (options.remoteConfig, options.connectivityProbe, options.noBrowser));
        Assert.Equal("https://example.com/c.json", LaunchOptionsParser.Parse(["--remote-config=https://example.com/c.json"]).options!.remoteConfig);
    }

    [Theory]
    [InlineData("--remote-config /no/such/config.json", "--remote-config: there is no file '/no/such/config.json'")]
    [InlineData("--remote-config ftp://example.com/c.json", "--remote-config needs an http(s) address or a JSON file")]
    [InlineData("--remote-config file:///etc/hostname", "--remote-config needs an http(s) address or a JSON file")]
    [InlineData("--remote-config https://", "--remote-config: 'https://' is not a web address")]
    [InlineData("--connectivity-probe /tmp/probe", "--connectivity-probe needs an http(s) address")]
    [InlineData("--no-browser=yes", "--no-browser takes no value")]
    public void AMistakenSourceIsRefusedAtStart(string line, string message)
    {
        var (options, error) = LaunchOptionsParser.Parse(line.Split(' '));
        Assert.Null(options);
        Assert.StartsWith(message, error, StringComparison.Ordinal);
    }
}
