using System.Collections;
using System.Globalization;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Rewards;

namespace Lullabun.Game.Pet;

// Experience and levels, and the room's bar that shows them.
public sealed partial class PlayerStatus
{
    /// <summary>More experience than a child could ever gather; a stored total above it is damaged, and gains stop there.</summary>
    public const int MaxExperience = 1_000_000;

    private const float FillSeconds = 0.8f;

    private IEnumerator? fillRoutine;
    private Action<float>? setWrappedFill;

    /// <summary>The points needed to leave <paramref name="level"/>: 10 for the first two levels, then 2 more each, at most 30.</summary>
    public static int PerLevel(int level) => Math.Clamp(Math.Max(level - 1, 0) * 2 + 10, 10, 30);

    private static int StoredExperience()
    {
        var stored = SaveManager.GetData(SaveManager.INT_Data.PLAYER_EXPERIENCE);
        if (stored >= 0 && stored <= MaxExperience) return stored;
        LogManager.Log("PLAYER_EXPERIENCE " + stored.ToString(CultureInfo.InvariantCulture) + " is out of range (0 to "
            + MaxExperience.ToString(CultureInfo.InvariantCulture) + "); starting from 0", LogManager.LogType.ERROR);
        return 0;
    }

    private void CustomAddExperience(int value)
    {
        // No experience while she is hungry or tired.
        if (levelUpState != BlockedLevelUpReason.NONE) return;
        var gain = Math.Min(Magnitude(value), MaxExperience - Math.Min(totalExperience, MaxExperience));
        experienceAmount += gain;
        totalExperience += gain;
        onExperienceObtained?.Invoke();
        if (experienceAmount >= perLevelExperience)
        {
            experienceAmount -= perLevelExperience;
            level++;
            perLevelExperience = PerLevel(level);
            // One screen however many levels the gain crosses; it and the listeners see the level finally reached.
            if (experienceAmount > 0) LevelUpSilently();
            RaiseLevelUp();
            LevelUpScreen.isShowing = true;
            LevelUpScreen.ShowScreen();
        }
        UpdateChanges();
        SaveManager.SetData(SaveManager.INT_Data.PLAYER_EXPERIENCE, totalExperience);
        SaveManager.SaveData();
    }

    private void LevelUpSilently()
    {
        do
        {
            if (experienceAmount < perLevelExperience) return;
            experienceAmount -= perLevelExperience;
            level++;
            perLevelExperience = PerLevel(level);
        }
        while (experienceAmount > 0);
    }

    private void RaiseLevelUp()
    {
        // A listener may take itself off while being told.
        var listeners = onLevelUp.ToArray();
        for (var i = 0; i < listeners.Length; i++) listeners[i]();
    }

    private void CustomSetExperienceBar(Transform? bar, InfoToVisualize info)
    {
        if (info != infoToVisualize)
        {
            // A need filled right up from its own view earns a little bonus.
            var filled = (infoToVisualize == InfoToVisualize.HUNGER && amountGainedInInfoToVisualize >= hungerPointsToUnlock)
                || (infoToVisualize == InfoToVisualize.SLEEPING && amountGainedInInfoToVisualize >= sleepPointsToUnlock);
            if (filled) CustomAddExperience(2);
            amountGainedInInfoToVisualize = 0;
        }
        infoToVisualize = info;
        actualExperienceBar?.RemoveFillSleepButton();
        StopFillAnimation();
        actualExperienceBar = bar ? new ExperienceBar(this, bar!) : null;
        if (actualExperienceBar is null) return;
        if (bar!.gameObject.activeInHierarchy) actualExperienceBar.SetStatus();
        else StartCoroutine(DrawWhenShown(actualExperienceBar));
    }

    private IEnumerator DrawWhenShown(ExperienceBar bar)
    {
        while (bar.experienceBarTransform && !bar.experienceBarTransform.gameObject.activeInHierarchy) yield return null;
        if (bar.experienceBarTransform && ReferenceEquals(bar, actualExperienceBar)) bar.SetStatus();
    }

    /// <summary>Brings the bar up to date after a change of the values it shows.</summary>
    public void UpdateChanges()
    {
        var bar = actualExperienceBar;
        if (bar is null) return;
        switch (levelUpState)
        {
            case BlockedLevelUpReason.REASON_SLEEP:
                ShowSleepFill(bar);
                return;
            case BlockedLevelUpReason.REASON_FOOD:
                bar.SetFill(HungerFill);
                return;
        }
        switch (infoToVisualize)
        {
            case InfoToVisualize.SLEEPING:
                ShowSleepFill(bar);
                break;
            case InfoToVisualize.HUNGER:
                bar.SetFill(HungerFill);
                break;
            default:
                bar.SetLevelText(level);
                AnimateExperienceFill(bar);
                break;
        }
    }

    private void ShowSleepFill(ExperienceBar bar)
    {
        bar.SetFill(SleepFill);
        if (sleepBarValue == sleepPointsToUnlock) bar.HideFillSleepButton();
    }

    /// <summary>The experience fill runs to its new value; after a level it runs up to full, wraps to empty and goes on.</summary>
    private void AnimateExperienceFill(ExperienceBar bar)
    {
        var image = bar.fillAmountImage;
        if (!image) return;
        var target = perLevelExperience > 0 ? experienceAmount / (float)perLevelExperience : 0f;
        var from = image!.fillAmount;
        var end = from > target ? target + 1f : target;
        StopFillAnimation();
        setWrappedFill ??= SetWrappedFill;
        fillRoutine = CustomTween.Play(FillSeconds, from, end, setWrappedFill);
        StartCoroutine(fillRoutine);
    }

    private void SetWrappedFill(float value)
    {
        var image = actualExperienceBar?.fillAmountImage;
        if (image) image!.fillAmount = value % 1f;
    }

    private void StopFillAnimation()
    {
        if (fillRoutine is null) return;
        StopCoroutine(fillRoutine);
        fillRoutine = null;
    }
}
