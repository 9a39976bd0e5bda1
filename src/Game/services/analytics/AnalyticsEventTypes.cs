namespace Lullabun.Game.Services.Analytics;

/// <summary>The usage events the game reports; the name is the event name sent.</summary>
public enum AnalyticsEventTypes
{
    NONE = 0,
    FTUE_STEP = 1,
    EARN_MONEY = 2,
    SPEND_MONEY = 3,
    ENTER_ACTIVITY = 4,
    VIDEO_REWARD = 5,
}
