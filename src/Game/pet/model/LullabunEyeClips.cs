using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>The eye layer's clips: the idle eyes open and still, a blink (the eyes squeeze flat and open again, their
/// catch-lights out while shut), and the happy squint and sad droop of the idle eyes for the face's looks.</summary>
internal static class LullabunEyeClips
{
    private const string Left = LullabunJoints.EyeLeft;
    private const string Right = LullabunJoints.EyeRight;

    private static readonly string[] CatchLights =
    [
        Left + "/EyeLeft shine", Left + "/EyeLeft glint", Right + "/EyeRight shine", Right + "/EyeRight glint",
    ];

    public static AnimationClip Static() => Eyes(LullabunCatalogue.EyesStatic, 1f, true, [(0f, Vector3.One)], [(0f, true)]);

    public static AnimationClip Blink() => Eyes(LullabunCatalogue.EyesBlink, 0.24f, false,
        [(0f, Vector3.One), (0.07f, new Vector3(1.15f, 0.08f, 1f)), (0.13f, new Vector3(1.15f, 0.08f, 1f)), (0.24f, Vector3.One)],
        [(0f, true), (0.04f, false), (0.17f, true)]);

    public static AnimationClip Happy() => Eyes(LullabunCatalogue.EyesHappy, 1.2f, true,
        [(0f, new Vector3(1.1f, 0.55f, 1f)), (0.6f, new Vector3(1.14f, 0.5f, 1f)), (1.2f, new Vector3(1.1f, 0.55f, 1f))], [(0f, true)]);

    public static AnimationClip Sad() => Eyes(LullabunCatalogue.EyesSad, 1.6f, true,
        [(0f, new Vector3(0.9f, 0.7f, 1f)), (0.8f, new Vector3(0.88f, 0.64f, 1f)), (1.6f, new Vector3(0.9f, 0.7f, 1f))], [(0f, true)]);

    private static AnimationClip Eyes(string name, float length, bool loop, (float, Vector3)[] scale, (float, bool)[] lit)
    {
        var clip = new AnimationClip(name, length, loop).Scale(Left, scale).Scale(Right, scale);
        foreach (var light in CatchLights) clip.Active(light, lit);
        return clip;
    }
}
