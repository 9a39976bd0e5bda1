/*
 * Generates meshes by filling a new MeshBuilder per call and turning it into a mesh, with no state
 * kept between calls. Sphere and Torus sample a surface function over a grid, while Capsule,
 * Cylinder and Cone only describe a profile and leave the surface to Lathe. Extrude builds side
 * walls and closes both ends with triangles from EarClip. The builder orients each triangle by its
 * vertex normals, so a shape has to supply outward normals; an inward one would turn the face as
 * well as the shading.
 */
namespace Lullabun.Engine;

/// <summary>Builds the rounded shapes the rooms are made of, centred on the origin, with smooth normals and picture coordinates.</summary>
public static class MeshFactory
{
    /// <summary>A flat rectangle on the XZ plane facing up.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f)
    {
        var b = new MeshBuilder();
        float x = width * 0.5f, z = depth * 0.5f;
        b.FlatQuad(new Vector3(-x, 0, -z), new Vector3(x, 0, -z), new Vector3(x, 0, z), new Vector3(-x, 0, z), Vector3.UnitY);
        return b.ToMesh("Plane");
    }

    /// <summary>A rectangle on the XY plane facing -Z (towards a camera looking along +Z), as sprites are drawn.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        float x = width * 0.5f, y = height * 0.5f;
        b.FlatQuad(new Vector3(-x, -y, 0), new Vector3(x, -y, 0), new Vector3(x, y, 0), new Vector3(-x, y, 0), -Vector3.UnitZ);
        return b.ToMesh("Quad");
    }

    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        for (var axis = 0; axis < 3; axis++)
            for (var sign = -1; sign <= 1; sign += 2)
            {
                // The other two axes follow cyclically, so axis 1 with sign 1 gives the top face,
                // with u along Z and v along X. Every face gets four vertices of its own, which
                // keeps the edges hard.
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3) * h[(axis + 1) % 3];
                var v = Axis((axis + 2) % 3) * h[(axis + 2) % 3];
                var c = n * h[axis];
                b.FlatQuad(c - u - v, c + u - v, c + u + v, c - u + v, n);
            }
        return b.ToMesh("Box");
    }

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/>, in <paramref name="segments"/> steps per quarter.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 3)
    {
        var h = size * 0.5f;
        // The radius cannot exceed the smallest half side, so size (1, 2, 4) with radius 3 uses
        // 0.5. The small minimum keeps q - core below from having zero length, which could not be
        // normalized.
        var r = MathF.Max(1e-4f, MathF.Min(radius, MathF.Min(h.X, MathF.Min(h.Y, h.Z))));
        var inner = h - new Vector3(r);
        segments = Math.Max(1, segments);
        var b = new MeshBuilder();
        for (var axis = 0; axis < 3; axis++)
        {
            int ua = (axis + 1) % 3, va = (axis + 2) % 3;
            var us = RoundedCoordinates(h[ua], r, segments);
            var vs = RoundedCoordinates(h[va], r, segments);
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var first = b.vertexCount;
                for (var j = 0; j < vs.Length; j++)
                    for (var i = 0; i < us.Length; i++)
                    {
                        var q = Vector3.Zero;
                        q[axis] = h[axis] * sign;
                        q[ua] = us[i];
                        q[va] = vs[j];
                        // Clamping finds the nearest point of the inner box, and the vertex is
                        // placed at distance r from it. Over the flat part the normal is the face
                        // axis; towards an edge it tilts. With half size 1 and r 0.25, q (1, 1, 0)
                        // has core (0.75, 0.75, 0) and lands at about (0.927, 0.927, 0).
                        var core = Vector3.Clamp(q, -inner, inner);
                        var n = Vector3.Normalize(q - core);
                        b.Vertex(core + n * r, n, new Vector2(i / (float)(us.Length - 1), j / (float)(vs.Length - 1)));
                    }
                for (var j = 0; j + 1 < vs.Length; j++)
                    for (var i = 0; i + 1 < us.Length; i++)
                    {
                        // Vertices lie row by row, so adding us.Length moves to the same column in
                        // the next row.
                        var a = first + j * us.Length + i;
                        b.Quad(a, a + 1, a + us.Length + 1, a + us.Length);
                    }
            }
        }
        return b.ToMesh("RoundedBox");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var b = new MeshBuilder();
        b.Grid(segments, rings, (u, v) =>
        {
            // theta runs once around Y and phi climbs from the bottom pole to the top one. The
            // first and last columns share positions but carry u 0 and 1, so the picture wraps
            // without a backwards strip.
            float theta = u * MathF.Tau, phi = v * MathF.PI;
            var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), -MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            return (n * radius, n);
        });
        return b.ToMesh("Sphere");
    }

    /// <summary>A capsule along Y whose total height includes both round ends.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 20, int capRings = 6)
    {
        // Half the length of the straight part: radius 0.5 and height 2 give 0.5. When the height
        // is no more than twice the radius it is 0 and the two caps form a sphere.
        var half = MathF.Max(0f, height * 0.5f - radius);
        var profile = new List<Vector2>();
        for (var k = 0; k <= capRings; k++)
        {
            // The bottom cap runs from -90 to 0 degrees and the next loop from 0 to 90. The
            // straight side is simply the gap between the last point here and the first one there.
            var a = -MathF.PI / 2f + k * (MathF.PI / 2f) / capRings;
            profile.Add(new Vector2(radius * MathF.Cos(a), -half + radius * MathF.Sin(a)));
        }
        for (var k = 0; k <= capRings; k++)
        {
            var a = k * (MathF.PI / 2f) / capRings;
            profile.Add(new Vector2(radius * MathF.Cos(a), half + radius * MathF.Sin(a)));
        }
        return Named(Lathe(profile.ToArray(), segments), "Capsule");
    }

    /// <summary>A cylinder along Y; a <paramref name="bevel"/> rounds its rims.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24, float bevel = 0f)
    {
        var h = height * 0.5f;
        // The bevel is limited by both the radius and the half height, so that the two rounded
        // rims cannot cross: radius 0.5, height 0.4 and bevel 0.3 give 0.2.
        var bv = MathF.Max(0f, MathF.Min(bevel, MathF.Min(radius, h)));
        // Starting on the axis makes Lathe close the bottom with a disc; the last point does the
        // same for the top.
        var profile = new List<Vector2> { new(0f, -h) };
        if (bv <= 0f)
        {
            profile.Add(new Vector2(radius, -h));
            profile.Add(new Vector2(radius, h));
        }
        else
        {
            // Four steps of 22.5 degrees stay below the angle at which Lathe keeps a corner sharp,
            // so the rim is shaded smoothly. Without a bevel the 90 degree corners stay hard.
            for (var k = 0; k <= 4; k++)
            {
                var a = -MathF.PI / 2f + k * MathF.PI / 8f;
                profile.Add(new Vector2(radius - bv + bv * MathF.Cos(a), -h + bv + bv * MathF.Sin(a)));
            }
            for (var k = 0; k <= 4; k++)
            {
                var a = k * MathF.PI / 8f;
                profile.Add(new Vector2(radius - bv + bv * MathF.Cos(a), h - bv + bv * MathF.Sin(a)));
            }
        }
        profile.Add(new Vector2(0f, h));
        return Named(Lathe(profile.ToArray(), segments), "Cylinder");
    }

    /// <summary>A cone along Y with its base at -height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24) =>
        Named(Lathe([new(0f, -height * 0.5f), new(radius, -height * 0.5f), new(0f, height * 0.5f)], segments), "Cone");

    /// <summary>A ring lying on the XZ plane.</summary>
    public static Mesh Torus(float radius = 0.5f, float tube = 0.15f, int segments = 32, int sides = 12)
    {
        var b = new MeshBuilder();
        b.Grid(segments, sides, (u, v) =>
        {
            // theta goes around the Y axis and phi around the tube. The defaults reach from 0.35
            // to 0.65 away from the axis.
            float theta = u * MathF.Tau, phi = v * MathF.Tau;
            var ring = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            var n = ring * MathF.Cos(phi) + Vector3.UnitY * MathF.Sin(phi);
            return (ring * radius + n * tube, n);
        });
        return b.ToMesh("Torus");
    }

    /// <summary>Turns a profile of (radius, height) points, listed from bottom to top, around the Y axis. Corners sharper
    /// than about 35 degrees stay sharp; gentler joins are smoothed.</summary>
    public static Mesh Lathe(Vector2[] profile, int segments = 24)
    {
        if (profile.Length < 2) throw new ArgumentException("A lathe profile needs at least two points.", nameof(profile));
        var b = new MeshBuilder();
        var n = profile.Length - 1;
        var normals = new Vector2[n];
        // Running distance along the profile, used for the v coordinate so that the picture is
        // spread by length and not by point count.
        var lengths = new float[profile.Length];
        for (var i = 0; i < n; i++)
        {
            var t = profile[i + 1] - profile[i];
            // Turning the direction clockwise gives the outward side only when the profile runs
            // from bottom to top: a step straight up gives (1, 0), and a step outwards along the
            // base gives (0, -1). Repeated points have no direction and get a sideways normal
            // instead of a failed normalization.
            normals[i] = t.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(t.Y, -t.X)) : Vector2.UnitX;
            lengths[i + 1] = lengths[i] + t.Length();
        }
        // The minimum avoids dividing by zero when all profile points coincide.
        var total = MathF.Max(lengths[n], 1e-6f);
        var cosSharp = MathF.Cos(35f * Mathf.Deg2Rad);
        for (var i = 0; i < n; i++)
        {
            // At a gentle join the end of one band and the start of the next get the same averaged
            // normal, which hides the seam. A 22.5 degree bend has a dot product of 0.92, above
            // the limit of about 0.82, and is smoothed; a right angle has 0 and keeps separate
            // normals.
            var start = i > 0 && Vector2.Dot(normals[i - 1], normals[i]) > cosSharp ? Vector2.Normalize(normals[i - 1] + normals[i]) : normals[i];
            var end = i < n - 1 && Vector2.Dot(normals[i], normals[i + 1]) > cosSharp ? Vector2.Normalize(normals[i] + normals[i + 1]) : normals[i];
            // Bands never share vertices, because a sharp corner needs two normals at one
            // position.
            var first = b.vertexCount;
            for (var s = 0; s <= segments; s++)
            {
                var a = s / (float)segments * MathF.Tau;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                for (var e = 0; e < 2; e++)
                {
                    var p = profile[i + e];
                    var pn = e == 0 ? start : end;
                    b.Vertex(new Vector3(p.X * cos, p.Y, p.X * sin), new Vector3(pn.X * cos, pn.Y, pn.X * sin),
                        new Vector2(s / (float)segments, lengths[i + e] / total));
                }
            }
            for (var s = 0; s < segments; s++)
            {
                // Each step around adds a lower and an upper vertex, so a + 2 and a + 3 are the
                // next pair and the quad runs around its border.
                var a = first + s * 2;
                b.Quad(a, a + 1, a + 3, a + 2);
            }
        }
        return b.ToMesh("Lathe");
    }

    /// <summary>Pulls a flat outline (a simple polygon on the XY plane) into a solid <paramref name="depth"/> deep along Z.</summary>
    public static Mesh Extrude(Vector2[] outline, float depth)
    {
        if (outline.Length < 3) throw new ArgumentException("An outline needs at least three points.", nameof(outline));
        // Works on a copy because reversing would otherwise reorder the caller's array.
        // Counter-clockwise order is needed twice: for the wall normals to point outwards and for
        // EarClip to recognise convex corners.
        var points = (Vector2[])outline.Clone();
        if (SignedArea(points) < 0f) Array.Reverse(points);
        var b = new MeshBuilder();
        var z = depth * 0.5f;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            var d = q - p;
            // Repeated points form no wall and would give a normal of zero length.
            if (d.LengthSquared() <= 0f) continue;
            var n = Vector3.Normalize(new Vector3(d.Y, -d.X, 0f));
            b.FlatQuad(new Vector3(p, -z), new Vector3(q, -z), new Vector3(q, z), new Vector3(p, z), n);
        }
        var triangles = EarClip(points);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var span = Vector2.Max(max - min, new Vector2(1e-6f));
        // Both ends reuse the same triangle indices on their own vertices; the builder flips the
        // winding where the normal asks for it.
        for (var side = -1; side <= 1; side += 2)
        {
            var first = b.vertexCount;
            foreach (var p in points) b.Vertex(new Vector3(p, z * side), new Vector3(0f, 0f, side), (p - min) / span);
            for (var t = 0; t < triangles.Count; t += 3) b.Triangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
        }
        return b.ToMesh("Extrusion");
    }

    private static Mesh Named(Mesh mesh, string name)
    {
        mesh.name = name;
        return mesh;
    }

    private static Vector3 Axis(int index) => index switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    /// <summary>Face coordinates along one axis of a rounded box, spaced so that the rounded part gets even angles.</summary>
    private static float[] RoundedCoordinates(float half, float radius, int segments)
    {
        // The offset radius * tan(angle) grows from 0 to the full radius at 45 degrees, where the
        // neighbouring face takes over. Half 1, radius 0.25 and 2 segments give -1, -0.854, -0.75,
        // 0.75, 0.854, 1.
        var core = half - radius;
        var list = new List<float>();
        for (var k = segments; k >= 1; k--) list.Add(-(core + radius * MathF.Tan(MathF.PI / 4f * k / segments)));
        list.Add(-core);
        // With no flat part left, -core and core are the same place, and adding both would create
        // a strip without width.
        if (core > 1e-5f) list.Add(core);
        for (var k = 1; k <= segments; k++) list.Add(core + radius * MathF.Tan(MathF.PI / 4f * k / segments));
        return list.ToArray();
    }

    /// <summary>
    /// Sums the cross products of neighbouring corners, including last to first. The result is
    /// positive for counter-clockwise order: (0, 0), (1, 0), (0, 1) gives 0.5.
    /// </summary>
    private static float SignedArea(Vector2[] p)
    {
        var area = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var q = p[(i + 1) % p.Length];
            area += p[i].X * q.Y - q.X * p[i].Y;
        }
        return area * 0.5f;
    }

    /// <summary>Cuts a counter-clockwise simple polygon into triangles.</summary>
    private static List<int> EarClip(Vector2[] p)
    {
        var result = new List<int>();
        var remaining = new List<int>();
        for (var i = 0; i < p.Length; i++) remaining.Add(i);
        // Each pass removes one corner or leaves the loop, so this count is only an upper bound.
        var guard = p.Length * p.Length;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                int a = remaining[(i + remaining.Count - 1) % remaining.Count], b = remaining[i], c = remaining[(i + 1) % remaining.Count];
                // A straight or inward corner cannot be cut off as an ear.
                if (Cross(p[b] - p[a], p[c] - p[b]) <= 0f) continue;
                var inside = false;
                // Another remaining corner inside the triangle or on its border also rules the ear
                // out, since the cut would cross the outline there.
                foreach (var o in remaining)
                    if (o != a && o != b && o != c && InTriangle(p[o], p[a], p[b], p[c])) { inside = true; break; }
                if (inside) continue;
                result.Add(a);
                result.Add(b);
                result.Add(c);
                // Removing the tip makes a and c neighbours, so the search starts again on the
                // shorter outline.
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;
        }
        // The last three corners form the final triangle. A square yields one ear plus this one,
        // six indices in all; if no ear was found earlier, only the triangles cut so far are
        // returned.
        if (remaining.Count == 3) result.AddRange(remaining);
        return result;
    }

    /// <summary>
    /// Positive when b points to the left of a, zero when they are parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Requires a, b, c in counter-clockwise order, as p must lie to the left of every edge or on
    /// it.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
