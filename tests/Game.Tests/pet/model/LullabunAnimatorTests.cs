/*
 * Checks that the pet's animator controller and LullabunCatalogue agree, and that the animations
 * play, end and call their handlers as the catalogue says. Most tests build a LullabunStage, start
 * a state by trigger, bool or direct Play, step the host at 1/30 s and then read states,
 * transforms or recorded calls. Layer 0 holds the body, layer 1 the eyes and layer 2 the listening
 * pose. A catalogue name serves both as state name and as trigger name, which is why one string
 * can start an animation and recognise it.
 */
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Tests.Pet.Model;

public sealed class LullabunAnimatorTests
{
    /// <summary>
    /// Built from the enum, so a newly added id is tested without a change here and fails until the
    /// catalogue and controller know it.
    /// </summary>
    public static TheoryData<AnimationID> Animations()
    {
        var data = new TheoryData<AnimationID>();
        foreach (var id in Enum.GetValues<AnimationID>()) data.Add(id);
        return data;
    }

    [Fact]
    public void EveryCatalogueNameIsABaseStateAndATriggerAndTheLayersHaveTheirStates()
    {
        using var stage = new LullabunStage();
        var controller = LullabunAnimator.Controller;
        // Pinned because the other tests use this literal as the rest state.
        Assert.Equal("Armature_idle", LullabunCatalogue.Names[AnimationID.IDLE_BASIC]);
        // As many different names as ids, so no two ids can lead to the same state.
        Assert.Equal(Enum.GetValues<AnimationID>().Length, LullabunCatalogue.Names.Values.Distinct().Count());
        foreach (var (id, name) in LullabunCatalogue.Names)
        {
            Assert.True(stage.animator.HasState(0, name), $"{id}: no state '{name}'");
            Assert.True(controller.IndexOfParameter(name) >= 0, $"{id}: no trigger '{name}'");
        }
        foreach (var name in new[] { "Eyes_Parpadeo", "Eyes_Static" }.Concat(LullabunCatalogue.EyeStates))
            Assert.True(stage.animator.HasState(1, name), name);
        Assert.Equal(3, stage.animator.layerCount);
        Assert.True(stage.animator.HasState(2, LullabunCatalogue.Names[AnimationID.TALKING_HEAR]));
        // The listening layer starts without weight; otherwise its pose would cover the body's
        // from the first frame.
        Assert.Equal(0f, stage.animator.GetLayerWeight(2));
        Assert.True(stage.InState("Armature_idle") && stage.InState("Eyes_Static", 1));
        foreach (var dressing in new[] { "Armature_dress", "Armature_Look", "Armature_Look 2" }) Assert.True(stage.animator.HasState(0, dressing), dressing);

        var record = LullabunCatalogue.Record();
        Assert.Equal(LullabunCatalogue.Names.Count, record.animations.Count);
        Assert.All(record.animations, e => Assert.Equal(LullabunCatalogue.Names[e.animationID], e.animationName));
    }

    [Theory]
    [MemberData(nameof(Animations))]
    public void EachTriggerPlaysItsAnimationAndReturnsToRest(AnimationID id)
    {
        using var stage = new LullabunStage();
        var name = LullabunCatalogue.Names[id];
        // This is the rest state itself, so there is no start or return to see; she just has to be
        // there after ten seconds.
        if (id == AnimationID.IDLE_BASIC)
        {
            stage.host.Run(10);
            Assert.True(stage.InState(name));
            return;
        }
        stage.animator.SetTrigger(name);
        Assert.True(stage.host.RunUntil(() => stage.InState(name), 0.5), $"{name} did not start");
        var armature = stage.rig.model.transform.GetChild(0);
        // Animations that hold their last pose. Eight seconds is longer than the six the others
        // get to return, so a late return would show.
        if (LullabunCatalogue.Stays(id))
        {
            stage.host.Run(8);
            Assert.True(stage.InState(name), $"{name} should hold");
            return;
        }
        Assert.True(stage.host.RunUntil(() => stage.InState("Armature_idle"), 6), $"{name} did not return to rest");
        // Time for the pose to settle into rest before it is measured.
        stage.host.Run(0.6);
        // Nothing of the animation is left behind: she stands where she stood, facing the room, props put away.
        Assert.True(Vector3.Distance(armature.localPosition, Vector3.Zero) < 1e-3f, $"{name} left her at {armature.localPosition}");
        // The dot of two unit quaternions is the cosine of half the angle between them, so 0.9999
        // allows a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(armature.localRotation, Quaternion.Identity) > 0.9999f, $"{name} left her turned");
        foreach (var prop in new[] { "Heart", "Question", "Sleepy" }) Assert.False(armature.Find(prop)!.gameObject.activeSelf, $"{name} left the {prop} out");
    }

