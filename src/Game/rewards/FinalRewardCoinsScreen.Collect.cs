/*
 * Plays the panel's celebration and counts coin labels up or down. RewardProcess starts the fades,
 * the confetti and CollectRoutine, which after one second lets the player tap, sends the stars
 * towards the counter and starts the count. The panel's own routines are kept in fields, where
 * StopOwnRoutines can end them; counts asked for through CoinsAddSpendProccess also run on this
 * object but are not kept, so closing the panel leaves them alone. Both tween sequences carry an
 * id, by which Close kills them.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rewards;

// What the panel does while it shows: the title drops in, the amount appears, stars fly to the counter, which counts up.
public sealed partial class FinalRewardCoinsScreen
{
    private const float StarsFrameDelay = 0.6f;
    private const float CounterSeconds = 1.75f;
    private const float TitleDrop = 70f;
    private static readonly Vector3 StarTilt = new(0f, 0f, -18f);

    private void RewardProcess()
    {
        var opaque = initialColor.WithAlpha(1f);
        if (titleText != null)
        {
            var title = titleText.transform;
            // The title starts 70 units under its resting y and takes a second to reach it;
            // titleHome was stored in Awake, so repeated shows do not drift.
            title.localPosition = titleHome - new Vector3(0f, TitleDrop, 0f);
            title.TweenLocalPosition(titleHome, 1f);
        }
        // Within the sequence the amount and the star fade in from 0 to 1.5 s, the title from 1 to
        // 2 s.
        var colours = Tween.Sequence().SetId(ColourSequenceId);
        if (coinsText != null) colours.Insert(0f, coinsText.TweenColor(opaque, 1.5f));
        if (starImage != null) colours.Insert(0f, starImage.TweenColor(opaque, 1.5f));
        if (titleText != null) colours.Insert(1f, titleText.TweenColor(opaque, 1f));

        if (activitySprite != null && rewardBg != null && activityImage != null)
        {
            rewardBg.gameObject.SetActive(true);
            activityImage.TweenFade(1f, 1.5f);
            rewardBg.transform.TweenLocalRotation(new Vector3(0f, 0f, -120f), 4f, RotateMode.FastBeyond360);
        }
        collectRoutine = StartCoroutine(CollectRoutine());
        PlayConfetti();
    }

    private IEnumerator CollectRoutine()
    {
        var current = SaveManager.CurrentCoins;
        // Works the old balance back from the new one: 250 now with a reward of 100 counts from
        // 150, while 60 with a reward of 100 gives -40 and counts from 0.
        var previous = current - rewardAmount;
        if (previous < 0)
        {
            // The caller credits the coins first; a reward above the balance was not credited, and no label shows a debt.
            LogManager.Log("The reward of " + CoinText.Of(rewardAmount) + " is more than the balance of " + CoinText.Of(current)
                + "; the counter starts from 0", LogManager.LogType.WARNING);
            previous = 0;
        }
        if (coinsText != null) coinsText.text = CoinText.Of(rewardAmount);
        if (starsAmountText != null) starsAmountText.text = CoinText.Of(previous);
        yield return new WaitForSeconds(1f);

        // Tapping is allowed while the stars still fly and the counter still runs; an early close
        // stops both, and ResetScreen writes the full balance.
        canTapToContinue = true;
        tapToContinue?.SetActive(true);
        SetTopBarChild("BackButton", true);
        counterRoutine = StartCoroutine(CounterRoutine(previous, current));
        FlyStars();
    }

    private IEnumerator CounterRoutine(int previous, int current)
    {
        yield return new WaitForSeconds(StarsFrameDelay);
        // The field now holds the count instead of this routine, which is about to end, so
        // StopOwnRoutines reaches the one still running.
        if (starsAmountText != null) counterRoutine = StartCoroutine(CountLabel(previous, current, starsAmountText, CounterSeconds));
        AudioManager.PlaySound(SoundID.UI_REWARD_PANEL_STARS, true);
    }

    private void FlyStars()
    {
        if (starImageForAnim.Length == 0) return;
        var flight = Tween.Sequence().SetId(FlightSequenceId);
        // The counter is placed by the safe area and the window's shape; the stars aim where it stands now.
        var target = starsFrame != null ? starsFrame.position : Vector3.Zero;
        var opaque = initialColor.WithAlpha(1f);
        for (var i = 0; i < starImageForAnim.Length; i++)
        {
            var star = starImageForAnim[i];
            var parent = star.transform.parent;
            // The tweens move localPosition, so the counter's world position is turned into the
            // space of the star's parent.
            var end = parent != null ? parent.InverseTransformPoint(target) : target;
            // Each star leaves 0.1 s after the one before. For the third, d is 0.2: it sets off at
            // 0.3 s, arrives at 0.7 s and fades out from 0.6 to 1.0 s.
            var d = 0.1f * i;
            star.gameObject.SetActive(true);
            flight.Insert(d + 0.1f, star.TweenColor(opaque, 0.2f));
            flight.Insert(d + 0.1f, star.transform.TweenLocalPositionX(end.X, 0.4f).SetEase(Ease.OutQuad));
            flight.Insert(d + 0.1f, star.transform.TweenLocalPositionY(end.Y, 0.4f).SetEase(Ease.InQuad));
            flight.Insert(d + 0.3f, star.transform.TweenScale(0.3f, 1f));
            flight.Insert(d + 0.4f, star.TweenFade(0f, 0.4f));
        }
        // Completing kills a sequence too, so this one hook covers both ends.
        flight.OnKill(resetStars);
    }

    private Action? resetStarsValue;
    private Action resetStars => resetStarsValue ??= () => ResetFlightStars(initialColor.WithAlpha(0f));

    /// <summary>
    /// Every star goes back to the position and scale Awake took from the first one; initRot holds
    /// that scale, not a rotation.
    /// </summary>
    private void ResetFlightStars(Color colour)
    {
        for (var i = 0; i < starImageForAnim.Length; i++)
        {
            var star = starImageForAnim[i];
            star.color = colour;
            star.transform.localEulerAngles = StarTilt;
            star.gameObject.SetActive(false);
            star.transform.localPosition = initPos;
            star.transform.localScale = initRot;
        }
    }

    private Coroutine? collectRoutine;
    private Coroutine? counterRoutine;
    private Coroutine? closeRoutine;

    /// <summary>Ends the panel's own routines; the counters it runs for the rooms' labels go on.</summary>
    private void StopOwnRoutines()
    {
        StopCoroutine(collectRoutine);
        StopCoroutine(counterRoutine);
        StopCoroutine(closeRoutine);
        collectRoutine = counterRoutine = closeRoutine = null;
    }

    private void PlayConfetti()
    {
        if (particleSystemParent == null) return;
        for (var i = 0; i < particleSystemParent.childCount; i++)
        {
            var system = particleSystemParent.GetChild(i).GetComponent<ParticleSystem>();
            if (system == null) continue;
            if (system.isPlaying) system.Stop();
            system.Play();
        }
    }

    private void StopConfetti()
    {
        if (particleSystemParent == null) return;
        for (var i = 0; i < particleSystemParent.childCount; i++)
            particleSystemParent.GetChild(i).GetComponent<ParticleSystem>()?.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
    }

    /// <summary>Counts the coin label <paramref name="text"/> from <paramref name="prevCoins"/> to <paramref name="currentCoins"/>
    /// over <paramref name="time"/> seconds; every coin label of the game counts this way.</summary>
    public static void CoinsAddSpendProccess(int prevCoins, int currentCoins, Text? text, float time)
    {
        // The count needs a live object to run on, so without the screen the label keeps its old
        // text.
        var screen = instance;
        if (screen is null)
        {
            LogManager.Log("FinalRewardCoinsScreen instance is null.", LogManager.LogType.ERROR);
            return;
        }
        if (text is null) return;
        screen.StartCoroutine(CountLabel(prevCoins, currentCoins, text, time));
    }

    /// <summary>
    /// The value follows elapsed time, not frames: 150 to 250 over 1.75 s shows 200 after 0.875 s.
    /// Counting down works the same way, and zero seconds skips the loop and writes the final value
    /// at once.
    /// </summary>
    private static IEnumerator CountLabel(int previous, int current, Text label, float seconds)
    {
        var start = Time.timeAsDouble;
        // A value no coin count takes, so the first pass writes the label.
        var shown = int.MinValue;
        while (Time.timeAsDouble - start < seconds)
        {
            var progress = seconds > 0f ? (float)((Time.timeAsDouble - start) / seconds) : 1f;
            var value = (int)Mathf.Lerp(previous, current, progress);
            // A label that went away (its room closed) simply stops counting.
            if (label == null) yield break;
            if (value != shown)
            {
                label.text = CoinText.Of(value);
                shown = value;
            }
            yield return null;
        }
        // The loop ends before progress reaches 1, so the exact final balance is written here.
        if (label != null) label.text = CoinText.Of(current);
    }
}
