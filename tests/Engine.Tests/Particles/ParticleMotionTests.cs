/*
 * Checks where particles are born and how they move, age and repeat. Each test makes its own host,
 * builds systems through Make, emits by hand or plays them, advances frames and then reads
 * liveParticles. Make leaves start speed and emission rate at zero, so a test switches on just the
 * motion it measures. Expected values are worked out from the frame length, because a particle has
 * already moved by the time it can be inspected.
 */
using static Lullabun.Engine.Tests.Particles.ParticleTestSystems;

namespace Lullabun.Engine.Tests.Particles;

public class ParticleMotionTests
{
    public static TheoryData<ParticleSystemShapeType, float> Shapes => new()
    {
        { ParticleSystemShapeType.Sphere, 2f },
        { ParticleSystemShapeType.Sphere, 4.25f },
        { ParticleSystemShapeType.Hemisphere, 2f },
        { ParticleSystemShapeType.Circle, 4.25f },
        { ParticleSystemShapeType.Cone, 2f },
        { ParticleSystemShapeType.Box, 2f },
    };

    /// <summary>With no thickness particles are born on the surface or rim; the box fills its size.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesPlaceAndAimTheirParticles(ParticleSystemShapeType type, float radius)
    {
        using var host = new HeadlessHost();
        var ps = Make(lifetime: 10f);
        ps.main.startSpeed = 1f;
        ps.shape.shapeType = type;
        ps.shape.radius = radius;
        ps.shape.radiusThickness = 0f;
        // The box takes its edge lengths from the scale. The other shapes are still expected at
        // the plain radius: a sphere of radius 2 with scale 2 stays at 2, not 4.
        ps.shape.scale = new Vector3(radius, radius, radius);
        ps.Emit(200);
        host.Step();

        // At speed 1 one frame carries a particle exactly dt units, which the checks below take
        // back or allow for.
        var dt = (float)host.frameSeconds;
        foreach (var p in ps.liveParticles)
        {
            Vector3 born;
            switch (type)
            {
                case ParticleSystemShapeType.Sphere:
                case ParticleSystemShapeType.Hemisphere:
                    // Sphere particles fly straight out from the centre, so after a frame they lie
                    // at radius + dt. Scaling by radius / (radius + dt) puts them back at their
                    // birth point.
                    born = p.position * (radius / (radius + dt));
                    Assert.Equal(radius, born.Length(), 3);
                    if (type == ParticleSystemShapeType.Hemisphere) Assert.True(born.Z >= 0f);
                    break;
                case ParticleSystemShapeType.Circle:
                    Assert.Equal(0f, p.position.Z, 5);
                    Assert.Equal(radius + dt, p.position.Length(), 3);
                    break;
                case ParticleSystemShapeType.Cone:
                    Assert.True(p.position.Z > 0f, "cones fire along +z");
                    var rim = new Vector2(p.position.X, p.position.Y).Length();
                    // The sideways drift is the sine part of a path leaning 25 degrees from the
                    // axis. With dt near 1/60 that is about 0.007, so a rim of 2 may widen to
                    // roughly 2.007.
                    Assert.InRange(rim, radius, radius + dt * MathF.Sin(25f * Mathf.Deg2Rad) + 1e-4f);
                    break;
                case ParticleSystemShapeType.Box:
                    Assert.InRange(p.position.X, -radius / 2f, radius / 2f);
                    Assert.InRange(p.position.Y, -radius / 2f, radius / 2f);
                    // Box particles all move along +z, so the z range shifts by dt while x and y
                    // keep the box's own limits.
                    Assert.InRange(p.position.Z, -radius / 2f + dt, radius / 2f + dt);
                    break;
            }
        }
    }

