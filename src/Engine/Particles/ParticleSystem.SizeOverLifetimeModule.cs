namespace Lullabun.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Scales each particle's start size over its life.</summary>
    public sealed class SizeOverLifetimeModule
    {
        public bool enabled { get; set; }
        public MinMaxCurve size { get; set; } = 1f;
    }
}
