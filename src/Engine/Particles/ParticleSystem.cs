namespace Lullabun.Engine;

/// <summary>A particle effect: it emits by rate and bursts from a shape, moves its particles and hands them to the renderer as billboards.</summary>
public sealed partial class ParticleSystem : Component
{
    private ParticleSimulation? registeredIn;
    private bool playing;
    private bool emitting;
    private bool paused;
    private bool awakePending;

    public MainModule main { get; } = new();
    public EmissionModule emission { get; } = new();
    public ShapeModule shape { get; } = new();
    public ColorOverLifetimeModule colorOverLifetime { get; } = new();
    public SizeOverLifetimeModule sizeOverLifetime { get; } = new();
    public RotationOverLifetimeModule rotationOverLifetime { get; } = new();

    /// <summary>The picture drawn for each particle; without one the renderer draws a soft round dot.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>True from Play until emission has ended and the last particle has died; false while paused.</summary>
    public bool isPlaying => playing && !paused;

    /// <summary>True while the system is still giving birth to particles.</summary>
    public bool isEmitting => playing && emitting && !paused;

    public bool isPaused => paused;
    public bool isStopped => !playing && !paused;

    public int particleCount => count;

    /// <summary>Seconds into the current loop.</summary>
    public float time => loopTime;

    /// <summary>The seed used on each fresh Play when <see cref="useAutoRandomSeed"/> is off.</summary>
    public uint randomSeed { get; set; }

    /// <summary>On by default: each fresh Play draws its seed from the game's random source.</summary>
    public bool useAutoRandomSeed { get; set; } = true;

    /// <summary>The live particles as world-space billboards, as of the last simulated frame; the renderer reads this.</summary>
    public ReadOnlySpan<ParticleBillboard> liveParticles => billboards.AsSpan(0, billboardCount);

    public void Play(bool withChildren = true) => Apply(withChildren, Operation.Play, default);

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting) =>
        Apply(withChildren, Operation.Stop, stopBehavior);

    public void Pause(bool withChildren = true) => Apply(withChildren, Operation.Pause, default);

    /// <summary>Removes every live particle; a system that still emits carries on.</summary>
    public void Clear(bool withChildren = true) => Apply(withChildren, Operation.Clear, default);

    /// <summary>True while the system or (with children) one below it plays or has particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (playing || count > 0) return true;
        return withChildren && AnyAliveBelow(transform);
    }

    /// <summary>Gives birth to <paramref name="particles"/> at once, whether or not the system is emitting.</summary>
    public void Emit(int particles)
    {
        if (particles <= 0) return;
        awakePending = false;
        if (!playing) Reseed();
        playing = true;
        Spawn(particles);
    }

    private enum Operation
    {
        Play,
        Stop,
        Pause,
        Clear,
    }

    private void Apply(bool withChildren, Operation op, ParticleSystemStopBehavior behavior)
    {
        awakePending = false;
        ApplySelf(op, behavior);
        if (withChildren) ApplyBelow(transform, op, behavior);
    }

    private static void ApplyBelow(Transform t, Operation op, ParticleSystemStopBehavior behavior)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            var components = child.gameObject.components;
            for (var k = 0; k < components.Count; k++)
                if (components[k] is ParticleSystem ps)
                {
                    ps.awakePending = false;
                    ps.ApplySelf(op, behavior);
                }
            ApplyBelow(child, op, behavior);
        }
    }

    private static bool AnyAliveBelow(Transform t)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            var components = child.gameObject.components;
            for (var k = 0; k < components.Count; k++)
                if (components[k] is ParticleSystem ps && (ps.playing || ps.count > 0)) return true;
            if (AnyAliveBelow(child)) return true;
        }
        return false;
    }

    private void ApplySelf(Operation op, ParticleSystemStopBehavior behavior)
    {
        switch (op)
        {
            case Operation.Play:
                if (paused)
                {
                    paused = false;
                    if (playing) return;
                }
                if (playing && emitting) return;
                if (!playing) Reseed();
                playing = true;
                emitting = true;
                RestartEmission();
                break;
            case Operation.Stop:
                paused = false;
                emitting = false;
                if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) ClearParticles();
                if (count == 0) playing = false;
                break;
            case Operation.Pause:
                if (playing) paused = true;
                break;
            case Operation.Clear:
                ClearParticles();
                if (!emitting) playing = false;
                break;
        }
    }

    private void Reseed() =>
        random = new ParticleRandom(useAutoRandomSeed ? (uint)RandomSource.Range(1, int.MaxValue) : randomSeed);

    internal override void OnLiveChanged(bool live)
    {
        if (live)
        {
            registeredIn = EngineRuntime.Current.GetSystem<ParticleSimulation>();
            registeredIn.systems.Add(this);
            // Decided at the next simulated frame, so that code building the effect can still turn play-on-awake off.
            awakePending = true;
        }
        else
        {
            Unregister();
            awakePending = false;
            // A hidden effect starts over when it is shown again, as a freshly made one would.
            playing = emitting = paused = false;
            ClearParticles();
        }
    }

    internal override void OnRemoved() => Unregister();

    /// <summary>Starts a system that became live with play-on-awake, unless code has already played or stopped it.</summary>
    internal void WakeIfPending()
    {
        if (!awakePending) return;
        awakePending = false;
        if (main.playOnAwake && !playing) ApplySelf(Operation.Play, default);
    }

    private void Unregister()
    {
        registeredIn?.systems.Remove(this);
        registeredIn = null;
    }
}
