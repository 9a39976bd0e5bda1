namespace Lullabun.Engine;

/// <summary>How a <see cref="ParticleSystem.MinMaxCurve"/> gives its value.</summary>
public enum ParticleSystemCurveMode
{
    Constant,

    /// <summary>A curve over the normalised time, times a multiplier.</summary>
    Curve,

    /// <summary>A value chosen at random between two constants.</summary>
    TwoConstants,
}
