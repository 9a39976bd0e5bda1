using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Model;

// Dances, walks and the box.
internal static partial class LullabunClips
{
    /// <summary>Dance one: side steps left and right with hips swaying and arms swinging up in turn.</summary>
    private static PoseClip DanceSway() => Clip(AnimationID.ACTION_DANCE_1, 3.2f, 0.2f)
        .Move(Arm, (0.4f, V(-0.35f, 0, 0)), (0.8f, V(0, 0.12f, 0)), (1.2f, V(0.35f, 0, 0)), (1.6f, V(0, 0.12f, 0)), (2.0f, V(-0.35f, 0, 0)),
            (2.4f, V(0, 0.12f, 0)), (2.8f, V(0.25f, 0, 0)))
        .Turn(Arm, (0.4f, V(0, 0, 12)), (0.8f, V(0, 0, 0)), (1.2f, V(0, 0, -12)), (1.6f, V(0, 0, 0)), (2.0f, V(0, 0, 12)), (2.4f, V(0, 0, 0)), (2.8f, V(0, 0, -8)))
        .Turn(AL, (0.4f, V(0, 0, -150)), (0.8f, V(0, 0, -60)), (1.2f, V(0, 0, -30)), (1.6f, V(0, 0, -60)), (2.0f, V(0, 0, -150)), (2.4f, V(0, 0, -60)))
        .Turn(AR, (0.4f, V(0, 0, 30)), (0.8f, V(0, 0, 60)), (1.2f, V(0, 0, 150)), (1.6f, V(0, 0, 60)), (2.0f, V(0, 0, 30)), (2.4f, V(0, 0, 60)), (2.8f, V(0, 0, 150)))
        .Turn(Hd, (0.4f, V(0, 0, -12)), (1.2f, V(0, 0, 12)), (2.0f, V(0, 0, -12)), (2.8f, V(0, 0, 10)))
        .Turn(EL, (0.4f, V(0, 0, -5)), (1.2f, V(0, 0, 30)), (2.0f, V(0, 0, -5)), (2.8f, V(0, 0, 25)))
        .Turn(ER, (0.4f, V(0, 0, -30)), (1.2f, V(0, 0, 5)), (2.0f, V(0, 0, -30)), (2.8f, V(0, 0, -5)))
        .Call(0.05f, EyesHappy).Call(3.05f, EyesIdle);

    /// <summary>Dance two: a hop and a full spin with arms out wide, then a bounce and a pose with one paw up.</summary>
    private static PoseClip DanceSpin() => Clip(AnimationID.ACTION_DANCE_2, 3.2f, 0.2f)
        .Turn(Arm, (0.3f, V(0, 0, 0)), (1.4f, V(0, 360, 0)), (1.8f, V(0, 360, 0)), (2.6f, V(0, 360, 0)), (3.2f, V(0, 360, 0)))
        .Move(Arm, (0.3f, V(0, 0, 0)), (0.6f, V(0, 0.35f, 0)), (0.9f, V(0, 0, 0)), (1.15f, V(0, 0.35f, 0)), (1.4f, V(0, 0, 0)), (1.8f, V(0, 0.4f, 0)), (2.1f, V(0, 0, 0)))
        .Turn(AL, (0.3f, V(0, 0, -95)), (1.4f, V(0, 0, -95)), (1.8f, V(0, 0, -165)), (2.6f, V(0, 0, -165)))
        .Turn(AR, (0.3f, V(0, 0, 95)), (1.4f, V(0, 0, 95)), (1.8f, V(0, 0, 40)), (2.6f, V(60, 0, 60)))
        .Turn(Hd, (1.8f, V(10, 0, 14)), (2.6f, V(6, 0, 14)))
        .Turn(EL, (0.6f, V(0, 0, 40)), (1.4f, V(0, 0, 40)), (1.8f, V(0, 0, 10)))
        .Turn(ER, (0.6f, V(0, 0, -40)), (1.4f, V(0, 0, -40)), (1.8f, V(0, 0, -10)))
        .Call(0.05f, EyesHappy).Call(3.05f, EyesIdle);

