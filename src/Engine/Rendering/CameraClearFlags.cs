namespace Lullabun.Engine;

/// <summary>What a camera clears in its viewport before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Clears to the background colour (there is no sky; kept for the familiar default).</summary>
    Skybox,
    SolidColor,

    /// <summary>Keeps the colour below and clears only depth, for cameras that draw on top.</summary>
    Depth,
    Nothing,
}
