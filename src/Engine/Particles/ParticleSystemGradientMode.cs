namespace Lullabun.Engine;

/// <summary>How a <see cref="ParticleSystem.MinMaxGradient"/> gives its colour.</summary>
public enum ParticleSystemGradientMode
{
    Color,

    /// <summary>The gradient at the normalised time.</summary>
    Gradient,

    /// <summary>A colour chosen at random between two colours.</summary>
    TwoColors,

    /// <summary>A colour chosen at random along the gradient.</summary>
    RandomColor,
}
