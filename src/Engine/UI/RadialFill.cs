namespace Lullabun.Engine;

/// <summary>Builds the part of a rectangle swept by a clock hand from the centre, as a fan of triangles.</summary>
internal static class RadialFill
{
    public static void Add(List<UiVertex> vertices, Matrix4x4 matrix, Rect local, Rect uv, Color32 c, float amount, int origin, bool clockwise)
    {
        if (amount <= 0f || local.width <= 0f || local.height <= 0f) return;
        // Angles in degrees counter-clockwise from +x; origin 0 is the bottom, 1 right, 2 top, 3 left.
        var start = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        var sweep = 360f * amount * (clockwise ? -1f : 1f);
        var centre = local.center;
        var half = local.size / 2f;
        var cornerAngle = MathF.Atan2(half.Y, half.X) * Mathf.Rad2Deg;
        Span<float> corners = [cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle];

        // Walk from the start to the end, stopping at every corner in between so each piece is a straight edge.
        var previous = start;
        var travelled = 0f;
        var total = MathF.Abs(sweep);
        while (travelled < total - 1e-4f)
        {
            var next = NextCorner(previous, clockwise, corners);
            var step = MathF.Min(total - travelled, next);
            var angle = previous + (clockwise ? -step : step);
            AddTriangle(vertices, matrix, local, uv, c, centre, half, previous, angle);
            travelled += step;
            previous = angle;
        }
    }

    /// <summary>How far, in degrees, the hand turns from <paramref name="angle"/> to the next corner.</summary>
    private static float NextCorner(float angle, bool clockwise, ReadOnlySpan<float> corners)
    {
        var best = 360f;
        for (var i = 0; i < corners.Length; i++)
        {
            var d = clockwise ? angle - corners[i] : corners[i] - angle;
            d = ((d % 360f) + 360f) % 360f;
            if (d > 1e-4f && d < best) best = d;
        }
        return best;
    }

    private static void AddTriangle(List<UiVertex> vertices, Matrix4x4 matrix, Rect local, Rect uv, Color32 c, Vector2 centre,
        Vector2 half, float a0, float a1)
    {
        vertices.Add(Vertex(matrix, local, uv, c, centre));
        vertices.Add(Vertex(matrix, local, uv, c, EdgePoint(centre, half, a0)));
        vertices.Add(Vertex(matrix, local, uv, c, EdgePoint(centre, half, a1)));
    }

    /// <summary>Where a ray from the centre at an angle leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Vector2 centre, Vector2 half, float degrees)
    {
        var r = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }

    private static UiVertex Vertex(Matrix4x4 matrix, Rect local, Rect uv, Color32 c, Vector2 p)
    {
        var u = uv.xMin + (p.X - local.xMin) / local.width * uv.width;
        var v = uv.yMin + (p.Y - local.yMin) / local.height * uv.height;
        return new UiVertex(Vector2.Transform(p, matrix), new Vector2(u, v), c);
    }
}
