namespace Lullabun.Desktop.Tests.Support;

/// <summary>How far, in levels per channel, a window screenshot may stray from the colour a check expects, and why.
/// The window tests draw with software GL, whose rounding, blending and edge smoothing differ a little between machines,
/// so no check compares exact pixels; each picks the smallest tolerance below whose reason fits what it looks at.</summary>
public static class ColourTolerance
{
    /// <summary>An unlit flat fill (a background, a placeholder, a plain card): only colour rounding and the edge-smoothing
    /// pass touch it, a few levels at most.</summary>
    public const int Flat = 12;

    /// <summary>Interface pictures and text: sprites are scaled and blended by the GPU, outlines and translucent veils mix
    /// with what lies under them.</summary>
    public const int Interface = 24;

    /// <summary>A toon-lit 3D surface: where the light bands fall and how the edges are smoothed moves its shade more than
    /// anything flat.</summary>
    public const int Lit = 30;

    /// <summary>A point on a painted radial gradient (the splash portrait's face): the window's scale moves the point along
    /// the gradient, which spans about 30 levels there.</summary>
    public const int Gradient = 34;

    /// <summary>How near (as a distance in RGB) a pixel must come to some shade of a colour along its lit-to-shaded ramp
    /// (0.7 to 1.05 of it) to count as that colour: wide enough for the ramp's steps, narrow enough that two pastels
    /// never match each other.</summary>
    public const int Shade = 14;
}
