/*
 * Times the thought bubble and turns touches on it, and on the bar's buttons, into scene loads or
 * a video. UpdatePopUp runs once per Update: it counts free time while the bubble is hidden and
 * display time while it shows, then calls SelectActivity or ClosePopUp. Closing has two stages:
 * the animation starts at once, and a coroutine hides the bubble when that animation has ended.
 * All of it works on the counters and the pet reference that the class shares, and on the global
 * input lock.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;
using ActivityID = Lullabun.Game.Pet.PlayerStatus.ActivityPopUp.ActivityID;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Pet;

// The thought bubble's timing and choices, and where the bar's and the bubble's buttons lead.
public sealed partial class PlayerStatus
{
    /// <summary>
    /// The pending wait of HideWhenClosed, or null. It is kept so that reopening or closing again
    /// can stop the old wait, which would otherwise hide a bubble that has just been shown.
    /// </summary>
    private IEnumerator? hideRoutine;
    private Action? onFillSleepRewarded;

    /// <summary>
    /// A busy pet pauses the hidden count without resetting it. With the default of 120 s, 100 s
    /// free, then 30 s busy, then 20 s free opens the bubble.
    /// </summary>
    private void UpdatePopUp(float deltaTime)
    {
        var popUp = activityPopUp;
        if (popUp is null) return;
        var pet = player;
        if (!pet || !popUpEnabled || !pet!.gameObject.activeInHierarchy)
        {
            if (popUp.IsShowing()) ClosePopUp();
            return;
        }
        var available = IsAvailable(pet);
        if (popUp.IsShowing())
        {
            // An open bubble goes at once when the pet becomes busy, without waiting for its
            // display time to run out.
            if (!available || SaveManager.isInKitchenWithSinkHand)
            {
                ClosePopUp();
                return;
            }
            showingPopUpCounter += deltaTime;
            if (showingPopUpCounter >= showingPopUpTime) ClosePopUp();
            return;
        }
        if (!available || SaveManager.isInKitchenWithSinkHand) return;
        counterToShowPopUp += deltaTime;
        if (counterToShowPopUp < timeToShowPopUp) return;
        counterToShowPopUp = 0f;
        SelectActivity();
    }

    /// <summary>Free for a suggestion: idle, paying attention, listening or talking, or busy with something other than the flowers.</summary>
    private bool IsAvailable(Player pet)
    {
        // States not listed count as busy, so a new state holds the bubble back until it is added
        // here.
        switch (pet.GetState())
        {
            case State.IDLE:
            case State.ATTENTION:
            case State.HEARING:
            case State.TALKING:
                return true;
            case State.ACTIONS:
                return !IsPlayingGoingToSniffFlowersAnimation();
            default:
                return false;
        }
    }

    /// <summary>Opens the bubble: what she needs when a need is low, otherwise one of the three games.</summary>
    public void SelectActivity()
    {
        // Availability and popUpEnabled are checked in UpdatePopUp, not here, so a direct call
        // opens the bubble whatever the pet is doing.
        var popUp = activityPopUp;
        if (popUp is null) return;
        var activity = levelUpState switch
        {
            BlockedLevelUpReason.REASON_FOOD => ActivityID.EATING,
            BlockedLevelUpReason.REASON_SLEEP => ActivityID.SLEEP,
            _ => (ActivityID)RandomSource.Range((int)ActivityID.DISH_WASHING, (int)ActivityID.GARDENING + 1),
        };
        if (hideRoutine is not null)
        {
            StopCoroutine(hideRoutine);
            hideRoutine = null;
        }
        showingPopUpCounter = 0f;
        popUp.Show(activity);
    }

    /// <summary>
    /// Also runs when a scene starts loading, so it has to do nothing when no bubble is up. Both
    /// counters restart here, which measures the next wait from the closing.
    /// </summary>
    public void ClosePopUp()
    {
        var popUp = activityPopUp;
        if (popUp is null || !popUp.IsShown()) return;
        popUp.PlayClose();
        counterToShowPopUp = 0f;
        showingPopUpCounter = 0f;
        if (player) playerState = player!.GetState();
        if (hideRoutine is not null) StopCoroutine(hideRoutine);
        hideRoutine = HideWhenClosed(popUp);
        StartCoroutine(hideRoutine);
    }

    /// <summary>
    /// Clears hideRoutine as its last step, so that a later SelectActivity or ClosePopUp finds no
    /// finished routine to stop.
    /// </summary>
    private IEnumerator HideWhenClosed(ActivityPopUp popUp)
    {
        // The close state shows from the animator's next update.
        yield return null;
        while (!popUp.HasClosed()) yield return null;
        popUp.Hide();
        hideRoutine = null;
    }

    /// <summary>
    /// The flag goes first, so UpdatePopUp cannot open another bubble after this one closes.
    /// </summary>
    public void DisablePopUp()
    {
        popUpEnabled = false;
        ClosePopUp();
    }

    /// <summary>
    /// Keeps the time already counted if the bubble was hidden when disabled: 90 s of 120 leaves 30
    /// s to go.
    /// </summary>
    public void EnablePopUp() => popUpEnabled = true;

    /// <summary>A touch on the bubble goes to what it shows.</summary>
    private void PressActivity()
    {
        if (!CustomInputManager.inputAllowed) return;
        // Locked before the load begins, so a second touch cannot start another. The cases that
        // load a scene leave it locked; only the default case unlocks it here.
        CustomInputManager.inputAllowed = false;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        switch (activityPopUp?.actualActivity)
        {
            case ActivityID.DISH_WASHING:
                Load(SceneNames.Dishwashing, SceneManager.TransitionType.MINIGAMES);
                break;
            case ActivityID.CAKE_MAKING:
                Load(SceneNames.CakeFactory, SceneManager.TransitionType.MINIGAMES);
                break;
            case ActivityID.GARDENING:
                Load(SceneNames.Watering, SceneManager.TransitionType.MINIGAMES);
                break;
            case ActivityID.EATING:
                SaveManager.playerTouchedEatingActivity = true;
                Load(SceneNames.Kitchen, SceneManager.TransitionType.BETWEEN_ROOMS);
                break;
            case ActivityID.SLEEP:
                SaveManager.playerTouchedSleepingActivity = true;
                Load(SceneNames.BedRoom, SceneManager.TransitionType.BETWEEN_ROOMS);
                break;
            default:
                // Nothing to go to: the touch must not leave the game deaf.
                CustomInputManager.inputAllowed = true;
                break;
        }
    }

    /// <summary>The blocked icon is a shortcut to what she needs: the bed when tired, the kitchen when hungry.</summary>
    private void PressBlockedIcon()
    {
        if (!CustomInputManager.inputAllowed) return;
        // Each shortcut has its own veto: no bed while the bar shows hunger, no kitchen while she
        // sleeps. A vetoed press makes no sound and loads nothing.
        if (levelUpState == BlockedLevelUpReason.REASON_SLEEP && infoToVisualize != InfoToVisualize.HUNGER)
        {
            AudioManager.PlaySound(SoundID.UI_CLICK, false);
            SaveManager.playerTouchedSleepingActivity = true;
            Load(SceneNames.BedRoom, SceneManager.TransitionType.BETWEEN_ROOMS);
        }
        else if (levelUpState == BlockedLevelUpReason.REASON_FOOD && !SaveManager.playerIsSleeping)
        {
            AudioManager.PlaySound(SoundID.UI_CLICK, false);
            SaveManager.playerTouchedEatingActivity = true;
            Load(SceneNames.Kitchen, SceneManager.TransitionType.BETWEEN_ROOMS);
        }
    }

    /// <summary>The video button under a tired bar: a watched video fills her sleep.</summary>
    private void PressFillSleep()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        // Created at the first press and reused for later ones. The press itself changes no
        // points; they come only when the ads service calls back.
        onFillSleepRewarded ??= FillSleepRewarded;
        AdsManager.ShowVideoReward(onFillSleepRewarded);
    }

    private void FillSleepRewarded()
    {
        CustomSetMaxSleep();
        AnalyticsManager.SendCustomEvent(AnalyticsEventTypes.VIDEO_REWARD, "FillSleepPoints");
    }

    private static void Load(string scene, SceneManager.TransitionType transition) =>
        SceneManager.LoadScene(scene, LoadSceneMode.Single, true, transition, null);
}
