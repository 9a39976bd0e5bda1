using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Services.Analytics;

/// <summary>Sends the game's usage events to the platform's analytics component, only with the consent the age gate gave.</summary>
public sealed class AnalyticsManager : PersistentService<AnalyticsManager>
{
    /// <summary>The consent, read from the data store once when the service starts; without it nothing is sent.</summary>
    public static bool analyticsAllowed;

    /// <summary>Each event type's name, as sent.</summary>
    public static readonly Dictionary<AnalyticsEventTypes, string> eventsDictionary = new();

    /// <summary>Where events go: the host's analytics component; with none, events stop here.</summary>
    public static IAnalyticsService? platform { get; set; }

    protected override void Awake()
    {
        if (!ClaimInstance()) return;
        foreach (var type in Enum.GetValues<AnalyticsEventTypes>()) eventsDictionary[type] = type.ToString();
        analyticsAllowed = SaveManager.GetData(SaveManager.BOOL_Data.ANALYTICS_ALLOWED);
    }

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

    /// <summary>Tells the analytics component which screen is showing.</summary>
    public static void SetCurrentScreenName(string screenName, string screenClass)
    {
        if (Instance() is null) return;
        LogManager.Log("Analytics current screen: " + screenName, LogManager.LogType.DEBUG);
        platform?.SetCurrentScreen(screenName, screenClass);
    }

    private static AnalyticsManager? Instance() => InstanceOrReport();

    private void CustomSendFTUE(string stepName) => Send(AnalyticsEventTypes.FTUE_STEP, [new ParameterWrapper("STEP", stepName)]);

    private void CustomSendEnterActivity(string activityName) =>
        Send(AnalyticsEventTypes.ENTER_ACTIVITY, [new ParameterWrapper("Activity", activityName)]);

    private void CustomSendMotive(AnalyticsEventTypes eventType, string message) => Send(eventType, [new ParameterWrapper("Motive", message)]);

    private void CustomSendCustomEvent(AnalyticsEventTypes eventType, List<ParameterWrapper>? parameters)
    {
        if (!analyticsAllowed) return;
        if (parameters is null)
        {
            LogManager.Log("La lista de parámetros es nula", LogManager.LogType.ERROR);
            return;
        }
        if (parameters.Count == 0)
        {
            LogManager.Log("La lista de parámetros está vacía", LogManager.LogType.ERROR);
            return;
        }
        // One empty parameter (a reward with no reason, say) keeps the whole event back.
        foreach (var parameter in parameters)
            if (parameter is null || parameter.isNull) return;
        Send(eventType, parameters);
    }

    private void Send(AnalyticsEventTypes eventType, IReadOnlyList<ParameterWrapper> parameters)
    {
        if (!analyticsAllowed || platform is null) return;
        try
        {
            platform.LogEvent(eventsDictionary.TryGetValue(eventType, out var name) ? name : eventType.ToString(), parameters);
        }
        catch (Exception e)
        {
            LogManager.Log("Error sending analytics: " + e.Message, LogManager.LogType.ERROR);
        }
    }
}
