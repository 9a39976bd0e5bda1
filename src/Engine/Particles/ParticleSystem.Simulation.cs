/*
 * Runs one system's particles from birth to death. Simulate ages and moves the live ones, then
 * RunEmission walks the loop clock and calls Spawn for the births that rate and bursts owe.
 * RefreshBillboards turns the live particles into the array the renderer reads. Live particles
 * fill slots 0 to count - 1, in no lasting order, and billboardCount tells separately how many
 * views are valid.
 */
namespace Lullabun.Engine;

public sealed partial class ParticleSystem
{
    // Particles live in preallocated arrays; a dead one is replaced by the last, so a frame allocates nothing.
    private ParticleState[] particles = Array.Empty<ParticleState>();
    private ParticleBillboard[] billboards = Array.Empty<ParticleBillboard>();
    private int count;
    private int billboardCount;
    private int[] burstCycles = Array.Empty<int>();
    private ParticleRandom random = new(1);
    private float loopTime;
    private float delayLeft;
    private float rateCarry;

    private void RestartEmission()
    {
        loopTime = 0f;
        rateCarry = 0f;
        delayLeft = MathF.Max(0f, main.startDelay.Evaluate(0f, random.NextFloat()));
        Array.Clear(burstCycles);
    }

    private void ClearParticles()
    {
        count = 0;
        billboardCount = 0;
    }

    /// <summary>Advances one frame: the live particles age and move, then new ones are born.</summary>
    internal void Simulate(float dt, Vector3 gravity)
    {
        if (!playing || paused) return;
        dt *= MathF.Max(0f, main.simulationSpeed);
        Move(dt, gravity);
        if (emitting) RunEmission(dt);
        // Emit on a stopped system relies on this: it sets playing but not emitting, so playback
        // ends when its last particle dies.
        if (!emitting && count == 0) playing = false;
    }

