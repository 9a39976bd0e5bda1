/*
 * Describes a colour by a mode plus the fields that mode reads: the constructors and implicit
 * conversions set both together, and Evaluate later picks the result from them. The property
 * setters change one field and leave mode alone, so assigning a gradient while mode is Color does
 * not alter the result. No constructor chooses RandomColor; a caller gets it by setting mode on a
 * value that holds a gradient.
 */
namespace Lullabun.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A colour that is fixed, a random pick between two colours, or taken from a gradient.</summary>
    public struct MinMaxGradient
    {
        public MinMaxGradient(Color color)
        {
            mode = ParticleSystemGradientMode.Color;
            colorMin = colorMax = color;
            gradient = null;
        }

        public MinMaxGradient(Color min, Color max)
        {
            mode = ParticleSystemGradientMode.TwoColors;
            colorMin = min;
            colorMax = max;
            gradient = null;
        }

        public MinMaxGradient(Gradient gradient)
        {
            mode = ParticleSystemGradientMode.Gradient;
            colorMin = colorMax = Color.white;
            this.gradient = gradient;
        }

        public ParticleSystemGradientMode mode { get; set; }
        public Color colorMin { get; set; }
        public Color colorMax { get; set; }
        public Gradient? gradient { get; set; }

        /// <summary>
        /// Shares storage with colorMax, which Evaluate returns in Color mode; setting it leaves
        /// colorMin and mode as they were.
        /// </summary>
        public Color color
        {
            readonly get => colorMax;
            set => colorMax = value;
        }

        public static implicit operator MinMaxGradient(Color color) => new(color);
        public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);

        /// <summary>The colour at <paramref name="time"/> (0 to 1); <paramref name="lerp"/> is the random pick.</summary>
        public readonly Color Evaluate(float time, float lerp = 1f) => mode switch
        {
            ParticleSystemGradientMode.TwoColors => Color.Lerp(colorMin, colorMax, lerp),
            ParticleSystemGradientMode.Gradient => gradient?.Evaluate(time) ?? Color.white,
            ParticleSystemGradientMode.RandomColor => gradient?.Evaluate(lerp) ?? Color.white,
            _ => colorMax,
        };
    }
}
