namespace Lullabun.Engine;

/// <summary>How a rotation tween turns to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round, never more than 180 degrees.</summary>
    Fast,

    /// <summary>Through the Euler angles as given, so that 360 is a full turn.</summary>
    FastBeyond360,
}
