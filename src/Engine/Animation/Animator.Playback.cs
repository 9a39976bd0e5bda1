/*
 * Moves each layer forward by one frame and then writes a single blended pose. Per layer the order
 * is queued play, time step with clip events, then transitions, so a transition sees the time just
 * reached. A layer blends between at most two states: fromState is the one being left, and null
 * means no blend is running. Sampling comes after all layers have moved, and is skipped if an
 * event deactivated the animator.
 */
namespace Lullabun.Engine;

public sealed partial class Animator
{
    /// <summary>One animator update: queued plays, time, events, transitions, then the blended pose.</summary>
    internal void Advance()
    {
        if (controller is null || layers.Count == 0) return;
        // Binding is put off until here, so Rebind or a new controller only has to unbind the
        // mixer.
        if (!mixer.isBound) Bind();
        var delta = (updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        for (var i = 0; i < layers.Count; i++)
        {
            var p = layers[i];
            if (p.hasPending) ApplyPending(p);
            // A play applied just above sets hold, so its first frame shows the exact start time
            // instead of one delta later.
            if (!p.hold) Step(p, delta);
            p.hold = false;
            // No transition is looked for while a blend runs; triggers set meanwhile stay set
            // until it ends.
            if (p.fromState is null && p.state is not null) TakeTransition(p);
            // An event may have hidden or destroyed the object; it starts over when shown.
            if (!isActiveAndEnabled) return;
        }
        Sample();
    }

    private void Bind()
    {
        var clips = new List<AnimationClip>();
        foreach (var layer in controller!.layers)
            foreach (var s in layer.states)
                if (s.motion is not null) clips.Add(s.motion);
        mixer.Bind(transform, clips);
        events.Bind(gameObject);
    }

    private static void ApplyPending(LayerPlayback p)
    {
        p.hasPending = false;
        var target = p.pendingState!;
        var normalized = p.pendingNormalizedTime;
        // Negative infinity means no time was asked for. A state already playing then goes on
        // untouched, but one still being blended into starts again at 0.
        var keep = float.IsNegativeInfinity(normalized) && ReferenceEquals(target, p.state) && p.fromState is null;
        if (keep) return;
        // Normalised time is a fraction of the state's length: 0.5 of a 2 second state starts at 1
        // second.
        var start = float.IsNegativeInfinity(normalized) ? 0.0 : (double)normalized * target.length;
        if (p.pendingFade > 0f && p.state is not null)
        {
            // If a blend was already running, its older state is dropped and the state it was
            // heading for becomes the one to leave.
            p.fromState = p.state;
            p.fromTime = p.time;
            p.fadeElapsed = 0f;
            p.fadeDuration = p.pendingFade;
        }
        else
        {
            p.fromState = null;
        }
        p.state = target;
        p.time = p.previousTime = start;
        p.hold = true;
    }

    private void Step(LayerPlayback p, float delta)
    {
        if (p.state is { } s)
        {
            var before = p.time;
            p.previousTime = before;
            p.time += delta * s.speed;
            if (s.motion is not null) events.FirePassed(s.motion, before, p.time);
        }
        if (p.fromState is { } from)
        {
            var before = p.fromTime;
            p.fromTime += delta * from.speed;
            if (from.motion is not null) events.FirePassed(from.motion, before, p.fromTime);
            // The absolute value lets a blend finish during reverse play. Delta includes the
            // animator's speed, so at speed 2 a 0.5 second fade takes 0.25 seconds.
            p.fadeElapsed += MathF.Abs(delta);
            if (p.fadeElapsed >= p.fadeDuration) p.fromState = null;
        }
    }

    private void TakeTransition(LayerPlayback p)
    {
        var state = p.state!;
        var now = LayerPlayback.Normalized(state, p.time);
        var before = LayerPlayback.Normalized(state, p.previousTime);
        var any = p.layer.anyStateList;
        // Any-state transitions are tried before the state's own, and the first ready one in list
        // order wins.
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this test a condition that stays true could restart the state again and
            // again.
            if (ReferenceEquals(t.destination, state) && !t.canTransitionToSelf) continue;
            if (!Ready(t, state, before, now)) continue;
            Begin(p, t);
            return;
        }
        var own = state.transitionList;
        for (var i = 0; i < own.Count; i++)
        {
            if (!Ready(own[i], state, before, now)) continue;
            Begin(p, own[i]);
            return;
        }
    }

    private bool Ready(AnimatorStateTransition t, AnimatorState state, float before, float now)
    {
        // With neither an exit time nor a condition there is nothing to wait for, and the
        // transition is never taken.
        if (!t.hasExitTime && t.conditions.Count == 0) return false;
        if (t.hasExitTime && !ExitReached(t.exitTime, state.loop, before, now)) return false;
        for (var i = 0; i < t.conditions.Count; i++)
            if (!t.conditions[i].Holds(values)) return false;
        return true;
    }

    /// <summary>A looping state meets an exit time under 1 on every pass; otherwise once its normalised time reaches it.</summary>
    private static bool ExitReached(float exitTime, bool loop, float before, float now)
    {
        if (!loop || exitTime >= 1f) return now >= exitTime;
        // The first test holds for the rest of a pass, the second catches a wrap. For exit 0.75,
        // going from 0.7 to 1.1 leaves a fraction of 0.1, but floor(0.35) = 0 exceeds floor(-0.05)
        // = -1.
        return now - MathF.Floor(now) >= exitTime || MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime);
    }

    private void Begin(LayerPlayback p, AnimatorStateTransition t)
    {
        // Uses up the triggers this transition asked for; later layers in the same frame then read
        // them as 0. The index is valid here, since Ready rejects conditions with index -1.
        for (var i = 0; i < t.conditions.Count; i++)
        {
            var c = t.conditions[i];
            if (controller!.parameters[c.parameterIndex].type == AnimatorControllerParameterType.Trigger) values[c.parameterIndex] = 0f;
        }
        if (t.duration > 0f)
        {
            p.fromState = p.state;
            p.fromTime = p.time;
            p.fadeElapsed = 0f;
            p.fadeDuration = t.duration;
        }
        p.state = t.destination;
        // Both times are set together, so the next exit test does not take the jump to the offset
        // for time played.
        p.time = p.previousTime = (double)t.offset * t.destination.length;
    }

    private void Sample()
    {
        mixer.BeginFrame();
        for (var i = 0; i < layers.Count; i++)
        {
            var p = layers[i];
            // The first layer ignores its stored weight, so there is a full pose for the others to
            // blend over.
            var weight = i == 0 ? 1f : p.weight;
            if (weight <= 0f || p.state is null) continue;
            mixer.BeginLayer();
            var f = p.fadeFraction;
            if (p.fromState is { } from) mixer.AddClip(from.motion, LayerPlayback.LocalTime(from, p.fromTime), 1f - f);
            mixer.AddClip(p.state.motion, LayerPlayback.LocalTime(p.state, p.time), f);
            mixer.EndLayer(weight);
        }
        mixer.Write();
    }
}