    private void Move(float dt, Vector3 gravity)
    {
        var loopFraction = LoopFraction();
        var gravityModifier = main.gravityModifier;
        var pull = gravity * dt;
        // Velocities are kept in simulation space, so a Local system needs world gravity turned
        // into its own axes.
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local) pull = transform.InverseTransformDirection(pull);
        var spin = rotationOverLifetime.enabled;
        // Runs backwards because a dead slot is filled from the end. With count 5 and slot 2
        // dying, slot 4 moves into 2; it was already updated this frame, so going on to slot 1
        // skips nothing.
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.velocity += pull * gravityModifier.Evaluate(loopFraction, p.lerp);
            p.position += p.velocity * dt;
            if (spin) p.rotation += rotationOverLifetime.z.Evaluate(p.age / p.lifetime, p.lerp) * dt;
        }
    }

    private void RunEmission(float dt)
    {
        if (delayLeft > 0f)
        {
            if (dt <= delayLeft)
            {
                delayLeft -= dt;
                return;
            }
            // Only the time beyond the delay is emitted: with 0.1 s of delay left, a 0.25 s step
            // passes on 0.15 s.
            dt -= delayLeft;
            delayLeft = 0f;
        }
        var duration = MathF.Max(main.duration, 1e-3f);
        // A long frame may cross the end of the loop; each loop's share is emitted in turn.
        for (var loops = 0; loops < 16; loops++)
        {
            // With duration 1, loopTime 0.9 and dt 0.3, the first pass covers 0.1 s and the second
            // 0.2 s. Time still left after 16 passes is dropped, which bounds the work of a very
            // long frame.
            var end = MathF.Min(loopTime + dt, duration);
            var step = end - loopTime;
            if (emission.enabled)
            {
                EmitByRate(step);
                EmitBursts(end, duration);
            }
            dt -= step;
            loopTime = end;
            if (end < duration) return;
            if (!main.loop)
            {
                emitting = false;
                return;
            }
            loopTime = 0f;
            // Bursts may fire again in the new loop. rateCarry is kept, so a part-grown particle
            // is not lost at the seam.
            Array.Clear(burstCycles);
            if (dt <= 0f) return;
        }
    }

    private void EmitByRate(float step)
    {
        var rate = emission.rateOverTime.Evaluate(LoopFraction(), random.NextFloat());
        if (rate <= 0f) return;
        // Fractions add up across steps: a rate of 10 over 0.016 s gives 0.16, so the seventh step
        // reaches 1.12, one particle is born and 0.12 stays.
        rateCarry += rate * step;
        var n = (int)rateCarry;
        rateCarry -= n;
        Spawn(n);
    }

    private void EmitBursts(float upTo, float duration)
    {
        var bursts = emission.burstList;
        if (burstCycles.Length != bursts.Length) burstCycles = new int[bursts.Length];
        for (var i = 0; i < bursts.Length; i++)
        {
            var b = bursts[i];
            var interval = MathF.Max(b.repeatInterval, 1e-3f);
            while (b.cycleCount <= 0 || burstCycles[i] < b.cycleCount)
            {
                // The fired count alone fixes the next due time, so a long step catches up on each
                // repeat it passed: time 0.5 and interval 0.2 give 0.5, 0.7, 0.9.
                var at = b.time + burstCycles[i] * interval;
                if (at > upTo || at > duration) break;
                // Counted before the probability draw, so a failed draw uses up its cycle instead
                // of being retried at the same time.
                burstCycles[i]++;
                if (b.probability < 1f && random.NextFloat() >= b.probability) continue;
                var max = Math.Max(b.minCount, b.maxCount);
                // Both ends can occur: for counts 3 to 5, a draw of 0.99 gives 3 + (int)2.97 = 5.
                Spawn(b.minCount + (int)(random.NextFloat() * (max - b.minCount + 1)));
            }
        }
    }

    private void Spawn(int n)
    {
        var max = main.maxParticles;
        // A changed maxParticles takes effect here. Shrinking drops the highest slots, and the
        // views are emptied because their array is new.
        if (particles.Length != max)
        {
            Array.Resize(ref particles, max);
            billboards = new ParticleBillboard[max];
            count = Math.Min(count, max);
            billboardCount = 0;
        }
        // Births beyond the free room are dropped, not queued for later.
        n = Math.Min(n, max - count);
        if (n <= 0) return;
        var loopFraction = LoopFraction();
        var turn = Rotation.Euler(shape.rotation);
        var world = main.simulationSpace == ParticleSystemSimulationSpace.World;
        var toWorld = world ? transform.localToWorldMatrix : Matrix4x4.Identity;
        var worldTurn = world ? transform.rotation : Quaternion.Identity;
        for (var k = 0; k < n; k++)
        {
            // These draws share one generator, so adding or reordering them changes what a fixed
            // seed produces.
            shape.Sample(ref random, turn, out var where, out var heading);
            ref var p = ref particles[count++];
            p.position = world ? Vector3.Transform(where, toWorld) : where;
            var speed = main.startSpeed.Evaluate(loopFraction, random.NextFloat());
            p.velocity = (world ? Vector3.Transform(heading, worldTurn) : heading) * speed;
            // The floor keeps the divisions by lifetime in Move and RefreshBillboards away from
            // zero.
            p.lifetime = MathF.Max(main.startLifetime.Evaluate(loopFraction, random.NextFloat()), 1e-4f);
            p.startSize = main.startSize.Evaluate(loopFraction, random.NextFloat());
            p.rotation = main.startRotation.Evaluate(loopFraction, random.NextFloat());
            p.startColor = main.startColor.Evaluate(loopFraction, random.NextFloat());
            p.age = 0f;
            // Drawn once and kept for life, so a pick between two constants or colours stays the
            // same from frame to frame.
            p.lerp = random.NextFloat();
        }
    }

    private float LoopFraction() => main.duration > 0f ? Mathf.Clamp01(loopTime / main.duration) : 0f;

    /// <summary>Writes the world-space view the renderer reads, applying the over-lifetime modules.</summary>
    internal void RefreshBillboards()
    {
        billboardCount = 0;
        if (count == 0) return;
        var local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var toWorld = local ? transform.localToWorldMatrix : Matrix4x4.Identity;
        var sizes = sizeOverLifetime.enabled;
        var tints = colorOverLifetime.enabled;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.age / p.lifetime;
            var size = sizes ? p.startSize * sizeOverLifetime.size.Evaluate(life, p.lerp) : p.startSize;
            var colour = tints ? p.startColor * colorOverLifetime.color.Evaluate(life, p.lerp) : p.startColor;
            billboards[i] = new ParticleBillboard(local ? Vector3.Transform(p.position, toWorld) : p.position, size, colour, p.rotation);
        }
        billboardCount = count;
    }
}
