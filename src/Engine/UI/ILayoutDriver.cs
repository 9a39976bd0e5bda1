namespace Lullabun.Engine;

/// <summary>A component that sets rectangles (safe area, aspect fitter, grid) each time the canvases are laid out.</summary>
internal interface ILayoutDriver
{
    Transform transform { get; }

    void DriveLayout();
}
