/*
 * Draws the queues that Collect filled for one camera, then empties them. Lights are gathered
 * first, because their counts choose the set of programs, and each program is given the camera and
 * lights before any item is drawn. Opaque items go first with depth writes on, then the
 * see-through ones are blended over them without. The field current names the program whose
 * uniforms the setters write, so it has to match the bound one at each step.
 */
using Raylib_cs;

namespace Lullabun.Engine.Desktop;

internal sealed partial class SceneRenderer
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private void Draw(Camera camera, RenderSystem system, Matrix4x4 viewProj)
    {
        // The programs are built for this many lights; every one of them gets the camera and lights, and items then
        // switch between them as they need.
        var (dirs, points) = CollectLights(system);
        programs = ProgramsFor(dirs, points);
        if (programs is null)
        {
            opaque.Clear();
            transparent.Clear();
            return;
        }
        for (var v = 0; v < programs.all.Length; v++)
        {
            // Uniform values stay with their program, so each one needs its own copy. The last
            // program is left both current and bound, which the comparison in DrawItem relies on.
            current = programs.all[v];
            Rlgl.EnableShader(current.shader.Id);
            ToonShader.Set(current.viewProj, viewProj);
            ToonShader.Set(current.cameraPos, camera.transform.position);
            ToonShader.Set(current.texture0, 0);
            SetLights(system, dirs, points);
        }

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Front faces wind clockwise on screen (the left-handed habit); GL calls those back faces, so cull its front.
        Rlgl.SetCullFace(CullFront);
        Rlgl.DisableColorBlend();
        for (var i = 0; i < opaque.count; i++) DrawItem(ref opaque[i]);

        Rlgl.EnableColorBlend();
        // Keep destination alpha opaque so pictures read back from render textures have no holes where things blend.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        // Raylib puts the factors stored above into effect when this mode is chosen, so they must
        // be set first. Alpha 0.4 over an opaque pixel gives 0.4 + 1 * 0.6 = 1.
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        // Depth testing stays on, so opaque things still hide what lies behind them; see-through
        // things leave no depth and rely on their sorted order instead.
        Rlgl.DisableDepthMask();
        for (var i = 0; i < transparent.count; i++)
        {
            ref var item = ref transparent[i];
            // Particle items carry no mesh or material, so they must not reach DrawItem.
            if (item.particles is { } ps) DrawParticles(ps, camera, viewProj);
            else DrawItem(ref item);
        }

        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Clearing the depth buffer has no effect while the mask is off, so it must be on again
        // before the next clear.
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        opaque.Clear();
        transparent.Clear();
    }

    private void DrawParticles(ParticleSystem ps, Camera camera, in Matrix4x4 viewProj)
    {
        var eye = camera.transform;
        billboards.Draw(ps, viewProj, eye.right, eye.up);
        // Each particle is a quad of two triangles.
        queue.Submitted(ps.liveParticles.Length * 2);
        drawCallsThisFrame++;
        // The particle batch ran raylib's own program; the next mesh or sprite needs ours again.
        Rlgl.EnableShader(current.shader.Id);
    }

    private void DrawItem(ref DrawItem item)
    {
        // Collect leaves the material null on sprite items. The program is bound only when it
        // changes, and before the setters below, since they write to current.
        var wanted = programs!.For(item.sprite is not null, item.material!);
        if (wanted != current)
        {
            current = wanted;
            Rlgl.EnableShader(current.shader.Id);
        }
        if (item.sprite is { } sprite) SetSprite(sprite);
        else SetMaterial(item.material!, item.source!);
        ToonShader.Set(current.model, item.model);
        // The inverse transpose keeps normals square to the surface under uneven scale: a scale of
        // (2, 1, 1) becomes (0.5, 1, 1). A model flattened to zero on one axis has no inverse and
        // gets the identity.
        ToonShader.Set(current.normalMatrix, Matrix4x4.Invert(item.model, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity);
        var mesh = item.mesh!;
        if (!Rlgl.EnableVertexArray(mesh.native.VaoId)) return;
        unsafe
        {
            Rlgl.DrawVertexArrayElements(mesh.submeshStart[item.submesh], mesh.submeshCount[item.submesh], null);
        }
        // The count is of indices, three to a triangle, so 36 indices are reported as 12
        // triangles.
        queue.Submitted(mesh.submeshCount[item.submesh] / 3);
        drawCallsThisFrame++;
    }

    private void SetMaterial(Material m, Lullabun.Engine.Mesh mesh)
    {
        BindTexture(m.mainTexture);
        ToonShader.Set(current.baseColor, Vec(m.color));
        var offset = m.mainTextureOffset;
        var scale = m.mainTextureScale;
        ToonShader.Set(current.uvRect, new Vector4(offset.X, offset.Y, scale.X, scale.Y));
        ToonShader.Set(current.lit, m.isLit ? 1f : 0f);
        ToonShader.Set(current.glow, m.glow);
        ToonShader.Set(current.glowColor, Vec3(m.glowColor));
        ToonShader.Set(current.rimColor, Vec3(m.rimColor));
        ToonShader.Set(current.reveal, m.reveal);
        // A threshold of -1 lies below the whole 0 to 1 range of alpha, so it cuts nothing from an
        // opaque material.
        ToonShader.Set(current.alphaClip, m.isTransparent ? 0.004f : -1f);
        if (m.reveal < 1f)
        {
            // Normalising a zero vector would give NaN, so an unset axis falls back to straight
            // up.
            var axis = m.revealAxis.LengthSquared() > 0f ? Vector3.Normalize(m.revealAxis) : Vector3.UnitY;
            var e = mesh.bounds.extents;
            // Half the length of the mesh's box along the axis, in mesh space: extents (1, 2, 3)
            // along (0.6, 0.8, 0) give 0.6 + 1.6 = 2.2. A mesh flat along the axis gives 0, which
            // the small minimum below keeps positive.
            var half = MathF.Abs(axis.X) * e.X + MathF.Abs(axis.Y) * e.Y + MathF.Abs(axis.Z) * e.Z;
            ToonShader.Set(current.revealAxis, new Vector4(axis, MathF.Max(half, 1e-5f)));
            ToonShader.Set(current.revealCenter, mesh.bounds.center);
        }
        else
        {
            // The program keeps the axis of the last item that was being revealed, so it is
            // cleared here.
            ToonShader.Set(current.revealAxis, Vector4.Zero);
        }
        if (m.isTransparent) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
    }

    private void SetSprite(SpriteRenderer r)
    {
        var sprite = r.sprite!;
        var tex = sprite.texture;
        BindTexture(tex);
        ToonShader.Set(current.baseColor, Vec(r.color));
        var rect = sprite.rect;
        float u = rect.x / tex.width, v = rect.y / tex.height, du = rect.width / tex.width, dv = rect.height / tex.height;
        // A flip starts at the far edge and runs backwards: u 0.25 with du 0.5 becomes 0.75 with
        // -0.5, covering the same part of the picture in reverse.
        if (r.flipX)
        {
            u += du;
            du = -du;
        }
        if (r.flipY)
        {
            v += dv;
            dv = -dv;
        }
        ToonShader.Set(current.uvRect, new Vector4(u, v, du, dv));
        // Sprites have no lighting, glow or reveal, and these values are written out because
        // uniforms keep whatever was set last.
        ToonShader.Set(current.lit, 0f);
        ToonShader.Set(current.glow, 0f);
        ToonShader.Set(current.reveal, 1f);
        ToonShader.Set(current.revealAxis, Vector4.Zero);
        ToonShader.Set(current.alphaClip, 0.004f);
        Rlgl.DisableBackfaceCulling();
    }

    private void BindTexture(Lullabun.Engine.Texture2D? texture)
    {
        // Raylib's default texture is a single white pixel, so a missing or destroyed picture
        // leaves the base colour as it is.
        var id = texture is null || texture.isDestroyed ? Rlgl.GetTextureIdDefault() : textures.Get(texture).Id;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(id);
    }

    /// <summary>Gathers the lights that reach this camera's things, up to what the programs hold; returns how many of each.</summary>
    private (int dirs, int points) CollectLights(RenderSystem system)
    {
        int dirs = 0, points = 0;
        for (var i = 0; i < system.lightCount; i++)
        {
            var light = system.LightAt(i);
            if (!light.isActiveAndEnabled) continue;
            var c = Vec3(light.color) * light.intensity;
            // Once a kind is full, further lights of that kind fail both tests and are dropped, so
            // the earlier ones in the system's list win.
            if (light.type == LightType.Directional && dirs < ToonShader.MaxDirectional)
            {
                dirDirection[dirs] = Vector3.Normalize(light.transform.forward);
                // Half of the light's colour reaches a surface facing it; ambient makes up the rest.
                dirColor[dirs] = c * 0.5f;
                dirs++;
            }
            else if (light.type == LightType.Point && points < ToonShader.MaxPoint)
            {
                // The position takes xyz and the range w, which is kept at 0.01 or more so that it
                // is never zero.
                pointPosition[points] = new Vector4(light.transform.position, MathF.Max(light.range, 0.01f));
                pointColor[points] = c;
                points++;
            }
        }
        if (dirs == 0 && points == 0)
        {
            // An unlit room still gets a soft key light from above and in front.
            dirDirection[0] = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
            dirColor[0] = new Vector3(0.5f);
            dirs = 1;
        }
        return (dirs, points);
    }

    /// <summary>
    /// Writes the lights to the current program, which must be bound. CollectLights has to run
    /// first: only the first dirs and points entries of the arrays belong to this camera, and later
    /// ones may be left from an earlier call.
    /// </summary>
    private void SetLights(RenderSystem system, int dirs, int points)
    {
        ToonShader.Set(current.ambientSky, Vec3(system.ambientSky));
        ToonShader.Set(current.ambientGround, Vec3(system.ambientGround));
        ToonShader.Set(current.dirDirection, dirDirection, dirs);
        ToonShader.Set(current.dirColor, dirColor, dirs);
        ToonShader.Set(current.pointPosition, pointPosition, points);
        ToonShader.Set(current.pointColor, pointColor, points);
    }

    private static Vector4 Vec(Lullabun.Engine.Color c) => new(c.r, c.g, c.b, c.a);
    private static Vector3 Vec3(Lullabun.Engine.Color c) => new(c.r, c.g, c.b);
}
