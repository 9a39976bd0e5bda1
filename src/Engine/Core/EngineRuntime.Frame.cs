/*
 * Advances the world by one frame and delivers focus and pause changes. Frame first updates the
 * clocks, then runs the phases in a fixed order that hooks and systems depend on. RunFixedSteps
 * turns variable frame time into whole steps and carries the remainder in fixedAccumulator.
 * Behaviour calls go through Guard, so an exception is logged and, unless rethrowExceptions is
 * set, the next behaviour still runs.
 */
namespace Lullabun.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>Runs one frame: input, fixed steps, Start, Update, routines, animation, LateUpdate, tweens, drawing,
    /// end-of-frame routines, destroys, then the scene queue.</summary>
    public void Frame(double realDelta)
    {
        current = this;
        realDelta = Math.Max(0.0, realDelta);
        frameCount++;
        realtimeNow += realDelta;
        // The cap applies to game time only; realtimeNow has already taken the full delta. A time
        // scale of 0 gives a deltaTime of 0, yet Update still runs.
        var unscaled = Math.Min(realDelta, Time.maximumDeltaTime);
        var scaled = unscaled * Time.timeScale;
        unscaledNow += unscaled;
        timeNow += scaled;
        Time.frameCount = frameCount;
        Time.unscaledDeltaTime = (float)unscaled;
        Time.deltaTime = (float)scaled;
        Time.time = (float)timeNow;
        Time.timeAsDouble = timeNow;
        Time.unscaledTime = (float)unscaledNow;
        Time.realtimeSinceStartup = (float)realtimeNow;

        InputState.BeginFrame(Input.multiTouchEnabled);
        // Behaviours enabled since the last frame start before their first fixed step as well as their first Update.
        Lifecycle.RunPendingStarts();
        RunFixedSteps(scaled);

        // This second pass picks up behaviours that became due to start during the fixed steps.
        Lifecycle.RunPendingStarts();
        for (var i = 0; i < systems.Count; i++) systems[i].PreUpdate();
        RunUpdates(Lifecycle.updates, static b => b.CallUpdate());
        Coroutines.ResumeFrame();
        for (var i = 0; i < systems.Count; i++) systems[i].Animate();
        RunUpdates(Lifecycle.lateUpdates, static b => b.CallLateUpdate());
        for (var i = 0; i < systems.Count; i++) systems[i].Tweens();
        for (var i = 0; i < systems.Count; i++) systems[i].PrepareRender();
        renderer?.Render();
        Coroutines.ResumeEndOfFrame();
        for (var i = 0; i < systems.Count; i++) systems[i].EndFrame();
        // Destroys come before scene work, so objects destroyed this frame are gone when the scene
        // queue runs.
        Destroyer.Flush();
        Scenes.Process();
    }

    private void RunFixedSteps(double scaled)
    {
        var step = (double)Time.fixedDeltaTime;
        fixedAccumulator += scaled;
        Time.inFixedTimeStep = true;
        // With a step of 0.02 and 0.05 accumulated, two steps run and about 0.01 waits for the
        // next frame. The small tolerance keeps rounding from postponing a step that is due.
        while (fixedAccumulator + 1e-9 >= step)
        {
            fixedAccumulator -= step;
            Time.fixedTime += (float)step;
            var frameDelta = Time.deltaTime;
            // Fixed hooks read the step length from deltaTime; the frame's own value is put back
            // after each step.
            Time.deltaTime = (float)step;
            RunUpdates(Lifecycle.fixedUpdates, static b => b.CallFixedUpdate());
            for (var i = 0; i < systems.Count; i++) systems[i].FixedStep();
            Coroutines.ResumeFixedStep();
            Time.deltaTime = frameDelta;
        }
        Time.inFixedTimeStep = false;
    }

    private void RunUpdates(BehaviourList list, Action<Behaviour> call)
    {
        // The count is taken once, so behaviours added during the walk wait for the next one.
        // Removed ones leave null gaps, which Compact closes only after the loop.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is not null) Guard(b, call);
        }
        list.Compact();
    }

    /// <summary>Tells every live behaviour that the window gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (Application.isFocused == hasFocus) return;
        Application.isFocused = hasFocus;
        Registry.ForEachBehaviour(b =>
        {
            if (b.enableDelivered && b.hooks.focus) Guard(b, x => x.CallOnApplicationFocus(hasFocus));
        });
    }

    /// <summary>Tells every live behaviour that the application was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        // Unlike SetFocus, this compares with no earlier state, so repeating a value calls the
        // hooks again.
        Registry.ForEachBehaviour(b =>
        {
            if (b.enableDelivered && b.hooks.pause) Guard(b, x => x.CallOnApplicationPause(paused));
        });
    }
}
