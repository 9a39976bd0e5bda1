using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>The joints of Lullabun's model that her clips move, by path under the model object, with their rest pose.
/// She faces the camera down the negative Z axis and stands on y = 0; the clips key these paths and every clip keys
/// every joint (at rest when it has nothing to do), so that no pose is left behind when one animation hands over.</summary>
internal static class LullabunJoints
{
    public const string Armature = "Armature";
    public const string Body = Armature + "/Body";
    public const string Head = Body + "/Head";
    public const string EarLeft = Head + "/EarLeft";
    public const string EarRight = Head + "/EarRight";
    public const string ArmLeft = Body + "/ArmLeft";
    public const string ArmRight = Body + "/ArmRight";
    public const string FootLeft = Body + "/FootLeft";
    public const string FootRight = Body + "/FootRight";
    public const string Tail = Body + "/Tail";
    public const string Nose = Head + "/Nose";
    public const string Mouth = Head + "/Mouth";
    public const string MouthOpen = Head + "/MouthOpen";
    public const string Blush = Head + "/BlushDeep";
    public const string Eyes = Head + "/Eyes";
    public const string IdleEyes = Eyes + "/Idle";
    public const string EyeLeft = IdleEyes + "/EyeLeft";
    public const string EyeRight = IdleEyes + "/EyeRight";

    // Props she shows for a moment: a heart above her head, a question mark, a cookie at her paw, a sleepy "z".
    public const string Heart = Armature + "/Heart";
    public const string Question = Armature + "/Question";
    public const string Sleepy = Armature + "/Sleepy";
    public const string Cookie = Armature + "/Cookie";

    public static readonly Vector3 BodyRest = new(0f, 0.7f, 0f);
    public static readonly Vector3 ArmLeftRest = new(0f, 0f, -20f);
    public static readonly Vector3 ArmRightRest = new(0f, 0f, 20f);
    public static readonly Vector3 EarLeftRest = new(0f, 0f, 8f);
    public static readonly Vector3 EarRightRest = new(0f, 0f, -8f);
    public static readonly Vector3 FootLeftRest = new(0f, -9f, 0f);
    public static readonly Vector3 FootRightRest = new(0f, 9f, 0f);

    /// <summary>The rest position of each joint a clip moves, by path.</summary>
    public static readonly IReadOnlyDictionary<string, Vector3> Position = new Dictionary<string, Vector3>
    {
        [Armature] = Vector3.Zero,
        [Body] = BodyRest,
        [Head] = new(0f, 0.42f, 0f),
        [EarLeft] = new(-0.3f, 1.1f, 0.08f),
        [EarRight] = new(0.3f, 1.1f, 0.08f),
        [ArmLeft] = new(-0.52f, 0.2f, -0.1f),
        [ArmRight] = new(0.52f, 0.2f, -0.1f),
        [FootLeft] = new(-0.3f, -0.55f, -0.16f),
        [FootRight] = new(0.3f, -0.55f, -0.16f),
        [Heart] = new(0.75f, 2.35f, -0.2f),
        [Question] = new(0.8f, 2.3f, -0.2f),
        [Sleepy] = new(0.7f, 2.35f, -0.2f),
        [Cookie] = new(0.3f, 1.15f, -0.85f),
    };

    /// <summary>The rest rotation (Euler degrees) of each joint a clip turns.</summary>
    public static readonly IReadOnlyDictionary<string, Vector3> Rotation = new Dictionary<string, Vector3>
    {
        [Armature] = Vector3.Zero,
        [Body] = Vector3.Zero,
        [Head] = Vector3.Zero,
        [EarLeft] = EarLeftRest,
        [EarRight] = EarRightRest,
        [ArmLeft] = ArmLeftRest,
        [ArmRight] = ArmRightRest,
        [FootLeft] = FootLeftRest,
        [FootRight] = FootRightRest,
        [Tail] = Vector3.Zero,
        [Sleepy] = Vector3.Zero,
    };

    /// <summary>The rest scale of each joint a clip stretches.</summary>
    public static readonly IReadOnlyDictionary<string, Vector3> Scale = new Dictionary<string, Vector3>
    {
        [Body] = Vector3.One,
        [Head] = Vector3.One,
        [Nose] = Vector3.One,
        [Mouth] = Vector3.One,
        [MouthOpen] = Vector3.One,
        [Blush] = Vector3.One,
        [Heart] = Vector3.One,
        [Question] = Vector3.One,
        [Sleepy] = Vector3.One,
        [Cookie] = Vector3.One,
    };

    /// <summary>Objects a clip shows and hides, with whether each shows at rest (only the closed smile does).</summary>
    public static readonly IReadOnlyDictionary<string, bool> Shown = new Dictionary<string, bool>
    {
        [Mouth] = true,
        [MouthOpen] = false,
        [Blush] = false,
        [Heart] = false,
        [Question] = false,
        [Sleepy] = false,
        [Cookie] = false,
    };
}