    /// <summary>
    /// Samples every animation at three moments and compares the samples pair by pair. Two
    /// animations count as different when at least one number differs by more than 0.05; a prop
    /// shown in one and hidden in the other gives 1 and is enough.
    /// </summary>
    [Fact]
    public void EveryAnimationMovesHerInItsOwnWay()
    {
        using var stage = new LullabunStage();
        // Listed once and used for all poses, so the same index means the same joint and moment in
        // each array.
        var joints = Joints(stage.rig.model.transform);
        var poses = new Dictionary<AnimationID, float[]>();
        foreach (var id in Enum.GetValues<AnimationID>())
        {
            var pose = new List<float>();
            foreach (var at in new[] { 0.2f, 0.45f, 0.7f })
            {
                stage.animator.Play(LullabunCatalogue.Names[id], 0, at);
                // Play just sets the state and its time; the step is what writes the pose to the
                // transforms.
                stage.host.Step();
                foreach (var j in joints)
                {
                    var p = j.localPosition;
                    var r = j.localRotation;
                    var s = j.localScale;
                    // Ten numbers a joint: position, rotation, scale and visibility. The
                    // rotation's W is left out, since X, Y and Z fix it up to its sign in a unit
                    // quaternion.
                    pose.AddRange([p.X, p.Y, p.Z, r.X, r.Y, r.Z, s.X, s.Y, s.Z, j.gameObject.activeSelf ? 1f : 0f]);
                }
            }
            poses[id] = pose.ToArray();
        }
        foreach (var (a, pa) in poses)
            foreach (var (b, pb) in poses)
            {
                // Skips an animation against itself and the second half of the mirrored pairs, so
                // each pair is compared once.
                if (a >= b) continue;
                var largest = 0f;
                for (var i = 0; i < pa.Length; i++) largest = MathF.Max(largest, MathF.Abs(pa[i] - pb[i]));
                Assert.True(largest > 0.05f, $"{a} and {b} look the same");
            }
    }

    [Fact]
    public void ClipsCallTheirSoundAndEyeHandlersAndNothingElse()
    {
        // The names a body clip may call: the catalogue's sounds, the walking step and the five
        // eye handlers. A misspelled event name fails here instead of calling a method that does
        // not exist.
        var known = new HashSet<string>(LullabunCatalogue.SoundHandlers.Values) { LullabunCatalogue.WalkStepHandler, "Idle", "Blink", "Happy", "Sad", "Confused" };
        var layer = LullabunAnimator.Controller.layers[0];
        foreach (var (id, name) in LullabunCatalogue.Names)
        {
            // Single also fails when a state is missing or there are two of the same name.
            var events = layer.states.Single(s => s.name == name).motion!.events;
            // An id need not have a sound; where the table lists one, the clip must call it.
            if (LullabunCatalogue.SoundHandlers.TryGetValue(id, out var handler))
                Assert.Contains(events, e => e.functionName == handler);
            Assert.All(events, e => Assert.Contains(e.functionName, known));
        }
        // The handler table of the pet's sounds, spot-checked by its names.
        Assert.Equal("PlayActionHappy", LullabunCatalogue.SoundHandlers[AnimationID.ACTION_HAPPY]);
        Assert.Equal("PlayIdleBasic", LullabunCatalogue.SoundHandlers[AnimationID.IDLE_BASIC]);
        Assert.Equal("PlayEating", LullabunCatalogue.SoundHandlers[AnimationID.OTHERS_EATING]);
        Assert.Equal("PlayAffirmation3", LullabunCatalogue.SoundHandlers[AnimationID.ACTION_AFFIRMATION_3]);
    }

