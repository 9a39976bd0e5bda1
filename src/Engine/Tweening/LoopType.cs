namespace Lullabun.Engine;

/// <summary>How a looping tween begins each new pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Plays backwards every other pass.</summary>
    Yoyo,
}
