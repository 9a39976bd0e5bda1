using Lullabun.Engine;
using Lullabun.Game.Core;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet;

public partial class Player
{
    public partial class PlayerState
    {
        /// <summary>The rest state of her model, to which every reaction returns.</summary>
        public const string IdleAnimatorState = "Armature_idle";

        // The reactions to a touch and the fidgets, by catalogue name; picks are uniform over them.
        private static readonly string[] ReactionNames =
        [
            "ACTION_CALL_HUNGRY", "ACTION_HAPPY", "ACTION_BLUSH", "ACTION_HELLO_2", "ACTION_CLAP", "ACTION_HELLO",
            "ACTION_DANCE_1", "ACTION_DANCE_2", "ACTION_JUMP", "ACTION_DRESS", "ACTION_SAD", "ACTION_TIRED",
            "ACTION_AFFIRMATION_2", "ACTION_AFFIRMATION_3", "IDLE_WOBBLE",
        ];

        public Player player;
        public List<AnimationID>? animationList;
        public Animator? anim;
        public Dictionary<AnimationID, string> animations = new();

        public PlayerState(Player owner, State state)
        {
            player = owner;
            actualState = state;
            animationList = BuildReactionList();
            var model = owner.transform.childCount > 0 ? owner.transform.GetChild(0) : null;
            anim = model?.GetComponent<Animator>();
            if (owner.animations?.animations is { } entries)
                foreach (var entry in entries) animations.TryAdd(entry.animationID, entry.animationName);
        }

        public virtual void Tick()
        {
        }

        /// <summary>Called on the state being left, before the owner makes the next one current.</summary>
        public virtual void OnChangeState(State newState)
        {
        }

        public virtual void OnEnterState()
        {
        }

        public virtual void Restart()
        {
        }

        public void ChangeState(State newState)
        {
            OnChangeState(newState);
            player.ChangeState(newState);
        }

        public bool IsPlayingIdleAnimation() => anim != null && anim.GetCurrentAnimatorStateInfo(0).IsName(IdleAnimatorState);

        /// <summary>Sets the animator trigger of a catalogue animation; an animation without a name is reported and skipped.</summary>
        protected void SetTrigger(AnimationID id)
        {
            if (!TryGetName(id, out var triggerName)) return;
            anim?.SetTrigger(triggerName);
        }

        /// <summary>Plays a catalogue animation on layer 0 from its start, without going through its trigger.</summary>
        protected void PlayFromStart(AnimationID id)
        {
            if (!TryGetName(id, out var stateName)) return;
            anim?.Play(stateName, 0, 0f);
        }

        /// <summary>A uniform pick of the reaction list, or false (reported) when there is no list to pick from.</summary>
        protected bool TryPickReaction(out AnimationID id)
        {
            id = default;
            if (animationList == null || animationList.Count == 0)
            {
                LogManager.Log("Action animations list null", LogManager.LogType.ERROR);
                return false;
            }
            id = animationList[RandomSource.Range(0, animationList.Count)];
            return true;
        }

        /// <summary>Unsets every trigger of the catalogue, so that a trigger left over from before cannot fire later.</summary>
        protected void ResetAllTriggers()
        {
            var controller = anim?.runtimeAnimatorController;
            if (controller == null) return;
            // Only names that are triggers: the resting idle, for one, may be a state alone.
            foreach (var name in animations.Values)
                if (name.Length > 0 && controller.IndexOfParameter(name) >= 0) anim!.ResetTrigger(name);
        }

        private bool TryGetName(AnimationID id, out string name)
        {
            if (animations.TryGetValue(id, out name!) && name.Length > 0) return true;
            LogManager.Log("Animation " + id + " has no animation name", LogManager.LogType.ERROR);
            name = "";
            return false;
        }

        private static List<AnimationID> BuildReactionList()
        {
            var list = new List<AnimationID>(ReactionNames.Length);
            foreach (var name in ReactionNames)
                if (Enum.TryParse<AnimationID>(name, out var id)) list.Add(id);
            return list;
        }
    }
}
