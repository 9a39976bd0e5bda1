/*
 * Models bathroom props by placing coloured primitive shapes around a local origin and merging
 * them with FurnitureShapes.Combine into one named mesh. Neither method stores its result, so a
 * caller that needs the mesh repeatedly should keep it.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Shower;

/// <summary>The bathroom's furniture: a white bathtub on golden feet, heaped with bubbles, and a yellow rubber duck.</summary>
public static class BathArt
{
    public static Mesh Tub()
    {
        var ball = MeshFactory.Sphere(0.5f, 14, 10);
        // The offsets follow from the 12 by 5 by 5 body: the rim is centred on its top at y = 2.5,
        // and the pink strip straddles its face at z = -2.5.
        var parts = new List<ShapePart>
        {
            new(MeshFactory.RoundedBox(new Vector3(12f, 5f, 5f), 1.6f), Vector3.Zero, Color.FromHex("#FFFFFF")),
            new(MeshFactory.RoundedBox(new Vector3(12.4f, 0.6f, 5.4f), 0.28f), new Vector3(0f, 2.5f, 0f), Color.FromHex("#F2F6FA")),
            new(MeshFactory.RoundedBox(new Vector3(10.6f, 0.35f, 0.2f), 0.12f), new Vector3(0f, -0.6f, -2.55f), Color.FromHex("#FF9EC0")),
        };
        foreach (var x in new[] { -4.6f, 4.6f })
            parts.Add(new ShapePart(MeshFactory.Sphere(0.5f, 14, 10), new Vector3(x, -2.8f, -1.6f), new Vector3(1f, 1.2f, 1f), Color.FromHex("#FFC94D")));
        // Remainders vary height, depth, size and tint without randomness, so the heap is the same
        // on each build. For i = 5 the bubble sits at (-0.85, 3.3, -0.1) with scale 1.42, in
        // white.
        for (var i = 0; i < 13; i++)
            parts.Add(new ShapePart(ball, new Vector3(-5f + i * 0.83f, 2.9f + (i % 3) * 0.2f, (i % 2) * 0.5f - 0.6f), new Vector3(1.2f + (i % 4) * 0.22f),
                i % 3 == 1 ? Color.FromHex("#E3F1FB") : Color.white));
        return FurnitureShapes.Combine("Bathtub", parts.ToArray());
    }

    /// <summary>
    /// The body is at the origin with the beak towards -X. The only eye is on the -Z side, so that
    /// side should face the viewer.
    /// </summary>
    public static Mesh Duck()
    {
        var yellow = Color.FromHex("#FFD93B");
        return FurnitureShapes.Combine("Duck",
            new ShapePart(MeshFactory.Sphere(0.5f, 20, 14), Vector3.Zero, new Vector3(1.9f, 1.3f, 1.4f), yellow),
            new ShapePart(MeshFactory.Sphere(0.5f, 18, 12), new Vector3(-0.55f, 0.95f, 0f), new Vector3(1.1f), yellow),
            new ShapePart(MeshFactory.Sphere(0.5f, 14, 10), new Vector3(0.8f, 0.35f, 0f), new Vector3(0.6f, 0.5f, 0.9f), yellow),
            new ShapePart(MeshFactory.Sphere(0.5f, 14, 10), new Vector3(-1.15f, 0.85f, 0f), new Vector3(0.55f, 0.25f, 0.5f), Color.FromHex("#FF8A3D")),
            new ShapePart(MeshFactory.Sphere(0.5f, 12, 8), new Vector3(-0.75f, 1.1f, -0.45f), new Vector3(0.2f), Color.FromHex("#3A2A4A")));
    }
}
