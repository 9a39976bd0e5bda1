using Lullabun.Engine;
using Lullabun.Game.Pet.Model;

namespace Lullabun.Game.Pet.Rooms;

/// <summary>
/// The animator of Lullabun lying in her bed. She lies on her side under the quilt, awake, breathing and blinking
/// ("InBed"); the "Sleep" bool curls her up with her eyes shut and the sleepy "z" over her ("GoToSleep", which holds
/// its last pose while she sleeps); clearing it wakes her with a stretch and her eyes open, back to lying awake. The
/// eye layer is hers as in every room.
/// </summary>
public static class BedLullabunAnimator
{
    public const string InBedState = "InBed";
    public const string WakeState = "WakeInBed";
    public const float SleepSeconds = 2.6f, BreathSeconds = 3.2f, WakeSeconds = 1.6f;

    private const string Arm = LullabunJoints.Armature;
    private const string Bod = LullabunJoints.Body;
    private const string Hd = LullabunJoints.Head;
    private const string EL = LullabunJoints.EarLeft;
    private const string ER = LullabunJoints.EarRight;
    private const string AL = LullabunJoints.ArmLeft;
    private const string AR = LullabunJoints.ArmRight;
    private const string FL = LullabunJoints.FootLeft;
    private const string FR = LullabunJoints.FootRight;

    /// <summary>Where her armature lies: on her side along the bed, her head towards −x on the pillow.</summary>
    public static readonly Vector3 Lying = new(1.25f, 1.2f, 0.1f);
    private static readonly Vector3 LyingTurn = new(0f, 0f, 86f);

    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Build();

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static AnimatorController Build()
    {
        var result = new AnimatorController("Lullabun in bed");
        result.AddBool(LullabunCatalogue.SleepBool);
        var body = result.AddLayer("Base");
        body.AddState(InBedState, Awake().Bake());
        body.AddState(LullabunCatalogue.SleepState, FallAsleep().Bake());
        body.AddState(WakeState, Wake().Bake());
        body.Entry(InBedState);
        body.AddAnyStateTransition(LullabunCatalogue.SleepState).When(LullabunCatalogue.SleepBool, true).Blend(0.3f);
        body.AddTransition(LullabunCatalogue.SleepState, WakeState).When(LullabunCatalogue.SleepBool, false).Blend(0.3f);
        body.AddTransition(WakeState, InBedState).AtExitTime(1f).Blend(0.3f);

        var eyes = result.AddLayer("Eyes")
            .State(LullabunCatalogue.EyesStatic, LullabunEyeClips.Static())
            .State(LullabunCatalogue.EyesBlink, LullabunEyeClips.Blink())
            .State(LullabunCatalogue.EyesHappy, LullabunEyeClips.Happy())
            .State(LullabunCatalogue.EyesSad, LullabunEyeClips.Sad())
            .Entry(LullabunCatalogue.EyesStatic);
        eyes.AddTransition(LullabunCatalogue.EyesBlink, LullabunCatalogue.EyesStatic).AtExitTime(1f);
        return result;
    }

    /// <summary>Lying awake: her chest rises and falls, her head turned up to the child, a blink now and then.</summary>
    private static PoseClip Awake()
    {
        var t = BreathSeconds;
        return new PoseClip(InBedState, t, loop: true)
            .Move(Arm, (0f, Lying), (t, Lying))
            .Turn(Arm, (0f, LyingTurn), (t, LyingTurn))
            .Size(Bod, (0f, V(1f, 1f, 1f)), (t / 2f, V(1.04f, 0.97f, 1.04f)), (t, V(1f, 1f, 1f)))
            .Turn(Hd, (0f, V(0, -10, -12)), (t / 2f, V(-4, -10, -14)), (t, V(0, -10, -12)))
            .Turn(EL, (0f, V(50, 0, 20)), (t, V(50, 0, 20)))
            .Turn(ER, (0f, V(50, 0, -20)), (t, V(50, 0, -20)))
            .Turn(AL, (0f, V(40, 0, -20)), (t, V(40, 0, -20)))
            .Turn(AR, (0f, V(40, 0, 30)), (t, V(40, 0, 30)))
            .Turn(FL, (0f, V(-30, -9, 0)), (t, V(-30, -9, 0)))
            .Turn(FR, (0f, V(-30, 9, 0)), (t, V(-30, 9, 0)))
            .Call(0.05f, "Idle").Call(2.2f, "Blink");
    }

