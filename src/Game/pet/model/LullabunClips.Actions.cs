using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Model;

// Reactions to a touch: feelings and little shows.
internal static partial class LullabunClips
{
    /// <summary>Hungry: both paws rub circles on her tummy while she looks up pleading, mouth open.</summary>
    private static PoseClip Hungry() => Clip(AnimationID.ACTION_CALL_HUNGRY, 2.6f, 0.3f)
        .Turn(AL, (0.3f, V(55, 0, -10)), (0.7f, V(40, 0, 5)), (1.1f, V(55, 0, -10)), (1.5f, V(40, 0, 5)), (1.9f, V(55, 0, -10)), (2.3f, V(0, 0, -20)))
        .Turn(AR, (0.3f, V(40, 0, -5)), (0.7f, V(55, 0, 10)), (1.1f, V(40, 0, -5)), (1.5f, V(55, 0, 10)), (1.9f, V(40, 0, -5)), (2.3f, V(0, 0, 20)))
        .Turn(Hd, (0.4f, V(14, 0, 8)), (1.4f, V(14, 0, -8)), (2.2f, V(12, 0, 6)))
        .Move(Bod, (0.5f, Up(-0.05f)), (2.1f, Up(-0.05f)))
        .Turn(EL, (0.4f, V(10, 0, 40)), (2.1f, V(10, 0, 40)))
        .Turn(ER, (0.4f, V(10, 0, -40)), (2.1f, V(10, 0, -40)))
        .Show(LullabunJoints.Mouth, (0f, true), (0.4f, false), (2.2f, true))
        .Show(LullabunJoints.MouthOpen, (0f, false), (0.4f, true), (2.2f, false))
        .Size(LullabunJoints.MouthOpen, (0.4f, V(1, 1, 1)), (0.9f, V(1.3f, 1.5f, 1)), (1.4f, V(1, 1, 1)), (1.9f, V(1.3f, 1.5f, 1)))
        .Call(0.1f, EyesSad).Call(2.4f, EyesIdle);

    /// <summary>Shy: paws to her cheeks, head ducked and turned away, cheeks glowing deep pink, a happy wiggle.</summary>
    private static PoseClip Blush() => Clip(AnimationID.ACTION_BLUSH, 2.4f, 0.3f)
        .Turn(AL, (0.35f, V(-38, 0, -182)), (2.0f, V(-38, 0, -182)))
        .Turn(AR, (0.35f, V(-38, 0, 182)), (2.0f, V(-38, 0, 182)))
        .Turn(Hd, (0.35f, V(-12, 18, 10)), (0.9f, V(-12, 18, -4)), (1.4f, V(-12, 18, 10)), (2.0f, V(-12, 14, 0)))
        .Turn(Arm, (0.5f, V(0, 10, 5)), (1.0f, V(0, -10, -5)), (1.5f, V(0, 10, 5)), (2.0f, V(0, 0, 0)))
        .Turn(EL, (0.35f, V(35, 0, 30)), (2.0f, V(35, 0, 30)))
        .Turn(ER, (0.35f, V(35, 0, -30)), (2.0f, V(35, 0, -30)))
        .Show(LullabunJoints.Blush, 0.3f, 2.15f)
        .Size(LullabunJoints.Blush, (0.3f, V(0.6f, 0.6f, 1)), (0.7f, V(1.15f, 1.15f, 1)), (2.0f, V(1.1f, 1.1f, 1)))
        .Show(LullabunJoints.Heart, 0.5f, 2.1f)
        .Move(LullabunJoints.Heart, (0.5f, V(0.75f, 2.1f, -0.2f)), (2.1f, V(0.9f, 2.7f, -0.2f)))
        .Call(0.1f, EyesHappy).Call(2.2f, EyesIdle);

