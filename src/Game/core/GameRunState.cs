using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Core;

/// <summary>The game's process-wide switches that live for one run; a run (the boot, a direct start, a test) begins here.</summary>
public static class GameRunState
{
    /// <summary>Back to how a launch finds them: no hand-over flags, input closed, no panel showing or waiting to call back, sound and music on, no analytics consent yet.</summary>
    public static void Reset()
    {
        SaveManager.playerIsSleeping = false;
        SaveManager.playerTouchedSleepingActivity = false;
        SaveManager.playerTouchedEatingActivity = false;
        SaveManager.comeFromTutorial = false;
        SaveManager.isInKitchenWithSinkHand = false;
        CustomInputManager.inputAllowed = false;
        FinalRewardCoinsScreen.isShowing = false;
        FinalRewardCoinsScreen.onScreenClosed = null;
        FinalRewardCoinsScreen.onFinishLoadingSceneAfterClose = null;
        LevelUpScreen.isShowing = false;
        Shop.nextCoinsText = null;
        Shop.onClosedShop = null;
        AudioManager.SoundEnabled = true;
        AudioManager.MusicEnabled = true;
        AnalyticsManager.analyticsAllowed = false;
    }
}
