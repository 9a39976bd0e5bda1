/*
 * Checks the device settings at two levels: the parser is called directly for accepted values and
 * for the usage text, and the built game is started as a process for refused ones, where the exit
 * status and stderr are what a user sees.
 */
using Lullabun.App.Launch;
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Launch;

/// <summary>The sound, device, permission, gallery and language settings.</summary>
public sealed class DeviceOptionTests
{
    [Fact]
    public void DeviceSettingsAreRead()
    {
        var wav = Path.Combine(Directory.CreateTempSubdirectory("lullabun-opt-").FullName, "voice.wav");
        // An empty file will do: parsing accepts the path without a readable recording in it.
        File.WriteAllBytes(wav, []);

        var (options, error) = LaunchOptionsParser.Parse(["--mute", "--uncapped", "--microphone", "file:" + wav, "--camera=pattern",
            "--deny", "camera", "--deny", "microphone", "--pictures-dir", "/tmp/pics", "--lang", "zh-CN"]);

        Assert.Null(error);
        Assert.True(options!.mute);
        Assert.True(options.uncapped);
        Assert.Equal("file:" + wav, options.microphone);
        Assert.Equal("pattern", options.camera);
        // Repeated --deny values add up; sorting frees the check from the order they are held in.
        Assert.Equal(["camera", "microphone"], options.denied.Order());
        Assert.Equal(("/tmp/pics", "zh-CN"), (options.picturesDir, options.language));
    }

    [Theory]
    [InlineData("--microphone", "loud")]
    [InlineData("--microphone", "pattern")]
    [InlineData("--microphone", "file:/no/such/voice.wav")]
    [InlineData("--microphone", "file:/etc/hostname")]
    [InlineData("--camera", "file:")]
    [InlineData("--camera", "file:/no/such/picture.png")]
    [InlineData("--deny", "location")]
    [InlineData("--lang", "klingon")]
    [InlineData("--pictures-dir", "")]
    [InlineData("--mute=yes", null)]
    [InlineData("--uncapped=1", null)]
    public void InvalidDeviceSettingsExitWithStatusTwo(string option, string? value)
    {
        // A null value passes the option alone, as for --mute=yes, which carries its own. With no
        // display given, status 2 also shows that the setting is refused before the missing
        // display is complained about.
        var result = GameProcess.Run(null, value is null ? [option] : [option, value], timeoutSeconds: 30);
        Assert.Equal(2, result.exitCode);
        Assert.Contains("lullabun:", result.stderr);
    }

    [Fact]
    public void HelpListsTheDeviceSettings()
    {
        foreach (var option in new[] { "--mute", "--microphone", "--camera", "--deny", "--pictures-dir", "--lang" })
            Assert.Contains(option, LaunchOptionsParser.Usage);
    }
}
