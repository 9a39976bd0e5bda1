/*
 * Picks, once for each T, the blend and add functions that Tweener calls, so the type tests run in
 * the static constructor and not on every rendered step.
 */
namespace Lullabun.Engine;

/// <summary>Interpolation and addition for the value types tweens can move; an unsupported type fails when first tweened.</summary>
internal static class TweenMath<T>
{
    /// <summary>
    /// The fraction is not clamped here, so an ease that overshoots carries the value past its end:
    /// from 2 to 10, 0.25 gives 4 and 1.25 gives 12.
    /// </summary>
    public static readonly Func<T, T, float, T> lerp;
    public static readonly Func<T, T, T> add;

    static TweenMath()
    {
        object l, a;
        if (typeof(T) == typeof(float))
        {
            l = (Func<float, float, float, float>)(static (x, y, t) => x + (y - x) * t);
            a = (Func<float, float, float>)(static (x, y) => x + y);
        }
        else if (typeof(T) == typeof(Vector2))
        {
            l = (Func<Vector2, Vector2, float, Vector2>)(static (x, y, t) => x + (y - x) * t);
            a = (Func<Vector2, Vector2, Vector2>)(static (x, y) => x + y);
        }
        else if (typeof(T) == typeof(Vector3))
        {
            l = (Func<Vector3, Vector3, float, Vector3>)(static (x, y, t) => x + (y - x) * t);
            a = (Func<Vector3, Vector3, Vector3>)(static (x, y) => x + y);
        }
        else if (typeof(T) == typeof(Quaternion))
        {
            l = (Func<Quaternion, Quaternion, float, Quaternion>)(static (x, y, t) => Quaternion.Normalize(Quaternion.Slerp(x, y, t)));
            // The product applies x first and then y, so the order of the operands matters for a
            // relative rotation.
            a = (Func<Quaternion, Quaternion, Quaternion>)(static (x, y) => y * x);
        }
        else if (typeof(T) == typeof(Color))
        {
            l = (Func<Color, Color, float, Color>)(static (x, y, t) =>
                new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t));
            a = (Func<Color, Color, Color>)(static (x, y) => x + y);
        }
        else
        {
            // Thrown inside a static constructor, this reaches the caller wrapped in a
            // TypeInitializationException, again on each later use of the same T.
            throw new NotSupportedException($"Tweens cannot move values of type {typeof(T).Name}.");
        }
        lerp = (Func<T, T, float, T>)l;
        add = (Func<T, T, T>)a;
    }
}
