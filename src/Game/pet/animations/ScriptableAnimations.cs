/*
 * Pairs each animation id with the name the animator knows it by, so code can ask for an id and
 * leave the name to data. It only holds the entries; looking them up and playing them happens in
 * the pet's states.
 */
namespace Lullabun.Game.Pet;

/// <summary>A pet's animation catalogue: for each animation id, the name that is both its animator state and its trigger.</summary>
public sealed class ScriptableAnimations
{
    /// <summary>
    /// A plain list: it does not itself prevent two entries with one id, or an id with no entry.
    /// </summary>
    public List<AnimationInfo> animations = new();

    /// <summary>One catalogue entry.</summary>
    public sealed class AnimationInfo
    {
        /// <summary>
        /// An entry whose id is never set counts as IDLE_BASIC, the enum's zero value.
        /// </summary>
        public AnimationID animationID;
        /// <summary>
        /// HearingState treats an empty name like a missing entry.
        /// </summary>
        public string animationName = "";

        /// <summary>Every animation Lullabun knows.</summary>
        public enum AnimationID
        {
            /// <summary>
            /// The written numbers keep each id's value fixed when lines are moved or inserted.
            /// </summary>
            IDLE_BASIC = 0,
            IDLE_BORED = 1,
            IDLE_WOBBLE = 2,
            ATENTION_CALL_TIRED = 3,
            ATENTION_DAYDREAM = 4,
            ATENTION_HELLO = 5,
            ATENTION_STRETCH = 6,
            ACTION_AFFIRMATION = 7,
            ACTION_CALL_HUNGRY = 8,
            ACTION_BLUSH = 9,
            ACTION_CLAP = 10,
            ACTION_DANCE_1 = 11,
            ACTION_DANCE_2 = 12,
            ACTION_DAYDREAM_OUT = 13,
            ACTION_DRESS = 14,
            ACTION_GO_TO_BOX = 15,
            ACTION_HAPPY = 16,
            ACTION_HELLO = 17,
            ACTION_HELLO_2 = 18,
            ACTION_JUMP = 19,
            ACTION_LOOK_SIDE_IN = 20,
            ACTION_LOOK_SIDE_OUT = 21,
            ACTION_NEGATION = 22,
            ACTION_NEGATION_2 = 23,
            ACTION_OPEN_BOX = 24,
            ACTION_SAD = 25,
            ACTION_SNIFF = 26,
            ACTION_TIRED = 27,
            ACTION_WALK = 28,
            ACTION_WALK_TRANSFORM = 29,
            ACTION_CONFUSED = 30,
            ACTION_AWAKE = 31,
            ACTION_BED_IN = 32,
            TALKING_HEAR = 33,
            TALKING_SPEAK = 34,
            OTHER_GO_OUT_SCENE = 35,
            OTHER_GO_INTO_SCENE = 36,
            ACTION_AFFIRMATION_2 = 37,
            ACTION_AFFIRMATION_3 = 38,
            /// <summary>
            /// PlayerStatus checks for this one to keep the thought bubble away.
            /// </summary>
            ACTION_SNIFF_FLOWERS = 39,
            OTHERS_EATING = 40,
        }
    }
}
