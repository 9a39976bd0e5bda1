namespace Lullabun.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A number of particles let out at once at a time in each loop, optionally repeated.</summary>
    public struct Burst
    {
        public Burst(float time, int count) : this(time, count, count) { }

        public Burst(float time, int minCount, int maxCount, int cycleCount = 1, float repeatInterval = 0.01f)
        {
            this.time = time;
            this.minCount = minCount;
            this.maxCount = maxCount;
            this.cycleCount = cycleCount;
            this.repeatInterval = repeatInterval;
            probability = 1f;
        }

        /// <summary>Seconds into the loop.</summary>
        public float time { get; set; }
        public int minCount { get; set; }
        public int maxCount { get; set; }

        /// <summary>How many times it fires per loop; 0 repeats until the loop ends.</summary>
        public int cycleCount { get; set; }
        public float repeatInterval { get; set; }

        /// <summary>The chance (0 to 1) that each cycle fires.</summary>
        public float probability { get; set; }
    }
}
