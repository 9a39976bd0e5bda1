namespace Lullabun.Desktop.Tests.Support;

/// <summary>Colour checks on a window screenshot: single pixels, small averages, counts over an area and shades of a lit
/// colour. Coordinates are pixels from the top left, as the PNG stores them; tolerances come from <see cref="ColourTolerance"/>.</summary>
public sealed class Screenshot
{
    private readonly PngReader png;

    private Screenshot(PngReader png) => this.png = png;

    public static Screenshot Load(string path) => new(PngReader.Load(path));

    public int width => png.width;
    public int height => png.height;

    public (byte r, byte g, byte b, byte a) Pixel(int x, int y) => png.Pixel(x, y);

    /// <summary>Fails unless the pixel at (x, y) is within <paramref name="tolerance"/> of <paramref name="expected"/> in every channel.</summary>
    public void AssertNear(int x, int y, (int r, int g, int b) expected, int tolerance, string what)
    {
        var (r, g, b, _) = png.Pixel(x, y);
        Assert.True(Near((r, g, b), expected, tolerance), $"{what} at ({x}, {y}) is ({r}, {g}, {b}), expected about {expected} (±{tolerance})");
    }

    /// <summary>Fails unless the average of the square of side 2·half+1 around (x, y) is within tolerance of the colour.</summary>
    public void AssertAverageNear(int x, int y, int half, (int r, int g, int b) expected, int tolerance, string what)
    {
        var seen = Average(x, y, half);
        Assert.True(Near(seen, expected, tolerance), $"{what} around ({x}, {y}) is {seen}, expected about {expected} (±{tolerance})");
    }

    public (int r, int g, int b) Average(int cx, int cy, int half)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (var y = cy - half; y <= cy + half; y++)
            for (var x = cx - half; x <= cx + half; x++)
            {
                var p = png.Pixel(x, y);
                r += p.r;
                g += p.g;
                b += p.b;
                n++;
            }
        return (r / n, g / n, b / n);
    }

    /// <summary>How many pixels of the area [x0, x1) × [y0, y1), every <paramref name="step"/>th in each direction, are
    /// within tolerance of the colour.</summary>
    public int Count((int x0, int y0, int x1, int y1) area, (int r, int g, int b) colour, int tolerance, int step = 1)
    {
        var n = 0;
        for (var y = area.y0; y < area.y1; y += step)
            for (var x = area.x0; x < area.x1; x += step)
            {
                var p = png.Pixel(x, y);
                if (Near((p.r, p.g, p.b), colour, tolerance)) n++;
            }
        return n;
    }

    /// <summary>True when the pixel is close (<see cref="ColourTolerance.Shade"/>) to the colour lit or shaded anywhere
    /// from 0.7 to 1.05 of it, as the sides of a lit shape are.</summary>
    public bool IsShadeOf(int x, int y, (int r, int g, int b) colour)
    {
        var p = png.Pixel(x, y);
        for (var shade = 0.7f; shade <= 1.05f; shade += 0.05f)
        {
            var dr = p.r - Math.Min(255, colour.r * shade);
            var dg = p.g - Math.Min(255, colour.g * shade);
            var db = p.b - Math.Min(255, colour.b * shade);
            if (dr * dr + dg * dg + db * db < ColourTolerance.Shade * ColourTolerance.Shade) return true;
        }
        return false;
    }

    private static bool Near((int r, int g, int b) seen, (int r, int g, int b) expected, int tolerance) =>
        Math.Abs(seen.r - expected.r) <= tolerance && Math.Abs(seen.g - expected.g) <= tolerance && Math.Abs(seen.b - expected.b) <= tolerance;
}
