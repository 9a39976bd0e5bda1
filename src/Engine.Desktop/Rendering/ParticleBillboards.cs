using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Draws particle systems as camera-facing sprites from inside a camera's 3D pass: each system's quads are
/// written into one buffer and go to the GPU in one upload and one draw, with raylib's own batch shader, so a fountain
/// of two thousand pieces costs a handful of calls instead of nine for every piece.</summary>
internal sealed class ParticleBillboards
{
    /// <summary>Quads one draw takes: their corners are what 16-bit indices can number.</summary>
    public const int MaxQuadsPerDraw = 16384;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly TextureCache textures;
    private readonly Lullabun.Engine.Texture2D dot = PaintSoftDot(32);
    private QuadVertex[] vertices = [];
    private uint vertexArray, vertexBuffer, indexBuffer;
    private bool failed;

    public ParticleBillboards(TextureCache textures) => this.textures = textures;

    /// <summary>Draws one system's particles as a single batch of quads in engine world space, seen through
    /// <paramref name="viewProj"/> (row-vector form, the same matrix the meshes use). <paramref name="cameraRight"/> and
    /// <paramref name="cameraUp"/> are the drawing camera's axes in world space. The caller owns depth and blend state;
    /// this leaves raylib's batch program bound, so the caller binds its shader again afterwards.</summary>
    public void Draw(ParticleSystem system, in Matrix4x4 viewProj, Vector3 cameraRight, Vector3 cameraUp)
    {
        var live = system.liveParticles;
        if (live.Length == 0) return;
        // Anything raylib's own batch holds goes first, so it stays under the particles as drawn before them.
        Rlgl.DrawRenderBatchActive();
        if (!Ready(Math.Min(live.Length, MaxQuadsPerDraw))) return;
        var sprite = system.sprite;
        var picture = sprite?.texture ?? dot;
        var gpu = textures.Get(picture);
        var shader = Rlgl.GetShaderIdDefault();
        Rlgl.EnableShader(shader);
        unsafe
        {
            var locs = Rlgl.GetShaderLocsDefault();
            // Raylib's batch shader multiplies column vectors, so it wants the transpose of the row-vector matrix;
            // with no model-view matrix that is all it would be given.
            Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(viewProj));
            var white = Vector4.One;
            Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(gpu.Id);
        Rlgl.DisableBackfaceCulling();
        // Quads in batches of what 16-bit indices reach, one upload and one draw each.
        for (var from = 0; from < live.Length; from += MaxQuadsPerDraw)
        {
            var quads = Math.Min(MaxQuadsPerDraw, live.Length - from);
            Fill(sprite, picture, live.Slice(from, quads), cameraRight, cameraUp);
            DrawQuads(quads);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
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

    /// <summary>Writes one camera-facing quad per particle into <see cref="vertices"/>, corners in the order the quad
    /// indices expect.</summary>
    private void Fill(Sprite? sprite, Lullabun.Engine.Texture2D picture, ReadOnlySpan<ParticleBillboard> live, Vector3 right, Vector3 up)
    {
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
        var (halfAcross, halfAlong) = HalfExtents(sprite);
        var at = 0;
        for (var i = 0; i < live.Length; i++)
        {
            var p = live[i];
            var (sin, cos) = MathF.SinCos(p.rotation);
            var across = (right * cos + up * sin) * (p.size * halfAcross);
            var along = (up * cos - right * sin) * (p.size * halfAlong);
            var c = p.color;
            var colour = new Color32(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
            vertices[at++] = new QuadVertex(p.position - across - along, u0, vBottom, colour);
            vertices[at++] = new QuadVertex(p.position + across - along, u1, vBottom, colour);
            vertices[at++] = new QuadVertex(p.position + across + along, u1, vTop, colour);
            vertices[at++] = new QuadVertex(p.position - across + along, u0, vTop, colour);
        }
    }

    /// <summary>Half the width and height of a particle's quad, as shares of its size: a picture that is not square
    /// keeps its proportions, its longer side the particle's size.</summary>
    public static (float across, float along) HalfExtents(Sprite? sprite)
    {
        if (sprite is null || !(sprite.rect.width > 0f && sprite.rect.height > 0f)) return (0.5f, 0.5f);
        var r = sprite.rect;
        return r.width >= r.height ? (0.5f, 0.5f * r.height / r.width) : (0.5f * r.width / r.height, 0.5f);
    }

    private unsafe void DrawQuads(int quads)
    {
        fixed (QuadVertex* data = vertices) Rlgl.UpdateVertexBuffer(vertexBuffer, data, quads * 4 * sizeof(QuadVertex), 0);
        if (!Rlgl.EnableVertexArray(vertexArray)) return;
        Rlgl.DrawVertexArrayElements(0, quads * 6, null);
    }

    /// <summary>Makes the vertex array the first time, and again larger whenever a system has more quads than it
    /// holds: a buffer of quad corners refilled every draw, and the fixed indices of two triangles per quad (0 1 2,
    /// 0 2 3, as raylib's own batch splits them).</summary>
    private unsafe bool Ready(int quads)
    {
        if (failed) return false;
        if (vertices.Length >= quads * 4) return true;
        var capacity = Math.Min(MaxQuadsPerDraw, Math.Max(256, (int)BitOperations.RoundUpToPowerOf2((uint)quads)));
        vertices = new QuadVertex[capacity * 4];
        if (vertexArray == 0) vertexArray = Rlgl.LoadVertexArray();
        if (vertexArray == 0 || !Rlgl.EnableVertexArray(vertexArray))
        {
            failed = true;
            PlatformLog.Error("The particle vertex array could not be made; particles will not be drawn.");
            return false;
        }
        if (vertexBuffer != 0) Rlgl.UnloadVertexBuffer(vertexBuffer);
        if (indexBuffer != 0) Rlgl.UnloadVertexBuffer(indexBuffer);
        fixed (QuadVertex* data = vertices) vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(QuadVertex), true);
        var locs = Rlgl.GetShaderLocsDefault();
        var stride = sizeof(QuadVertex);
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 3, GlFloat, false, stride, 0);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, stride, 3 * sizeof(float));
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, stride, 5 * sizeof(float));
        var indices = new ushort[capacity * 6];
        for (var q = 0; q < capacity; q++)
        {
            var corner = (ushort)(q * 4);
            indices[q * 6] = corner;
            indices[q * 6 + 1] = (ushort)(corner + 1);
            indices[q * 6 + 2] = (ushort)(corner + 2);
            indices[q * 6 + 3] = corner;
            indices[q * 6 + 4] = (ushort)(corner + 2);
            indices[q * 6 + 5] = (ushort)(corner + 3);
        }
        fixed (ushort* data = indices) indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return true;
    }

    private static void Attribute(int location, int size, int type, bool normalised, int stride, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, size, type, normalised, stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>One quad corner as raylib's batch shader reads it: position, picture coordinates, colour.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private readonly struct QuadVertex(Vector3 position, float u, float v, Color32 colour)
    {
        public readonly Vector3 position = position;
        public readonly float u = u, v = v;
        public readonly Color32 colour = colour;
    }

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