    /// <summary>Out of a daydream: a little start, a quick shake of the head, ears pricked up.</summary>
    private static PoseClip DaydreamOut() => Clip(AnimationID.ACTION_DAYDREAM_OUT, 1.3f, 0.1f)
        .Move(Arm, (0.1f, V(0, 0.2f, 0)), (0.3f, V(0, 0, 0)))
        .Turn(Hd, (0.1f, V(10, -20, 0)), (0.3f, V(0, 16, 0)), (0.5f, V(0, -12, 0)), (0.7f, V(0, 6, 0)), (0.9f, V(0, 0, 0)))
        .Turn(EL, (0.1f, V(-15, 0, 0)), (0.9f, V(-10, 0, 2)))
        .Turn(ER, (0.1f, V(-15, 0, 0)), (0.9f, V(-10, 0, -2)))
        .Turn(AL, (0.1f, V(0, 0, -60)), (0.4f, V(0, 0, -20)))
        .Turn(AR, (0.1f, V(0, 0, 60)), (0.4f, V(0, 0, 20)))
        .Call(0.05f, EyesIdle).Call(0.6f, EyesBlink);

    /// <summary>New clothes: she looks down at them, pats her tummy, then shows them off turning this way and that.</summary>
    private static PoseClip Dress() => Clip(AnimationID.ACTION_DRESS, 2.4f, 0.6f)
        .Turn(Hd, (0.3f, V(-26, 0, 0)), (0.8f, V(-24, 0, 0)), (1.1f, V(6, 0, 10)), (2.1f, V(6, 0, -10)))
        .Turn(AL, (0.3f, V(50, 0, -10)), (0.5f, V(45, 0, 0)), (0.7f, V(50, 0, -10)), (1.0f, V(0, 0, -100)), (2.1f, V(0, 0, -100)))
        .Turn(AR, (0.3f, V(50, 0, 10)), (0.5f, V(45, 0, 0)), (0.7f, V(50, 0, 10)), (1.0f, V(0, 0, 100)), (2.1f, V(0, 0, 100)))
        .Turn(Arm, (1.0f, V(0, 0, 0)), (1.4f, V(0, 40, 0)), (1.8f, V(0, -40, 0)), (2.1f, V(0, 0, 0)))
        .Move(Arm, (1.0f, V(0, 0, 0)), (1.2f, V(0, 0.2f, 0)), (1.4f, V(0, 0, 0)), (1.6f, V(0, 0.2f, 0)), (1.8f, V(0, 0, 0)))
        .Call(0.05f, EyesIdle).Call(1.0f, EyesHappy).Call(2.25f, EyesIdle);

    /// <summary>The dressing room's looks at a new outfit: a glance down at it and a half turn to one side.</summary>
    private static PoseClip Looks(string state, float side) => new PoseClip(state, 1.6f)
        .Turn(Hd, (0.4f, V(-22, 10 * side, 0)), (1.2f, V(-18, 14 * side, 0)))
        .Turn(Arm, (0.4f, V(0, 30 * side, 0)), (1.2f, V(0, 30 * side, 0)))
        .Turn(side < 0f ? AR : AL, (0.4f, V(0, 0, 100 * -side)), (1.2f, V(0, 0, 100 * -side)))
        .Call(0.1f, EyesHappy).Call(1.45f, EyesIdle);