    /// <summary>Clap clap clap clap: paws meet in front of her chest while she bounces on each clap.</summary>
    private static PoseClip Clap() => Clip(AnimationID.ACTION_CLAP, 2f, 0.45f)
        .Turn(AL, (0.3f, V(75, 0, -35)), (0.45f, V(82, 0, 44)), (0.6f, V(75, 0, -35)), (0.75f, V(82, 0, 44)), (0.9f, V(75, 0, -35)),
            (1.05f, V(82, 0, 44)), (1.2f, V(75, 0, -35)), (1.35f, V(82, 0, 44)), (1.7f, V(0, 0, -20)))
        .Turn(AR, (0.3f, V(75, 0, 35)), (0.45f, V(82, 0, -44)), (0.6f, V(75, 0, 35)), (0.75f, V(82, 0, -44)), (0.9f, V(75, 0, 35)),
            (1.05f, V(82, 0, -44)), (1.2f, V(75, 0, 35)), (1.35f, V(82, 0, -44)), (1.7f, V(0, 0, 20)))
        .Move(Bod, (0.45f, Up(0.06f)), (0.6f, Rest), (0.75f, Up(0.06f)), (0.9f, Rest), (1.05f, Up(0.06f)), (1.2f, Rest), (1.35f, Up(0.06f)), (1.5f, Rest))
        .Turn(Hd, (0.3f, V(8, 0, 0)), (1.4f, V(8, 0, 0)))
        .Call(0.75f, LullabunCatalogue.SoundHandlers[AnimationID.ACTION_CLAP]).Call(1.05f, LullabunCatalogue.SoundHandlers[AnimationID.ACTION_CLAP])
        .Call(0.1f, EyesHappy).Call(1.8f, EyesIdle);

    /// <summary>A happy hop: she crouches, springs up with arms high and ears flying, lands with a squash, and again.</summary>
    private static PoseClip HappyHop() => Clip(AnimationID.ACTION_HAPPY, 1.8f, 0.25f)
        .Move(Arm, (0.15f, V(0, 0, 0)), (0.4f, V(0, 0.55f, 0)), (0.65f, V(0, 0, 0)), (0.95f, V(0, 0.45f, 0)), (1.2f, V(0, 0, 0)))
        .Size(Bod, (0.15f, V(1.12f, 0.86f, 1.12f)), (0.3f, V(0.92f, 1.1f, 0.92f)), (0.65f, V(1.12f, 0.86f, 1.12f)), (0.8f, V(0.94f, 1.08f, 0.94f)),
            (1.2f, V(1.1f, 0.9f, 1.1f)), (1.45f, V(1, 1, 1)))
        .Turn(AL, (0.15f, V(0, 0, -30)), (0.4f, V(-10, 0, -150)), (0.65f, V(0, 0, -60)), (0.95f, V(-10, 0, -150)), (1.3f, V(0, 0, -20)))
        .Turn(AR, (0.15f, V(0, 0, 30)), (0.4f, V(-10, 0, 150)), (0.65f, V(0, 0, 60)), (0.95f, V(-10, 0, 150)), (1.3f, V(0, 0, 20)))
        .Turn(EL, (0.4f, V(-20, 0, 30)), (0.65f, V(20, 0, 0)), (0.95f, V(-20, 0, 30)), (1.2f, V(10, 0, 4)))
        .Turn(ER, (0.4f, V(-20, 0, -30)), (0.65f, V(20, 0, 0)), (0.95f, V(-20, 0, -30)), (1.2f, V(10, 0, -4)))
        .Turn(Hd, (0.4f, V(12, 0, 0)), (0.95f, V(12, 0, 0)), (1.3f, V(0, 0, 0)))
        .Call(0.05f, EyesHappy).Call(1.6f, EyesIdle);

    /// <summary>A shy hello with the left paw: a small quick wave beside her face, head tilted the other way.</summary>
    private static PoseClip Hello() => Clip(AnimationID.ACTION_HELLO, 1.6f, 0.3f)
        .Turn(AL, (0.3f, V(-20, 0, -125)), (0.45f, V(-20, 0, -100)), (0.6f, V(-20, 0, -125)), (0.75f, V(-20, 0, -100)), (0.9f, V(-20, 0, -125)),
            (1.05f, V(-20, 0, -100)), (1.35f, V(0, 0, -20)))
        .Turn(Hd, (0.3f, V(0, -10, 12)), (1.1f, V(0, -10, 12)))
        .Turn(Bod, (0.3f, V(0, -12, 0)), (1.1f, V(0, -12, 0)))
        .Turn(EL, (0.3f, V(0, 0, 16)))
        .Call(0.1f, EyesHappy).Call(1.45f, EyesIdle);

