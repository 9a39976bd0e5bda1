namespace Lullabun.Engine.Tests.Animation;

/// <summary>A small animated figure for the animation tests: a root with an animator, an arm, an eye and a listener.</summary>
internal sealed class AnimationRig
{
    public const float Dt = 0.125f;

    public AnimationRig(AnimatorController controller)
    {
        root = new GameObject("Figure");
        arm = new GameObject("Arm").transform;
        arm.SetParent(root.transform, false);
        eye = new GameObject("Eye").transform;
        eye.SetParent(arm, false);
        glow = eye.gameObject.AddComponent<GlowProbe>();
        listener = root.AddComponent<EventListener>();
        animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
    }

    public GameObject root { get; }
    public Transform arm { get; }
    public Transform eye { get; }
    public GlowProbe glow { get; }
    public EventListener listener { get; }
    public Animator animator { get; }

    public static HeadlessHost Host() => new(frameSeconds: Dt);

    /// <summary>Idle loops (arm x from 0 to 1 and back over 1 s); Wave plays once (arm x 10, 2 s); a trigger leads to it,
    /// and it returns to Idle at its end.</summary>
    public static AnimatorController IdleAndWave(float blend = 0f)
    {
        var idle = new AnimationClip("Idle", 1f, loop: true).Position("Arm", CurveInterpolation.Linear, (0f, Vector3.Zero), (0.5f, Vector3.UnitX), (1f, Vector3.Zero));
        var wave = new AnimationClip("Wave", 2f).Position("Arm", CurveInterpolation.Linear, (0f, new Vector3(10f, 0f, 0f)), (2f, new Vector3(10f, 0f, 0f)));
        var controller = new AnimatorController("Figure").AddTrigger("Wave").AddBool("Sad");
        var layer = controller.AddLayer("Base").State("Idle", idle).State("Wave", wave);
        layer.AddTransition("Idle", "Wave").When("Wave").Blend(blend);
        layer.AddTransition("Wave", "Idle").AtExitTime(1f).Blend(blend);
        return controller;
    }
}
