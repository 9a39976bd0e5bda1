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

    /// <summary>An analytics component the host puts in place of the local one (tests do); none means the local one.</summary>
    public static IAnalyticsService? platform { get; set; }

    /// <summary>This computer's own analytics component: a log file in the data folder, never sent anywhere.</summary>
    private readonly LocalAnalyticsService local = new();

    /// <summary>The component events go to.</summary>
    public IAnalyticsService service => platform ?? local;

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
        var manager = Instance();
        if (manager is null || !ConsentStands()) return;
        LogManager.Log("Analytics current screen: " + screenName, LogManager.LogType.DEBUG);
        manager.service.SetCurrentScreen(screenName, screenClass);
    }

    /// <summary>
    /// The consent read when the service started, as long as it still stands: giving it later in the run counts from
    /// the next start of the game, but taking it back (the stored answer turning false) stops everything at once and for the rest of the run.
    /// </summary>
    private static bool ConsentStands()
    {
        if (!analyticsAllowed) return false;
        if (SaveManager.GetInstance() is not null && SaveManager.GetData(SaveManager.BOOL_Data.ANALYTICS_ALLOWED)) return true;
        // Taken back (or the data store gone): off for the rest of the run, even if the answer turns again.
        analyticsAllowed = false;
        return false;
    }

    private static AnalyticsManager? Instance() => InstanceOrReport();

    private void CustomSendFTUE(string stepName) => Send(AnalyticsEventTypes.FTUE_STEP, [new ParameterWrapper("STEP", stepName)]);

    private void CustomSendEnterActivity(string activityName) =>
        Send(AnalyticsEventTypes.ENTER_ACTIVITY, [new ParameterWrapper("Activity", activityName)]);

    private void CustomSendMotive(AnalyticsEventTypes eventType, string message) => Send(eventType, [new ParameterWrapper("Motive", message)]);

    private void CustomSendCustomEvent(AnalyticsEventTypes eventType, List<ParameterWrapper>? parameters)
    {
        if (!ConsentStands()) return;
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
        if (!ConsentStands()) return;
        try
        {
            service.LogEvent(eventsDictionary.TryGetValue(eventType, out var name) ? name : eventType.ToString(), parameters);
        }
        catch (Exception e)
        {
            LogManager.Log("Error sending analytics: " + e.Message, LogManager.LogType.ERROR);
        }
    }
}
