using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Analytics;

/// <summary>Sends the game's usage events, reached through its static operations.</summary>
public sealed partial class AnalyticsManager : Behaviour
{
    private static AnalyticsManager? instance;

    public bool initialized;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        initialized = true;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public static AnalyticsManager? GetInstance() => instance;

    public static void SendFTUE(string step_name) => Instance()?.CustomSendFTUE(step_name);

    public static void SendEnterActivity(string activityName) => Instance()?.CustomSendEnterActivity(activityName);

    public static void SendCustomEvent(AnalyticsEventTypes eventType, List<ParameterWrapper>? customEventParameters) =>
        Instance()?.CustomSendCustomEvent(eventType, customEventParameters);

    public static void SendCustomEvent(AnalyticsEventTypes eventType, string _message) => Instance()?.CustomSendMotive(eventType, _message);

    private static AnalyticsManager? Instance()
    {
        if (instance != null) return instance;
        LogManager.Log("AnalyticsManager is null", LogManager.LogType.ERROR);
        return null;
    }

    // The sending itself arrives with the analytics service.
    partial void CustomSendFTUE(string stepName);
    partial void CustomSendEnterActivity(string activityName);
    partial void CustomSendCustomEvent(AnalyticsEventTypes eventType, List<ParameterWrapper>? parameters);
    partial void CustomSendMotive(AnalyticsEventTypes eventType, string message);
}
