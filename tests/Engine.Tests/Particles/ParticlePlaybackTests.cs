/*
 * Checks the playback states of particle systems: playing, emitting, paused and stopped, and how
 * they follow from the particles alive. The tests drive systems with Play, Stop, Pause, Clear and
 * Emit, step a headless host, and compare the flags with particleCount. The rule behind most
 * checks is that isEmitting covers births alone, while isPlaying lasts until the last particle is
 * gone.
 */
using static Lullabun.Engine.Tests.Particles.ParticleTestSystems;

namespace Lullabun.Engine.Tests.Particles;

public class ParticlePlaybackTests
{
    [Fact]
    public void StopEmittingEndsBirthsAtOnceAndPlaysUntilTheLastParticleDies()
    {
        using var host = new HeadlessHost();
        var ps = Make(lifetime: 1f, rate: 60f);
        ps.Play();
        host.Run(0.5);
        // Half a second at 60 a second gives about 30; the range allows for rounding at the first
        // and last frame.
        Assert.InRange(ps.particleCount, 28, 31);

        ps.Stop();

        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        var last = ps.particleCount;
        var frames = 0;
        while (ps.particleCount > 0)
        {
            Assert.True(ps.isPlaying, "still playing while particles live");
            host.Step();
            Assert.True(ps.particleCount <= last, "no births after the stop");
            last = ps.particleCount;
            frames++;
        }
        // The youngest particle was born just before the stop and lives one second, which is about
        // 60 frames.
        Assert.InRange(frames, 50, 61);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
        Assert.Equal(0, ps.liveParticles.Length);
    }

    [Fact]
    public void StopEmittingAndClearEndsEverythingAtOnce()
    {
        using var host = new HeadlessHost();
        var ps = Make(lifetime: 5f, rate: 100f);
        ps.Play();
        host.Run(0.3);
        Assert.True(ps.liveParticles.Length > 0);

        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);

        Assert.False(ps.isEmitting);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
        Assert.Equal(0, ps.liveParticles.Length);
        // Time passes after the clear to prove that the rate of 100 a second yields nothing more.
        host.Run(0.5);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void BurstsFireAtTheirTimesAndCyclesAndTheCountFollows()
    {
        using var host = new HeadlessHost();
        // The rate is zero, so births come from bursts alone, and a life of 10 seconds keeps every
        // particle alive for the whole test.
        var ps = Make(lifetime: 10f);
        ps.main.duration = 1f;
        ps.main.loop = true;
        ps.emission.SetBursts(new[]
        {
            new ParticleSystem.Burst(0f, 30),
            new ParticleSystem.Burst(0.5f, 5, 5, cycleCount: 3, repeatInterval: 0.1f),
        });
        ps.Play();

        host.Step();
        Assert.Equal(30, ps.particleCount);
        host.Run(0.55);
        // Time is about 0.57: the second burst has fired once, at 0.5.
        Assert.Equal(35, ps.particleCount);
        host.Run(0.25);
        // At about 0.82 its repeats at 0.6 and 0.7 have added two times 5.
        Assert.Equal(45, ps.particleCount);
        host.Run(0.25);
        // At about 1.07 the loop has begun again and the burst of 30 at time zero has fired a
        // second time.
        Assert.Equal(75, ps.particleCount);

        // Ending the loop midway lets the current round finish: its three bursts of 5 bring 75 to
        // 90, and no third round adds another 30.
        ps.main.loop = false;
        host.Run(1.0);
        Assert.Equal(90, ps.particleCount);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void MaxParticlesCapsBirthsAndEmitWorksWithoutPlaying()
    {
        using var host = new HeadlessHost();
        var ps = Make(lifetime: 0.5f);
        ps.main.maxParticles = 100;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 500) });
        ps.Play();
        host.Step();
        Assert.Equal(100, ps.particleCount);
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);

        ps.Emit(12);

        Assert.Equal(12, ps.particleCount);
        // Emit alone makes the system count as playing while its particles live, though nothing is
        // being emitted over time. It ends by itself after their 0.5 seconds.
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);
        host.Run(0.6);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void ChildSystemsPlayStopAndClearWithTheirParent()
    {
        using var host = new HeadlessHost();
        var parent = Make("fireworks", rate: 50f);
        var child = Make("sparks", rate: 50f, parent: parent.transform);
        var grandchild = Make("glitter", rate: 50f, parent: child.transform);

        parent.Play(withChildren: false);
        Assert.True(parent.isPlaying);
        Assert.False(child.isPlaying);

        // The parent is already playing, yet a second Play must still reach the children and their
        // children.
        parent.Play();
        Assert.True(child.isPlaying);
        Assert.True(grandchild.isEmitting);
        host.Run(0.2);
        Assert.True(grandchild.particleCount > 0);

        parent.Stop();
        Assert.False(grandchild.isEmitting);
        Assert.True(grandchild.isPlaying);
        Assert.True(parent.IsAlive());

        // Emission has already stopped, so removing the last particles also ends playback
        // throughout the tree.
        parent.Clear();
        Assert.Equal(0, grandchild.particleCount);
        Assert.False(grandchild.isPlaying);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void PauseFreezesTheParticlesAndPlayResumes()
    {
        using var host = new HeadlessHost();
        var ps = Make(lifetime: 5f, rate: 20f);
        ps.main.startSpeed = 1f;
        ps.Play();
        host.Run(0.5);
        var countBefore = ps.particleCount;
        var firstBefore = ps.liveParticles[0].position;

        ps.Pause();
        host.Run(0.5);

        Assert.True(ps.isPaused);
        Assert.False(ps.isPlaying);
        Assert.Equal(countBefore, ps.particleCount);
        Assert.Equal(firstBefore, ps.liveParticles[0].position);
        ps.Play();
        host.Run(0.5);
        Assert.True(ps.particleCount > countBefore);
        // Two runs of 0.5 seconds make 1.0; the half second spent paused is not counted.
        Assert.InRange(ps.time, 0.99f, 1.01f);
    }

    [Fact]
    public void PlayOnAwakeStartsAtTheNextFrameAndHidingStartsTheEffectOver()
    {
        using var host = new HeadlessHost();
        // Built directly because Make switches playOnAwake off, and the default is what is tested
        // here.
        var auto = new GameObject("auto").AddComponent<ParticleSystem>();
        var quiet = new GameObject("quiet").AddComponent<ParticleSystem>();
        // Setting this after AddComponent is still in time, since the automatic start waits for
        // the next frame. Stop below cancels that start in the same way.
        quiet.main.playOnAwake = false;
        var stopped = new GameObject("stopped at once").AddComponent<ParticleSystem>();
        stopped.Stop();

        host.Step();

        Assert.True(auto.isPlaying);
        Assert.False(quiet.isPlaying);
        Assert.False(stopped.isPlaying);
        host.Run(0.5);
        Assert.True(auto.particleCount > 0);

        auto.gameObject.SetActive(false);
        Assert.False(auto.isPlaying);
        Assert.Equal(0, auto.particleCount);
        auto.gameObject.SetActive(true);
        host.Step();
        Assert.True(auto.isEmitting);
        // One frame of about 0.017 seconds has passed, so the time began at zero again and did not
        // go on from 0.5.
        Assert.InRange(auto.time, 0f, 0.02f);
    }
}
