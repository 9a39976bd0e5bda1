/*
 * Wraps one room's bar so that PlayerStatus can draw experience, hunger or sleep on it. The
 * constructor finds the parts by child order and makes the bar's own copy of the video button;
 * SetStatus then reads the owner's view, block and values and redraws everything, while SetFill
 * and SetLevelText serve the smaller updates. The owner holds the numbers, and this class keeps
 * only the level last written. Before the owner turns to another bar it calls
 * RemoveFillSleepButton, since the copy would otherwise stay on the old one.
 */
using System.Globalization;
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Pet;

public sealed partial class PlayerStatus
{
    /// <summary>
    /// A room's experience bar as the service draws it: the fill (child 0), the pink level circle with its number (child 1),
    /// the blocked icon that leads to the kitchen or the bed (child 2), and the video button that fills sleep.
    /// </summary>
    public sealed class ExperienceBar
    {
        public const string OpenState = "Level_Activity_Open";
        public const string CloseState = "Level_Activity_Close";
        private const float FillSleepButtonSeconds = 0.5f;
        private const int FillSleepButtonTweenId = 0;

        public readonly Transform experienceBarTransform;
        public readonly Image? fillAmountImage;
        public readonly Image? pinkCircle;
        public readonly Text? levelTxt;
        public readonly Image? blockedIcon;
        public readonly Button? selectActivityButton;
        /// <summary>
        /// This bar's own copy of the owner's template; null when there was no owner or no
        /// template.
        /// </summary>
        public readonly GameObject? fillSleepButton;
        public readonly Animator? anim;
        public readonly float scaleFactor;
        private readonly PlayerStatus? playerStatus;
        /// <summary>
        /// The level last written to the text; -1 makes the first real level count as a change.
        /// </summary>
        private int shownLevel = -1;

        public ExperienceBar(PlayerStatus? owner, Transform bar)
        {
            playerStatus = owner;
            experienceBarTransform = bar;
            fillAmountImage = Child(bar, 0)?.GetComponent<Image>();
            var circle = Child(bar, 1);
            pinkCircle = circle?.GetComponent<Image>();
            // The number is a child of the circle, not of the bar, so without a circle there is no
            // text either.
            levelTxt = circle is null ? null : Child(circle, 0)?.GetComponent<Text>();
            blockedIcon = Child(bar, 2)?.GetComponent<Image>();
            // A missing part is only reported; the drawing methods check each part before using
            // it.
            if (fillAmountImage is null || pinkCircle is null || levelTxt is null || blockedIcon is null)
                LogManager.Log("Experience bar " + bar.name + " is missing its fill, level circle, level text or blocked icon", LogManager.LogType.ERROR);
            if (blockedIcon is not null)
            {
                selectActivityButton = blockedIcon.GetComponent<Button>();
                if (selectActivityButton is null)
                {
                    selectActivityButton = blockedIcon.gameObject.AddComponent<Button>();
                    selectActivityButton.targetGraphic = blockedIcon;
                    // Only a button made here gets the listener. When the same bar is wrapped a
                    // second time, the button is found above and the press is not wired twice.
                    if (owner is not null) selectActivityButton.onClick.AddListener(owner.PressBlockedIcon);
                }
            }
            anim = bar.GetComponent<Animator>();
            // Falls back to 1 for a bar outside any canvas.
            scaleFactor = bar.GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
            if (owner is null) LogManager.Log("playerStatus is null", LogManager.LogType.ERROR);
            else fillSleepButton = MakeFillSleepButton(owner, bar);
        }

        private static Transform? Child(Transform parent, int index) => parent.childCount > index ? parent.GetChild(index) : null;

        private static GameObject? MakeFillSleepButton(PlayerStatus owner, Transform bar)
        {
            if (owner.sleepFillButton is null) return null;
            var copy = EngineObject.Instantiate(owner.sleepFillButton, bar);
            copy.transform.localScale = Vector3.One;
            // It hangs from the bar's lower edge (half the bar's height below its pivot), in the bar's own units so a resize keeps it there.
            var height = bar is RectTransform r ? (r.rect.height > 0f ? r.rect.height : r.sizeDelta.Y) : 0f;
            // When the rect has no height, sizeDelta.Y stands in, and a bar that is no
            // RectTransform counts as 0, which puts the button at its pivot. A height of 80 gives
            // y = -40.
            copy.transform.localPosition = new Vector3(0f, -height * 0.5f, 0f);
            copy.GetComponent<Button>()?.onClick.AddListener(owner.PressFillSleep);
            // Starts hidden; ShowFillSleepButton switches it on when sleep is the subject and not
            // yet full.
            copy.SetActive(false);
            return copy;
        }

        /// <summary>Draws the bar for what it shows and whether progress is blocked.</summary>
        public void SetStatus()
        {
            var status = playerStatus;
            if (status is null)
            {
                LogManager.Log("playerStatus is null", LogManager.LogType.ERROR);
                return;
            }
            // The chosen view comes before the block: while hunger is viewed, hunger is drawn even
            // if sleep is what blocks progress. The block decides only in the experience view.
            if (status.infoToVisualize == InfoToVisualize.SLEEPING)
            {
                ShowNeed(status.sleepBlockSprite, status.sleepExperienceColor, status.SleepFill);
                ShowFillSleepButton();
            }
            else if (status.infoToVisualize == InfoToVisualize.HUNGER)
            {
                ShowNeed(status.foodBlockSprite, status.hungerExperienceColor, status.HungerFill);
                HideFillSleepButton();
            }
            else if (status.levelUpState == BlockedLevelUpReason.REASON_SLEEP)
            {
                ShowBlock(status.sleepBlockSprite, status.sleepExperienceColor, status.SleepFill);
                ShowFillSleepButton();
            }
            else if (status.levelUpState == BlockedLevelUpReason.REASON_FOOD)
            {
                ShowBlock(status.foodBlockSprite, status.hungerExperienceColor, status.HungerFill);
                HideFillSleepButton();
            }
            else
            {
                ShowLevel(status);
            }
        }

