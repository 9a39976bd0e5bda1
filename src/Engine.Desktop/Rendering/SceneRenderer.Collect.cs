/*
 * Builds the two queues that Draw works through for one camera. Meshes, sprites and particle
 * systems are first tested against the camera's layers, then as bounding spheres against its view,
 * and what passes is queued with a sort key. Smaller keys are drawn first: opaque things run near
 * to far, see-through ones far to near.
 */
namespace Lullabun.Engine.Desktop;

internal sealed partial class SceneRenderer
{
    /// <summary>Fills the opaque and transparent queues with what this camera sees.</summary>
    private void Collect(Camera camera, RenderSystem system)
    {
        opaque.Clear();
        transparent.Clear();
        var eye = camera.transform.position;
        for (var i = 0; i < system.meshRendererCount; i++)
        {
            var r = system.MeshRendererAt(i);
            if (!r.enabled || !camera.Sees(r.gameObject.layer)) continue;
            var mesh = r.mesh;
            var mats = r.materialData;
            if (mesh is null || mesh.isDestroyed || mats.Length == 0) continue;
            var model = r.transform.localToWorldMatrix;
            // The sphere sits at the transformed box centre and its radius is the box's half
            // diagonal times the largest axis scale, so it still encloses the mesh when turned or
            // unevenly scaled.
            var centre = Vector3.Transform(mesh.bounds.center, model);
            var radius = mesh.bounds.extents.Length() * MaxScale(model);
            if (!InView(centre, radius)) continue;
            var gpu = meshes.Get(mesh);
            if (gpu is null) continue;
            var distance = Vector3.Distance(eye, centre);
            // A submesh without a material of its own is not drawn: three submeshes with two
            // materials give two items.
            var subs = Math.Min(gpu.submeshCount.Length, mats.Length);
            for (var s = 0; s < subs; s++)
            {
                var mat = mats[s];
                if (mat is null || mat.isDestroyed || gpu.submeshCount[s] == 0) continue;
                var item = new DrawItem { model = model, mesh = gpu, submesh = s, material = mat, source = mesh };
                // The order outweighs distance while distances stay well under 10000: order 1 at
                // distance 50 gives 9950 and is drawn after order 0 at distance 5, which gives -5.
                if (mat.isTransparent) transparent.Add(item, r.sortingOrder * 10000f - distance);
                // Opaque things go by their far side: big floors, walls and skies, whose middle may be near while most
                // of them lies behind the furniture, come after it, so the depth test spares shading them where hidden.
                else opaque.Add(item, distance + radius);
            }
        }
        var quad = quadMesh is null ? null : meshes.Get(quadMesh);
        if (quad is not null)
            for (var i = 0; i < system.spriteRendererCount; i++)
            {
                var r = system.SpriteRendererAt(i);
                var sprite = r.sprite;
                if (!r.enabled || sprite is null || sprite.texture.isDestroyed || !camera.Sees(r.gameObject.layer)) continue;
                var local = SpriteRenderer.LocalBounds(sprite);
                // With row vectors the leftmost matrix acts first: the shared quad is sized to the
                // sprite, moved to its local centre, then placed in the world.
                var model = Matrix4x4.CreateScale(local.size.X, local.size.Y, 1f) * Matrix4x4.CreateTranslation(local.center)
                            * r.transform.localToWorldMatrix;
                var centre = model.Translation;
                if (!InView(centre, local.extents.Length() * MaxScale(r.transform.localToWorldMatrix))) continue;
                transparent.Add(new DrawItem { model = model, mesh = quad, sprite = r }, r.sortingOrder * 10000f - Vector3.Distance(eye, centre));
            }
        CollectParticles(camera, eye);
        opaque.Sort();
        transparent.Sort();
    }

    /// <summary>Particle systems blend like other see-through things, so they sort among them by distance.</summary>
    private void CollectParticles(Camera camera, Vector3 eye)
    {
        var systems = EngineRuntime.Current.GetSystem<ParticleSimulation>().systems;
        for (var i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (!camera.Sees(ps.gameObject.layer) || !ParticleBillboards.Bounds(ps, out var centre, out var radius)) continue;
            if (!InView(centre, radius)) continue;
            // There is no sorting order in this key, so particles sort as order 0 does.
            transparent.Add(new DrawItem { particles = ps }, -Vector3.Distance(eye, centre));
        }
    }

    private static float MaxScale(Matrix4x4 m)
    {
        // Each row is where a local axis lands, so its length is that axis's scale. Squares are
        // compared and one root taken: scales 1, 2, 3 give 1, 4, 9 and so 3.
        var x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        var y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        var z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
