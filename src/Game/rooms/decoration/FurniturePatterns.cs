/*
 * Paints the square textures that the decoration looks use. Some methods give TexturePainter a
 * function that answers one pixel's colour from its x and y, while others pass their values to a
 * ready-made painter there. Motif adds a second layer: it splits the picture into cells and asks a
 * shape function such as Flower or Dot for the colour at u and v, with null meaning background.
 * Stones, Mosaic and Scatter draw their random layout from a seed before painting, so the same
 * arguments give the same layout.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>The repeating pictures of wallpapers, floors and fabrics, painted pixel by pixel (so they paint the same in
/// the window and on the headless host): stripes, dots, checks, planks, tiles, stones and small motifs such as flowers,
/// stars, hearts, lemons and cherries.</summary>
public static class FurniturePatterns
{
    public const int Size = 128;

    private static readonly Color IvyLight = Color.FromHex("#5DBB63"), IvyDark = Color.FromHex("#3E9E4A");
    private static readonly Color VeinDark = Color.FromHex("#B9BCC6"), VeinLight = Color.FromHex("#DADCE3"), MarbleWhite = Color.FromHex("#F8F8FA");
    private static readonly Color Leaf = Color.FromHex("#6DBE5A"), LemonYellow = Color.FromHex("#FFD93B");
    private static readonly Color CherryRed = Color.FromHex("#E8394D"), Stem = Color.FromHex("#4E8F3A"), MosaicGrout = Color.FromHex("#FFF8EE");

    /// <summary>Rainbow colours from the outside in: red, orange, yellow, green, blue, violet.</summary>
    public static readonly Color[] RainbowBands =
    [
        Color.FromHex("#FF8A8A"), Color.FromHex("#FFC46B"), Color.FromHex("#FFF07A"), Color.FromHex("#8EE08E"), Color.FromHex("#8CC8FF"), Color.FromHex("#C3A2F5"),
    ];

    /// <summary>A motif repeated in cells of <paramref name="cell"/> pixels; the motif sees each cell as -1..1 and
    /// answers its colour there, or none for the background.</summary>
    public static Texture2D Motif(string name, Color background, int cell, Func<float, float, Color?> motif, bool offsetRows = true) =>
        TexturePainter.Paint(Size, Size, name, (x, y) =>
        {
            var row = y / cell;
            // Odd rows slide by half a cell, 16 pixels for a cell of 32. Repeating vertically
            // without a jump needs an even number of rows.
            var shift = offsetRows && row % 2 == 1 ? cell / 2 : 0;
            // The half pixel takes the pixel's middle: with a cell of 32, u runs from -0.969 to
            // 0.969, evenly about 0.
            var u = ((x + shift) % cell + 0.5f) / cell * 2f - 1f;
            var v = (y % cell + 0.5f) / cell * 2f - 1f;
            return motif(u, v) ?? background;
        });

    public static Texture2D Stripes(string name, Color a, Color b, int stripe, bool horizontal = false) =>
        TexturePainter.Paint(Size, Size, name, (x, y) => ((horizontal ? y : x) / stripe) % 2 == 0 ? a : b);

    public static Texture2D Bands(string name, bool horizontal, params Color[] colours)
    {
        // Whole-number division: six colours give 21, and pixels 126 and 127 would ask for a
        // seventh, so the clamp below leaves them to the last band. No colours, or more than 128,
        // ends in a division by zero.
        var band = Size / colours.Length;
        return TexturePainter.Paint(Size, Size, name, (x, y) => colours[Math.Min(colours.Length - 1, (horizontal ? y : x) / band)]);
    }

    public static Texture2D Checks(string name, Color a, Color b, int cell) => TexturePainter.Checks(Size, Size, a, b, cell);

    public static Texture2D Planks(string name, Color wood, Color seam, int plank = 16, int seed = 1) => TexturePainter.Planks(Size, Size, wood, seam, plank, seed);

    public static Texture2D Tiles(string name, Color tile, Color grout, int cell = 32, int groutWidth = 3) =>
        TexturePainter.Tiles(Size, Size, tile, grout, cell, groutWidth);

    /// <summary>Soft, even colour with a little grain, like carpet, sand or plain fabric.</summary>
    public static Texture2D Grain(string name, Color a, Color b, float scale = 8f, int seed = 1) => TexturePainter.Noise(Size, Size, a, b, scale, seed);

    /// <summary>Irregular stones (flagstones, stepping stones, gravel) between lines of grout.</summary>
    public static Texture2D Stones(string name, Color stone, Color grout, int cells, int seed = 1)
    {
        var rng = new Random(seed);
        var centres = new Vector2[cells * cells];
        var shades = new float[centres.Length];
        for (var i = 0; i < centres.Length; i++)
        {
            // Each centre stays between 0.2 and 0.8 of its own grid cell, so neighbours in a row
            // are at least 0.4 of a cell apart. The draws run x, y, shade; another order changes
            // the picture for a given seed.
            centres[i] = new Vector2((i % cells + 0.2f + (float)rng.NextDouble() * 0.6f) / cells, (i / cells + 0.2f + (float)rng.NextDouble() * 0.6f) / cells);
            shades[i] = 0.88f + (float)rng.NextDouble() * 0.2f;
        }
        return TexturePainter.Paint(Size, Size, name, (x, y) =>
        {
            var p = new Vector2(x / (float)Size, y / (float)Size);
            float best = float.MaxValue, second = float.MaxValue;
            var nearest = 0;
            for (var i = 0; i < centres.Length; i++)
            {
                // The picture repeats, so stones near one edge meet the stones across the other.
                var d = p - centres[i];
                // Takes the shorter way round the edge: a difference of 0.9 becomes -0.1.
                d = new Vector2(d.X - MathF.Round(d.X), d.Y - MathF.Round(d.Y));
                var dist = d.Length();
                if (dist < best)
                {
                    second = best;
                    best = dist;
                    nearest = i;
                }
                else if (dist < second) second = dist;
            }
            var k = shades[nearest];
            // Almost equal distances to the two nearest centres mean the pixel lies on the border
            // between stones. With one cell there is no second centre, so no grout appears.
            return second - best < 0.018f ? grout : new Color(stone.r * k, stone.g * k, stone.b * k);
        });
    }

    /// <summary>Rows of bricks in mortar; <paramref name="ivy"/> adds leaves climbing them.</summary>
    public static Texture2D Bricks(string name, Color brick, Color mortar, bool ivy = false) =>
        TexturePainter.Paint(Size, Size, name, (x, y) =>
        {
            if (ivy)
            {
                // The ivy is tested first so that it covers brick and mortar alike. Its main stem
                // swings between x = 38 and 90; a second, only where y is under 60, leans from x =
                // 20 towards 44.
                var wave = 64 + 26 * MathF.Sin(y * 0.07f);
                var leaf = MathF.Abs(x - wave) < 6 + 8 * MathF.Abs(MathF.Sin(y * 0.35f)) || (y < 60 && MathF.Abs(x - 20 - y * 0.4f) < 7 * MathF.Abs(MathF.Sin(y * 0.5f)));
                if (leaf) return (y / 6) % 2 == 0 ? IvyLight : IvyDark;
            }
            const int h = 16, w = 32;
            var row = y / h;
            // Odd rows move by half a brick, 16 pixels, to stagger the joints.
            var bx = (x + (row % 2) * w / 2) % w;
            return y % h < 2 || bx < 2 ? mortar : brick;
        });

    /// <summary>White stone with soft grey veins.</summary>
    public static Texture2D Marble(string name) => TexturePainter.Paint(Size, Size, name, (x, y) =>
    {
        // Veins follow the lines where the outer sine crosses 0, and the inner sines bend those
        // lines. The value grows away from the crossing, giving a dark core up to 0.07 and a
        // lighter rim up to 0.16.
        var vein = MathF.Abs(MathF.Sin((x + y * 0.6f) * 0.06f + MathF.Sin(y * 0.11f) * 2.2f + MathF.Sin(x * 0.05f) * 1.3f));
        return vein < 0.07f ? VeinDark : vein < 0.16f ? VeinLight : MarbleWhite;
    });

    /// <summary>Small squares of many colours.</summary>
    public static Texture2D Mosaic(string name, params Color[] colours)
    {
        var rng = new Random(5);
        const int cell = 16;
        var pick = new int[(Size / cell) * (Size / cell)];
        for (var i = 0; i < pick.Length; i++) pick[i] = rng.Next(colours.Length);
        return TexturePainter.Paint(Size, Size, name, (x, y) =>
            x % cell < 2 || y % cell < 2 ? MosaicGrout : colours[pick[(y / cell) * (Size / cell) + x / cell]]);
    }

    /// <summary>Small specks (grass blades, leaves, tiny flowers, pebbles) scattered over a ground colour.</summary>
    public static Texture2D Scatter(string name, Color ground, Color[] specks, float density, int seed = 3, int speck = 3)
    {
        var rng = new Random(seed);
        var cells = Size / speck;
        var grid = new int[cells * cells];
        // Density is the chance per cell of getting a speck: 0 leaves all bare, 1 fills every
        // cell. The -1 marks bare ground.
        for (var i = 0; i < grid.Length; i++) grid[i] = rng.NextDouble() < density ? rng.Next(specks.Length) : -1;
        return TexturePainter.Paint(Size, Size, name, (x, y) =>
        {
            // A speck of 3 gives 42 cells with 2 pixels over; the clamp adds those to the last
            // cell, which becomes 5 wide.
            var i = grid[Math.Min(cells - 1, y / speck) * cells + Math.Min(cells - 1, x / speck)];
            return i < 0 ? ground : specks[i];
        });
    }

    // --- motifs: each answers its colour inside a cell seen as -1..1, or none ---

    public static Func<float, float, Color?> Flower(Color petal, Color middle, float size = 0.55f) => (u, v) =>
    {
        var r = MathF.Sqrt(u * u + v * v) / size;
        if (r < 0.35f) return middle;
        var a = MathF.Atan2(v, u);
        // The edge swings between 0.4 and 1 five times round, making five petals; the middle, at
        // 0.35, always stays inside it.
        return r < 0.7f + 0.3f * MathF.Cos(5 * a) ? petal : null;
    };

    public static Func<float, float, Color?> StarShape(Color colour, float size = 0.5f) => (u, v) =>
    {
        var r = MathF.Sqrt(u * u + v * v) / size;
        var a = MathF.Atan2(v, u) - MathF.PI / 2f;
        // The edge is 1 at a spike and falls to 0.55 halfway to the next, 36 degrees on. The
        // absolute value makes five spikes out of 2.5 waves, the sixth power narrows them, and the
        // quarter turn above points one towards positive v.
        var edge = 0.55f + 0.45f * MathF.Pow(MathF.Abs(MathF.Cos(2.5f * a)), 6f);
        return r < edge ? colour : null;
    };

    public static Func<float, float, Color?> Dot(Color colour, float radius = 0.35f) => (u, v) => u * u + v * v < radius * radius ? colour : null;

    public static Func<float, float, Color?> HeartShape(Color colour, float size = 0.6f) => (u, v) =>
    {
        var x = u / size;
        // Shifts the heart by 0.25 * size towards negative v, where its point is; at size 0.6 its
        // centre line runs from about -0.6 to 0.3.
        var y = v / size + 0.25f;
        var q = x * x + y * y - 0.55f;
        return q * q * q - x * x * y * y * y < 0f ? colour : null;
    };

    public static Func<float, float, Color?> Lemon() => (u, v) =>
    {
        // Tested before the fruit, since the leaf starts at v = 0.32 and the ellipse reaches 0.42.
        if (MathF.Abs(u - 0.05f) < 0.12f && v > 0.32f && v < 0.55f) return Leaf;
        return (u / 0.62f) * (u / 0.62f) + (v / 0.42f) * (v / 0.42f) < 1f ? LemonYellow : null;
    };

    public static Func<float, float, Color?> Cherries() => (u, v) =>
    {
        var red = CherryRed;
        // 0.09 is a radius of 0.3 squared, so the two cherries just touch at u = 0. They come
        // before the stems, whose lower ends lie inside them.
        if ((u + 0.3f) * (u + 0.3f) + (v + 0.35f) * (v + 0.35f) < 0.09f) return red;
        if ((u - 0.3f) * (u - 0.3f) + (v + 0.35f) * (v + 0.35f) < 0.09f) return red;
        var stemL = MathF.Abs(u + 0.3f - (v + 0.1f) * 0.45f) < 0.05f && v > -0.1f && v < 0.55f;
        var stemR = MathF.Abs(u - 0.3f + (v + 0.1f) * 0.45f) < 0.05f && v > -0.1f && v < 0.55f;
        return stemL || stemR ? Stem : null;
    };

    public static Func<float, float, Color?> CloudShape(Color colour) => (u, v) =>
    {
        // Three circles make the bumps, and the box fills the gaps between them along the
        // underside.
        var inside = (u + 0.35f) * (u + 0.35f) + v * v < 0.1f || u * u + (v - 0.12f) * (v - 0.12f) < 0.14f ||
                     (u - 0.35f) * (u - 0.35f) + v * v < 0.1f || (MathF.Abs(u) < 0.5f && v < 0.05f && v > -0.3f);
        return inside ? colour : null;
    };

    /// <summary>A crescent moon in one cell, a few small stars in the others.</summary>
    public static Func<float, float, Color?> MoonAndStar(Color moon, Color star)
    {
        var starShape = StarShape(star, 0.28f);
        return (u, v) =>
        {
            // A disc with an offset disc cut out leaves the crescent. Each cell gets it and one
            // star, centred on (0.6, -0.6) and shrunk by 1.6 to a radius of 0.175.
            var inMoon = u * u + v * v < 0.3f && (u - 0.22f) * (u - 0.22f) + (v - 0.12f) * (v - 0.12f) > 0.22f;
            if (inMoon) return moon;
            return starShape((u - 0.6f) * 1.6f, (v + 0.6f) * 1.6f);
        };
    }

    /// <summary>Rainbow arcs over a pale ground.</summary>
    public static Func<float, float, Color?> RainbowArc() => (u, v) =>
    {
        var bands = RainbowBands;
        var r = MathF.Sqrt(u * u + (v + 0.5f) * (v + 0.5f));
        if (v < -0.5f || r < 0.35f || r > 0.89f) return null;
        // Six bands of 0.09 fill 0.35 to 0.89 exactly; the clamp catches r at the outer limit,
        // where the division can reach 6.
        return bands[Math.Min(bands.Length - 1, (int)((r - 0.35f) / 0.09f))];
    };
}