    /// <summary>Hello with both arms: paws high over her head waving wide while she bounces on her toes.</summary>
    private static PoseClip HelloBoth() => Clip(AnimationID.ACTION_HELLO_2, 2f, 0.3f)
        .Turn(AL, (0.3f, V(0, 0, -160)), (0.5f, V(0, 0, -125)), (0.7f, V(0, 0, -160)), (0.9f, V(0, 0, -125)), (1.1f, V(0, 0, -160)), (1.3f, V(0, 0, -125)), (1.7f, V(0, 0, -20)))
        .Turn(AR, (0.3f, V(0, 0, 125)), (0.5f, V(0, 0, 160)), (0.7f, V(0, 0, 125)), (0.9f, V(0, 0, 160)), (1.1f, V(0, 0, 125)), (1.3f, V(0, 0, 160)), (1.7f, V(0, 0, 20)))
        .Move(Bod, (0.4f, Up(0.1f)), (0.6f, Rest), (0.8f, Up(0.1f)), (1.0f, Rest), (1.2f, Up(0.1f)), (1.4f, Rest))
        .Turn(Hd, (0.4f, V(10, 0, 8)), (0.8f, V(10, 0, -8)), (1.2f, V(10, 0, 8)), (1.5f, V(0, 0, 0)))
        .Call(0.1f, EyesHappy).Call(1.85f, EyesIdle);

    /// <summary>A big jump: a deep crouch, up high tucked like a ball with ears streaming, and a bouncy landing.</summary>
    private static PoseClip Jump() => Clip(AnimationID.ACTION_JUMP, 1.5f, 0.3f)
        .Move(Arm, (0.25f, V(0, 0, 0)), (0.6f, V(0, 1.0f, 0)), (0.95f, V(0, 0, 0)))
        .Size(Bod, (0.25f, V(1.2f, 0.78f, 1.2f)), (0.4f, V(0.9f, 1.14f, 0.9f)), (0.6f, V(1.04f, 0.96f, 1.04f)), (0.95f, V(1.16f, 0.84f, 1.16f)), (1.2f, V(1, 1, 1)))
        .Turn(Arm, (0.5f, V(0, 0, 0)), (0.6f, V(-12, 0, 0)), (0.75f, V(0, 0, 0)))
        .Turn(AL, (0.25f, V(-20, 0, -10)), (0.6f, V(0, 0, -165)), (0.95f, V(0, 0, -40)))
        .Turn(AR, (0.25f, V(-20, 0, 10)), (0.6f, V(0, 0, 165)), (0.95f, V(0, 0, 40)))
        .Turn(EL, (0.4f, V(-30, 0, 5)), (0.6f, V(60, 0, 20)), (0.95f, V(-10, 0, 30)), (1.2f, V(0, 0, 8)))
        .Turn(ER, (0.4f, V(-30, 0, -5)), (0.6f, V(60, 0, -20)), (0.95f, V(-10, 0, -30)), (1.2f, V(0, 0, -8)))
        .Turn(FL, (0.6f, V(30, -9, 0)), (0.9f, V(0, -9, 0)))
        .Turn(FR, (0.6f, V(30, 9, 0)), (0.9f, V(0, 9, 0)))
        .Call(0.25f, EyesHappy).Call(1.35f, EyesIdle);

    /// <summary>Sad: ears droop right down, head hangs, she sinks and slumps, arms limp, with a sigh.</summary>
    private static PoseClip Sad() => Clip(AnimationID.ACTION_SAD, 2.8f, 0.35f)
        .Turn(EL, (0.6f, V(40, 0, 95)), (2.3f, V(40, 0, 100)))
        .Turn(ER, (0.6f, V(40, 0, -95)), (2.3f, V(40, 0, -100)))
        .Turn(Hd, (0.6f, V(-24, 0, 6)), (1.5f, V(-26, 0, -6)), (2.3f, V(-24, 0, 4)))
        .Move(Bod, (0.6f, Up(-0.12f)), (2.3f, Up(-0.12f)))
        .Size(Bod, (0.6f, V(1.07f, 0.9f, 1.07f)), (2.3f, V(1.07f, 0.9f, 1.07f)))
        .Turn(Bod, (0.6f, V(-8, 0, 0)), (2.3f, V(-8, 0, 0)))
        .Turn(AL, (0.6f, V(10, 0, -4)), (2.3f, V(10, 0, -4)))
        .Turn(AR, (0.6f, V(10, 0, 4)), (2.3f, V(10, 0, 4)))
        .Call(0.1f, EyesSad).Call(2.6f, EyesIdle);

