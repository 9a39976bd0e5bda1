namespace Lullabun.Engine;

/// <summary>Which clock an animator or timeline follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: slows and stops with the time scale.</summary>
    Normal,
    UnscaledTime,
}
