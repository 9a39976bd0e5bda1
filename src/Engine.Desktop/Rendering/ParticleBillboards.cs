using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Draws particle systems as camera-facing sprites from inside a camera's 3D pass, one batched draw per system.</summary>
internal sealed class ParticleBillboards
{
    private readonly TextureCache textures;
    private readonly Lullabun.Engine.Texture2D dot = PaintSoftDot(32);

    public ParticleBillboards(TextureCache textures) => this.textures = textures;

    /// <summary>Draws one system's particles as a single batch of quads in engine world space, seen through
    /// <paramref name="viewProj"/> (row-vector form, the same matrix the meshes use). <paramref name="cameraRight"/> and
    /// <paramref name="cameraUp"/> are the drawing camera's axes in world space. The caller owns depth and blend state;
    /// the raylib batch leaves its own program bound, so the caller binds its shader again afterwards.</summary>
    public void Draw(ParticleSystem system, in Matrix4x4 viewProj, Vector3 cameraRight, Vector3 cameraUp)
    {
        var live = system.liveParticles;
        if (live.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelview = Rlgl.GetMatrixModelview();
        // The batch shader multiplies column vectors, so it wants the transpose of the row-vector matrix.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProj));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        DrawSystem(system.sprite, live, cameraRight, cameraUp);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
    }

    /// <summary>The world-space box around a system's live particles, for culling and sorting; false when it has none.</summary>
    public static bool Bounds(ParticleSystem system, out Vector3 centre, out float radius)
    {
        var live = system.liveParticles;
        centre = default;
        radius = 0f;
        if (live.Length == 0) return false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var largest = 0f;
        for (var i = 0; i < live.Length; i++)
        {
            var p = live[i].position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            largest = MathF.Max(largest, live[i].size);
        }
        centre = (min + max) * 0.5f;
        // A turned square reaches out to half its diagonal.
        radius = (max - min).Length() * 0.5f + largest * 0.71f;
        return true;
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
