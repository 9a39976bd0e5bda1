using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Model;

// Resting, fidgets and calls for attention.
internal static partial class LullabunClips
{
    /// <summary>Two slow breaths: the body rises and squashes a little, the head rocks, ears and arms sway; a blink in each.</summary>
    private static PoseClip IdleBasic() => Clip(AnimationID.IDLE_BASIC, 4.8f, 0.2f, loop: true)
        .Move(Bod, (0f, Rest), (1.2f, Up(0.035f)), (2.4f, Rest), (3.6f, Up(0.035f)), (4.8f, Rest))
        .Size(Bod, (0f, V(1, 1, 1)), (1.2f, V(1.03f, 0.97f, 1.03f)), (2.4f, V(1, 1, 1)), (3.6f, V(1.03f, 0.97f, 1.03f)), (4.8f, V(1, 1, 1)))
        .Turn(Hd, (0f, V(0, 0, 0)), (1.2f, V(0, 0, 3)), (3.6f, V(0, 0, -3)), (4.8f, V(0, 0, 0)))
        .Turn(EL, (0f, V(0, 0, 8)), (1.2f, V(0, 0, 14)), (2.4f, V(0, 0, 8)), (3.6f, V(0, 0, 14)), (4.8f, V(0, 0, 8)))
        .Turn(ER, (0f, V(0, 0, -8)), (1.2f, V(0, 0, -14)), (2.4f, V(0, 0, -8)), (3.6f, V(0, 0, -14)), (4.8f, V(0, 0, -8)))
        .Turn(AL, (0f, V(0, 0, -20)), (1.2f, V(0, 0, -24)), (2.4f, V(0, 0, -20)), (3.6f, V(0, 0, -24)), (4.8f, V(0, 0, -20)))
        .Turn(AR, (0f, V(0, 0, 20)), (1.2f, V(0, 0, 24)), (2.4f, V(0, 0, 20)), (3.6f, V(0, 0, 24)), (4.8f, V(0, 0, 20)))
        .Call(0.05f, EyesIdle).Call(1.7f, EyesBlink).Call(4.1f, EyesBlink);

    /// <summary>Bored: a long sigh down, her cheek resting on a paw, ears sagging, one foot tapping.</summary>
    private static PoseClip IdleBored() => Clip(AnimationID.IDLE_BORED, 3.2f, 0.4f)
        .Move(Bod, (0.6f, Up(-0.08f)), (2.6f, Up(-0.08f)))
        .Size(Bod, (0.6f, V(1.06f, 0.93f, 1.06f)), (2.6f, V(1.06f, 0.93f, 1.06f)))
        .Turn(Hd, (0.6f, V(-6, 0, 18)), (2.6f, V(-6, 0, 20)))
        .Turn(AR, (0.6f, V(-30, 0, 184)), (2.6f, V(-28, 0, 182)))
        .Turn(EL, (0.6f, V(20, 0, 45)), (2.6f, V(20, 0, 45)))
        .Turn(ER, (0.6f, V(20, 0, -45)), (2.6f, V(20, 0, -45)))
        .Turn(FL, (0.9f, V(-30, -9, 0)), (1.1f, V(0, -9, 0)), (1.4f, V(-30, -9, 0)), (1.6f, V(0, -9, 0)), (1.9f, V(-30, -9, 0)), (2.1f, V(0, -9, 0)))
        .Call(0.05f, EyesIdle).Call(1.5f, EyesBlink);

