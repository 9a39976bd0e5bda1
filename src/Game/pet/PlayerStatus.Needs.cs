using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Pet;

// Hunger and sleep: they drain minute by minute, feeding and bed fill them, and a low one stops her progress.
public sealed partial class PlayerStatus
{
    // The drain never leaves hunger above this, so a big meal cannot run the value away either.
    private const int MaxHungerValue = 30;

    /// <summary>At or below this hunger, experience stops: a tenth of a full bar, at least 1.</summary>
    public int FoodThreshold => Threshold(hungerPointsToUnlock);

    /// <summary>At or below this sleep, experience stops: a tenth of a full bar, at least 1.</summary>
    public int SleepThreshold => Threshold(sleepPointsToUnlock);

    // Halves go to the even neighbour: a full sleep bar of 25 gives 2, not 3.
    private static int Threshold(int full) => (int)Math.Round(Math.Max(full / 10.0, 1.0), MidpointRounding.ToEven);

    private static int Magnitude(int value) => value == int.MinValue ? int.MaxValue : Math.Abs(value);

    private static int AddCapped(int value, int gain, int cap) => (int)Math.Min((long)value + gain, cap);

    private void UpdateNeeds(float deltaTime)
    {
        counterToLoseHungerValue += deltaTime;
        if (counterToLoseHungerValue >= timeToLoseHungerValue)
        {
            counterToLoseHungerValue = 0f;
            var before = hungerBarValue;
            hungerBarValue = Math.Clamp(hungerBarValue - 1, 0, MaxHungerValue);
            AfterDrain(hungerBarValue, before, FoodThreshold, BlockedLevelUpReason.REASON_FOOD);
        }

        if (SaveManager.playerIsSleeping)
        {
            counterToGainSleepPoints += deltaTime;
            if (counterToGainSleepPoints < timeToGainSleepPoints) return;
            counterToGainSleepPoints = 0f;
            CustomAddSleepPoints(1);
            return;
        }

        counterToLoseSleepValue += deltaTime;
        if (counterToLoseSleepValue < timeToLoseSleepValue) return;
        counterToLoseSleepValue = 0f;
        var sleepBefore = sleepBarValue;
        sleepBarValue = Math.Clamp(sleepBarValue - 1, 0, sleepPointsToUnlock);
        AfterDrain(sleepBarValue, sleepBefore, SleepThreshold, BlockedLevelUpReason.REASON_SLEEP);
    }

    private void AfterDrain(int value, int before, int threshold, BlockedLevelUpReason reason)
    {
        if (value > threshold)
        {
            UpdateChanges();
        }
        else if (levelUpState == BlockedLevelUpReason.NONE)
        {
            levelUpState = reason;
            AudioManager.PlaySound(SoundID.UI_EXPERIENCEBAR_BLOCK, false);
            if (infoToVisualize == InfoToVisualize.EXPERIENCE) actualExperienceBar?.SetStatus();
        }
        else if (levelUpState == reason && value != before)
        {
            UpdateChanges();
        }
    }

    private void CustomAddHungerPoints(int value)
    {
        if (hungerBarValue >= hungerPointsToUnlock) return;
        var gain = Magnitude(value);
        if (infoToVisualize == InfoToVisualize.HUNGER) amountGainedInInfoToVisualize = AddCapped(amountGainedInInfoToVisualize, gain, int.MaxValue);
        counterToLoseHungerValue = 0f;
        hungerBarValue = AddCapped(hungerBarValue, gain, MaxHungerValue);
        OnHungerAdded();
        if (hungerBarValue >= hungerPointsToUnlock) AudioManager.PlaySound(SoundID.UI_EXPERIENCEBAR_MAX, false);
    }

    private void CustomAddSleepPoints(int value)
    {
        if (sleepBarValue >= sleepPointsToUnlock) return;
        var gain = Magnitude(value);
        if (infoToVisualize == InfoToVisualize.SLEEPING) amountGainedInInfoToVisualize = AddCapped(amountGainedInInfoToVisualize, gain, int.MaxValue);
        counterToLoseSleepValue = 0f;
        // A full bar is the most sleep there is, so the full-bar sound always has its moment.
        sleepBarValue = AddCapped(sleepBarValue, gain, sleepPointsToUnlock);
        OnSleepAdded();
        if (sleepBarValue == sleepPointsToUnlock) AudioManager.PlaySound(SoundID.UI_EXPERIENCEBAR_MAX, false);
    }

    private void CustomSetMaxHunger()
    {
        hungerBarValue = hungerPointsToUnlock;
        OnHungerAdded();
    }

    private void CustomSetMaxSleep()
    {
        sleepBarValue = sleepPointsToUnlock;
        counterToLoseSleepValue = 0f;
        OnSleepAdded();
    }

    // The block is the service's own state: it lifts even while no room has handed over its bar.
    private void OnHungerAdded()
    {
        if (levelUpState == BlockedLevelUpReason.REASON_FOOD && hungerBarValue > FoodThreshold)
        {
            levelUpState = sleepBarValue > SleepThreshold ? BlockedLevelUpReason.NONE : BlockedLevelUpReason.REASON_SLEEP;
            actualExperienceBar?.SetStatus();
        }
        if (levelUpState == BlockedLevelUpReason.REASON_FOOD || infoToVisualize == InfoToVisualize.HUNGER)
            actualExperienceBar?.SetFill(HungerFill);
    }

    private void OnSleepAdded()
    {
        if (levelUpState == BlockedLevelUpReason.REASON_SLEEP && sleepBarValue > SleepThreshold)
        {
            levelUpState = hungerBarValue > FoodThreshold ? BlockedLevelUpReason.NONE : BlockedLevelUpReason.REASON_FOOD;
            actualExperienceBar?.SetStatus();
        }
        if (levelUpState == BlockedLevelUpReason.REASON_SLEEP || infoToVisualize == InfoToVisualize.SLEEPING)
        {
            actualExperienceBar?.SetFill(SleepFill);
            // Nothing left to fill: the video button goes.
            if (sleepBarValue >= sleepPointsToUnlock) actualExperienceBar?.HideFillSleepButton();
        }
    }

    public float HungerFill => Mathf.Clamp01(hungerBarValue / (float)hungerPointsToUnlock);

    public float SleepFill => Mathf.Clamp01(sleepBarValue / (float)sleepPointsToUnlock);
}
