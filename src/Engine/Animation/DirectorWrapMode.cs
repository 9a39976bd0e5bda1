namespace Lullabun.Engine;

/// <summary>What a director does when its timeline reaches the end.</summary>
public enum DirectorWrapMode
{
    /// <summary>Shows the last frame, then stops and goes back to time 0.</summary>
    None,

    /// <summary>Stays on the last frame, still playing.</summary>
    Hold,
    Loop,
}
