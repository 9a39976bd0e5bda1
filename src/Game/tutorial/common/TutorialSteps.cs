namespace Lullabun.Game.Tutorial.Common;

/// <summary>The first visit's progress steps, in the order a child meets them; each is sent as one "FTUE_STEP".</summary>
public static class TutorialSteps
{
    public const string HungerIconTouched = "HUNGER_ICON_TOUCHED";
    public const string SleepIconTouched = "SLEEP_ICON_TOUCHED";
    public const string LampTouched = "LAMP_TOUCHED";
    public const string FinishSleep = "FINISH_SLEEP";
    public const string GoToEntranceFinishTutorial = "GO_TO_ENTRANCE_FINISH_TUTORIAL";

    public static readonly IReadOnlyList<string> InOrder = [HungerIconTouched, SleepIconTouched, LampTouched, FinishSleep, GoToEntranceFinishTutorial];
}
