using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Model;

/// <summary>The names Lullabun's animator knows: one state and one trigger per animation of the catalogue, the eye
/// layer's states per eye look, and the layers.</summary>
public static class LullabunCatalogue
{
    public const string IdleState = "Armature_idle";
    public const string DressState = "Armature_dress";

    /// <summary>The dressing room's two looks at a new outfit.</summary>
    public const string LookState = "Armature_Look";
    public const string LookState2 = "Armature_Look 2";

    /// <summary>The sleepy stretch of the first visit's sleep hint (the stretch clip, played by name).</summary>
    public const string StretchState = "Armature_stretch";

    /// <summary>The bed's sleep: the bool that sends her to sleep and wakes her, and the state she falls asleep in
    /// (it ends lying asleep and holds there until the bool is cleared, then she wakes).</summary>
    public const string SleepBool = "Sleep";
    public const string SleepState = "GoToSleep";

    public const int BaseLayer = 0;
    public const int EyeLayer = 1;
    public const int ListenLayer = 2;

    public const string EyesBlink = "Eyes_Parpadeo";
    public const string EyesStatic = "Eyes_Static";
    public const string EyesHappy = "Eyes_Happy";
    public const string EyesSad = "Eyes_Sad";

    /// <summary>The resting state of the listening layer, which moves nothing.</summary>
    public const string ListenRest = "Listen_Rest";

    /// <summary>The catalogue name of every animation: the idle is "Armature_idle", the dress "Armature_dress", every
    /// other animation its own id's name.</summary>
    public static readonly IReadOnlyDictionary<AnimationID, string> Names = BuildNames();

    /// <summary>The eye layer's state per eye look, by the look's number (normal 0, blink 1, happy 2, sad 3).</summary>
    public static readonly IReadOnlyList<string> EyeStates = [EyesStatic, EyesBlink, EyesHappy, EyesSad];

    /// <summary>The sound handler each animation's clip calls (the pet's sound behaviour on the model answers it).</summary>
    public static readonly IReadOnlyDictionary<AnimationID, string> SoundHandlers = new Dictionary<AnimationID, string>
    {
        [AnimationID.IDLE_BASIC] = "PlayIdleBasic",
        [AnimationID.IDLE_BORED] = "PlayIdleBored",
        [AnimationID.IDLE_WOBBLE] = "PlayIdleWobble",
        [AnimationID.ATENTION_CALL_TIRED] = "PlayAttentionCallTired",
        [AnimationID.ATENTION_HELLO] = "PlayAttentionHello",
        [AnimationID.ATENTION_STRETCH] = "PlayAttentionStretch",
        [AnimationID.ACTION_AFFIRMATION] = "PlayActionAffirmation",
        [AnimationID.ACTION_CALL_HUNGRY] = "PlayActionCallHungry",
        [AnimationID.ACTION_BLUSH] = "PlayActionBlush",
        [AnimationID.ACTION_CLAP] = "PlayActionClap",
        [AnimationID.ACTION_DANCE_1] = "PlayActionDance1",
        [AnimationID.ACTION_DANCE_2] = "PlayActionDance2",
        [AnimationID.ACTION_DAYDREAM_OUT] = "PlayActionDaydreamOut",
        [AnimationID.ACTION_DRESS] = "PlayActionDress",
        [AnimationID.ACTION_GO_TO_BOX] = "PlayActionGoToBox",
        [AnimationID.ACTION_HAPPY] = "PlayActionHappy",
        [AnimationID.ACTION_HELLO] = "PlayActionHello",
        [AnimationID.ACTION_HELLO_2] = "PlayActionHello2",
        [AnimationID.ACTION_JUMP] = "PlayActionJump",
        [AnimationID.ACTION_LOOK_SIDE_IN] = "PlayActionLookSideIn",
        [AnimationID.ACTION_LOOK_SIDE_OUT] = "PlayActionLookSideOut",
        [AnimationID.ACTION_NEGATION] = "PlayActionNegation",
        [AnimationID.ACTION_NEGATION_2] = "PlayActionNegation2",
        [AnimationID.ACTION_OPEN_BOX] = "PlayActionOpenBox",
        [AnimationID.ACTION_SAD] = "PlayActionSad",
        [AnimationID.ACTION_SNIFF] = "PlayActionSniff",
        [AnimationID.ACTION_TIRED] = "PlayActionTired",
        [AnimationID.ACTION_WALK] = "PlayActionWalk",
        [AnimationID.ACTION_WALK_TRANSFORM] = "PlayActionWalkTransform",
        [AnimationID.ACTION_CONFUSED] = "PlayActionConfused",
        [AnimationID.ACTION_AWAKE] = "PlayActionAwake",
        [AnimationID.ACTION_BED_IN] = "PlayActionBedIn",
        [AnimationID.TALKING_HEAR] = "PlayTalkingHear",
        [AnimationID.TALKING_SPEAK] = "PlayTalkingSpeak",
        [AnimationID.OTHER_GO_OUT_SCENE] = "PlayGoOutScene",
        [AnimationID.OTHER_GO_INTO_SCENE] = "PlayGoIntoScene",
        [AnimationID.ACTION_AFFIRMATION_2] = "PlayAffirmation2",
        [AnimationID.ACTION_AFFIRMATION_3] = "PlayAffirmation3",
        // Sniffing the flowers makes the sniffing sound; the daydream is silent.
        [AnimationID.ACTION_SNIFF_FLOWERS] = "PlayActionSniff",
        [AnimationID.OTHERS_EATING] = "PlayEating",
    };

    /// <summary>The second step of her walk, which has a sound of its own.</summary>
    public const string WalkStepHandler = "PlayActionWalk2";

    /// <summary>Animations after which she stays as she ended instead of going back to rest: out of the room, and
    /// talking, which loops until the talk-back plays the idle.</summary>
    public static bool Stays(AnimationID id) => id is AnimationID.OTHER_GO_OUT_SCENE or AnimationID.TALKING_SPEAK;

    /// <summary>A fresh catalogue record with one entry per animation, in id order.</summary>
    public static ScriptableAnimations Record()
    {
        var record = new ScriptableAnimations();
        foreach (var (id, name) in Names)
            record.animations.Add(new ScriptableAnimations.AnimationInfo { animationID = id, animationName = name });
        return record;
    }

    private static Dictionary<AnimationID, string> BuildNames()
    {
        var names = new Dictionary<AnimationID, string>();
        foreach (var id in Enum.GetValues<AnimationID>())
            names[id] = id switch
            {
                AnimationID.IDLE_BASIC => IdleState,
                AnimationID.ACTION_DRESS => DressState,
                _ => id.ToString(),
            };
        return names;
    }
}
