/*
 * Make attaches a particle system to a new object and turns automatic play off, so each test
 * chooses when Play or Emit begins.
 */
namespace Lullabun.Engine.Tests.Particles;

/// <summary>Particle systems set up for tests: still by default, fixed seed, no gravity.</summary>
internal static class ParticleTestSystems
{
    public static ParticleSystem Make(string name = "effect", float lifetime = 1f, float rate = 0f, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.startLifetime = lifetime;
        ps.main.startSpeed = 0f;
        // Systems with equal settings then draw equal random values, until a test changes the
        // seed.
        ps.useAutoRandomSeed = false;
        ps.randomSeed = 7;
        ps.emission.rateOverTime = rate;
        return ps;
    }
}