    [Theory]
    [InlineData(AnimationID.ACTION_HAPPY, "PlayActionHappy", "Happy")]
    [InlineData(AnimationID.ACTION_CONFUSED, "PlayActionConfused", "Confused")]
    public void AReactionCallsItsSoundAndItsEyesOnTheModelThenTheIdleEyes(AnimationID id, string sound, string eyes)
    {
        using var stage = new LullabunStage();
        // Placed on the model, the object that carries the Animator, because clip events are
        // delivered there by method name.
        var recorder = stage.rig.model.AddComponent<HandlerRecorder>();
        stage.host.Step();
        // Drops what the rest animation called during the step, so the list starts with the
        // reaction.
        recorder.calls.Clear();
        stage.animator.SetTrigger(LullabunCatalogue.Names[id]);
        // Being at rest is not enough, as she still is right after the trigger; the recorded sound
        // shows that the reaction has started.
        Assert.True(stage.host.RunUntil(() => stage.InState("Armature_idle") && recorder.calls.Contains(sound), 6));
        var i = recorder.calls.IndexOf(eyes);
        // Idle is searched from the reaction's eye call onwards, because an earlier Idle from the
        // rest state would prove nothing about the order.
        Assert.True(i >= 0 && recorder.calls.IndexOf("Idle", i) > i, string.Join(",", recorder.calls));
        Assert.Single(recorder.calls, c => c == sound);
    }

    [Fact]
    public void ABlinkShutsTheIdleEyesOnceAndSettlesOpen()
    {
        using var stage = new LullabunStage();
        var eye = stage.rig.idleEyes[0].transform;
        stage.animator.Play("Eyes_Parpadeo", 1, 0f);
        // Starts at the open scale of 1 and keeps the smallest height seen. Twelve steps of 1/30 s
        // give the blink 0.4 s to close, open and settle.
        var flattest = 1f;
        for (var i = 0; i < 12; i++)
        {
            stage.host.Step();
            flattest = MathF.Min(flattest, eye.localScale.Y);
        }
        Assert.True(flattest < 0.3f, $"the eyes only closed to {flattest}");
        Assert.True(stage.InState("Eyes_Static", 1));
        Assert.Equal(1f, eye.localScale.Y, 3);
    }

    [Fact]
    public void TheListeningPoseShowsOnlyAsLayerTwoFadesIn()
    {
        using var stage = new LullabunStage();
        var arm = stage.rig.model.transform.Find("Armature/Body/ArmRight")!;
        // The pose is already playing on layer 2 but has no weight, so the arm read here is that
        // of the body layer alone.
        stage.animator.Play(LullabunCatalogue.Names[AnimationID.TALKING_HEAR], 2, 0f);
        stage.host.Step(3);
        var hidden = arm.localEulerAngles;
        stage.animator.SetLayerWeight(2, 1f);
        stage.host.Step(3);
        Assert.True(stage.InState(LullabunCatalogue.Names[AnimationID.TALKING_HEAR], 2));
        Assert.True(arm.localEulerAngles.Z > 100f && hidden.Z < 40f, $"arm {hidden} then {arm.localEulerAngles}");
    }

    [Fact]
    public void TheSleepBoolLaysHerDownAsleepUntilItIsClearedAndThenSheWakes()
    {
        using var stage = new LullabunStage();
        stage.animator.SetBool("Sleep", true);
        Assert.True(stage.host.RunUntil(() => stage.InState("GoToSleep"), 0.5));
        stage.host.Run(10);
        var asleep = stage.animator.GetCurrentAnimatorStateInfo(0);
        // A normalized time of 1 or more means the clip has run to its end and she is held there.
        Assert.True(asleep.IsName("GoToSleep") && asleep.normalizedTime >= 1f, "she should stay asleep while the bool is set");
        Assert.True(stage.rig.model.transform.Find("Armature/Sleepy")!.gameObject.activeSelf, "no sleepy z over her");

        stage.animator.SetBool("Sleep", false);
        // Clearing the bool must lead through the waking animation, not straight back to rest.
        Assert.True(stage.host.RunUntil(() => stage.InState(LullabunCatalogue.Names[AnimationID.ACTION_AWAKE]), 0.5));
        Assert.True(stage.host.RunUntil(() => stage.InState("Armature_idle"), 5));
    }

    /// <summary>
    /// Lists the armature and everything under it, parent before children, with hidden props
    /// included because childCount counts them too.
    /// </summary>
    private static List<Transform> Joints(Transform model)
    {
        var list = new List<Transform>();
        void Walk(Transform t)
        {
            list.Add(t);
            for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(model.GetChild(0));
        return list;
    }
}
