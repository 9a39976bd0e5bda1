/*
 * Turns the running engine's canvases into raylib draw calls, back to front, so that later
 * canvases and graphics cover earlier ones. Draw sends Text graphics to DrawText and the rest to
 * DrawTriangles, both working from vertices or placed glyphs that the graphic already holds. Glyph
 * images come from a GlyphAtlas built over the same RoleFonts that resolves characters to faces,
 * and pictures come from the shared TextureCache. Canvas coordinates grow upwards while the screen
 * grows downwards, so the screen height is passed along and each drawing path flips y with it.
 */
using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Draws every canvas in sort order over the 3D view: image triangles from the texture cache, then texts from the glyph atlas.</summary>
internal sealed class CanvasLayer : IWindowLayer
{
    private readonly TextureCache textures;
    private readonly RoleFonts fonts;
    private readonly GlyphAtlas atlas;

    public CanvasLayer(TextureCache textures, RoleFonts fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        atlas = new GlyphAtlas(fonts);
        // Layout measures through the same RoleFonts that DrawGlyph resolves with, so advances
        // match the faces that are drawn.
        FontLibrary.metrics = fonts;
    }

    /// <summary>Canvases leave what is not drawn on them showing.</summary>
    public bool coversTarget => false;

    public void Draw()
    {
        if (!EngineRuntime.HasCurrent) return;
        var canvases = EngineRuntime.Current.GetSystem<CanvasSystem>().orderedCanvases;
        if (canvases.Count == 0) return;
        var height = Screen.height;
        // Flipping y in Emit reverses a triangle's winding, so culling could drop faces that
        // should show.
        Rlgl.DisableBackfaceCulling();
        for (var c = 0; c < canvases.Count; c++)
        {
            var graphics = canvases[c].graphics;
            for (var i = 0; i < graphics.Count; i++)
            {
                var g = graphics[i];
                if (g is Text text) DrawText(text, height);
                else DrawTriangles(g, height);
            }
        }
        // rlgl only queues vertices, so the batch must be flushed while culling is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawTriangles(Graphic g, int height)
    {
        var vertices = g.vertices;
        if (vertices.Count == 0) return;
        var tint = g.drawMultiplier;
        if (tint.a <= 0f) return;
        var texture = textures.Get(g.mainTexture);
        // Makes room before the quads begin: 6 vertices are 2 triangles, which go out as 8
        // vertices.
        Rlgl.CheckRenderBatchLimit(vertices.Count / 3 * 4);
        // Triangles go out as quads with a repeated corner: the same draw mode as textured rectangles, so rlgl never
        // switches modes mid-batch (a switch resets the batch's texture and can misalign its quad indices).
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        // The bound skips an incomplete triangle at the end of the list.
        for (var i = 0; i + 2 < vertices.Count; i += 3)
        {
            Emit(vertices[i], tint, height);
            Emit(vertices[i + 1], tint, height);
            Emit(vertices[i + 2], tint, height);
            Emit(vertices[i + 2], tint, height);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Emit(UiVertex v, Engine.Color tint, int height)
    {
        var c = Multiply(v.color, tint);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // The cache stores pictures top row first, so picture coordinates (origin bottom left) flip vertically.
        Rlgl.TexCoord2f(v.uv.X, 1f - v.uv.Y);
        Rlgl.Vertex2f(v.position.X, height - v.position.Y);
    }

    private void DrawText(Text text, int height)
    {
        var glyphs = text.glyphs;
        if (glyphs.Count == 0) return;
        var tint = text.drawMultiplier;
        if (tint.a <= 0f) return;
        var size = text.pixelSize;
        // Counts the outline in half pixels, as GlyphKey does: 1.3 pixels gives 2.6, rounded to 3,
        // so 1.5 pixels are drawn. A width that rounds to 0 skips the outline pass.
        var outline = (int)MathF.Round(text.outlinePixels * 2f);
        if (outline > 0)
        {
            Color32 outlineColor = text.outlineColor;
            // All outlines go down before any fill, otherwise a glyph's outline would cover the
            // edge of its left neighbour.
            for (var i = 0; i < glyphs.Count; i++)
            {
                var g = glyphs[i];
                if (g.sprite >= 0) continue;
                var ink = outlineColor;
                // The outline fades with its glyph: alphas 128 and 128 give 16384 / 255 = 64. The
                // product is an int, so it cannot overflow a byte.
                ink.a = (byte)(ink.a * g.color.a / 255);
                DrawGlyph(text, g, size, outline, Multiply(ink, tint), height);
            }
        }
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.sprite >= 0) DrawInlineSprite(text, g, tint, height);
            else DrawGlyph(text, g, size, 0, Multiply(g.color, tint), height);
        }
    }

    private void DrawGlyph(Text text, PlacedGlyph g, int pixelSize, int outlineHalves, Raylib_cs.Color ink, int height)
    {
        // The face may belong to another role when the text's own font lacks the character, so the
        // atlas key uses the resolved face and not the role.
        var (face, glyph) = fonts.Resolve(text.font, g.bold, g.codePoint);
        // Get comes before Page because it may add pages or start the atlas over, which changes
        // what a page index refers to.
        var entry = atlas.Get(new GlyphKey(face, glyph, pixelSize, outlineHalves));
        if (entry.isEmpty) return;
        // Whole-pixel pen positions keep glyph pixels on screen pixels, which is what makes the text crisp.
        var penX = MathF.Round(g.origin.X);
        var penY = MathF.Round(height - g.origin.Y);
        var s = g.scale;
        var source = entry.source;
        // The offset runs from the pen to the bitmap's top left corner and scales with the glyph:
        // at scale 0.5 an offset of -20 becomes -10.
        var dest = new Rectangle(penX + entry.offset.X * s, penY + entry.offset.Y * s, source.Width * s, source.Height * s);
        Raylib.DrawTexturePro(atlas.Page(entry.page), source, dest, Vector2.Zero, 0f, ink);
    }

    private void DrawInlineSprite(Text text, PlacedGlyph g, Engine.Color tint, int height)
    {
        var sprite = text.spriteSheet.Get(g.sprite);
        if (sprite is null) return;
        var texture = textures.Get(sprite.texture);
        var r = sprite.rect;
        // The sprite rectangle counts y from the bottom, the stored picture from the top: in a 256
        // high texture, a 64 high sprite at y 0 starts at row 192.
        var source = new Rectangle(r.x, sprite.texture.height - r.y - r.height, r.width, r.height);
        // The origin is the sprite's bottom left corner, so its height is also subtracted to reach
        // the top edge.
        var dest = new Rectangle(MathF.Round(g.origin.X), MathF.Round(height - g.origin.Y - g.size.Y), g.size.X, g.size.Y);
        // Only the glyph's alpha is taken, so the sprite keeps its own colours instead of the
        // text's.
        var ink = Multiply(new Color32(255, 255, 255, g.color.a), tint);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, ink);
    }

    /// <summary>
    /// Clamping the tint keeps each product within 0 to 255 before the cast, which truncates: 255
    /// at 0.5 becomes 127. A tint above 1 therefore cannot brighten.
    /// </summary>
    private static Raylib_cs.Color Multiply(Color32 c, Engine.Color tint) => new(
        (byte)(c.r * Mathf.Clamp01(tint.r)), (byte)(c.g * Mathf.Clamp01(tint.g)),
        (byte)(c.b * Mathf.Clamp01(tint.b)), (byte)(c.a * Mathf.Clamp01(tint.a)));
}