    /// <summary>Off to the box: she turns towards it and trots a few steps on the spot, leaning in eagerly.</summary>
    private static PoseClip GoToBox() => Clip(AnimationID.ACTION_GO_TO_BOX, 2f, 0.2f)
        .Turn(Arm, (0.3f, V(0, -50, 0)), (1.7f, V(0, -50, 0)))
        .Turn(Bod, (0.3f, V(-12, 0, 0)), (1.7f, V(-12, 0, 0)))
        .Move(Bod, (0.4f, Up(0.08f)), (0.6f, Rest), (0.8f, Up(0.08f)), (1.0f, Rest), (1.2f, Up(0.08f)), (1.4f, Rest))
        .Turn(FL, (0.4f, V(-40, -9, 0)), (0.6f, V(0, -9, 0)), (1.2f, V(-40, -9, 0)), (1.4f, V(0, -9, 0)))
        .Turn(FR, (0.8f, V(-40, 9, 0)), (1.0f, V(0, 9, 0)))
        .Turn(AL, (0.4f, V(40, 0, -20)), (0.8f, V(-30, 0, -20)), (1.2f, V(40, 0, -20)), (1.6f, V(0, 0, -20)))
        .Turn(AR, (0.4f, V(-30, 0, 20)), (0.8f, V(40, 0, 20)), (1.2f, V(-30, 0, 20)), (1.6f, V(0, 0, 20)))
        .Call(0.05f, EyesHappy).Call(1.85f, EyesIdle);

    /// <summary>Peeking to one side (in: her left; out: her right), leaning over with a paw shading her eyes.</summary>
    private static PoseClip LookSide(AnimationID id, float side) => Clip(id, 1.6f, 0.2f)
        .Turn(Arm, (0.35f, V(0, 0, -14 * side)), (1.2f, V(0, 0, -14 * side)))
        .Turn(Hd, (0.35f, V(0, -40 * side, 0)), (0.8f, V(0, -46 * side, 0)), (1.2f, V(0, -40 * side, 0)))
        .Turn(side < 0f ? AR : AL, (0.35f, V(-45, 0, 185 * -side)), (1.2f, V(-45, 0, 185 * -side)))
        .Turn(side < 0f ? EL : ER, (0.35f, V(-10, 0, 2 * side)), (1.2f, V(-10, 0, 2 * side)))
        .Call(0.05f, EyesIdle).Call(0.9f, EyesBlink);

    /// <summary>Opening the box: she bends down, reaches in, lifts the lid high and hops in surprise.</summary>
    private static PoseClip OpenBox() => Clip(AnimationID.ACTION_OPEN_BOX, 2f, 0.9f)
        .Turn(Bod, (0.4f, V(-28, 0, 0)), (0.8f, V(-28, 0, 0)), (1.1f, V(8, 0, 0)), (1.6f, V(0, 0, 0)))
        .Turn(AL, (0.4f, V(95, 0, -15)), (0.8f, V(95, 0, -15)), (1.1f, V(-10, 0, -160)), (1.6f, V(0, 0, -60)))
        .Turn(AR, (0.4f, V(95, 0, 15)), (0.8f, V(95, 0, 15)), (1.1f, V(-10, 0, 160)), (1.6f, V(0, 0, 60)))
        .Move(Arm, (0.9f, V(0, 0, 0)), (1.15f, V(0, 0.35f, 0)), (1.4f, V(0, 0, 0)))
        .Turn(EL, (0.4f, V(30, 0, 20)), (1.1f, V(-25, 0, 0)))
        .Turn(ER, (0.4f, V(30, 0, -20)), (1.1f, V(-25, 0, 0)))
        .Show(LullabunJoints.Mouth, (0f, true), (1.0f, false), (1.6f, true))
        .Show(LullabunJoints.MouthOpen, (0f, false), (1.0f, true), (1.6f, false))
        .Call(0.05f, EyesIdle).Call(1.0f, EyesHappy).Call(1.85f, EyesIdle);

