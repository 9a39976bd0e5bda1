namespace Lullabun.Game.Services.Analytics;

/// <summary>The platform's analytics component: takes each event by name with its parameters, and the screen being shown.</summary>
public interface IAnalyticsService
{
    void LogEvent(string eventName, IReadOnlyList<ParameterWrapper> parameters);

    void SetCurrentScreen(string screenName, string screenClass);
}
