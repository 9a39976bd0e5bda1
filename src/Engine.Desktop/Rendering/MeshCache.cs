/*
 * Gives the renderer a GPU copy of an engine mesh, made on first request. Get compares the stored
 * version with the mesh's own and calls Upload only when they differ; Upload frees the old copy,
 * lays the data out in raylib's arrays and sends it to the GPU. Uploading and freeing both make GL
 * calls, so Get and Prune need the window's GL context to be current.
 */
using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>
/// Uploads each engine mesh once and again only when its version changes. The cache does not keep a mesh alive: the GPU
/// copy goes when the mesh is destroyed or when nothing holds the mesh any more (a scene's meshes once it has unloaded).
/// </summary>
internal sealed class MeshCache
{
    private readonly WeakGpuCopies<Lullabun.Engine.Mesh, GpuMesh> entries = new();
    /// <summary>
    /// Names of meshes already reported as too large, so an oversized mesh that keeps changing logs
    /// one error per name.
    /// </summary>
    private readonly HashSet<string> refused = new();

    public int count => entries.count;

    public GpuMesh? Get(Lullabun.Engine.Mesh mesh)
    {
        var entry = entries.GetOrAdd(mesh);
        // A matching version does not mean there is something to draw: empty or refused meshes
        // have their version recorded too, so they return null without being tried again until
        // they change.
        if (entry.version == mesh.version) return entry.uploaded ? entry : null;
        Upload(mesh, entry);
        return entry.uploaded ? entry : null;
    }

    public void Prune() => entries.Prune(static mesh => mesh.isDestroyed, Free);

    private unsafe void Upload(Lullabun.Engine.Mesh mesh, GpuMesh entry)
    {
        // Comes first so that a changed mesh does not leak its old buffers, and so that the early
        // returns below leave the entry marked as not uploaded.
        Free(entry);
        entry.version = mesh.version;
        var n = mesh.vertexCount;
        if (n == 0) return;
        // Index buffers are 16-bit here.
        if (n > ushort.MaxValue)
        {
            if (refused.Add(mesh.name)) PlatformLog.Error($"Mesh '{mesh.name}' has {n} vertices; at most {ushort.MaxValue} can be drawn.");
            return;
        }
        var subs = mesh.subMeshCount;
        entry.submeshStart = new int[subs];
        entry.submeshCount = new int[subs];
        var total = 0;
        // Submeshes share one index buffer, each starting where the last ended: lengths 6 and 12
        // give starts 0 and 6 and a total of 18, or 6 triangles.
        for (var s = 0; s < subs; s++)
        {
            entry.submeshStart[s] = total;
            entry.submeshCount[s] = mesh.SubmeshData(s).Length;
            total += entry.submeshCount[s];
        }
        if (total == 0) return;

        var native = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = total / 3 };
        native.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        native.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        native.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        native.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        native.Indices = (ushort*)Raylib.MemAlloc((uint)(total * sizeof(ushort)));
        var positions = mesh.vertexData;
        var normals = mesh.normalData;
        var uvs = mesh.uvData;
        var colours = mesh.colourData;
        for (var i = 0; i < n; i++)
        {
            var p = positions[i];
            // Normals, texture coordinates and colours may be shorter than the vertex list;
            // missing ones become straight up, zero and opaque white.
            var nm = i < normals.Length ? normals[i] : Vector3.UnitY;
            var uv = i < uvs.Length ? uvs[i] : Vector2.Zero;
            var c = i < colours.Length ? colours[i] : new Color32(255, 255, 255, 255);
            native.Vertices[i * 3] = p.X;
            native.Vertices[i * 3 + 1] = p.Y;
            native.Vertices[i * 3 + 2] = p.Z;
            native.Normals[i * 3] = nm.X;
            native.Normals[i * 3 + 1] = nm.Y;
            native.Normals[i * 3 + 2] = nm.Z;
            native.TexCoords[i * 2] = uv.X;
            native.TexCoords[i * 2 + 1] = uv.Y;
            native.Colors[i * 4] = c.r;
            native.Colors[i * 4 + 1] = c.g;
            native.Colors[i * 4 + 2] = c.b;
            native.Colors[i * 4 + 3] = c.a;
        }
        var at = 0;
        for (var s = 0; s < subs; s++)
        {
            var tris = mesh.SubmeshData(s);
            // With at most 65535 vertices, valid indices end at 65534, so the cast loses nothing.
            for (var i = 0; i < tris.Length; i++) native.Indices[at++] = (ushort)tris[i];
        }
        Raylib.UploadMesh(ref native, false);
        // The GPU has its copy; the CPU arrays go, and unloading later frees only the buffers.
        Raylib.MemFree(native.Vertices);
        Raylib.MemFree(native.Normals);
        Raylib.MemFree(native.TexCoords);
        Raylib.MemFree(native.Colors);
        Raylib.MemFree(native.Indices);
        // UnloadMesh also frees any CPU arrays the struct still points to, so pointers left here
        // would be freed twice.
        native.Vertices = null;
        native.Normals = null;
        native.TexCoords = null;
        native.Colors = null;
        native.Indices = null;
        entry.native = native;
        entry.uploaded = native.VaoId != 0;
    }

    /// <summary>
    /// Clearing the flag makes a repeated call harmless. The version is left as it was; Upload sets
    /// it afterwards.
    /// </summary>
    private static void Free(GpuMesh entry)
    {
        if (entry.uploaded) Raylib.UnloadMesh(entry.native);
        entry.native = default;
        entry.uploaded = false;
    }
}
