/*
 * Checks how the device's language and clock are worked out, using replacements for the
 * environment, the language setting and the time. These replacements are static, so Dispose
 * restores all three after each test and no later test inherits them.
 */
namespace Lullabun.Engine.Tests.Platform;

public sealed class DeviceInfoTests : IDisposable
{
    public void Dispose()
    {
        DeviceInfo.environment = Environment.GetEnvironmentVariable;
        DeviceInfo.languageOverride = null;
        DeviceInfo.SetClock(null);
    }

    /// <summary>
    /// The encoding after the dot and the modifier after the @ play no part in the result. Chinese
    /// needs more than its first two letters: TW, HK and Hant give the traditional script, while CN
    /// and Hans give the simplified one. An unlisted code gives Unknown and does not throw.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("ko_KR", SystemLanguage.Korean)]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("fr_CA", SystemLanguage.French)]
    [InlineData("de_AT@euro", SystemLanguage.German)]
    [InlineData("it_IT", SystemLanguage.Italian)]
    [InlineData("pt_BR", SystemLanguage.Portuguese)]
    [InlineData("es_MX", SystemLanguage.Spanish)]
    [InlineData("nl_BE", SystemLanguage.Dutch)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void LanguageCodesMapToLanguages(string code, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceInfo.LanguageFromCode(code));

    [Fact]
    public void EnvironmentIsReadInOrderAndTheOverrideWins()
    {
        // LANGUAGE is empty and "C" names no language, so both are passed over and LANG decides.
        var env = new Dictionary<string, string> { ["LANGUAGE"] = "", ["LC_ALL"] = "C.UTF-8", ["LANG"] = "zh_TW.UTF-8" };
        DeviceInfo.environment = name => env.GetValueOrDefault(name);
        Assert.Equal(SystemLanguage.ChineseTraditional, DeviceInfo.systemLanguage);

        // LANGUAGE may hold a list, and its first entry counts. The dictionary changes between
        // reads, so a cached answer would fail here.
        env["LANGUAGE"] = "ja:en";
        Assert.Equal(SystemLanguage.Japanese, DeviceInfo.systemLanguage);

        // The override is set while LANGUAGE still says Japanese, which shows that it comes first.
        DeviceInfo.languageOverride = "ko";
        Assert.Equal(SystemLanguage.Korean, DeviceInfo.systemLanguage);
    }

    [Fact]
    public void NowComesFromTheReplaceableClock()
    {
        var when = new DateTime(2024, 12, 24, 18, 30, 0);
        DeviceInfo.SetClock(() => when);
        Assert.Equal(when, DeviceInfo.Now);
    }
}