    /// <summary>Confused: head tilted far over, a paw scratching behind her ear, a question mark popping up.</summary>
    private static PoseClip Confused() => Clip(AnimationID.ACTION_CONFUSED, 2.4f, 0.3f)
        .Turn(Hd, (0.4f, V(0, 8, 24)), (2.0f, V(0, 8, 26)))
        .Turn(AR, (0.4f, V(-20, 0, 178)), (0.6f, V(-20, 0, 166)), (0.8f, V(-20, 0, 178)), (1.0f, V(-20, 0, 166)), (1.2f, V(-20, 0, 178)), (1.4f, V(-20, 0, 166)), (2.0f, V(-20, 0, 172)))
        .Turn(AL, (0.4f, V(30, 0, -5)), (2.0f, V(30, 0, -5)))
        .Turn(EL, (0.4f, V(10, 0, 40)), (2.0f, V(10, 0, 40)))
        .Turn(ER, (0.4f, V(-10, 0, -2)), (2.0f, V(-10, 0, -2)))
        .Show(LullabunJoints.Question, 0.35f, 2.1f)
        .Size(LullabunJoints.Question, (0.35f, V(0.2f, 0.2f, 0.2f)), (0.6f, V(1.15f, 1.15f, 1.15f)), (0.8f, V(1, 1, 1)), (2.1f, V(1, 1, 1)))
        .Call(0.1f, EyesConfused).Call(2.2f, EyesIdle);

    /// <summary>No, no: a quick shake of the head, ears flopping the other way.</summary>
    private static PoseClip ShakeHead() => Clip(AnimationID.ACTION_NEGATION, 1.5f, 0.15f)
        .Turn(Hd, (0.15f, V(-6, 28, 0)), (0.35f, V(-6, -28, 0)), (0.55f, V(-6, 28, 0)), (0.75f, V(-6, -28, 0)), (0.95f, V(-6, 20, 0)), (1.2f, V(0, 0, 0)))
        .Turn(EL, (0.2f, V(0, 0, -12)), (0.4f, V(0, 0, 32)), (0.6f, V(0, 0, -12)), (0.8f, V(0, 0, 32)), (1.0f, V(0, 0, 0)))
        .Turn(ER, (0.2f, V(0, 0, -32)), (0.4f, V(0, 0, 12)), (0.6f, V(0, 0, -32)), (0.8f, V(0, 0, 12)), (1.0f, V(0, 0, 0)))
        .Turn(Bod, (0.2f, V(0, -8, 0)), (0.4f, V(0, 8, 0)), (0.6f, V(0, -8, 0)), (0.8f, V(0, 8, 0)), (1.0f, V(0, 0, 0)))
        .Call(0.05f, EyesSad).Call(1.35f, EyesIdle);

    /// <summary>Not that one: a raised paw wags side to side in front of her, her head turned half away.</summary>
    private static PoseClip WagFinger() => Clip(AnimationID.ACTION_NEGATION_2, 2f, 0.3f)
        .Turn(AR, (0.3f, V(-50, 0, 130)), (0.5f, V(-50, 0, 105)), (0.7f, V(-50, 0, 140)), (0.9f, V(-50, 0, 105)), (1.1f, V(-50, 0, 140)), (1.3f, V(-50, 0, 105)), (1.7f, V(0, 0, 20)))
        .Turn(AL, (0.3f, V(0, 0, -70)), (1.5f, V(0, 0, -70)))
        .Turn(Hd, (0.3f, V(12, -22, -8)), (1.5f, V(12, -22, -8)))
        .Turn(Bod, (0.3f, V(0, 15, 0)), (1.5f, V(0, 15, 0)))
        .Call(0.1f, EyesSad).Call(1.85f, EyesIdle);

