/*
 * Times the level-up panel with two coroutines that CustomShowScreen starts side by side, one for
 * the ring and one for the number. NumberAfterOpening leads to FlyNumber, whose sequence calls
 * Landed through its kill callback; Landed starts WaitForNumberAnimation, which sets
 * canTapToContinue so that Update accepts the closing tap. Landed acts only while isShowing is
 * true and flightLanded is false, and StopOwnRoutines sets flightLanded before it kills the
 * sequence, so a restart or a close does not count as a landing.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Pet;

namespace Lullabun.Game.Rewards;

// While the panel shows: the ring fills, the number waits for the panel to open, flies to the badge and plays there.
public sealed partial class LevelUpScreen
{
    private IEnumerator FillRing()
    {
        yield return null;
        var ring = experienceFillImage;
        if (ring is null) yield break;
        yield return CustomTween.Play(0.9f, progress => ring.fillAmount = progress);
    }

    private IEnumerator NumberAfterOpening()
    {
        var animator = levelUpScreenAnimator;
        if (animator != null)
        {
            while (!animator.GetCurrentAnimatorStateInfo(0).IsName("Reward_Open")) yield return null;
            while (animator.GetCurrentAnimatorStateInfo(0).IsName("Reward_Open") && animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f)
                yield return null;
        }
        FlyNumber();
    }

    private void FlyNumber()
    {
        var number = levelNumber;
        if (number == null || levelNumberTop == null)
        {
            LogManager.Log("LevelUpScreen has no level number to fly", LogManager.LogType.ERROR);
            // With no flight nothing would reach Landed, so the tap is allowed here; otherwise the
            // panel could not be closed.
            canTapToContinue = true;
            return;
        }
        var parent = number.transform.parent;
        // The tweens move the local position, so the badge's world position is converted into the
        // space of the number's parent; with no parent the two are the same.
        var end = parent != null ? parent.InverseTransformPoint(levelNumberTop.transform.position) : levelNumberTop.transform.position;
        flightLanded = false;
        numberFlight = Tween.Sequence();
        numberFlight.Insert(0.1f, number.TweenColor(initialColor.WithAlpha(1f), 0.5f));
        // X slows down while Y speeds up, which bends the path: halfway through the 0.7 seconds X
        // has covered 75% of its way and Y 25%.
        numberFlight.Insert(0.4f, number.transform.TweenLocalPositionX(end.X, 0.7f).SetEase(Ease.OutQuad));
        numberFlight.Insert(0.4f, number.transform.TweenLocalPositionY(end.Y, 0.7f).SetEase(Ease.InQuad));
        numberFlight.Insert(0.4f, number.transform.TweenScale(initScale * LandedScale, 0.7f));
        // A reward panel opening meanwhile stops every tween; the number then lands at once, so the panel can still close.
        numberFlight.OnKill(landed ??= Landed);
    }

    private Action? landed;

    private void Landed()
    {
        if (flightLanded || !isShowing) return;
        flightLanded = true;
        numberFlight = null;
        levelUpNumberAnimator?.SetTrigger("LevelUp");
        burst?.Play();
        // A kill during the fade-in leaves the number half transparent, so full opacity is set
        // outright.
        if (levelNumber != null) levelNumber.color = initialColor.WithAlpha(1f);
        tapRoutine = StartCoroutine(WaitForNumberAnimation());
    }

    private IEnumerator WaitForNumberAnimation()
    {
        var animator = levelUpNumberAnimator;
        if (animator != null)
        {
            while (!animator.GetCurrentAnimatorStateInfo(0).IsName("Level_Up")) yield return null;
            if (levelNumberTop != null) levelNumberTop.text = CoinText.Of(PlayerStatus.GetLevel());
            while (animator.GetCurrentAnimatorStateInfo(0).IsName("Level_Up") && animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f)
                yield return null;
        }
        else if (levelNumberTop != null) levelNumberTop.text = CoinText.Of(PlayerStatus.GetLevel());
        if (experienceFillImage != null) experienceFillImage.fillAmount = 0f;
        canTapToContinue = true;
        tapHint?.SetActive(true);
    }
}
