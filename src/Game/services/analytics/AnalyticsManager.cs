using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Analytics;

/// <summary>Sends the game's usage events, reached through its static operations.</summary>
public sealed partial class AnalyticsManager : PersistentService<AnalyticsManager>
{
    protected override void Awake() => ClaimInstance();

    public static void SendFTUE(string step_name)
    {
        var service = Instance();
        if (service is null) return;
        service.CustomSendFTUE(step_name);
    }

    public static void SendEnterActivity(string activityName)
    {
        var service = Instance();
        if (service is null) return;
        service.CustomSendEnterActivity(activityName);
    }

    public static void SendCustomEvent(AnalyticsEventTypes eventType, List<ParameterWrapper>? customEventParameters)
    {
        var service = Instance();
        if (service is null) return;
        service.CustomSendCustomEvent(eventType, customEventParameters);
    }

    public static void SendCustomEvent(AnalyticsEventTypes eventType, string _message)
    {
        var service = Instance();
        if (service is null) return;
        service.CustomSendMotive(eventType, _message);
    }

    // Looked up in a statement of its own: a call to an empty partial method is compiled away together with its receiver.
    private static AnalyticsManager? Instance() => InstanceOrReport();

    // The sending itself arrives with the analytics service.
    partial void CustomSendFTUE(string stepName);
    partial void CustomSendEnterActivity(string activityName);
    partial void CustomSendCustomEvent(AnalyticsEventTypes eventType, List<ParameterWrapper>? parameters);
    partial void CustomSendMotive(AnalyticsEventTypes eventType, string message);
}
