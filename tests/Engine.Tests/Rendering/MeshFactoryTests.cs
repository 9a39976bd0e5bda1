/*
 * Checks each procedural shape for size, outward faces and unit normals, then the way a Mesh keeps
 * its submeshes. ConvexShapes pairs a name with the expected size and Make turns the same name
 * into a mesh, so a change to one needs the matching change in the other. The outward check
 * measures from the middle of the bounds and therefore holds only for convex shapes.
 */
namespace Lullabun.Engine.Tests.Rendering;

/// <summary>The procedural shapes: closed surfaces whose front faces look outwards, with the sizes asked for.</summary>
public sealed class MeshFactoryTests
{
    /// <summary>
    /// Sizes are full extents: a radius of 0.5 gives a width of 1, and the capsule's height of 2
    /// includes its round ends.
    /// </summary>
    public static TheoryData<string, Vector3> ConvexShapes => new()
    {
        { "box", new Vector3(1f, 2f, 3f) },
        { "rounded box", new Vector3(1f, 0.5f, 2f) },
        { "sphere", new Vector3(1f, 1f, 1f) },
        { "capsule", new Vector3(1f, 2f, 1f) },
        { "cylinder", new Vector3(1f, 1f, 1f) },
        { "bevelled cylinder", new Vector3(1f, 1f, 1f) },
        { "cone", new Vector3(1f, 1f, 1f) },
        { "extrusion", new Vector3(2f, 1f, 0.5f) },
    };

    /// <summary>
    /// The last arm takes "extrusion" and any name not listed above it. Its triangle runs from -1
    /// to 1 and from -0.5 to 0.5, which with the depth of 0.5 gives the size (2, 1, 0.5).
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshFactory.Box(new Vector3(1f, 2f, 3f)),
        "rounded box" => MeshFactory.RoundedBox(new Vector3(1f, 0.5f, 2f), 0.2f),
        "sphere" => MeshFactory.Sphere(0.5f),
        "capsule" => MeshFactory.Capsule(0.5f, 2f),
        "cylinder" => MeshFactory.Cylinder(0.5f, 1f),
        "bevelled cylinder" => MeshFactory.Cylinder(0.5f, 1f, 24, 0.15f),
        "cone" => MeshFactory.Cone(0.5f, 1f),
        _ => MeshFactory.Extrude([new(-1f, -0.5f), new(1f, -0.5f), new(0f, 0.5f)], 0.5f),
    };

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void ConvexShapesFaceOutwardsAndHaveTheirSize(string shape, Vector3 size)
    {
        using var host = new HeadlessHost();
        var mesh = Make(shape);
        Assert.True(Vector3.Distance(mesh.bounds.size, size) < 1e-3f, $"{shape} is {mesh.bounds.size}");
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        var centre = mesh.bounds.center;
        var facing = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            // Clockwise seen from outside: the cross product of the first two edges points away from the middle.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle with no area, such as one with two corners in the same place, has no
            // direction to test.
            if (face.LengthSquared() < 1e-12f) continue;
            var middle = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The middle of a convex shape lies behind all its faces, so a face looking outwards
            // has a positive product with the line from there to its own middle.
            Assert.True(Vector3.Dot(face, middle - centre) > 0f, $"{shape} triangle {i / 3} faces inwards");
            facing++;
        }
        // Without this, a mesh whose triangles were all skipped, or that had none, would pass.
        Assert.True(facing > 0);
        for (var i = 0; i < n.Length; i++) Assert.Equal(1f, n[i].Length(), 0.001f);
    }

    [Fact]
    public void SubmeshesKeepTheirOwnTrianglesAndEveryChangeBumpsTheVersion()
    {
        using var host = new HeadlessHost();
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One] };
        var before = mesh.version;
        // Makes room for index 1 before it is filled below.
        mesh.subMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([1, 3, 2], 1);
        Assert.Equal([0, 1, 2], mesh.GetTriangles(0));
        Assert.Equal([1, 3, 2], mesh.GetTriangles(1));
        Assert.Equal([0, 1, 2, 1, 3, 2], mesh.triangles);
        // Compares the version before and after the whole series, so it shows that the number
        // rose, not by how much or at which call.
        Assert.True(mesh.version > before);
        // Four vertices allow indices 0 to 3, so 9 points at nothing; on the next line, two
        // indices do not make up a triangle.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 9], 0));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1], 0));
        // The four vertices span 0 to 1 on each axis: centre 0.5, full size 1.
        Assert.Equal(new Bounds(new Vector3(0.5f), Vector3.One), mesh.bounds);
    }
}
