namespace Lullabun.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>How long the system runs, whether it loops, and what each particle starts with.</summary>
    public sealed class MainModule
    {
        private int maxParticlesValue = 1000;

        /// <summary>The length of one loop in seconds.</summary>
        public float duration { get; set; } = 5f;
        public bool loop { get; set; } = true;

        /// <summary>Seconds between Play and the first emission.</summary>
        public MinMaxCurve startDelay { get; set; } = 0f;
        public MinMaxCurve startLifetime { get; set; } = 5f;
        public MinMaxCurve startSpeed { get; set; } = 5f;
        public MinMaxCurve startSize { get; set; } = 1f;

        /// <summary>The billboard's turn in radians.</summary>
        public MinMaxCurve startRotation { get; set; } = 0f;
        public MinMaxGradient startColor { get; set; } = Color.white;

        /// <summary>The share of <see cref="Physics.gravity"/> that pulls on the particles.</summary>
        public MinMaxCurve gravityModifier { get; set; } = 0f;
        public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;
        public float simulationSpeed { get; set; } = 1f;

        /// <summary>Runs on real time, so that the effect plays on while the game is paused.</summary>
        public bool useUnscaledTime { get; set; }

        public bool playOnAwake { get; set; } = true;

        /// <summary>The most particles alive at once; births beyond it are skipped.</summary>
        public int maxParticles
        {
            get => maxParticlesValue;
            set => maxParticlesValue = Math.Max(0, value);
        }
    }
}