        /// <summary>
        /// Puts the number away and the icon at full size directly, then draws the rest as a block
        /// does.
        /// </summary>
        private void ShowNeed(Sprite? picture, Color color, float fill)
        {
            if (levelTxt)
            {
                levelTxt!.transform.localScale = Vector3.Zero;
                levelTxt.gameObject.SetActive(false);
            }
            if (blockedIcon)
            {
                blockedIcon!.transform.localScale = Vector3.One;
                blockedIcon.gameObject.SetActive(true);
            }
            ShowBlock(picture, color, fill);
        }

        /// <summary>
        /// Sets no size or visibility of the number or icon itself; beyond the opening animation it
        /// changes only picture, colour, fill and touch.
        /// </summary>
        private void ShowBlock(Sprite? picture, Color color, float fill)
        {
            anim?.Play(OpenState);
            if (blockedIcon) blockedIcon!.sprite = picture;
            SetFillColour(color);
            SetFill(fill);
            // The icon takes touches only while a need or block is shown; ShowLevel turns the
            // button off again.
            if (selectActivityButton) selectActivityButton!.enabled = true;
        }

        private void ShowLevel(PlayerStatus status)
        {
            // A white circle counts as already being in the level look, so a plain refresh does
            // not play the closing again.
            if (pinkCircle && pinkCircle!.color != Color.white) anim?.Play(CloseState);
            if (levelTxt)
            {
                levelTxt!.gameObject.SetActive(true);
                levelTxt.transform.localScale = Vector3.One;
            }
            SetLevelText(status.level);
            if (blockedIcon) blockedIcon!.transform.localScale = Vector3.Zero;
            SetFillColour(status.experienceColor);
            // With 3 of 10 points the fill is 0.3; the check avoids dividing by zero.
            SetFill(status.perLevelExperience > 0 ? status.experienceAmount / (float)status.perLevelExperience : 0f);
            if (selectActivityButton) selectActivityButton!.enabled = false;
            HideFillSleepButton();
        }

        private void SetFillColour(Color color)
        {
            if (fillAmountImage) fillAmountImage!.color = color;
        }

        /// <summary>Sets the fill at once (stopping a running experience fill).</summary>
        public void SetFill(float value)
        {
            // The owner's running experience fill writes to the same image, so its next step would
            // overwrite this value if it were not stopped first.
            playerStatus?.StopFillAnimation();
            if (fillAmountImage) fillAmountImage!.fillAmount = Mathf.Clamp01(value);
        }

        public void SetLevelText(int level)
        {
            // The number is written only when it changes, so a refresh makes no new text.
            if (!levelTxt || level == shownLevel) return;
            // Reached only when there is a text to write to, so a level is never remembered
            // without having been shown.
            shownLevel = level;
            levelTxt!.text = level.ToString(CultureInfo.InvariantCulture);
        }

        public void ShowFillSleepButton()
        {
            // Null means the button was never made, which is reported; the test after it catches
            // one that has since been destroyed and returns quietly.
            if (fillSleepButton is null)
            {
                LogManager.Log("FillSleepButton is null", LogManager.LogType.ERROR);
                return;
            }
            if (!fillSleepButton || playerStatus is null) return;
            // Nothing to offer when sleep is full, and a button already on is left alone, so
            // repeated redraws do not restart its growth.
            if (playerStatus.sleepBarValue >= playerStatus.sleepPointsToUnlock || fillSleepButton.activeSelf) return;
            var t = fillSleepButton.transform;
            // An older tween would go on writing the scale while the new one grows it from zero.
            t.KillTweens();
            t.localScale = Vector3.Zero;
            fillSleepButton.SetActive(true);
            t.TweenScale(1f, FillSleepButtonSeconds).SetEase(Ease.InOutBack).SetId(FillSleepButtonTweenId);
        }

        public void HideFillSleepButton()
        {
            if (fillSleepButton is null)
            {
                LogManager.Log("FillSleepButton is null", LogManager.LogType.ERROR);
                return;
            }
            if (!fillSleepButton || !fillSleepButton.activeSelf) return;
            // A local for the completion callback, which runs after this method has returned.
            var button = fillSleepButton;
            var t = button.transform;
            // Stops a growth still under way, so two tweens do not pull the scale in opposite
            // directions; the shrink then starts from full size.
            t.KillTweens();
            t.localScale = Vector3.One;
            // The object stays active for the half second of shrinking and is switched off only on
            // completion, or the motion would not be seen.
            t.TweenScale(0f, FillSleepButtonSeconds).SetEase(Ease.InOutBack).SetId(FillSleepButtonTweenId)
                .OnComplete(() => button.SetActive(false));
        }

        /// <summary>Takes the video button away when the room's bar is replaced, stopping its motion.</summary>
        public void RemoveFillSleepButton()
        {
            // Covers both a button never made and one already destroyed, so a second call does
            // nothing.
            if (!fillSleepButton) return;
            // The tweens work on this transform, so they are stopped before it is destroyed.
            fillSleepButton!.transform.KillTweens();
            EngineObject.Destroy(fillSleepButton);
        }
    }
}
