using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Draws the live cameras of the current runtime: each clears its viewport, then draws opaque meshes front to back,
/// then transparent meshes, sprites and particle systems by sorting order and back to front.</summary>
internal sealed partial class SceneRenderer
{
    private readonly TextureCache textures;
    private readonly ParticleBillboards billboards;
    private readonly MeshCache meshes = new();
    /// <summary>Programs by the number of lights they are built for (see <see cref="ToonPrograms"/>).</summary>
    private readonly Dictionary<int, ToonPrograms> programsByLights = new();
    private ToonPrograms? programs;

    // Set before any drawing, by the first program the camera's pass enables.
    private ToonShader current = null!;
    private readonly List<Camera> ordered = new();
    private readonly DrawQueue opaque = new();
    private readonly DrawQueue transparent = new();
    private readonly Vector4[] planes = new Vector4[6];
    private readonly Vector3[] dirDirection = new Vector3[ToonShader.MaxDirectional];
    private readonly Vector3[] dirColor = new Vector3[ToonShader.MaxDirectional];
    private readonly Vector4[] pointPosition = new Vector4[ToonShader.MaxPoint];
    private readonly Vector3[] pointColor = new Vector3[ToonShader.MaxPoint];
    private readonly SceneComposite composite = new();
    private readonly GpuQueue queue = new();
    private uint screenFramebuffer;
    private Lullabun.Engine.Mesh? quadMesh;
    private bool triedLoad;
    private int frames;

    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
        billboards = new ParticleBillboards(textures);
    }

    public RenderTargetCache targets { get; } = new();

    /// <summary>The share of the screen's width and height the screen cameras draw at; the edge-smoothing pass scales
    /// the frame back up. Full-screen captures always draw at full size.</summary>
    public float renderScale { get; set; } = 1f;

    /// <summary>Draw calls issued in the last frame, for measuring.</summary>
    public int drawCalls { get; private set; }
    private int drawCallsThisFrame;

    /// <summary>Draws every enabled camera in depth order; cameras with a target texture first, when asked.</summary>
    public void DrawFrame(bool includeTextureCameras)
    {
        if (!EngineRuntime.HasCurrent) return;
        var system = EngineRuntime.Current.GetSystem<RenderSystem>();
        system.GetCamerasByDepth(ordered);
        // A scene of canvases only (the boot) draws nothing here, so its first frame does not wait for the 3D programs.
        if (ordered.Count == 0 || !Ready())
        {
            ordered.Clear();
            drawCalls = 0;
            return;
        }
        drawCallsThisFrame = 0;
        if (includeTextureCameras)
            for (var i = 0; i < ordered.Count; i++)
                if (ordered[i].targetTexture is not null) DrawCamera(ordered[i], system);
        var screenCameras = 0;
        for (var i = 0; i < ordered.Count; i++)
            if (ordered[i].targetTexture is null) screenCameras++;
        if (screenCameras > 0)
        {
            composite.Begin(ScreenTarget.currentWidth, ScreenTarget.currentHeight, ScreenTarget.framebuffer == 0 ? renderScale : 1f);
            screenFramebuffer = composite.framebuffer;
            for (var i = 0; i < ordered.Count; i++)
                if (ordered[i].targetTexture is null) DrawCamera(ordered[i], system);
            screenFramebuffer = 0;
            composite.Present();
        }
        ordered.Clear();
        drawCalls = drawCallsThisFrame;
        if (++frames % 120 == 0)
        {
            meshes.Prune();
            targets.Prune();
        }
    }

    /// <summary>Whether the coming <see cref="DrawFrame"/> paints the whole screen target: it does whenever a camera
    /// draws to the screen, since the offscreen frame those cameras share is then copied over all of it.</summary>
    public bool CoversScreen()
    {
        if (!EngineRuntime.HasCurrent) return false;
        var system = EngineRuntime.Current.GetSystem<RenderSystem>();
        var toScreen = false;
        for (var i = 0; i < system.cameraCount && !toScreen; i++)
        {
            var camera = system.CameraAt(i);
            toScreen = camera.isActiveAndEnabled && camera.targetTexture is null;
        }
        // Asked only with a camera to draw, so a scene of canvases does not wait for the 3D programs either. Until the
        // smoothing program is built the copy keeps the frame's own alpha, which need not be opaque.
        return toScreen && Ready() && composite.copiesOpaque;
    }

    /// <summary>Draws one camera into its target texture or the current screen target, and leaves the screen target bound.</summary>
    public void DrawCamera(Camera camera, RenderSystem system)
    {
        if (!Ready()) return;
        Rlgl.DrawRenderBatchActive();
        if (camera.targetTexture is { } rt)
            Rlgl.EnableFramebuffer(targets.Get(rt).Id);
        else if (screenFramebuffer != 0)
            Rlgl.EnableFramebuffer(screenFramebuffer);
        else
            ScreenTarget.Bind();
        var pixels = camera.pixelRect;
        int x = (int)MathF.Round(pixels.x), y = (int)MathF.Round(pixels.y);
        int w = (int)MathF.Round(pixels.width), h = (int)MathF.Round(pixels.height);
        if (camera.targetTexture is null && screenFramebuffer != 0) composite.Scale(ref x, ref y, ref w, ref h);
        if (w > 0 && h > 0)
        {
            Rlgl.Viewport(x, y, w, h);
            Clear(camera, x, y, w, h);
            var viewProj = camera.worldToCameraMatrix * camera.projectionMatrix;
            ExtractPlanes(viewProj);
            Collect(camera, system);
            Draw(camera, system, viewProj);
        }
        if (screenFramebuffer == 0) ScreenTarget.Bind();
    }

    private bool Ready()
    {
        if (!triedLoad)
        {
            triedLoad = true;
            // The usual lighting, one sun, is built up front: if it does not compile, nothing will.
            ProgramsFor(1, 0);
            quadMesh = MeshFactory.Quad(1f, 1f);
        }
        return programsByLights.TryGetValue(Key(1, 0), out var usual) && usual.loaded;
    }

    /// <summary>The programs for this many lights, built the first time a scene is lit so; null if they do not compile.</summary>
    private ToonPrograms? ProgramsFor(int dirs, int points)
    {
        if (!programsByLights.TryGetValue(Key(dirs, points), out var set))
        {
            set = new ToonPrograms(dirs, points);
            set.Load();
            programsByLights[Key(dirs, points)] = set;
        }
        return set.loaded ? set : null;
    }

    private static int Key(int dirs, int points) => dirs * (ToonShader.MaxPoint + 1) + points;

    private static void Clear(Camera camera, int x, int y, int w, int h)
    {
        if (camera.clearFlags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Color32 bg = camera.backgroundColor;
        Rlgl.ClearColor(bg.r, bg.g, bg.b, 255);
        Rlgl.EnableDepthMask();
        if (camera.clearFlags == CameraClearFlags.Depth)
        {
            // Clearing obeys the colour mask, so masking colour leaves only depth to clear.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
    }

    private void ExtractPlanes(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c4 + c1;
        planes[1] = c4 - c1;
        planes[2] = c4 + c2;
        planes[3] = c4 - c2;
        planes[4] = c4 + c3;
        planes[5] = c4 - c3;
        for (var i = 0; i < 6; i++)
        {
            var p = planes[i];
            var len = MathF.Sqrt(p.X * p.X + p.Y * p.Y + p.Z * p.Z);
            if (len > 0f) planes[i] = p / len;
        }
    }

    private bool InView(Vector3 centre, float radius)
    {
        for (var i = 0; i < 6; i++)
        {
            var p = planes[i];
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius) return false;
        }
        return true;
    }
}
