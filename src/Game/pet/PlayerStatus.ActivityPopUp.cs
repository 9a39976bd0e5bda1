/*
 * Drives the thought bubble that hangs under the status object, found purely by child order when
 * it is constructed. Show picks the picture and starts the opening; closing takes three steps by
 * the caller: PlayClose starts it, HasClosed is polled until it is true, and Hide then switches
 * the object off. The animator's current state is the only record of whether the bubble is
 * opening, open or closing. A missing bubble, animator or picture makes the calls do less, not
 * fail.
 */
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Pet;

public sealed partial class PlayerStatus
{
    /// <summary>Lullabun's thought bubble: after a while of idleness it shows the picture of something to do, and a touch goes there.</summary>
    public sealed class ActivityPopUp
    {
        /// <summary>What the bubble can suggest.</summary>
        public enum ActivityID
        {
            DISH_WASHING = 0,
            CAKE_MAKING = 1,
            GARDENING = 2,
            EATING = 3,
            SLEEP = 4,
            /// <summary>
            /// An end marker after the last activity, not a suggestion of its own.
            /// </summary>
            MAX = 5,
        }

        /// <summary>
        /// These three names must match the animator's states, since both Play and IsName look them
        /// up by text.
        /// </summary>
        public const string OpenState = "Thinking_Open";
        public const string IdleState = "Thinking_Idle";
        public const string CloseState = "Thinking_Close";

        public readonly Transform? popUpTr;
        public readonly Animator? anim;
        public readonly Image? activityImage;
        public readonly Button? button;
        public ActivityID actualActivity;
        public readonly Dictionary<ActivityID, Sprite?> activitySprites = new();

        public ActivityPopUp(PlayerStatus owner)
        {
            // The path is first child, then its first child for the bubble, then the face with the
            // button, then the picture. Reordering these children in the scene breaks the lookup;
            // a step that is missing leaves the later fields null.
            var holder = owner.transform.childCount > 0 ? owner.transform.GetChild(0) : null;
            popUpTr = holder is not null && holder.childCount > 0 ? holder.GetChild(0) : null;
            if (popUpTr is not null)
            {
                anim = popUpTr.GetComponent<Animator>();
                var face = popUpTr.childCount > 0 ? popUpTr.GetChild(0) : null;
                button = face?.GetComponent<Button>();
                activityImage = face is not null && face.childCount > 0 ? face.GetChild(0).GetComponent<Image>() : null;
                button?.onClick.AddListener(owner.PressActivity);
            }
            // Gives the field a real activity before the first Show. SLEEP + 1 is 5, the upper
            // bound that lets SLEEP itself (4) be drawn.
            actualActivity = (ActivityID)RandomSource.Range(0, (int)ActivityID.SLEEP + 1);
            ReadPictures(owner.activities);
        }

        private void ReadPictures(Status.ScriptableActivities? record)
        {
            if (record is null)
            {
                LogManager.Log("ScriptableActivities is null", LogManager.LogType.ERROR);
                return;
            }
            if (record.activities is null)
            {
                LogManager.Log("Activity list is null", LogManager.LogType.ERROR);
                return;
            }
            // With two entries for one activity the first wins, because TryAdd leaves an existing
            // key alone.
            foreach (var entry in record.activities)
                if (entry is not null) activitySprites.TryAdd(entry.id, entry.sprite);
        }

        /// <summary>Whether the bubble object is shown at all (also while it closes).</summary>
        public bool IsShown() => popUpTr && popUpTr!.gameObject.activeSelf;

        /// <summary>Opening or open; a closing bubble no longer counts.</summary>
        public bool IsShowing()
        {
            if (!IsShown() || !anim) return false;
            var state = anim!.GetCurrentAnimatorStateInfo(0);
            return state.IsName(OpenState) || state.IsName(IdleState);
        }

        public void Show(ActivityID activity)
        {
            // Without a bubble the remembered activity stays unchanged too.
            if (!popUpTr) return;
            actualActivity = activity;
            // Switched on before Play, so the animator is active when it is told to open.
            popUpTr!.gameObject.SetActive(true);
            // An activity without an entry gets a null sprite, which also clears the picture of
            // the last one.
            if (activityImage) activityImage!.sprite = activitySprites.GetValueOrDefault(activity);
            anim?.Play(OpenState, 0, 0f);
        }

        public void PlayClose() => anim?.Play(CloseState, 0, 0f);

        /// <summary>True once the closing animation has as good as finished.</summary>
        public bool HasClosed()
        {
            // Without an animator there is no closing to wait for, so a caller that polls does not
            // wait for ever.
            if (!anim) return true;
            var state = anim!.GetCurrentAnimatorStateInfo(0);
            // The name is checked as well because another state's time can also pass 0.98: a
            // looping idle may stand at 3.2.
            return state.IsName(CloseState) && state.normalizedTime >= 0.98f;
        }

        public void Hide()
        {
            if (popUpTr) popUpTr!.gameObject.SetActive(false);
        }
    }
}