    /// <summary>Sniffing: she leans forward nose first, quick little sniffs, ears twitching. For the flowers she bends
    /// down to one side and comes up with a happy sigh and a heart.</summary>
    private static PoseClip Sniff(AnimationID id, float length, float flowers)
    {
        var clip = Clip(id, length, 0.35f)
            .Turn(Bod, (0.35f, V(-20 - 10 * flowers, 0, 14 * flowers)), (length - 0.5f, V(-20 - 10 * flowers, 0, 14 * flowers)))
            .Turn(Hd, (0.35f, V(-14, -20 * flowers, 0)), (0.5f, V(-20, -20 * flowers, 0)), (0.65f, V(-14, -20 * flowers, 0)), (0.8f, V(-20, -20 * flowers, 0)),
                (0.95f, V(-14, -20 * flowers, 0)), (1.1f, V(-20, -20 * flowers, 0)), (length - 0.5f, V(10 * flowers, 0, 0)))
            .Size(LullabunJoints.Nose, (0.35f, V(1, 1, 1)), (0.5f, V(1.4f, 1.3f, 1.2f)), (0.65f, V(1, 1, 1)), (0.8f, V(1.4f, 1.3f, 1.2f)),
                (0.95f, V(1, 1, 1)), (1.1f, V(1.4f, 1.3f, 1.2f)), (1.25f, V(1, 1, 1)))
            .Turn(EL, (0.5f, V(-20, 0, 4)), (0.7f, V(0, 0, 14)), (0.9f, V(-20, 0, 4)), (1.1f, V(0, 0, 14)))
            .Turn(ER, (0.6f, V(-20, 0, -4)), (0.8f, V(0, 0, -14)), (1.0f, V(-20, 0, -4)), (1.2f, V(0, 0, -14)))
            .Turn(AL, (0.35f, V(30, 0, -30)), (length - 0.5f, V(30, 0, -30)))
            .Turn(AR, (0.35f, V(30, 0, 30)), (length - 0.5f, V(30, 0, 30)))
            .Call(0.05f, EyesIdle).Call(length - 0.15f, EyesIdle);
        if (flowers > 0f)
            clip.Show(LullabunJoints.Heart, 1.6f, 2.8f)
                .Move(LullabunJoints.Heart, (1.6f, V(0.2f, 2.1f, -0.2f)), (2.8f, V(0.35f, 2.7f, -0.2f)))
                .Call(1.5f, EyesHappy);
        return clip;
    }

    /// <summary>Walking on the spot: feet lift in turn, arms swing, her body bobs with each step.</summary>
    private static PoseClip WalkInPlace() => Clip(AnimationID.ACTION_WALK, 1.6f, 0.2f)
        .Move(Bod, (0.2f, Up(0.06f)), (0.4f, Rest), (0.6f, Up(0.06f)), (0.8f, Rest), (1.0f, Up(0.06f)), (1.2f, Rest))
        .Turn(FL, (0.2f, V(-45, -9, 0)), (0.4f, V(0, -9, 0)), (1.0f, V(-45, -9, 0)), (1.2f, V(0, -9, 0)))
        .Turn(FR, (0.6f, V(-45, 9, 0)), (0.8f, V(0, 9, 0)))
        .Turn(AL, (0.2f, V(-35, 0, -20)), (0.6f, V(35, 0, -20)), (1.0f, V(-35, 0, -20)), (1.3f, V(0, 0, -20)))
        .Turn(AR, (0.2f, V(35, 0, 20)), (0.6f, V(-35, 0, 20)), (1.0f, V(35, 0, 20)), (1.3f, V(0, 0, 20)))
        .Turn(Bod, (0.2f, V(0, 0, 5)), (0.6f, V(0, 0, -5)), (1.0f, V(0, 0, 5)), (1.3f, V(0, 0, 0)))
        .Call(0.6f, LullabunCatalogue.WalkStepHandler);

