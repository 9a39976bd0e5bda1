using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>The shapes of Lullabun's face, props and clothes that the mesh factory has no ready form for.</summary>
internal static class LullabunShapes
{
    /// <summary>The radii of her body's ellipsoid; the clothes sit just outside it.</summary>
    public static readonly Vector3 BodyRadii = new(0.62f, 0.56f, 0.55f);

    /// <summary>Where the top meets the bottom, as a fraction of the way from her bottom to her top (0..1 of the angle).</summary>
    private const float Waist = 0.42f;
    private const float Hem = 0.48f;
    private const float Neck = 0.8f;

    /// <summary>A small smile about one unit wide: a curved band, thickest in the middle, on the XY plane facing -Z.</summary>
    public static Mesh Smile() => Band(1.2f, 1.8f, 0.62f, 0.09f, 0.07f, new Vector2(0f, 0.62f));

    /// <summary>A closed happy eye: an arch (the smile turned over).</summary>
    public static Mesh Arch() => Band(0.2f, 0.8f, 0.5f, 0.1f, 0.04f, new Vector2(0f, -0.3f));

    /// <summary>The curl of a question mark; its dot is a bead placed under it.</summary>
    public static Mesh QuestionHook() => Band(-0.5f, 1.05f, 0.34f, 0.11f, 0f, Vector2.Zero, 16);

    /// <summary>A heart about one unit across on the XY plane.</summary>
    public static Mesh Heart()
    {
        const int steps = 28;
        var outline = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var t = i / (float)steps * MathF.Tau;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            outline[i] = new Vector2(x, y) / 32f;
        }
        return MeshFactory.Extrude(outline, 0.2f);
    }

    /// <summary>A chunky letter Z, for a sleepy yawn.</summary>
    public static Mesh Zed() => MeshFactory.Extrude(
    [
        new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.3f), new(-0.15f, -0.3f), new(0.5f, -0.3f), new(0.5f, -0.5f),
        new(-0.5f, -0.5f), new(-0.5f, -0.3f), new(0.15f, 0.3f), new(-0.5f, 0.3f),
    ], 0.18f);

    /// <summary>The top: her body from the waist to the neck in slot 0, and a strip at the waist in slot 1 that shows the
    /// bottom's look where the two meet, so trousers and skirts come up over the top's hem like a waistband.</summary>
    public static Mesh Upper()
    {
        var b = new MeshBuilder();
        var radii = BodyRadii * 1.06f;
        b.submesh = 0;
        Ellipsoid(b, radii, Hem, Neck, 22, 7);
        b.submesh = 1;
        Ellipsoid(b, radii * 1.012f, Waist, Hem, 22, 2);
        return b.ToMesh("Lullabun top");
    }

    /// <summary>The bottom: her body from below the feet's tops to just above the waist.</summary>
    public static Mesh Lower()
    {
        var b = new MeshBuilder();
        Ellipsoid(b, BodyRadii * 1.045f, 0f, Waist + 0.03f, 22, 6);
        return b.ToMesh("Lullabun bottom");
    }

    /// <summary>A band of an ellipsoid between two heights (0 bottom, 1 top, as fractions of the polar angle); the picture
    /// wraps once around (u = 0.75 is her front) and once from the band's bottom to its top.</summary>
    private static void Ellipsoid(MeshBuilder b, Vector3 radii, float from, float to, int segments, int rings) =>
        b.Grid(segments, rings, (u, v) =>
        {
            float theta = u * MathF.Tau, phi = (from + (to - from) * v) * MathF.PI;
            var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), -MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            var p = n * radii;
            return (p, Vector3.Normalize(new Vector3(p.X / (radii.X * radii.X), p.Y / (radii.Y * radii.Y), p.Z / (radii.Z * radii.Z))));
        });

    /// <summary>An arc band from <paramref name="start"/>·π to <paramref name="end"/>·π round <paramref name="centre"/>, with a
    /// half-width that grows by <paramref name="swell"/> towards its middle.</summary>
    private static Mesh Band(float start, float end, float radius, float half, float swell, Vector2 centre, int steps = 12)
    {
        var outline = new Vector2[steps * 2 + 2];
        for (var i = 0; i <= steps; i++)
        {
            var k = i / (float)steps;
            var a = MathF.PI * (start + (end - start) * k);
            var w = half + swell * MathF.Sin(MathF.PI * k);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            outline[i] = dir * (radius + w) + centre;
            outline[steps * 2 + 1 - i] = dir * (radius - w) + centre;
        }
        return MeshFactory.Extrude(outline, 0.2f);
    }
}
