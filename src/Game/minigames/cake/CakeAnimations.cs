using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The cake's two animations on its animated node. "OpeningCake": the three sponge layers drop out of the machine one
/// on another, settle with a squash, are cut and lifted apart for the cream. "CreamFill": the cream swells out over
/// each opened layer, then the layers settle back down onto it. Their events call <see cref="CakeFactorySounds"/>.
/// </summary>
public static class CakeAnimations
{
    public const string Idle = "Idle", OpeningCake = "OpeningCake", CreamFill = "CreamFill";
    public const float OpeningSeconds = 1.9f, CreamSeconds = 1.7f;
    public const float DropHeight = 3.4f;

    public static AnimatorController Controller()
    {
        var opening = new AnimationClip(OpeningCake, OpeningSeconds);
        var fill = new AnimationClip(CreamFill, CreamSeconds);
        for (var i = 0; i < 3; i++)
        {
            var path = "Biscuit " + i;
            var stacked = new Vector3(0f, i * CakeRig.BiscuitHeight, 0f);
            var open = Open(i);
            var land = 0.35f + i * 0.12f;
            opening.Position(path, CurveInterpolation.Linear,
                (0f, stacked + new Vector3(0f, DropHeight + i * 0.6f, 0f)), (land, stacked), (1.05f, stacked), (1.55f, open), (OpeningSeconds, open));
            opening.Scale(path, (0f, new Vector3(0.9f, 1.1f, 0.9f)), (land, new Vector3(1.08f, 0.86f, 1.08f)), (land + 0.18f, Vector3.One), (OpeningSeconds, Vector3.One));
            var final = new Vector3(0f, CakeRig.BiscuitY(i), 0f);
            fill.Position(path, (0f, open), (1.05f, open), (1.45f, final - new Vector3(0f, 0.02f, 0f)), (CreamSeconds, final));
            fill.Scale(path, (0f, Vector3.One), (1.45f, new Vector3(1.03f, 0.95f, 1.03f)), (CreamSeconds, Vector3.One));
        }
        for (var i = 0; i < 2; i++)
        {
            var path = "Cream " + i;
            var open = Open(i) + new Vector3(0f, CakeRig.BiscuitHeight, 0f);
            var final = new Vector3(0f, CakeRig.CreamY(i), 0f);
            opening.Scale(path, (0f, Vector3.Zero), (OpeningSeconds, Vector3.Zero));
            opening.Position(path, (0f, open), (OpeningSeconds, open));
            var start = 0.1f + i * 0.3f;
            fill.Scale(path, (0f, new Vector3(0.2f, 0f, 0.2f)), (start, new Vector3(0.2f, 0f, 0.2f)), (start + 0.45f, new Vector3(1.04f, 1.2f, 1.04f)),
                (start + 0.6f, Vector3.One), (CreamSeconds, Vector3.One));
            fill.Position(path, (0f, open), (1.05f, open), (1.45f, final), (CreamSeconds, final));
        }
        opening.Event(1.0f, nameof(CakeFactorySounds.PlayCutCakeSound));
        fill.Event(0.1f, nameof(CakeFactorySounds.PlayCakeCreamSound));

        var controller = new AnimatorController("Cake");
        controller.AddLayer("Base")
            .State(Idle, new AnimationClip(Idle, 0.1f))
            .State(OpeningCake, opening)
            .State(CreamFill, fill);
        return controller;
    }

    /// <summary>Where sponge layer <paramref name="i"/> rests while the cake stands open.</summary>
    public static Vector3 Open(int i) => new(0f, CakeRig.BiscuitY(i) + i * CakeRig.OpenGap, 0f);
}