    /// <summary>Setting off: she swings round to face sideways and takes two steps, then turns back.</summary>
    private static PoseClip WalkTurn() => Clip(AnimationID.ACTION_WALK_TRANSFORM, 1.8f, 0.1f)
        .Turn(Arm, (0.4f, V(0, -90, 0)), (1.3f, V(0, -90, 0)))
        .Move(Arm, (0.4f, V(0, 0, 0)), (0.6f, V(0, 0.1f, 0)), (0.8f, V(0.15f, 0, 0)), (1.0f, V(0.15f, 0.1f, 0)), (1.2f, V(0.3f, 0, 0)), (1.6f, V(0, 0, 0)))
        .Turn(FL, (0.6f, V(-45, -9, 0)), (0.8f, V(0, -9, 0)))
        .Turn(FR, (1.0f, V(-45, 9, 0)), (1.2f, V(0, 9, 0)))
        .Turn(AL, (0.6f, V(-35, 0, -20)), (1.0f, V(35, 0, -20)), (1.3f, V(0, 0, -20)))
        .Turn(AR, (0.6f, V(35, 0, 20)), (1.0f, V(-35, 0, 20)), (1.3f, V(0, 0, 20)));

    /// <summary>Leaving the room: she turns to the side and walks off out of view, with a wave over her shoulder;
    /// she stays out there.</summary>
    private static PoseClip GoOut() => Clip(AnimationID.OTHER_GO_OUT_SCENE, 2.6f, 0.1f)
        .Turn(Arm, (0.4f, V(0, -90, 0)), (2.6f, V(0, -90, 0)))
        .Move(Arm, (0.4f, V(0, 0, 0)), (2.6f, V(4.2f, 0, 0)))
        .Move(Bod, Steps(0.4f, 2.6f))
        .Turn(FL, FootSteps(0.4f, 2.6f, -9f, 0))
        .Turn(FR, FootSteps(0.4f, 2.6f, 9f, 1))
        .Turn(AR, (0.3f, V(-20, 0, 140)), (0.5f, V(-20, 0, 110)), (0.7f, V(-20, 0, 140)), (1.0f, V(0, 0, 20)), (2.6f, V(0, 0, 20)))
        .Turn(Hd, (0.3f, V(0, 30, 0)), (1.0f, V(0, 30, 0)), (1.3f, V(0, 0, 0)), (2.6f, V(0, 0, 0)));

    /// <summary>Coming back: she walks in from the side she left by, turns to face the room and gives a little wave.</summary>
    private static PoseClip GoIn() => Clip(AnimationID.OTHER_GO_INTO_SCENE, 2.8f, 0.1f)
        .Turn(Arm, (0f, V(0, 90, 0)), (1.9f, V(0, 90, 0)), (2.2f, V(0, 0, 0)))
        .Move(Arm, (0f, V(4.2f, 0, 0)), (1.9f, V(0, 0, 0)))
        .Move(Bod, Steps(0f, 1.9f))
        .Turn(FL, FootSteps(0f, 1.9f, -9f, 0))
        .Turn(FR, FootSteps(0f, 1.9f, 9f, 1))
        .Turn(AL, (2.2f, V(-20, 0, -140)), (2.4f, V(-20, 0, -110)), (2.6f, V(-20, 0, -140)))
        .Call(2.2f, EyesHappy).Call(2.7f, EyesIdle);

    /// <summary>The body bobbing once per step between two times.</summary>
    private static (float, System.Numerics.Vector3)[] Steps(float from, float to)
    {
        var steps = (int)((to - from) / 0.2f);
        var keys = new (float, System.Numerics.Vector3)[steps + 1];
        for (var i = 0; i <= steps; i++) keys[i] = (from + i * (to - from) / steps, i % 2 == 1 ? Up(0.07f) : Rest);
        return keys;
    }

    /// <summary>One foot lifting on every other step between two times (<paramref name="phase"/> picks which steps).</summary>
    private static (float, System.Numerics.Vector3)[] FootSteps(float from, float to, float turn, int phase)
    {
        var steps = (int)((to - from) / 0.2f);
        var keys = new (float, System.Numerics.Vector3)[steps + 1];
        for (var i = 0; i <= steps; i++) keys[i] = (from + i * (to - from) / steps, V(i % 4 == 1 + 2 * phase ? -45 : 0, turn, 0));
        return keys;
    }
}
