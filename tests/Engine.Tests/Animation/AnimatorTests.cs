/*
 * Checks the Animator's timing frame by frame: states, triggers, blends, layers, clip events and
 * restarts. Each test opens a headless host with a fixed frame length, builds an AnimationRig on a
 * controller, gives the animator an order, steps the host and reads the state or the animated
 * objects. The step counts rest on two rules: a state's first frame shows its start time without
 * advancing, and each later frame adds one frame length, 0.125 s unless the test sets its own.
 * Within a frame, Update comes before the animator and LateUpdate after it, which PlayProbe uses
 * to look at both sides.
 */
namespace Lullabun.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void TriggerStartsWaveWhichReturnsToIdleAtItsExitTime()
    {
        using var host = AnimationRig.Host();
        var rig = new AnimationRig(AnimationRig.IdleAndWave());
        host.Step(2);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        rig.animator.SetTrigger("Wave");
        host.Step();
        var info = rig.animator.GetCurrentAnimatorStateInfo(0);
        // A state answers to its bare name and to its name behind the layer's.
        Assert.True(info.IsName("Wave") && info.IsName("Base.Wave"));
        // Taking the transition uses the trigger up; without a blend the arm shows Wave's pose in
        // that same frame.
        Assert.False(rig.animator.IsTriggerSet("Wave"));
        Assert.Equal(10f, rig.arm.localPosition.X);

        // Wave lasts 2 s, or 16 frames. Fifteen take it to 1.875 s, just short of its exit time,
        // and the next one reaches it.
        host.Step(15);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        host.Step();
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void TriggersWaitForATransitionThatUsesThemAndCanBeReset()
    {
        using var host = AnimationRig.Host();
        var rig = new AnimationRig(AnimationRig.IdleAndWave());
        rig.animator.SetTrigger("Wave");
        // Reset before any frame has run, so no transition gets to see the trigger.
        rig.animator.ResetTrigger("Wave");
        host.Step(3);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        rig.animator.Play("Wave");
        host.Step();
        // Wave has no transition on the trigger, so it stays set until Idle can use it.
        rig.animator.SetTrigger("Wave");
        host.Step(4);
        Assert.True(rig.animator.IsTriggerSet("Wave"));
        // With the 4 frames before, 17 in all: the sixteenth ends Wave and returns to Idle, and
        // the seventeenth lets Idle use the waiting trigger, so Wave is playing again.
        host.Step(13);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.False(rig.animator.IsTriggerSet("Wave"));
    }

    [Fact]
    public void ExitTimeOnALoopWaitsForThePassToReachIt()
    {
        using var host = AnimationRig.Host();
        var controller = AnimationRig.IdleAndWave();
        controller.AddTrigger("Hop");
        // Has no curves; it is only a state to arrive in.
        var hop = new AnimationClip("Hop", 1f);
        var layer = controller.layers[0].State("Hop", hop);
        layer.AddTransition("Idle", "Hop").When("Hop").AtExitTime(0.75f);
        var rig = new AnimationRig(controller);
        // The frames show 0, 0.125 and 0.25, so the trigger below is set well before the exit time
        // of 0.75.
        host.Step(3);

        rig.animator.SetTrigger("Hop");
        host.Step(2);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0.5f, rig.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        // Idle goes through 0.625 to 0.75, where the trigger and the exit time are both met.
        host.Step(2);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Hop"));
    }

    [Fact]
    public void PlayShowsTheStateFromTheNextAnimatorUpdateAndTimeGrowsPastOne()
    {
        using var host = AnimationRig.Host();
        var rig = new AnimationRig(AnimationRig.IdleAndWave());
        var player = rig.root.AddComponent<PlayProbe>();
        host.Step(2);

        player.playNow = true;
        host.Step();
        // Play only asks for the state: read back in the same Update it is still Idle, and by
        // LateUpdate it is Wave.
        Assert.Equal((false, true), (player.waveBeforeUpdate, player.waveAfterUpdate));
        Assert.Equal(0.5f, player.timeAfterUpdate, 4);
        Assert.Equal(10f, rig.arm.localPosition.X);

        host.Step();
        // Normalized time counts clip lengths, not seconds, so one frame of the 2 s Wave adds
        // 0.0625.
        Assert.Equal(0.5f + AnimationRig.Dt / 2f, rig.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        rig.animator.Play("Idle", 0, 0.25f);
        host.Step();
        // Idle's arm climbs from 0 to 1 in the first half second, so a quarter of the way through
        // it stands at 0.5.
        Assert.Equal(0.5f, rig.arm.localPosition.X, 4);
        host.Step(16);
        // A looping state counts its passes too.
        Assert.Equal(2.25f, rig.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        var onceOnly = AnimationRig.IdleAndWave();
        // Wave was added second, hence index 1. Without its way back to Idle it stays current past
        // its end.
        onceOnly.layers[0].stateList[1].transitionList.Clear();
        var lone = new AnimationRig(onceOnly);
        lone.animator.Play("Wave", 0, 0f);
        // The first frame shows 0 and the other 40 add 5 s, which is 2.5 lengths of Wave although
        // it doesn't loop.
        host.Step(41);
        var info = lone.animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Wave"));
        Assert.Equal(2.5f, info.normalizedTime, 4);
    }

    [Fact]
    public void TransitionsBlendOverTheirDurationWhileTheCurrentStateIsStillTheSource()
    {
        using var host = AnimationRig.Host();
        var rig = new AnimationRig(AnimationRig.IdleAndWave(blend: 0.5f));
        // Puts Idle at a known time, so that the mixed pose below can be worked out exactly.
        rig.animator.Play("Idle", 0, 0f);
        host.Step();

        rig.animator.SetTrigger("Wave");
        host.Step();
        Assert.True(rig.animator.IsInTransition(0));
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(rig.animator.GetNextAnimatorStateInfo(0).IsName("Wave"));
        // The frame that took the transition began the blend at zero; two more make 0.25 s of its
        // 0.5 s.
        host.Step(2);
        // Half way: Idle's arm at 0.375 of its pass (x 0.75) and Wave's x 10, evenly mixed.
        Assert.Equal((0.75f + 10f) / 2f, rig.arm.localPosition.X, 3);
        // The blend's 0.5 s are now full, and only here does Wave become the current state.
        host.Step(2);
        Assert.False(rig.animator.IsInTransition(0));
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.Equal(10f, rig.arm.localPosition.X, 4);
    }

    [Fact]
    public void OverrideLayerWeightFadesItsPoseInOverTheLayersBelow()
    {
        using var host = AnimationRig.Host();
        var controller = AnimationRig.IdleAndWave();
        var listen = new AnimationClip("Listen", 1f, loop: true)
            .Position("Arm", (0f, new Vector3(0f, 4f, 0f)))
            .Float<GlowProbe>("Arm/Eye", "glow", (0f, 1f))
            .Color<GlowProbe>("Arm/Eye", "tint", (0f, Color.red));
        // The upper layer starts without weight, so Listen can play there and leave Wave's arm
        // untouched.
        controller.Layer("Listen", l => l.State("Empty", null).State("Listen", listen), defaultWeight: 0f);
        var rig = new AnimationRig(controller);
        rig.animator.Play("Listen", 1, 0f);
        rig.animator.Play("Wave", 0, 0f);
        host.Step();
        Assert.Equal(new Vector3(10f, 0f, 0f), rig.arm.localPosition);

        Tween.To(() => rig.animator.GetLayerWeight(1), w => rig.animator.SetLayerWeight(1, w), 1f, 1f).SetEase(Ease.Linear);
        host.Step(4);
        Assert.Equal(0.5f, rig.animator.GetLayerWeight(1), 4);
        // The tween ran after this frame's pose, so the pose shows the weight of the frame before.
        Assert.Equal(new Vector3(10f * 0.625f, 4f * 0.375f, 0f), rig.arm.localPosition);
        Assert.Equal(0.375f, rig.glow.glow, 4);
        // The tween reaches 1 in its eighth frame, and the pose follows one frame later, in the
        // ninth.
        host.Step(5);
        Assert.Equal(new Vector3(0f, 4f, 0f), rig.arm.localPosition);
        Assert.Equal(Color.red, rig.glow.tint);
        Assert.Equal(1f, rig.animator.GetLayerWeight(0));
    }

    [Fact]
    public void RegisteredPropertyFamiliesAreAnimatedByNameAndUnknownOnesAreReported()
    {
        using var host = AnimationRig.Host();
        // The part after the dot is the key under which the value lands in the probe's named
        // values; at 0.5 s of the 1 s pulse it is 0.5.
        var pulse = new AnimationClip("Pulse", 1f, loop: true)
            .Float<GlowProbe>("Arm/Eye", "named._LerpValue", CurveInterpolation.Linear, (0f, 0f), (1f, 1f))
            .Float<GlowProbe>("Arm/Eye", "unheardOf", (0f, 1f));
        var controller = new AnimatorController();
        controller.AddLayer("Base").State("Pulse", pulse);
        var rig = new AnimationRig(controller);
        host.Step(5);
        Assert.Equal(0.5f, rig.glow.named["_LerpValue"], 4);
        Assert.True(host.Log.Contains(LogLevel.Warning, "GlowProbe.unheardOf"));
        Assert.False(AnimationBindings.IsRegistered(typeof(GlowProbe), "unheardOf"));
    }

    [Fact]
    public void ClipEventsFireOncePerPassAlsoWhenAFrameSkipsPastThem()
    {
        using var host = new HeadlessHost(frameSeconds: 0.3);
        // The last event falls within the frames 0.9 to 1.2, 1.8 to 2.1 and 2.7 to 3.0 s; the
        // first two also cross into the next pass, so events on both sides of the loop's end must
        // come in order.
        var idle = new AnimationClip("Idle", 1f, loop: true).Event(0.1f, "OnStep").Event(0.2f, "OnSound", "pop").Event(0.95f, "OnStep");
        // The event sits on the clip's very end, which frames of 0.3 s step over, from 0.3 to 0.6
        // s.
        var once = new AnimationClip("Once", 0.5f).Event(0.5f, "OnStep");
        var controller = new AnimatorController().AddTrigger("Go");
        controller.AddLayer("Base").State("Idle", idle).State("Once", once).AddTransition("Idle", "Once").When("Go");
        var rig = new AnimationRig(controller);

        // One frame to start, then ten frames of 0.3 s: three whole passes; 0.1 and 0.2 fall inside the same frame.
        host.Step(11);
        Assert.Equal(["step", "sound:pop", "step", "step", "sound:pop", "step", "step", "sound:pop", "step"], rig.listener.calls);

        rig.listener.calls.Clear();
        rig.animator.SetTrigger("Go");
        // Far more frames than the one-shot needs, so an event repeated after its end would show
        // up in the calls.
        host.Step(10);
        // The frame that takes the transition still plays Idle from 3.0 to 3.3 s; the one-shot's last-frame event comes once.
        Assert.Equal(["step", "sound:pop", "step"], rig.listener.calls);
    }

    [Fact]
    public void HidingAndShowingTheObjectRestartsTheEntryState()
    {
        using var host = AnimationRig.Host();
        var rig = new AnimationRig(AnimationRig.IdleAndWave());
        rig.animator.SetBool("Sad", true);
        // Sets both a state and a parameter away from their defaults, so that the restart has
        // something to undo.
        rig.animator.Play("Wave", 0, 0.5f);
        host.Step(3);

        rig.root.SetActive(false);
        host.Step(2);
        rig.root.SetActive(true);
        // Read before any frame has run: showing the object has already put back the entry state
        // and the bool.
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(rig.animator.GetBool("Sad"));
        host.Step();
        Assert.Equal(0f, rig.animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(0f, rig.arm.localPosition.X);
        // The first frame after showing held Idle at 0; this one moves it on. Idle lasts 1 s, so
        // its normalized time equals the seconds.
        host.Step();
        Assert.Equal(AnimationRig.Dt, rig.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void EventsRunAnimatedObjectsHandlersAndAMissingReceiverIsReportedOnce()
    {
        using var host = AnimationRig.Host();
        var clip = new AnimationClip("Talk", 0.5f, loop: true).Event(0.1f, "OnNobodyListens").Active("Arm/Eye", (0f, true), (0.25f, false));
        var controller = new AnimatorController();
        controller.AddLayer("Base").State("Talk", clip);
        var rig = new AnimationRig(controller);
        // The third frame stands at 0.25 s, exactly on the key that hides the eye; two more reach
        // 0.5 s, where the loop begins again and shows it.
        host.Step(3);
        Assert.False(rig.eye.gameObject.activeSelf);
        host.Step(2);
        Assert.True(rig.eye.gameObject.activeSelf);
        host.Step(8);
        // In 13 frames, or 1.5 s, the event is passed at 0.1, 0.6 and 1.1 s, yet the three misses
        // give a single warning.
        Assert.Equal(1, host.Log.Count(LogLevel.Warning));
    }

    /// <summary>Plays Wave at half way from Update and reads the state before and after the animator's update.</summary>
    private sealed class PlayProbe : Behaviour
    {
        public bool playNow;
        public bool waveBeforeUpdate;
        public bool waveAfterUpdate;
        public float timeAfterUpdate;
        /// <summary>
        /// Carries the request from Update to LateUpdate of the same frame, so the second reading
        /// is taken once, right after the animator has run.
        /// </summary>
        private bool checkLate;

        protected override void Update()
        {
            if (!playNow) return;
            // Cleared at once, so one request plays Wave once instead of restarting it in every
            // frame.
            playNow = false;
            var animator = GetComponent<Animator>()!;
            animator.Play("Wave", 0, 0.5f);
            waveBeforeUpdate = animator.GetCurrentAnimatorStateInfo(0).IsName("Wave");
            checkLate = true;
        }

        protected override void LateUpdate()
        {
            if (!checkLate) return;
            checkLate = false;
            var info = GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);
            waveAfterUpdate = info.IsName("Wave");
            timeAfterUpdate = info.normalizedTime;
        }
    }
}
