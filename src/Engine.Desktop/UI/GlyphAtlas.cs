/*
 * Rasterises glyphs with Skia on first request and packs them into raylib textures. Get answers
 * from the cache or calls Rasterise, which draws the glyph's path into a byte buffer, asks Place
 * for a free spot and uploads the pixels there. Place fills the last page in shelves, left to
 * right and then downwards, and opens a new page when a shelf no longer fits. Once the page limit
 * is reached the whole atlas is emptied, so an AtlasGlyph should be used before the next Get and
 * not kept.
 */
using Raylib_cs;
using SkiaSharp;

namespace Lullabun.Engine.Desktop;

/// <summary>GPU pages of rasterised glyphs, filled on demand at the exact pixel size they are shown at, so text stays crisp.
/// White with coverage in alpha, so one glyph serves every colour.</summary>
internal sealed class GlyphAtlas : IDisposable
{
    private const int PageSize = 1024;
    /// <summary>
    /// An empty texel between neighbours keeps bilinear filtering from mixing one glyph into the
    /// next.
    /// </summary>
    private const int Padding = 1;
    /// <summary>
    /// A page takes 1024 * 1024 * 4 bytes, so eight hold 32 MiB of texture memory.
    /// </summary>
    private const int MaxPages = 8;

    private readonly RoleFonts fonts;
    private readonly Dictionary<GlyphKey, AtlasGlyph> glyphs = new();
    private readonly List<Raylib_cs.Texture2D> pages = new();
    private readonly Dictionary<(int face, int size), SKFont> rasterFonts = new();
    /// <summary>
    /// The shelf fields describe the last page only; space left on earlier pages is not revisited.
    /// </summary>
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public GlyphAtlas(RoleFonts fonts) => this.fonts = fonts;

    public Raylib_cs.Texture2D Page(int index) => pages[index];

    public AtlasGlyph Get(GlyphKey key)
    {
        if (glyphs.TryGetValue(key, out var found)) return found;
        found = Rasterise(key);
        // Empty results are cached too, so a space is not looked up in the font again.
        glyphs[key] = found;
        return found;
    }

    private unsafe AtlasGlyph Rasterise(GlyphKey key)
    {
        var font = RasterFont(key.face, key.pixelSize);
        using var path = font.GetGlyphPath(key.glyph);
        if (path is null || path.IsEmpty) return default;
        var outline = key.outlineHalves * 0.5f;
        var bounds = path.Bounds;
        // Leaves room for the outline plus one pixel for soft edges: an outline of 1.5 pads by 3,
        // a plain glyph by 1.
        var pad = (int)MathF.Ceiling(outline) + 1;
        var left = (int)MathF.Floor(bounds.Left) - pad;
        var top = (int)MathF.Floor(bounds.Top) - pad;
        // With bounds from 0.6 to 9.2 and a pad of 1, left is -1 and the width is 10 + 1 + 1 = 12.
        var width = (int)MathF.Ceiling(bounds.Right) + pad - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + pad - top;
        if (width <= 0 || height <= 0) return default;

        var pixels = new byte[width * height];
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        fixed (byte* data = pixels)
        {
            // Skia draws straight into the pinned array, one byte per pixel, so the row stride
            // equals the width.
            using var surface = SKSurface.Create(info, (nint)data, width);
            var canvas = surface.Canvas;
            canvas.Translate(-left, -top);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            if (outline > 0f)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                // A stroke is centred on the path, so twice the width is needed to reach the full
                // outline outside it.
                paint.StrokeWidth = outline * 2f;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
            canvas.Flush();
        }
        // Place may replace the page list, so the page is looked up only afterwards.
        var (page, x, y) = Place(width, height);
        var rgba = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++) rgba[i] = new Color32(255, 255, 255, pixels[i]);
        var target = new Rectangle(x, y, width, height);
        fixed (Color32* data = rgba) Raylib.UpdateTextureRec(pages[page], target, data);
        return new AtlasGlyph(page, target, new Vector2(left, top));
    }

    private (int page, int x, int y) Place(int width, int height)
    {
        if (pages.Count == 0) AddPage();
        // At shelfX 990 a 40 wide glyph needs 1031 texels, so it opens a shelf below the tallest
        // glyph of this one.
        if (shelfX + width + Padding > PageSize)
        {
            shelfY += shelfHeight + Padding;
            shelfX = 0;
            shelfHeight = 0;
        }
        // Tested after the shelf change, since the new shelf may itself run past the bottom.
        if (shelfY + height + Padding > PageSize)
        {
            if (pages.Count >= MaxPages) Clear();
            // Also needed after Clear, which leaves no page and does not reset the shelf position.
            AddPage();
        }
        var at = (pages.Count - 1, shelfX, shelfY);
        shelfX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        return at;
    }

    private unsafe void AddPage()
    {
        // Transparent white rather than black, so filtering at a glyph's edge does not darken it.
        var blank = Raylib.GenImageColor(PageSize, PageSize, new Raylib_cs.Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        pages.Add(texture);
        shelfX = shelfY = shelfHeight = 0;
    }

    /// <summary>Starts over when every page is full (many window sizes in one run); glyphs come back as they are drawn.</summary>
    private void Clear()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
        // Cached entries hold page indices, so they must go together with the pages.
        glyphs.Clear();
        PlatformLog.Information("Fonts: the glyph atlas was full and has been started afresh.");
    }

    /// <summary>
    /// Plain and outlined glyphs of one face and size share a font, and these fonts outlive Clear.
    /// </summary>
    private SKFont RasterFont(int face, int size)
    {
        if (rasterFonts.TryGetValue((face, size), out var font)) return font;
        font = new SKFont(fonts.Face(face), size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
        rasterFonts[(face, size)] = font;
        return font;
    }

    public void Dispose()
    {
        // Releases the textures and sized fonts created here; the RoleFonts passed in is left to
        // its owner.
        foreach (var page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
        foreach (var font in rasterFonts.Values) font.Dispose();
        rasterFonts.Clear();
    }
}
