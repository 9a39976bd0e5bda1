namespace Lullabun.Engine;

/// <summary>How a canvas is shown: over everything, or with the camera under the overlays.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D view and over camera canvases.</summary>
    ScreenSpaceOverlay,

    /// <summary>Laid out over the whole screen like an overlay but drawn with the camera, under every overlay canvas.</summary>
    ScreenSpaceCamera,
}
