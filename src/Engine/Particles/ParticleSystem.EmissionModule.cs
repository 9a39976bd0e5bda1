namespace Lullabun.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>How many particles are born: a steady rate per second and bursts at set times.</summary>
    public sealed class EmissionModule
    {
        private Burst[] bursts = Array.Empty<Burst>();

        public bool enabled { get; set; } = true;

        /// <summary>Particles per second, evaluated over the loop's normalised time.</summary>
        public MinMaxCurve rateOverTime { get; set; } = 10f;

        public int burstCount => bursts.Length;

        internal ReadOnlySpan<Burst> burstList => bursts;

        public void SetBursts(Burst[] newBursts) => SetBursts(newBursts, newBursts.Length);

        public void SetBursts(Burst[] newBursts, int count)
        {
            bursts = new Burst[Math.Clamp(count, 0, newBursts.Length)];
            Array.Copy(newBursts, bursts, bursts.Length);
        }

        public Burst GetBurst(int index) => bursts[index];

        public void SetBurst(int index, Burst burst) => bursts[index] = burst;

        public int GetBursts(Burst[] results)
        {
            var count = Math.Min(results.Length, bursts.Length);
            Array.Copy(bursts, results, count);
            return count;
        }
    }
}