    /// <summary>Falling asleep: she snuggles down, tucks her paws under her cheek, lays her ears flat and shuts her
    /// eyes; the sleepy "z" floats up over her. The last pose holds while she sleeps.</summary>
    private static PoseClip FallAsleep()
    {
        var t = SleepSeconds;
        var low = Lying + V(0f, -0.08f, 0f);
        return new PoseClip(LullabunCatalogue.SleepState, t)
            .Move(Arm, (0f, Lying), (1.4f, low), (t, low))
            .Turn(Arm, (0f, LyingTurn), (t, LyingTurn))
            .Size(Bod, (0f, V(1f, 1f, 1f)), (1.4f, V(1.05f, 0.95f, 1.05f)), (t, V(1.04f, 0.96f, 1.04f)))
            .Turn(Hd, (0f, V(0, -10, -12)), (1.4f, V(-14, 0, 8)), (t, V(-14, 0, 8)))
            .Turn(EL, (0f, V(50, 0, 20)), (1.4f, V(80, 0, 30)), (t, V(80, 0, 30)))
            .Turn(ER, (0f, V(50, 0, -20)), (1.4f, V(80, 0, -30)), (t, V(80, 0, -30)))
            .Turn(AL, (0f, V(40, 0, -20)), (1.4f, V(-30, 0, -192)), (t, V(-30, 0, -192)))
            .Turn(AR, (0f, V(40, 0, 30)), (1.4f, V(100, 0, -30)), (t, V(100, 0, -30)))
            .Turn(FL, (0f, V(-30, -9, 0)), (1.4f, V(-40, -9, 0)), (t, V(-40, -9, 0)))
            .Turn(FR, (0f, V(-30, 9, 0)), (1.4f, V(-40, 9, 0)), (t, V(-40, 9, 0)))
            .Show(LullabunJoints.Sleepy, (0f, false), (1.8f, true))
            .Move(LullabunJoints.Sleepy, (1.8f, V(1.3f, 0.9f, -0.4f)), (t, V(1.6f, 1.15f, -0.4f)))
            .Turn(LullabunJoints.Sleepy, (1.8f, V(0, 0, -86)), (t, V(0, 0, -86)))
            .Call(0.05f, "Idle").Call(1.0f, "Happy");
    }

    /// <summary>Waking in bed: a big stretch of both paws, ears up, eyes open, then lying awake again.</summary>
    private static PoseClip Wake()
    {
        var t = WakeSeconds;
        return new PoseClip(WakeState, t)
            .Move(Arm, (0f, Lying), (t, Lying))
            .Turn(Arm, (0f, LyingTurn), (t, LyingTurn))
            .Size(Bod, (0f, V(1.04f, 0.96f, 1.04f)), (0.7f, V(0.96f, 1.08f, 0.96f)), (t, V(1f, 1f, 1f)))
            .Turn(Hd, (0f, V(-14, 0, 8)), (0.7f, V(10, -10, -16)), (t, V(0, -10, -12)))
            .Turn(EL, (0f, V(80, 0, 30)), (0.7f, V(0, 0, 10)), (t, V(50, 0, 20)))
            .Turn(ER, (0f, V(80, 0, -30)), (0.7f, V(0, 0, -10)), (t, V(50, 0, -20)))
            .Turn(AL, (0f, V(-30, 0, -192)), (0.7f, V(0, 0, -165)), (t, V(40, 0, -20)))
            .Turn(AR, (0f, V(100, 0, -30)), (0.7f, V(0, 0, 165)), (t, V(40, 0, 30)))
            .Turn(FL, (0f, V(-40, -9, 0)), (t, V(-30, -9, 0)))
            .Turn(FR, (0f, V(-40, 9, 0)), (t, V(-30, 9, 0)))
            .Call(0.05f, "Happy").Call(0.7f, "Idle").Call(1.2f, "Blink");
    }
}
