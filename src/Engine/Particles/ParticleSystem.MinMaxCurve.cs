namespace Lullabun.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A number that is a constant, a random pick between two constants, or a curve over normalised time.</summary>
    public struct MinMaxCurve
    {
        private Vector2[]? keys;

        public MinMaxCurve(float constant)
        {
            mode = ParticleSystemCurveMode.Constant;
            constantMin = constantMax = constant;
            curveMultiplier = 1f;
            keys = null;
        }

        public MinMaxCurve(float min, float max)
        {
            mode = ParticleSystemCurveMode.TwoConstants;
            constantMin = min;
            constantMax = max;
            curveMultiplier = 1f;
            keys = null;
        }

        /// <summary>A curve through (time, value) keys, blended linearly and held flat beyond the first and last.</summary>
        public MinMaxCurve(float multiplier, params Vector2[] keys)
        {
            mode = ParticleSystemCurveMode.Curve;
            constantMin = constantMax = 0f;
            curveMultiplier = multiplier;
            this.keys = (Vector2[])keys.Clone();
            Array.Sort(this.keys, static (a, b) => a.X.CompareTo(b.X));
        }

        /// <summary>A straight curve from <paramref name="from"/> at time 0 to <paramref name="to"/> at time 1.</summary>
        public static MinMaxCurve Linear(float from, float to) => new(1f, new Vector2(0f, from), new Vector2(1f, to));

        public ParticleSystemCurveMode mode { get; set; }
        public float constantMin { get; set; }
        public float constantMax { get; set; }
        public float curveMultiplier { get; set; }

        public float constant
        {
            readonly get => constantMax;
            set => constantMax = value;
        }

        public static implicit operator MinMaxCurve(float constant) => new(constant);

        /// <summary>The value at <paramref name="time"/> (0 to 1); <paramref name="lerp"/> picks between two constants.</summary>
        public readonly float Evaluate(float time, float lerp = 1f)
        {
            switch (mode)
            {
                case ParticleSystemCurveMode.TwoConstants:
                    return constantMin + (constantMax - constantMin) * lerp;
                case ParticleSystemCurveMode.Curve:
                    return curveMultiplier * EvaluateKeys(time);
                default:
                    return constantMax;
            }
        }

        private readonly float EvaluateKeys(float t)
        {
            if (keys is null || keys.Length == 0) return 0f;
            if (t <= keys[0].X) return keys[0].Y;
            for (var i = 1; i < keys.Length; i++)
            {
                if (t > keys[i].X) continue;
                var a = keys[i - 1];
                var b = keys[i];
                return b.X > a.X ? a.Y + (b.Y - a.Y) * (t - a.X) / (b.X - a.X) : b.Y;
            }
            return keys[^1].Y;
        }
    }
}
