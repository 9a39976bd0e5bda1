/*
 * Wakes, simulates and refreshes each listed system in turn, all with the same time steps and
 * gravity, read once per pass.
 */
namespace Lullabun.Engine;

/// <summary>The runtime's live particle systems, advanced once a frame just before drawing.</summary>
internal sealed class ParticleSimulation : EngineSystem
{
    public readonly List<ParticleSystem> systems = new();

    public override void PrepareRender()
    {
        var scaled = Time.deltaTime;
        var unscaled = Time.unscaledDeltaTime;
        var gravity = Physics.gravity;
        // Indexing, unlike foreach, tolerates systems being added during the pass.
        for (var i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            s.WakeIfPending();
            s.Simulate(s.main.useUnscaledTime ? unscaled : scaled, gravity);
            s.RefreshBillboards();
        }
    }
}
