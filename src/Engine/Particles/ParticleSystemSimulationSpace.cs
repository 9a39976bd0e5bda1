namespace Lullabun.Engine;

/// <summary>Whether live particles follow the system's transform or stay where they were born in the world.</summary>
public enum ParticleSystemSimulationSpace
{
    Local,
    World,
}