    /// <summary>Sleepy yawn and stretch: arms go up, mouth wide, a "z"; then she sags with droopy ears.</summary>
    private static PoseClip YawnStretch() => Clip(AnimationID.ACTION_TIRED, 3.2f, 0.3f)
        .Turn(AL, (0.6f, V(0, 0, -150)), (1.3f, V(0, 0, -160)), (1.8f, V(0, 0, -10)), (2.9f, V(0, 0, -10)))
        .Turn(AR, (0.6f, V(0, 0, 150)), (1.3f, V(0, 0, 160)), (1.8f, V(0, 0, 10)), (2.9f, V(0, 0, 10)))
        .Turn(Hd, (0.6f, V(22, 0, 0)), (1.3f, V(24, 0, 0)), (1.9f, V(-18, 0, 8)), (2.9f, V(-18, 0, 8)))
        .Move(Bod, (0.6f, Up(0.08f)), (1.3f, Up(0.1f)), (1.9f, Up(-0.1f)), (2.9f, Up(-0.1f)))
        .Size(Bod, (0.6f, V(0.94f, 1.08f, 0.94f)), (1.3f, V(0.94f, 1.08f, 0.94f)), (1.9f, V(1.06f, 0.92f, 1.06f)), (2.9f, V(1.06f, 0.92f, 1.06f)))
        .Turn(EL, (1.9f, V(20, 0, 70)), (2.9f, V(20, 0, 70)))
        .Turn(ER, (1.9f, V(20, 0, -70)), (2.9f, V(20, 0, -70)))
        .Show(LullabunJoints.Mouth, (0f, true), (0.4f, false), (1.5f, true))
        .Show(LullabunJoints.MouthOpen, (0f, false), (0.4f, true), (1.5f, false))
        .Size(LullabunJoints.MouthOpen, (0.4f, V(1, 1, 1)), (0.9f, V(1.6f, 2.2f, 1)), (1.4f, V(1.2f, 1.3f, 1)))
        .Show(LullabunJoints.Sleepy, 1.6f, 2.9f)
        .Move(LullabunJoints.Sleepy, (1.6f, V(0.7f, 2.1f, -0.2f)), (2.9f, V(0.95f, 2.6f, -0.2f)))
        .Call(0.35f, EyesHappy).Call(3.0f, EyesIdle);

    /// <summary>Yay! A paw punches up with a nod and a hop: thumbs up.</summary>
    private static PoseClip ThumbsUp() => Clip(AnimationID.ACTION_AFFIRMATION_2, 1.6f, 0.3f)
        .Turn(AR, (0.3f, V(100, 0, 10)), (0.45f, V(128, 0, 8)), (1.2f, V(128, 0, 8)))
        .Turn(AL, (0.3f, V(0, 0, -12)))
        .Move(Arm, (0.3f, V(0, 0, 0)), (0.45f, V(0, 0.25f, 0)), (0.65f, V(0, 0, 0)))
        .Turn(Hd, (0.45f, V(-14, 0, -8)), (0.65f, V(6, 0, -8)), (0.85f, V(-14, 0, -8)), (1.2f, V(0, 0, -6)))
        .Call(0.1f, EyesHappy).Call(1.45f, EyesIdle);

    /// <summary>Hooray: both paws pump up and down twice with little jumps, ears bouncing.</summary>
    private static PoseClip Cheer() => Clip(AnimationID.ACTION_AFFIRMATION_3, 1.8f, 0.3f)
        .Turn(AL, (0.25f, V(40, 0, -60)), (0.45f, V(-10, 0, -165)), (0.7f, V(40, 0, -60)), (0.95f, V(-10, 0, -165)), (1.4f, V(0, 0, -20)))
        .Turn(AR, (0.25f, V(40, 0, 60)), (0.45f, V(-10, 0, 165)), (0.7f, V(40, 0, 60)), (0.95f, V(-10, 0, 165)), (1.4f, V(0, 0, 20)))
        .Move(Arm, (0.25f, V(0, 0, 0)), (0.45f, V(0, 0.3f, 0)), (0.7f, V(0, 0, 0)), (0.95f, V(0, 0.3f, 0)), (1.2f, V(0, 0, 0)))
        .Turn(EL, (0.45f, V(-20, 0, 25)), (0.7f, V(10, 0, 4)), (0.95f, V(-20, 0, 25)))
        .Turn(ER, (0.45f, V(-20, 0, -25)), (0.7f, V(10, 0, -4)), (0.95f, V(-20, 0, -25)))
        .Turn(Hd, (0.45f, V(14, 0, 0)), (0.95f, V(14, 0, 0)), (1.3f, V(0, 0, 0)))
        .Call(0.05f, EyesHappy).Call(1.65f, EyesIdle);
}