    /// <summary>A wobble like a roly-poly toy: her whole self rocks from side to side and settles.</summary>
    private static PoseClip IdleWobble() => Clip(AnimationID.IDLE_WOBBLE, 1.8f, 0.1f)
        .Turn(Arm, (0.25f, V(0, 0, 16)), (0.6f, V(0, 0, -14)), (0.95f, V(0, 0, 10)), (1.3f, V(0, 0, -6)), (1.6f, V(0, 0, 0)))
        .Turn(Hd, (0.3f, V(0, 0, -10)), (0.65f, V(0, 0, 10)), (1f, V(0, 0, -6)))
        .Turn(AL, (0.25f, V(0, 0, -55)), (0.6f, V(0, 0, -25)), (0.95f, V(0, 0, -45)))
        .Turn(AR, (0.25f, V(0, 0, 25)), (0.6f, V(0, 0, 55)), (0.95f, V(0, 0, 35)))
        .Turn(EL, (0.3f, V(0, 0, -10)), (0.65f, V(0, 0, 30)), (1f, V(0, 0, 0)))
        .Turn(ER, (0.3f, V(0, 0, -30)), (0.65f, V(0, 0, 10)), (1f, V(0, 0, -20)))
        .Call(0.05f, EyesHappy).Call(1.5f, EyesIdle);

    /// <summary>Sleepy: she rubs her eyes with both paws, sways and nods off for a moment, a "z" floating up.</summary>
    private static PoseClip CallTired() => Clip(AnimationID.ATENTION_CALL_TIRED, 3f, 0.3f)
        .Turn(AL, (0.4f, V(-40, 0, -198)), (0.6f, V(-36, 0, -208)), (0.8f, V(-40, 0, -198)), (1.0f, V(-36, 0, -208)), (1.3f, V(0, 0, -15)), (2.6f, V(0, 0, -15)))
        .Turn(AR, (0.4f, V(-40, 0, 198)), (0.6f, V(-36, 0, 208)), (0.8f, V(-40, 0, 198)), (1.0f, V(-36, 0, 208)), (1.3f, V(0, 0, 15)), (2.6f, V(0, 0, 15)))
        .Turn(Hd, (0.5f, V(-10, 0, 0)), (1.3f, V(-8, 0, 8)), (1.9f, V(-24, 0, -6)), (2.3f, V(-26, 0, -8)), (2.5f, V(4, 0, 0)))
        .Move(Bod, (1.3f, Up(-0.05f)), (2.3f, Up(-0.1f)), (2.5f, Up(0.02f)))
        .Turn(EL, (1.3f, V(10, 0, 50)), (2.3f, V(15, 0, 65)), (2.5f, V(0, 0, 10)))
        .Turn(ER, (1.3f, V(10, 0, -50)), (2.3f, V(15, 0, -65)), (2.5f, V(0, 0, -10)))
        .Show(LullabunJoints.Sleepy, 1.3f, 2.5f)
        .Move(LullabunJoints.Sleepy, (1.3f, V(0.7f, 2.1f, -0.2f)), (2.5f, V(0.95f, 2.6f, -0.2f)))
        .Call(0.1f, EyesHappy).Call(2.5f, EyesIdle);

    /// <summary>Daydreaming: she looks up and away with a dreamy sway, paws together, a heart floating above her.</summary>
    private static PoseClip Daydream() => Clip(AnimationID.ATENTION_DAYDREAM, 3.2f, 0f)
        .Turn(Hd, (0.6f, V(16, -20, -12)), (1.6f, V(18, -24, -8)), (2.6f, V(16, -20, -12)))
        .Turn(Arm, (0.8f, V(0, 0, 6)), (1.6f, V(0, 0, -6)), (2.4f, V(0, 0, 6)))
        .Turn(AL, (0.5f, V(100, 0, 25)), (2.7f, V(100, 0, 25)))
        .Turn(AR, (0.5f, V(100, 0, -25)), (2.7f, V(100, 0, -25)))
        .Show(LullabunJoints.Heart, 0.6f, 2.8f)
        .Move(LullabunJoints.Heart, (0.6f, V(-0.7f, 2.1f, -0.2f)), (2.8f, V(-0.85f, 2.8f, -0.2f)))
        .Size(LullabunJoints.Heart, (0.6f, V(0.6f, 0.6f, 0.6f)), (1.7f, V(1.15f, 1.15f, 1.15f)), (2.8f, V(0.9f, 0.9f, 0.9f)))
        .Call(0.2f, EyesHappy).Call(2.9f, EyesIdle);

