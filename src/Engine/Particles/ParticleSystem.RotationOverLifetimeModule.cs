namespace Lullabun.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Spins each billboard over its life.</summary>
    public sealed class RotationOverLifetimeModule
    {
        public bool enabled { get; set; }

        /// <summary>Radians per second about the view axis.</summary>
        public MinMaxCurve z { get; set; } = 0f;
    }
}
