/*
 * Holds four side margins as a value whose equality, operators and hash code rest on the same four
 * floats, compared exactly with no tolerance.
 */
namespace Lullabun.Engine;

/// <summary>Margins on the four sides of a rectangle, in canvas units.</summary>
public struct RectOffset : IEquatable<RectOffset>
{
    public float left;
    public float right;
    public float top;
    public float bottom;

    /// <summary>
    /// The order is left, right, top, bottom; as all four are floats, swapped arguments still
    /// compile.
    /// </summary>
    public RectOffset(float left, float right, float top, float bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary>
    /// Total taken from the width: left 10 and right 20 give 30.
    /// </summary>
    public readonly float horizontal => left + right;
    public readonly float vertical => top + bottom;

    public readonly bool Equals(RectOffset other) => left == other.left && right == other.right && top == other.top && bottom == other.bottom;
    public override readonly bool Equals(object? obj) => obj is RectOffset o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(left, right, top, bottom);
    public static bool operator ==(RectOffset a, RectOffset b) => a.Equals(b);
    public static bool operator !=(RectOffset a, RectOffset b) => !a.Equals(b);
}