    /// <summary>Hello! The right arm swings up and waves three times while she hops a little and leans in.</summary>
    private static PoseClip AttentionHello() => Clip(AnimationID.ATENTION_HELLO, 1.8f, 0.4f)
        .Turn(AR, (0.4f, V(-35, 0, 150)), (0.6f, V(-35, 0, 120)), (0.8f, V(-35, 0, 155)), (1.0f, V(-35, 0, 120)), (1.2f, V(-35, 0, 150)), (1.5f, V(0, 0, 20)))
        .Turn(AL, (0.4f, V(0, 0, -32)))
        .Turn(Hd, (0.3f, V(0, 0, -9)), (1.2f, V(0, 0, -9)))
        .Move(Bod, (0.25f, Up(0.14f)), (0.5f, Rest))
        .Turn(EL, (0.4f, V(0, 0, 22)), (1.3f, V(0, 0, 16)))
        .Turn(ER, (0.4f, V(0, 0, -22)), (1.3f, V(0, 0, -16)))
        .Call(0.1f, EyesHappy).Call(1.6f, EyesIdle);

    /// <summary>A big stretch: both arms straight up, she grows tall on her toes, then lets go with a little bounce.</summary>
    private static PoseClip Stretch() => Clip(AnimationID.ATENTION_STRETCH, 2.6f, 0.4f)
        .Turn(AL, (0.7f, V(0, 0, -172)), (1.6f, V(0, 0, -178)), (2.1f, V(0, 0, -30)))
        .Turn(AR, (0.7f, V(0, 0, 172)), (1.6f, V(0, 0, 178)), (2.1f, V(0, 0, 30)))
        .Move(Bod, (0.7f, Up(0.14f)), (1.6f, Up(0.16f)), (2.0f, Up(-0.04f)), (2.3f, Rest))
        .Size(Bod, (0.7f, V(0.92f, 1.12f, 0.92f)), (1.6f, V(0.9f, 1.14f, 0.9f)), (2.0f, V(1.06f, 0.94f, 1.06f)))
        .Turn(Hd, (0.7f, V(14, 0, 0)), (1.6f, V(16, 0, 0)), (2.0f, V(0, 0, 0)))
        .Turn(EL, (0.7f, V(0, 0, 2)), (1.6f, V(0, 0, 0)))
        .Turn(ER, (0.7f, V(0, 0, -2)), (1.6f, V(0, 0, 0)))
        .Call(0.3f, EyesHappy).Call(2.45f, EyesIdle);

    /// <summary>Yes, yes! Three deep nods, ears bobbing after her head.</summary>
    private static PoseClip Nod(AnimationID id, float length) => Clip(id, length, 0.15f)
        .Turn(Hd, (0.2f, V(-20, 0, 0)), (0.4f, V(6, 0, 0)), (0.6f, V(-20, 0, 0)), (0.8f, V(6, 0, 0)), (1.0f, V(-20, 0, 0)), (1.2f, V(0, 0, 0)))
        .Turn(EL, (0.25f, V(25, 0, 14)), (0.45f, V(-5, 0, 8)), (0.65f, V(25, 0, 14)), (0.85f, V(-5, 0, 8)), (1.05f, V(25, 0, 14)))
        .Turn(ER, (0.25f, V(25, 0, -14)), (0.45f, V(-5, 0, -8)), (0.65f, V(25, 0, -14)), (0.85f, V(-5, 0, -8)), (1.05f, V(25, 0, -14)))
        .Move(Bod, (0.2f, Up(-0.04f)), (0.6f, Up(-0.04f)), (1.0f, Up(-0.04f)))
        .Call(0.05f, EyesHappy).Call(length - 0.15f, EyesIdle);
}
