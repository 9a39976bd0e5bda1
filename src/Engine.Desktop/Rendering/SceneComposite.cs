using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>The offscreen frame the screen cameras draw into, and the pass that smooths its edges (a luma-guided blur
/// along edges) while copying it onto the screen. Drawing the scene offscreen without multisampling and smoothing once
/// costs far less on software GL than multisampling every triangle, and looks as soft. When frames run late the scene
/// is drawn into the lower-left part of the frame only; it is smoothed at that size into a second frame, which is then
/// stretched over the screen with plain filtering, so smoothing costs no more than the smaller scene.</summary>
internal sealed class SceneComposite
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform vec2 region;
        const vec3 lumaWeights = vec3(0.299, 0.587, 0.114);
        // Filtered reads stay half a texel inside the drawn part, so nothing outside it bleeds in at the edges.
        vec3 at(vec2 offset) { return texture(texture0, clamp(fragTexCoord + offset * texel, 0.5 * texel, (region - 0.5) * texel)).rgb; }
        // The neighbours sit on whole texels, so they are read directly: filtering them costs software GL four reads each.
        vec3 px(ivec2 p, ivec2 offset, ivec2 last) { return texelFetch(texture0, clamp(p + offset, ivec2(0), last), 0).rgb; }
        void main()
        {
            ivec2 last = ivec2(region) - 1;
            ivec2 p = clamp(ivec2(fragTexCoord / texel), ivec2(0), last);
            vec3 m = px(p, ivec2(0, 0), last);
            vec3 nw = px(p, ivec2(-1, -1), last);
            vec3 ne = px(p, ivec2(1, -1), last);
            vec3 sw = px(p, ivec2(-1, 1), last);
            vec3 se = px(p, ivec2(1, 1), last);
            float lm = dot(m, lumaWeights), lnw = dot(nw, lumaWeights), lne = dot(ne, lumaWeights);
            float lsw = dot(sw, lumaWeights), lse = dot(se, lumaWeights);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (hi - lo < 0.04) { finalColor = vec4(m, 1.0); return; }
            // The edge runs across the steepest change of brightness; blur along it, not across it.
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-6.0), vec2(6.0));
            vec3 a = 0.5 * (at(dir * (1.0 / 3.0 - 0.5)) + at(dir * (2.0 / 3.0 - 0.5)));
            vec3 b = a * 0.5 + 0.25 * (at(dir * -0.5) + at(dir * 0.5));
            float lb = dot(b, lumaWeights);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    private RenderTexture2D target;
    private RenderTexture2D smoothed;
    private readonly SmoothingProgram smooth = new();
    private bool triedLoad;
    private int drawnWidth, drawnHeight;
    private float toRegionX = 1f, toRegionY = 1f;

    public uint framebuffer => target.Id;

    /// <summary>Whether <see cref="Present"/> paints every pixel of the screen target fully opaque: the smoothing
    /// program writes no alpha but 1; the plain copy it falls back on keeps whatever alpha the scene left.</summary>
    public bool copiesOpaque => smooth.loaded;

    /// <summary>Makes sure the offscreen frame has the screen's size, clears it to the window's background and sets the
    /// part of it the scene is drawn into: <paramref name="scale"/> of each side (1 is all of it).</summary>
    public void Begin(int width, int height, float scale)
    {
        if (!triedLoad)
        {
            triedLoad = true;
            smooth.Load(Fragment);
        }
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        scale = float.IsNaN(scale) ? 1f : Math.Clamp(scale, 0.1f, 1f);
        drawnWidth = Math.Max(1, (int)MathF.Round(width * scale));
        drawnHeight = Math.Max(1, (int)MathF.Round(height * scale));
        toRegionX = (float)drawnWidth / width;
        toRegionY = (float)drawnHeight / height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, drawnWidth, drawnHeight);
        var bg = WindowPainter.Background;
        Rlgl.ClearColor(bg.R, bg.G, bg.B, 255);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Maps a viewport given in screen pixels to the part of the frame the scene is drawn into.</summary>
    public void Scale(ref int x, ref int y, ref int w, ref int h)
    {
        if (drawnWidth == target.Texture.Width && drawnHeight == target.Texture.Height) return;
        int x1 = (int)MathF.Round((x + w) * toRegionX), y1 = (int)MathF.Round((y + h) * toRegionY);
        x = (int)MathF.Round(x * toRegionX);
        y = (int)MathF.Round(y * toRegionY);
        w = x1 - x;
        h = y1 - y;
    }

    /// <summary>Copies the offscreen frame onto the current screen target, smoothing edges on the way.</summary>
    public void Present()
    {
        var w = target.Texture.Width;
        var h = target.Texture.Height;
        if (drawnWidth == w && drawnHeight == h || !smooth.loaded)
        {
            ScreenTarget.Bind();
            Smooth(new Rectangle(0, 0, w, h));
            return;
        }
        if (smoothed.Id == 0 || smoothed.Texture.Width != w || smoothed.Texture.Height != h)
        {
            if (smoothed.Id != 0) Raylib.UnloadRenderTexture(smoothed);
            smoothed = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(smoothed.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(smoothed.Texture, TextureWrap.Clamp);
        }
        // One texel more on the top and right repeats the edge, so stretching reads nothing from outside the scene.
        Rlgl.EnableFramebuffer(smoothed.Id);
        Rlgl.Viewport(0, 0, drawnWidth + 1, drawnHeight + 1);
        SetProjection(drawnWidth + 1, drawnHeight + 1);
        Smooth(new Rectangle(0, 0, drawnWidth + 1, drawnHeight + 1));
        ScreenTarget.Bind();
        SetProjection(ScreenTarget.currentWidth, ScreenTarget.currentHeight);
        Raylib.DrawTexturePro(smoothed.Texture, new Rectangle(0, 0, drawnWidth, -drawnHeight), new Rectangle(0, 0, w, h),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Draws the drawn part of the frame, smoothed, texel for texel over <paramref name="area"/> of the bound target.</summary>
    private unsafe void Smooth(Rectangle area)
    {
        var w = target.Texture.Width;
        var h = target.Texture.Height;
        if (smooth.loaded)
        {
            var texel = new Vector2(1f / w, 1f / h);
            var region = new Vector2(drawnWidth, drawnHeight);
            Raylib.BeginShaderMode(smooth.shader);
            Raylib.SetShaderValue(smooth.shader, smooth.texel, &texel, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(smooth.shader, smooth.region, &region, ShaderUniformDataType.Vec2);
        }
        // Render textures hold their rows bottom first; a negative height draws them the right way up.
        var source = new Rectangle(0, 0, area.Width, -area.Height);
        Raylib.DrawTexturePro(target.Texture, source, area, Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (smooth.loaded) Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Points raylib's 2D drawing at a target of this size, top left first, as drawing on the screen does.</summary>
    private static void SetProjection(int width, int height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
