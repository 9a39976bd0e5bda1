/*
 * Builds tweens for a transform by pairing an accessor, which reads and writes one property, with
 * an end value and a duration. The position and scale methods go through the two private helpers,
 * while the quaternion rotations build their own accessor. Each new tween is handed to Tween.Start
 * and returned, so that settings can be chained on it. The start value is not read here but when
 * the tween begins, after its delay, unless From has fixed it earlier.
 */
namespace Lullabun.Engine;

/// <summary>Tweens of a transform: moves (world, local, one axis), scale and rotation. Each belongs to the transform.</summary>
public static class TweenShortcuts
{
    public static Tweener<Vector3> TweenPosition(this Transform t, Vector3 end, float duration) => Vector(t, TransformProperty.Position, end, duration);
    public static Tweener<Vector3> TweenLocalPosition(this Transform t, Vector3 end, float duration) => Vector(t, TransformProperty.LocalPosition, end, duration);
    /// <summary>
    /// The axis methods pass 0, 1 or 2 for X, Y or Z and tween a single float, so a relative end is
    /// an offset along that axis alone.
    /// </summary>
    public static Tweener<float> TweenPositionX(this Transform t, float end, float duration) => Axis(t, TransformProperty.Position, 0, end, duration);
    public static Tweener<float> TweenPositionY(this Transform t, float end, float duration) => Axis(t, TransformProperty.Position, 1, end, duration);
    public static Tweener<float> TweenPositionZ(this Transform t, float end, float duration) => Axis(t, TransformProperty.Position, 2, end, duration);
    public static Tweener<float> TweenLocalPositionX(this Transform t, float end, float duration) => Axis(t, TransformProperty.LocalPosition, 0, end, duration);
    public static Tweener<float> TweenLocalPositionY(this Transform t, float end, float duration) => Axis(t, TransformProperty.LocalPosition, 1, end, duration);
    public static Tweener<float> TweenLocalPositionZ(this Transform t, float end, float duration) => Axis(t, TransformProperty.LocalPosition, 2, end, duration);

    /// <summary>Moves the local scale.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 end, float duration) => Vector(t, TransformProperty.Scale, end, duration);

    /// <summary>
    /// Puts the number in all three components, so an uneven scale such as (1, 2, 1) tweened to 0.5
    /// ends even, at (0.5, 0.5, 0.5).
    /// </summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float end, float duration) => TweenScale(t, new Vector3(end), duration);

    /// <summary>Turns to world Euler angles; <see cref="RotateMode.FastBeyond360"/> goes through the angles as given.</summary>
    public static Tween TweenRotation(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? TweenRotation(t, Rotation.Euler(euler), duration)
            : Vector(t, TransformProperty.EulerAngles, euler, duration);

    /// <summary>
    /// Fast blends quaternions, so only the final orientation counts and a turn from 0 to 360
    /// degrees shows no movement. The other branch blends the three angles as plain numbers, which
    /// keeps whole turns. The branches give different Tweener types, hence the Tween return type,
    /// on which SetRelative and From cannot be chained without a cast.
    /// </summary>
    public static Tween TweenLocalRotation(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? TweenLocalRotation(t, Rotation.Euler(euler), duration)
            : Vector(t, TransformProperty.LocalEulerAngles, euler, duration);

    /// <summary>
    /// The accessor's flag chooses world rotation when false and local when true.
    /// </summary>
    public static Tweener<Quaternion> TweenRotation(this Transform t, Quaternion end, float duration) =>
        Tween.Start(new Tweener<Quaternion>(new RotationAccessor(t, false), end, duration));

    public static Tweener<Quaternion> TweenLocalRotation(this Transform t, Quaternion end, float duration) =>
        Tween.Start(new Tweener<Quaternion>(new RotationAccessor(t, true), end, duration));

    /// <summary>Kills the tweens that belong to this object or component (an object's include those of its components).</summary>
    public static int KillTweens(this EngineObject target, bool complete = false) => Tween.Kill(target, complete);

    private static Tweener<Vector3> Vector(Transform t, TransformProperty property, Vector3 end, float duration) =>
        Tween.Start(new Tweener<Vector3>(new TransformAccessor(t, property), end, duration));

    private static Tweener<float> Axis(Transform t, TransformProperty property, int axis, float end, float duration) =>
        Tween.Start(new Tweener<float>(new TransformAxisAccessor(t, property, axis), end, duration));
}
