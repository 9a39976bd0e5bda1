using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Model;

// The bed, talking and eating.
internal static partial class LullabunClips
{
    /// <summary>Lying into bed: she turns, sits back and lies down on her side with her ears flat, and stays there.</summary>
    private static PoseClip BedIn() => Clip(AnimationID.ACTION_BED_IN, 2.4f, 0.3f)
        .Turn(Arm, (0.5f, V(0, -40, 0)), (1.1f, V(0, -40, 0)), (1.8f, V(0, 0, 85)), (2.4f, V(0, 0, 88)))
        .Move(Arm, (0.5f, V(0, 0.15f, 0)), (1.1f, V(0, 0.3f, 0)), (1.8f, V(0.7f, 0.55f, 0.2f)), (2.4f, V(0.7f, 0.55f, 0.2f)))
        .Turn(EL, (1.8f, V(70, 0, 20)), (2.4f, V(70, 0, 20)))
        .Turn(ER, (1.8f, V(70, 0, -20)), (2.4f, V(70, 0, -20)))
        .Turn(AL, (1.8f, V(60, 0, -40)), (2.4f, V(60, 0, -40)))
        .Turn(AR, (1.8f, V(60, 0, 60)), (2.4f, V(60, 0, 60)))
        .Call(0.05f, EyesIdle).Call(1.8f, EyesHappy);

    /// <summary>Falling asleep in bed: she curls up lying on her side, paws tucked under her cheek, ears flat, eyes
    /// shut, and a sleepy "z" floats over her; the last pose holds while she sleeps.</summary>
    private static PoseClip Sleep() => new PoseClip(LullabunCatalogue.SleepState, 2.6f)
        .Turn(Arm, (0.6f, V(0, 0, 40)), (1.6f, V(0, 0, 86)), (2.6f, V(0, 0, 86)))
        .Move(Arm, (0.6f, V(0.2f, 0.2f, 0)), (1.6f, V(0.75f, 0.55f, 0.2f)), (2.6f, V(0.75f, 0.55f, 0.2f)))
        .Size(Bod, (1.6f, V(1.04f, 0.96f, 1.04f)), (2.1f, V(1.06f, 0.94f, 1.06f)), (2.6f, V(1.04f, 0.96f, 1.04f)))
        .Turn(Hd, (1.6f, V(-14, 0, 8)), (2.6f, V(-14, 0, 8)))
        .Turn(EL, (1.6f, V(80, 0, 30)), (2.6f, V(80, 0, 30)))
        .Turn(ER, (1.6f, V(80, 0, -30)), (2.6f, V(80, 0, -30)))
        .Turn(AL, (1.6f, V(-30, 0, -192)), (2.6f, V(-30, 0, -192)))
        .Turn(AR, (1.6f, V(100, 0, -30)), (2.6f, V(100, 0, -30)))
        .Turn(FL, (1.6f, V(-40, -9, 0)), (2.6f, V(-40, -9, 0)))
        .Turn(FR, (1.6f, V(-40, 9, 0)), (2.6f, V(-40, 9, 0)))
        .Show(LullabunJoints.Sleepy, (0f, false), (1.8f, true))
        // Her armature lies turned on its side, so "above her" is along its x axis.
        .Move(LullabunJoints.Sleepy, (1.8f, V(1.3f, 0.9f, -0.4f)), (2.6f, V(1.6f, 1.15f, -0.4f)))
        .Turn(LullabunJoints.Sleepy, (1.8f, V(0, 0, -86)), (2.6f, V(0, 0, -86)))
        .Call(0.05f, EyesIdle).Call(1.2f, EyesHappy);

    /// <summary>Waking up: curled low and squashed with ears down, she stirs, stretches up tall, and blinks awake.</summary>
    private static PoseClip Awake() => Clip(AnimationID.ACTION_AWAKE, 2.6f, 0.6f)
        .Move(Bod, (0f, Up(-0.18f)), (0.6f, Up(-0.18f)), (1.3f, Up(0.12f)), (1.9f, Up(0.12f)), (2.3f, Rest))
        .Size(Bod, (0f, V(1.12f, 0.84f, 1.12f)), (0.6f, V(1.12f, 0.84f, 1.12f)), (1.3f, V(0.92f, 1.1f, 0.92f)), (2.0f, V(1, 1, 1)))
        .Turn(Hd, (0f, V(-28, 0, 12)), (0.6f, V(-26, 0, -6)), (1.3f, V(18, 0, 0)), (2.0f, V(0, 0, 0)))
        .Turn(EL, (0f, V(60, 0, 70)), (0.6f, V(60, 0, 70)), (1.3f, V(0, 0, 4)), (1.6f, V(0, 0, 20)), (1.9f, V(0, 0, 4)))
        .Turn(ER, (0f, V(60, 0, -70)), (0.6f, V(60, 0, -70)), (1.3f, V(0, 0, -4)), (1.6f, V(0, 0, -20)), (1.9f, V(0, 0, -4)))
        .Turn(AL, (0f, V(30, 0, -5)), (0.6f, V(30, 0, -5)), (1.3f, V(0, 0, -165)), (1.9f, V(0, 0, -160)))
        .Turn(AR, (0f, V(30, 0, 5)), (0.6f, V(30, 0, 5)), (1.3f, V(0, 0, 165)), (1.9f, V(0, 0, 160)))
        .Call(0f, EyesHappy).Call(1.3f, EyesIdle).Call(1.9f, EyesBlink);

