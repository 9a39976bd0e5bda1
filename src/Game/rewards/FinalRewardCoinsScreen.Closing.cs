/*
 * Closes the reward panel on a tap and puts its parts back for the next showing. Update takes the
 * tap and either calls Close directly or, when a scene name is set, asks for that scene first and
 * lets the loader's start event run Close half a second later. Close tidies up through
 * ResetScreen, runs the caller's callback and then opens a reward that was waiting. ResetScreen
 * must come before both, because it clears isShowing, which ShowRewardScreen checks.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rewards;

// How the panel goes: on a tap once it may, at once or half a second after the scene it loads behind it starts loading.
public sealed partial class FinalRewardCoinsScreen
{
    protected override void Update()
    {
        if (!canTapToContinue || !Input.GetMouseButtonDown(0)) return;
        // The level-up panel lies on top while both show: the tap is its own.
        if (LevelUpScreen.isShowing) return;
        // Cleared first, so a second tap during the half-second delay cannot ask for the scene
        // again.
        canTapToContinue = false;
        AudioManager.PlaySound(SoundID.UI_CLICK, true);
        if (string.IsNullOrEmpty(sceneToLoadBeforeClose))
        {
            Close();
            return;
        }
        LoadSceneThenClose();
    }

    private void LoadSceneThenClose()
    {
        var scenes = SceneManager.GetInstance();
        if (scenes == null)
        {
            LogManager.Log("SceneManager is null; the reward closes without loading " + sceneToLoadBeforeClose, LogManager.LogType.ERROR);
            Close();
            return;
        }
        AudioManager.StopMusic();
        // Tells whether LoadScene raised the start event before it returned: DelayedClose sets it
        // true, and if it is still false below, no load began.
        loadStarted = false;
        scenes.OnStartLoadingScene += DelayedClose;
        SceneManager.LoadScene(sceneToLoadBeforeClose, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, SceneLoadedAfterClose);
        if (loadStarted) return;
        // Another scene change is running and the request was dropped; the next tap asks again.
        scenes.OnStartLoadingScene -= DelayedClose;
        LogManager.Log("A scene change is running; the reward waits for another tap to load " + sceneToLoadBeforeClose, LogManager.LogType.WARNING);
        canTapToContinue = true;
    }

    private void DelayedClose()
    {
        loadStarted = true;
        closeRoutine = StartCoroutine(CloseAfterDelay());
    }

    private IEnumerator CloseAfterDelay()
    {
        yield return new WaitForSeconds(CloseDelaySeconds);
        // Forgotten before Close, whose StopOwnRoutines would otherwise stop the very routine that
        // is running.
        closeRoutine = null;
        Close();
    }

    private void SceneLoadedAfterClose()
    {
        var scenes = SceneManager.GetInstance();
        if (scenes != null) scenes.OnStartLoadingScene -= DelayedClose;
        // Emptied so that the next reward closes without a load unless its caller names a scene
        // again.
        sceneToLoadBeforeClose = "";
        onFinishLoadingSceneAfterClose?.Invoke();
    }

    private void Close()
    {
        AdsManager.ShowBanner();
        rewardAnimator?.SetTrigger("Close");
        Tween.Kill(ColourSequenceId);
        Tween.Kill(FlightSequenceId);
        ResetScreen();
        // Taken out of the field before the call, so a callback that shows another reward can set
        // its own onScreenClosed without it being wiped.
        var closed = onScreenClosed;
        onScreenClosed = null;
        closed?.Invoke();
        if (!pendingShow) return;
        pendingShow = false;
        rewardAmount = pendingAmount;
        ShowRewardScreen(pendingClosed, pendingLoaded);
        pendingClosed = pendingLoaded = null;
    }

    private void ResetScreen()
    {
        StopOwnRoutines();
        // Show reads initialColor back from the title, so the title must return to it here; left
        // at full alpha, the next fade-in would have nothing to fade.
        if (titleText != null) titleText.color = initialColor;
        if (coinsText != null)
        {
            coinsText.color = initialColor;
            coinsText.text = CoinText.Of(rewardAmountCached);
        }
        if (starImage != null) starImage.color = initialColor;
        if (activityImage != null) activityImage.color = initialColor;
        if (starsAmountText != null) starsAmountText.text = CoinText.Of(SaveManager.CurrentCoins);
        if (rewardBg != null)
        {
            rewardBg.transform.localEulerAngles = Vector3.Zero;
            rewardBg.gameObject.SetActive(false);
        }
        ResetFlightStars(initialColor);
        if (rewardCamera != null) rewardCamera.gameObject.SetActive(false);
        tapToContinue?.SetActive(false);
        Panel?.SetActive(false);
        SetTopBarChild("Stars", false);
        SetTopBarChild("BackButton", false);
        StopConfetti();
        canTapToContinue = false;
        // A shop left open under the panel keeps the game's input closed until it closes itself.
        CustomInputManager.inputAllowed = !Shop.IsOpen();
        isShowing = false;
    }
}
