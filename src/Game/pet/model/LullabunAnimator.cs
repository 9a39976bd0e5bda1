/*
 * Builds the animator controller on first use and hands the same instance to later callers. Build
 * declares the triggers and the sleep bool, then fills the three layers in index order, taking
 * names from LullabunCatalogue and clips from LullabunClips and LullabunEyeClips.
 */
using Lullabun.Engine;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Model;

/// <summary>Lullabun's animator controller, built once: the base layer with a state and a trigger per animation (from
/// any state, back to "Armature_idle" at the end) and the bed's sleep, the eye layer (layer 1) and the listening layer (layer 2, weight 0
/// until the talk-back fades it in).</summary>
public static class LullabunAnimator
{
    private const float BlendIn = 0.15f;
    private const float BlendOut = 0.25f;

    private static AnimatorController? controller;

    /// <summary>The one controller every Lullabun runs.</summary>
    public static AnimatorController Controller => controller ??= Build();

    private static AnimatorController Build()
    {
        var result = new AnimatorController("Lullabun");
        var names = LullabunCatalogue.Names;
        // The trigger has the same name as its state, so one catalogue name serves for both.
        foreach (var (_, name) in names) result.AddTrigger(name);
        result.AddBool(LullabunCatalogue.SleepBool);

        var clips = LullabunClips.BaseClips();
        // Layers are numbered in the order they are added, and the catalogue and the face classes
        // rely on Base 0, Eyes 1 and Listen 2.
        var body = result.AddLayer("Base");
        body.AddState(LullabunCatalogue.IdleState, clips[AnimationID.IDLE_BASIC]);
        foreach (var (id, name) in names)
        {
            // Idle already has its state from above; adding it again would double the name.
            if (id == AnimationID.IDLE_BASIC) continue;
            body.AddState(name, clips[id]);
        }
        // These states have no trigger, so they are reached by playing them by name, and they need
        // their own ways back to idle further down.
        body.AddState(LullabunCatalogue.LookState, LullabunClips.Look());
        body.AddState(LullabunCatalogue.LookState2, LullabunClips.Look2());
        body.AddState(LullabunCatalogue.StretchState, clips[AnimationID.ATENTION_STRETCH]);
        body.AddState(LullabunCatalogue.SleepState, LullabunClips.FallAsleep());
        body.Entry(LullabunCatalogue.IdleState);
        foreach (var (id, name) in names)
        {
            body.AddAnyStateTransition(name).When(name).Blend(BlendIn);
            // Leaves at the end of the clip. Idle needs no way back to itself, and the clips that
            // Stays names, such as TALKING_SPEAK, hold until something else is played.
            if (id != AnimationID.IDLE_BASIC && !LullabunCatalogue.Stays(id))
                body.AddTransition(name, LullabunCatalogue.IdleState).AtExitTime(1f).Blend(BlendOut);
        }
        body.AddTransition(LullabunCatalogue.LookState, LullabunCatalogue.IdleState).AtExitTime(1f).Blend(BlendOut);
        body.AddTransition(LullabunCatalogue.LookState2, LullabunCatalogue.IdleState).AtExitTime(1f).Blend(BlendOut);
        body.AddTransition(LullabunCatalogue.StretchState, LullabunCatalogue.IdleState).AtExitTime(1f).Blend(BlendOut);
        body.AddAnyStateTransition(LullabunCatalogue.SleepState).When(LullabunCatalogue.SleepBool, true).Blend(BlendOut);
        // No exit time, so she sleeps until the bool is cleared; the waking clip then returns to
        // idle through the transition made in the loop.
        body.AddTransition(LullabunCatalogue.SleepState, names[AnimationID.ACTION_AWAKE]).When(LullabunCatalogue.SleepBool, false).Blend(BlendOut);

        var eyes = result.AddLayer("Eyes")
            .State(LullabunCatalogue.EyesStatic, LullabunEyeClips.Static())
            .State(LullabunCatalogue.EyesBlink, LullabunEyeClips.Blink())
            .State(LullabunCatalogue.EyesHappy, LullabunEyeClips.Happy())
            .State(LullabunCatalogue.EyesSad, LullabunEyeClips.Sad())
            .Entry(LullabunCatalogue.EyesStatic);
        // Only the blink ends by itself; the happy and sad eyes last until another eye state is
        // played.
        eyes.AddTransition(LullabunCatalogue.EyesBlink, LullabunCatalogue.EyesStatic).AtExitTime(1f);

        // The pose shares its name with the base layer's hearing state, so playing it by name
        // needs the layer to tell them apart.
        result.AddLayer("Listen", defaultWeight: 0f)
            .State(LullabunCatalogue.ListenRest, null)
            .State(names[AnimationID.TALKING_HEAR], LullabunClips.ListenPose())
            .Entry(LullabunCatalogue.ListenRest);
        return result;
    }
}