    /// <summary>Listening: a paw cupped behind her perked ear, leaning in and nodding slowly.</summary>
    private static PoseClip Hear() => Clip(AnimationID.TALKING_HEAR, 2.2f, 0.2f)
        .Turn(AR, (0.4f, V(-45, 0, 162)), (1.8f, V(-45, 0, 158)))
        .Turn(Hd, (0.4f, V(0, -12, -10)), (1.1f, V(-6, -12, -13)), (1.8f, V(0, -12, -10)))
        .Turn(Bod, (0.4f, V(0, 0, -6)), (1.8f, V(0, 0, -6)))
        .Turn(ER, (0.4f, V(-10, 0, 0)), (1.8f, V(-10, 0, 0)))
        .Call(0.05f, EyesIdle).Call(1.2f, EyesBlink);

    /// <summary>Talking: her mouth opens and shuts, head bobbing, paws gesturing; it loops for as long as she talks.</summary>
    private static PoseClip Speak() => Clip(AnimationID.TALKING_SPEAK, 1.2f, 0f, loop: true)
        .Show(LullabunJoints.Mouth, (0f, false), (0.3f, true), (0.4f, false), (0.9f, true), (1.0f, false))
        .Show(LullabunJoints.MouthOpen, (0f, true), (0.3f, false), (0.4f, true), (0.9f, false), (1.0f, true))
        .Size(LullabunJoints.MouthOpen, (0f, V(1.2f, 1.4f, 1)), (0.15f, V(1.4f, 1.9f, 1)), (0.3f, V(1, 1, 1)), (0.6f, V(1.4f, 1.8f, 1)), (0.9f, V(1, 1, 1)), (1.2f, V(1.2f, 1.4f, 1)))
        .Turn(Hd, (0f, V(6, 0, 4)), (0.3f, V(-4, 0, -4)), (0.6f, V(6, 0, 4)), (0.9f, V(-4, 0, -4)), (1.2f, V(6, 0, 4)))
        .Turn(AL, (0f, V(50, 0, -50)), (0.6f, V(60, 0, -80)), (1.2f, V(50, 0, -50)))
        .Turn(AR, (0f, V(60, 0, 80)), (0.6f, V(50, 0, 50)), (1.2f, V(60, 0, 80)));

    /// <summary>Eating: her paw brings a cookie to her mouth three times, munch munch munch, a bite gone each time.</summary>
    private static PoseClip Eat() => Clip(AnimationID.OTHERS_EATING, 2.6f, 0.5f)
        .Show(LullabunJoints.Cookie, 0.1f, 2.2f)
        .Size(LullabunJoints.Cookie, (0.1f, V(1, 1, 1)), (0.6f, V(1, 1, 1)), (0.7f, V(0.8f, 0.8f, 0.8f)), (1.2f, V(0.8f, 0.8f, 0.8f)), (1.3f, V(0.6f, 0.6f, 0.6f)), (1.8f, V(0.6f, 0.6f, 0.6f)), (1.9f, V(0.4f, 0.4f, 0.4f)), (2.2f, V(0.4f, 0.4f, 0.4f)))
        .Move(LullabunJoints.Cookie, (0.1f, CookieLow), (0.5f, CookieUp), (0.8f, CookieLow), (1.1f, CookieUp), (1.4f, CookieLow), (1.7f, CookieUp), (2.2f, CookieLow))
        .Turn(AR, (0.3f, V(110, 0, -28)), (0.5f, V(136, 0, -31)), (0.8f, V(110, 0, -28)), (1.1f, V(136, 0, -31)), (1.4f, V(110, 0, -28)), (1.7f, V(136, 0, -31)), (2.2f, V(0, 0, 20)))
        .Turn(AL, (0.3f, V(70, 0, 10)), (2.0f, V(70, 0, 10)))
        .Show(LullabunJoints.Mouth, (0f, true), (0.45f, false), (0.65f, true), (1.05f, false), (1.25f, true), (1.65f, false), (1.85f, true))
        .Show(LullabunJoints.MouthOpen, (0f, false), (0.45f, true), (0.65f, false), (1.05f, true), (1.25f, false), (1.65f, true), (1.85f, false))
        .Size(Hd, (0.7f, V(1.04f, 0.98f, 1.02f)), (0.9f, V(1, 1, 1)), (1.3f, V(1.04f, 0.98f, 1.02f)), (1.5f, V(1, 1, 1)), (1.9f, V(1.04f, 0.98f, 1.02f)), (2.1f, V(1, 1, 1)))
        .Turn(Hd, (0.5f, V(-8, 0, 6)), (1.1f, V(-8, 0, -6)), (1.7f, V(-8, 0, 6)), (2.2f, V(0, 0, 0)))
        .Call(1.1f, LullabunCatalogue.SoundHandlers[AnimationID.OTHERS_EATING])
        .Call(0.1f, EyesHappy).Call(2.4f, EyesIdle);

    private static readonly System.Numerics.Vector3 CookieLow = LullabunJoints.Position[LullabunJoints.Cookie];
    private static readonly System.Numerics.Vector3 CookieUp = new(0.12f, 1.5f, -0.95f);
}
