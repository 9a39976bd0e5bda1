namespace Lullabun.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Tints each particle over its life, on top of its start colour.</summary>
    public sealed class ColorOverLifetimeModule
    {
        public bool enabled { get; set; }
        public MinMaxGradient color { get; set; } = Color.white;
    }
}
