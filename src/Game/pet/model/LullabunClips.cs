using Lullabun.Engine;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Model;

/// <summary>Lullabun's motion, one clip per animation of the catalogue, each a gesture that reads from across the room.
/// Each clip calls its sound handler at the moment the sound belongs to, and the eye handlers where her eyes change.</summary>
internal static partial class LullabunClips
{
    // Joint paths, short, so that a clip reads as a list of poses.
    private const string Arm = LullabunJoints.Armature;
    private const string Bod = LullabunJoints.Body;
    private const string Hd = LullabunJoints.Head;
    private const string EL = LullabunJoints.EarLeft;
    private const string ER = LullabunJoints.EarRight;
    private const string AL = LullabunJoints.ArmLeft;
    private const string AR = LullabunJoints.ArmRight;
    private const string FL = LullabunJoints.FootLeft;
    private const string FR = LullabunJoints.FootRight;

    // The eye handlers her clips call.
    public const string EyesIdle = "Idle";
    public const string EyesBlink = "Blink";
    public const string EyesHappy = "Happy";
    public const string EyesSad = "Sad";
    public const string EyesConfused = "Confused";

    private static readonly Vector3 Rest = LullabunJoints.BodyRest;

    /// <summary>Every clip of the base layer by animation, plus the dressing room's two looks by state name.</summary>
    public static Dictionary<AnimationID, AnimationClip> BaseClips()
    {
        var clips = new Dictionary<AnimationID, AnimationClip>();
        foreach (var id in Enum.GetValues<AnimationID>()) clips[id] = For(id).Bake();
        return clips;
    }

    public static AnimationClip Look() => Looks(LullabunCatalogue.LookState, -1f).Bake();
    public static AnimationClip Look2() => Looks(LullabunCatalogue.LookState2, 1f).Bake();

    public static AnimationClip FallAsleep() => Sleep().Bake();

    /// <summary>The listening pose of layer 2: a paw cupped behind her raised ear, her head leaning in.</summary>
    public static AnimationClip ListenPose() => new PoseClip(LullabunCatalogue.Names[AnimationID.TALKING_HEAR] + " pose", 2f, loop: true)
        .Turn(AR, (0f, V(-45, 0, 162)), (1f, V(-45, 0, 156)), (2f, V(-45, 0, 162)))
        .Turn(Hd, (0f, V(0, -12, -10)), (1f, V(4, -12, -13)), (2f, V(0, -12, -10)))
        .Turn(ER, (0f, V(0, 0, -2)), (0.5f, V(0, 0, 2)), (1f, V(0, 0, -2)), (1.5f, V(0, 0, 2)), (2f, V(0, 0, -2)))
        .BakeOverlay();

    private static PoseClip For(AnimationID id) => id switch
    {
        AnimationID.IDLE_BASIC => IdleBasic(),
        AnimationID.IDLE_BORED => IdleBored(),
        AnimationID.IDLE_WOBBLE => IdleWobble(),
        AnimationID.ATENTION_CALL_TIRED => CallTired(),
        AnimationID.ATENTION_DAYDREAM => Daydream(),
        AnimationID.ATENTION_HELLO => AttentionHello(),
        AnimationID.ATENTION_STRETCH => Stretch(),
        AnimationID.ACTION_AFFIRMATION => Nod(id, 1.4f),
        AnimationID.ACTION_CALL_HUNGRY => Hungry(),
        AnimationID.ACTION_BLUSH => Blush(),
        AnimationID.ACTION_CLAP => Clap(),
        AnimationID.ACTION_DANCE_1 => DanceSway(),
        AnimationID.ACTION_DANCE_2 => DanceSpin(),
        AnimationID.ACTION_DAYDREAM_OUT => DaydreamOut(),
        AnimationID.ACTION_DRESS => Dress(),
        AnimationID.ACTION_GO_TO_BOX => GoToBox(),
        AnimationID.ACTION_HAPPY => HappyHop(),
        AnimationID.ACTION_HELLO => Hello(),
        AnimationID.ACTION_HELLO_2 => HelloBoth(),
        AnimationID.ACTION_JUMP => Jump(),
        AnimationID.ACTION_LOOK_SIDE_IN => LookSide(id, -1f),
        AnimationID.ACTION_LOOK_SIDE_OUT => LookSide(id, 1f),
        AnimationID.ACTION_NEGATION => ShakeHead(),
        AnimationID.ACTION_NEGATION_2 => WagFinger(),
        AnimationID.ACTION_OPEN_BOX => OpenBox(),
        AnimationID.ACTION_SAD => Sad(),
        AnimationID.ACTION_SNIFF => Sniff(id, 2f, 0f),
        AnimationID.ACTION_TIRED => YawnStretch(),
        AnimationID.ACTION_WALK => WalkInPlace(),
        AnimationID.ACTION_WALK_TRANSFORM => WalkTurn(),
        AnimationID.ACTION_CONFUSED => Confused(),
        AnimationID.ACTION_AWAKE => Awake(),
        AnimationID.ACTION_BED_IN => BedIn(),
        AnimationID.TALKING_HEAR => Hear(),
        AnimationID.TALKING_SPEAK => Speak(),
        AnimationID.OTHER_GO_OUT_SCENE => GoOut(),
        AnimationID.OTHER_GO_INTO_SCENE => GoIn(),
        AnimationID.ACTION_AFFIRMATION_2 => ThumbsUp(),
        AnimationID.ACTION_AFFIRMATION_3 => Cheer(),
        AnimationID.ACTION_SNIFF_FLOWERS => Sniff(id, 3f, 1f),
        AnimationID.OTHERS_EATING => Eat(),
        _ => IdleBasic(),
    };

    /// <summary>A clip named as its animation's state, with its sound handler called at <paramref name="soundAt"/>.</summary>
    private static PoseClip Clip(AnimationID id, float length, float soundAt, bool loop = false)
    {
        var clip = new PoseClip(LullabunCatalogue.Names[id], length, loop);
        if (LullabunCatalogue.SoundHandlers.TryGetValue(id, out var handler)) clip.Call(soundAt, handler);
        return clip;
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The body joint at rest raised by <paramref name="up"/>.</summary>
    private static Vector3 Up(float up) => Rest + new Vector3(0f, up, 0f);
}
