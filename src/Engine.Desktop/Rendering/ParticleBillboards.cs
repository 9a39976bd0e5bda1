using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Draws every live particle system's particles as camera-facing sprites, from inside the scene's 3D pass.</summary>
internal sealed class ParticleBillboards
{
    private readonly TextureCache textures;
    private readonly Lullabun.Engine.Texture2D dot = PaintSoftDot(32);

    public ParticleBillboards(TextureCache textures) => this.textures = textures;

    /// <summary>Emits the quads in engine world space, so the view and projection already set for meshes apply to them too.
    /// <paramref name="cameraRight"/> and <paramref name="cameraUp"/> are the drawing camera's axes in engine world space.</summary>
    public void Draw(Vector3 cameraRight, Vector3 cameraUp)
    {
        if (!EngineRuntime.HasCurrent) return;
        var systems = EngineRuntime.Current.GetSystem<ParticleSimulation>().systems;
        var any = false;
        for (var i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            var live = ps.liveParticles;
            if (live.Length == 0) continue;
            if (!any)
            {
                // Particles are see-through: they test against the scene's depth but do not hide each other.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                any = true;
            }
            DrawSystem(ps.sprite, live, cameraRight, cameraUp);
        }
        if (!any) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawSystem(Sprite? sprite, ReadOnlySpan<ParticleBillboard> live, Vector3 right, Vector3 up)
    {
        var picture = sprite?.texture ?? dot;
        var gpu = textures.Get(picture);
        // Engine regions count rows from the bottom; the uploaded picture has its top row first.
        float u0 = 0f, u1 = 1f, vTop = 0f, vBottom = 1f;
        if (sprite is not null)
        {
            var r = sprite.rect;
            u0 = r.x / picture.width;
            u1 = (r.x + r.width) / picture.width;
            vTop = 1f - (r.y + r.height) / picture.height;
            vBottom = 1f - r.y / picture.height;
        }
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < live.Length; i++)
        {
            var p = live[i];
            var half = p.size * 0.5f;
            var (sin, cos) = MathF.SinCos(p.rotation);
            var across = (right * cos + up * sin) * half;
            var along = (up * cos - right * sin) * half;
            var c = p.color;
            Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
            Corner(p.position - across - along, u0, vBottom);
            Corner(p.position + across - along, u1, vBottom);
            Corner(p.position + across + along, u1, vTop);
            Corner(p.position - across + along, u0, vTop);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>A white disc fading out at its rim, for systems that have no sprite of their own.</summary>
    private static Lullabun.Engine.Texture2D PaintSoftDot(int size)
    {
        var picture = new Lullabun.Engine.Texture2D(size, size) { name = "Particle dot" };
        var pixels = picture.pixelSpan;
        var centre = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (size * 0.5f);
                var alpha = Mathf.Clamp01((1f - d) * 3f);
                pixels[y * size + x] = new Color32(255, 255, 255, (byte)(alpha * 255f));
            }
        }
        picture.Apply();
        return picture;
    }
}
