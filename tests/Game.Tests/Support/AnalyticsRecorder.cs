using Lullabun.Game.Services.Analytics;

namespace Lullabun.Game.Tests.Support;

/// <summary>Stands in for the platform's analytics component: keeps every event as "NAME Param=value, …" and lets go when disposed.</summary>
public sealed class AnalyticsRecorder : IAnalyticsService, IDisposable
{
    public AnalyticsRecorder() => AnalyticsManager.platform = this;

    public List<string> events { get; } = new();

    public List<string> screens { get; } = new();

    /// <summary>When set, the component fails every event with this message.</summary>
    public string? failWith { get; set; }

    public void LogEvent(string eventName, IReadOnlyList<ParameterWrapper> parameters)
    {
        if (failWith is not null) throw new InvalidOperationException(failWith);
        events.Add(eventName + " " + string.Join(", ", parameters.Select(p => p.parameterName + "=" + p.parameterValue)));
    }

    public void SetCurrentScreen(string screenName, string screenClass) => screens.Add(screenName + "/" + screenClass);

    public void Dispose() => AnalyticsManager.platform = null;
}