    [Fact]
    public void SpeedGravityAndTheSimulationSpaceMoveTheParticles()
    {
        using var host = new HeadlessHost();
        var local = Make("local", lifetime: 10f);
        var world = Make("world", lifetime: 10f);
        var falling = Make("falling", lifetime: 10f);
        foreach (var ps in new[] { local, world, falling })
        {
            // Without a shape a particle starts at the object's position and flies along +z, which
            // makes its path easy to predict.
            ps.shape.enabled = false;
            ps.main.startSpeed = 2f;
        }
        world.main.simulationSpace = ParticleSystemSimulationSpace.World;
        falling.main.gravityModifier = 1f;
        falling.main.startSpeed = 0f;
        local.Emit(1);
        world.Emit(1);
        falling.Emit(1);

        host.Run(1.0);
        // The objects move only after the particles have flown for a second, so the two simulation
        // spaces give different results.
        local.transform.position = new Vector3(5f, 0f, 0f);
        world.transform.position = new Vector3(5f, 0f, 0f);
        host.Step();

        // Run(1.0) makes 60 frames and the Step one more, so at speed 2 the distance is about
        // 2.03.
        var travelled = 2f * (float)(61 * host.frameSeconds);
        // A local particle is carried along by the object's shift of 5, while the world particle
        // below keeps x at 0.
        AssertClose(new Vector3(5f, 0f, travelled), local.liveParticles[0].position);
        AssertClose(new Vector3(0f, 0f, travelled), world.liveParticles[0].position);
        // A free fall at about 9.8 for just over a second covers some 5 units, so the limit leaves
        // room for the way steps are summed.
        Assert.True(falling.liveParticles[0].position.Y < -4.5f, $"fell to {falling.liveParticles[0].position.Y}");
    }

    [Fact]
    public void SizeAndColourFollowTheirCurvesOverEachLife()
    {
        using var host = new HeadlessHost();
        var ps = Make(lifetime: 1f);
        ps.main.startSize = 2f;
        ps.main.startColor = new Color(1f, 0.5f, 0.5f);
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Linear(1f, 0f);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = Gradient.FromTo(Color.white, new Color(0f, 1f, 1f, 0f));
        ps.Emit(1);

        host.Run(0.5);

        var p = ps.liveParticles[0];
        // Curves multiply the start values: size 2 times 0.5 at half life is 1. Red is 1 times
        // 0.5, green 0.5 times 1, and alpha 1 times 0.5. One decimal is compared, since a frame
        // more or less shifts the age slightly.
        Assert.Equal(1f, p.size, 1);
        Assert.Equal(0.5f, p.color.r, 1);
        Assert.Equal(0.5f, p.color.g, 1);
        Assert.Equal(0.5f, p.color.a, 1);
    }

    [Fact]
    public void TheSameSeedGivesTheSameEffectAndAnotherSeedAnother()
    {
        using var host = new HeadlessHost();
        var a = Make("a", lifetime: 10f);
        var b = Make("b", lifetime: 10f);
        var c = Make("c", lifetime: 10f);
        // The others keep seed 7 from Make, so this is the only setting in which c differs.
        c.randomSeed = 8;
        foreach (var ps in new[] { a, b, c })
        {
            // A range of speeds makes each birth depend on random draws, in addition to the place
            // and direction on the sphere.
            ps.main.startSpeed = new ParticleSystem.MinMaxCurve(1f, 3f);
            ps.shape.shapeType = ParticleSystemShapeType.Sphere;
            ps.Emit(20);
        }

        host.Step(5);

        Assert.True(a.liveParticles.SequenceEqual(b.liveParticles));
        Assert.False(a.liveParticles.SequenceEqual(c.liveParticles));
    }

    [Fact]
    public void ABusySystemAllocatesNothingPerFrame()
    {
        using var host = new HeadlessHost();
        var ps = Make(lifetime: 1f, rate: 2000f);
        // 2000 births a second with a life of one second settle at about 2000 living particles,
        // right at this cap.
        ps.main.maxParticles = 2000;
        ps.main.gravityModifier = 0.5f;
        ps.main.startSpeed = 3f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Linear(1f, 0f);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = Gradient.FromTo(Color.white, Color.clear);
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = 2f;
        ps.Play();
        // Running past one full lifetime fills the system and gets first-use allocations out of
        // the way before measuring.
        host.Run(1.5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the system was really full, as an idle one would also allocate nothing.
        Assert.InRange(ps.particleCount, 1900, 2000);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Distance is compared with a tolerance of 0.001 because 61 float steps add up small rounding
    /// errors.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
