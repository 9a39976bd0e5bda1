namespace Lullabun.Engine;

/// <summary>How an authored curve passes between its keys.</summary>
public enum CurveInterpolation
{
    /// <summary>Smooth through the keys, flat at the first and last key.</summary>
    Smooth,
    Linear,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
