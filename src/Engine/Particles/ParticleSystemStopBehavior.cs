namespace Lullabun.Engine;

/// <summary>What <see cref="ParticleSystem.Stop"/> does with the particles already out.</summary>
public enum ParticleSystemStopBehavior
{
    /// <summary>Clear them at once; the system stops playing now.</summary>
    StopEmittingAndClear,

    /// <summary>Let them live out their lives; the system plays until the last one dies.</summary>
    StopEmitting,
}
