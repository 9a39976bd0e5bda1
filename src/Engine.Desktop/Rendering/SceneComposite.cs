using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>The offscreen frame the screen cameras draw into, and the pass that smooths its edges (a luma-guided blur
/// along edges) while copying it onto the screen. Drawing the scene offscreen without multisampling and smoothing once
/// costs far less on software GL than multisampling every triangle, and looks as soft.</summary>
internal sealed class SceneComposite
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        const vec3 lumaWeights = vec3(0.299, 0.587, 0.114);
        vec3 at(vec2 offset) { return texture(texture0, fragTexCoord + offset * texel).rgb; }
        // The neighbours sit on whole texels, so they are read directly: filtering them costs software GL four reads each.
        vec3 px(ivec2 p, ivec2 offset, ivec2 last) { return texelFetch(texture0, clamp(p + offset, ivec2(0), last), 0).rgb; }
        void main()
        {
            ivec2 last = textureSize(texture0, 0) - 1;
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
    private Shader smooth;
    private int texelLocation = -1;
    private bool triedLoad;

    public uint framebuffer => target.Id;

    /// <summary>Makes sure the offscreen frame has the screen's size and clears it to the window's background.</summary>
    public void Begin(int width, int height)
    {
        if (!triedLoad)
        {
            triedLoad = true;
            smooth = Raylib.LoadShaderFromMemory(null, Fragment);
            texelLocation = Raylib.GetShaderLocation(smooth, "texel");
        }
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, width, height);
        var bg = WindowPainter.Background;
        Rlgl.ClearColor(bg.R, bg.G, bg.B, 255);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Copies the offscreen frame onto the current screen target, smoothing edges on the way.</summary>
    public unsafe void Present()
    {
        ScreenTarget.Bind();
        var w = target.Texture.Width;
        var h = target.Texture.Height;
        var texel = new Vector2(1f / w, 1f / h);
        var useSmooth = smooth.Id != 0;
        if (useSmooth)
        {
            Raylib.BeginShaderMode(smooth);
            Raylib.SetShaderValue(smooth, texelLocation, &texel, ShaderUniformDataType.Vec2);
        }
        // Render textures hold their rows bottom first; a negative height draws them the right way up.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Raylib_cs.Color.White);
        if (useSmooth) Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
    }
}
