/*
 * Steps each coroutine from one wait to the next: Start runs it at once to its first wait, and
 * three passes resume it later, one for frames, one for end of frame and one for fixed steps. Step
 * drives the enumerator on top of the coroutine's stack, and Park records what the yielded value
 * waits for. Ending only marks a coroutine, because the passes walk the running list by index;
 * Compact removes the marked ones once a pass is over.
 */
using System.Collections;

namespace Lullabun.Engine;

/// <summary>Runs the coroutines of every behaviour: resumes each one when what it waits for has happened.</summary>
internal sealed class CoroutineScheduler
{
    /// <summary>
    /// Absorbs rounding in summed frame times: a wait due at 0.1 is ready at 0.099999 instead of
    /// one frame later.
    /// </summary>
    private const double TimeEpsilon = 1e-5;

    private readonly EngineRuntime runtime;
    private readonly List<Coroutine> running = new();
    private List<Coroutine> endOfFrame = new();
    private List<Coroutine> endOfFrameRunning = new();
    private List<Coroutine> fixedStep = new();
    private List<Coroutine> fixedStepRunning = new();
    private bool holes;

    public CoroutineScheduler(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// Includes routines that have ended but are not yet compacted away.
    /// </summary>
    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        owner.coroutineCount++;
        running.Add(c);
        // Stamped before the first step, so a routine started in frame 10 that yields null is
        // skipped by that frame's ResumeFrame and goes on in frame 11.
        c.lastStepFrame = runtime.frameCount;
        Step(c);
        return c;
    }

    public void Stop(Coroutine c) => End(c);

    /// <summary>
    /// Matches the outermost enumerator by reference, so a second enumerator from the same iterator
    /// method stops nothing.
    /// </summary>
    public void Stop(Behaviour owner, IEnumerator routine)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (!c.isDone && c.owner == owner && ReferenceEquals(c.routine, routine)) End(c);
        }
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.coroutineCount == 0) return;
        for (var i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (!c.isDone && ReferenceEquals(c.owner, owner)) End(c);
        }
    }

    /// <summary>The per-frame resume pass, after Update.</summary>
    public void ResumeFrame()
    {
        var frame = runtime.frameCount;
        // Fixed before the loop, as a step may start coroutines; those are appended past this
        // count and have already run to their first wait.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.isDone || c.lastStepFrame == frame || !IsReady(c)) continue;
            c.lastStepFrame = frame;
            Step(c);
        }
        Compact();
    }

    public void ResumeEndOfFrame()
    {
        (endOfFrame, endOfFrameRunning) = (endOfFrameRunning, endOfFrame);
        // The lists were swapped first, so a routine that waits for end of frame again joins the
        // other list and runs in the next pass, not endlessly in this one.
        for (var i = 0; i < endOfFrameRunning.Count; i++)
        {
            var c = endOfFrameRunning[i];
            if (!c.isDone) Step(c);
        }
        endOfFrameRunning.Clear();
        Compact();
    }

    public void ResumeFixedStep()
    {
        (fixedStep, fixedStepRunning) = (fixedStepRunning, fixedStep);
        for (var i = 0; i < fixedStepRunning.Count; i++)
        {
            var c = fixedStepRunning[i];
            if (!c.isDone) Step(c);
        }
        fixedStepRunning.Clear();
    }

    private bool IsReady(Coroutine c)
    {
        switch (c.wait)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.Seconds: return runtime.timeNow + TimeEpsilon >= c.resumeAt;
            case WaitKind.Realtime: return runtime.realtimeNow + TimeEpsilon >= c.resumeAt;
            // Also frees a waiter whose routine was stopped or threw, since only a normal finish
            // calls ResumeWaiter.
            case WaitKind.Routine: return ((Coroutine)c.waitingOn!).isDone;
            case WaitKind.Operation: return ((AsyncOperation)c.waitingOn!).isDone;
            case WaitKind.Custom:
                try
                {
                    return !((CustomYieldInstruction)c.waitingOn!).keepWaiting;
                }
                catch (Exception e)
                {
                    End(c);
                    runtime.ReportException(e, c.owner);
                    return false;
                }
            // End-of-frame and fixed-step waits are never ready here; their own passes resume them
            // from their own lists.
            default: return false;
        }
    }

    /// <summary>Runs the routine up to its next real wait; nested routines run inside it.</summary>
    private void Step(Coroutine c)
    {
        c.waitingOn = null;
        while (!c.isDone)
        {
            var top = c.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole coroutine, as the stack is
                // cleared with it.
                End(c);
                runtime.ReportException(e, c.owner);
                return;
            }
            // The routine may have stopped itself or its owner's coroutines inside MoveNext; the
            // stack is then empty and Pop would throw.
            if (c.isDone) return;
            if (!moved)
            {
                c.stack.Pop();
                if (c.stack.Count == 0)
                {
                    End(c);
                    ResumeWaiter(c);
                    return;
                }
                // The enumerator that yielded the finished one goes on within the same step, so
                // nesting costs no frame.
                continue;
            }
            if (Park(c, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it can go on at once.</summary>
    private bool Park(Coroutine c, object? yielded)
    {
        switch (yielded)
        {
            case null:
                c.wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                c.wait = WaitKind.Seconds;
                c.resumeAt = runtime.timeNow + w.seconds;
                return true;
            case WaitForSecondsRealtime w:
                c.wait = WaitKind.Realtime;
                c.resumeAt = runtime.realtimeNow + w.seconds;
                return true;
            case WaitForEndOfFrame:
                c.wait = WaitKind.EndOfFrame;
                endOfFrame.Add(c);
                return true;
            case WaitForFixedUpdate:
                c.wait = WaitKind.FixedStep;
                fixedStep.Add(c);
                return true;
            case IEnumerator nested:
                c.stack.Push(nested);
                return false;
            case Coroutine other:
                if (other.isDone) return false;
                c.wait = WaitKind.Routine;
                c.waitingOn = other;
                // Holds one waiter, the latest; an earlier one is still resumed by the frame pass
                // through IsReady.
                other.waiter = c;
                return true;
            case AsyncOperation op:
                if (op.isDone) return false;
                c.wait = WaitKind.Operation;
                c.waitingOn = op;
                return true;
            case CustomYieldInstruction custom:
                if (!custom.keepWaiting) return false;
                c.wait = WaitKind.Custom;
                c.waitingOn = custom;
                return true;
            default:
                c.wait = WaitKind.NextFrame;
                return true;
        }
    }

    private void ResumeWaiter(Coroutine finished)
    {
        var waiter = finished.waiter;
        finished.waiter = null;
        if (waiter is null || waiter.isDone || !ReferenceEquals(waiter.waitingOn, finished)) return;
        // Keeps ResumeFrame from stepping the waiter a second time this frame if it comes later in
        // the list.
        waiter.lastStepFrame = runtime.frameCount;
        Step(waiter);
    }

    private void End(Coroutine c)
    {
        // Lets a coroutine be ended twice without lowering the owner's count twice; StopAll relies
        // on that count to return early.
        if (c.isDone) return;
        c.isDone = true;
        c.waitingOn = null;
        c.stack.Clear();
        c.owner.coroutineCount--;
        holes = true;
    }

    private void Compact()
    {
        if (!holes) return;
        running.RemoveAll(static c => c.isDone);
        holes = false;
    }
}
