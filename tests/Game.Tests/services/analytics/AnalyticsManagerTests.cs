/*
 * Checks what AnalyticsManager's static send methods pass on to the analytics component, whose
 * place is taken by an AnalyticsRecorder that lists events as text. Start builds the services with
 * a stored answer on consent; the tests then send events and read the recorder and the log.
 * Refused consent, bad parameter lists, a failing component and a missing service must not throw
 * at the caller. The last test checks how decimal parameters become text.
 */
using System.Globalization;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Tests.Support;
using static Lullabun.Game.Services.Analytics.AnalyticsEventTypes;

namespace Lullabun.Game.Tests.Services.Analytics;

public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly AnalyticsRecorder analytics = new();

    public void Dispose()
    {
        analytics.Dispose();
        game.Dispose();
    }

    /// <summary>The services as "Core" finds them, with the age gate's answer already stored.</summary>
    private void Start(bool consent)
    {
        // The log comes first so that it can take the other services' lines. The answer is stored
        // before they are created, because consent counts from the start of a run.
        GameHost.Service<LogManager>();
        Preferences.SetInt("ANALYTICS_ALLOWED", consent ? 1 : 0);
        GameHost.Service<SaveManager>();
        GameHost.Service<AnalyticsManager>();
    }

    /// <summary>
    /// Four sends, with single texts and with a parameter list; the test without the service relies
    /// on the number four.
    /// </summary>
    private static void SendOneOfEach()
    {
        AnalyticsManager.SendFTUE("LAMP_TOUCHED");
        AnalyticsManager.SendEnterActivity("ENTER_IN_KITCHEN");
        AnalyticsManager.SendCustomEvent(VIDEO_REWARD, "FillSleepPoints");
        AnalyticsManager.SendCustomEvent(EARN_MONEY, [new("REASON", "CAKE_MINIGAME"), new("MONEY_AMOUNT", "120"), new("BALANCE", "370")]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EventsLeaveByNameWithTheirParametersInOrderOnlyWithConsent(bool consent)
    {
        Start(consent);
        SendOneOfEach();
        string[] all =
        [
            "FTUE_STEP STEP=LAMP_TOUCHED",
            "ENTER_ACTIVITY Activity=ENTER_IN_KITCHEN",
            "VIDEO_REWARD Motive=FillSleepPoints",
            "EARN_MONEY REASON=CAKE_MINIGAME, MONEY_AMOUNT=120, BALANCE=370",
        ];
        Assert.Equal(consent ? all : [], analytics.events);
    }

    [Fact]
    public void ABadParameterListSendsNothingAndOnlyAMissingOrEmptyListIsReported()
    {
        Start(consent: true);
        // One empty value holds the whole event back without an error; the empty list and the null
        // list log one each, hence the 2 below.
        AnalyticsManager.SendCustomEvent(EARN_MONEY, [new("REASON", ""), new("MONEY_AMOUNT", "5"), new("BALANCE", "5")]);
        AnalyticsManager.SendCustomEvent(SPEND_MONEY, new List<ParameterWrapper>());
        AnalyticsManager.SendCustomEvent(SPEND_MONEY, (List<ParameterWrapper>?)null);

        Assert.Empty(analytics.events);
        Assert.Equal(2, game.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void AFailingAnalyticsComponentIsReportedAndNeverReachesTheCaller()
    {
        Start(consent: true);
        analytics.failWith = "offline";
        AnalyticsManager.SendEnterActivity("MISTERY_BOX");
        Assert.True(game.Log.Contains(LogLevel.Error, "Error: Error sending analytics: offline"));
    }

    [Fact]
    public void WithoutTheServiceEverySendReportsItsAbsence()
    {
        GameHost.Service<LogManager>();
        SendOneOfEach();
        Assert.Empty(analytics.events);
        Assert.Equal(4, game.Log.Lines.Count(l => l.text == "Error: AnalyticsManager is null"));
    }

    [Theory]
    [InlineData(2.5, "2.5")]
    [InlineData(3.0, "3")]
    [InlineData(1.239, "1.24")]
    [InlineData(-2.5, "-2.5")]
    [InlineData(0.5, ".5")]
    // "#.##" alone writes nothing for these; a parameter is never empty.
    [InlineData(0.0, "0")]
    [InlineData(-0.001, "0")]
    public void DecimalParametersKeepAtMostTwoDecimalsWithAPointInEveryCulture(double value, string text)
    {
        var before = CultureInfo.CurrentCulture;
        // French writes a decimal comma, so text made with the current culture would give "2,5"
        // and fail. Rounding is covered too: 1.239 becomes 1.24, and -0.001 becomes 0 without a
        // minus sign.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        try
        {
            var parameter = new ParameterWrapper("X", value);
            Assert.Equal(text, parameter.GetValue());
            Assert.False(parameter.GetIsNull());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
