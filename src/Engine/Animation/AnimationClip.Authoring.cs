namespace Lullabun.Engine;

// Compact authoring for scene builders: each call adds the curves of one property from (time, value) keys and
// returns the clip, so that a clip reads as one expression.
public sealed partial class AnimationClip
{
    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) => Position(path, CurveInterpolation.Smooth, keys);

    public AnimationClip Position(string path, CurveInterpolation mode, params (float time, Vector3 value)[] keys) =>
        Vector(path, ChannelKind.LocalPosition, mode, keys);

    /// <summary>Local rotation keyed as Euler angles in degrees; the angles are interpolated, so a key may turn past 180.</summary>
    public AnimationClip Rotation(string path, params (float time, Vector3 euler)[] keys) => Rotation(path, CurveInterpolation.Smooth, keys);

    public AnimationClip Rotation(string path, CurveInterpolation mode, params (float time, Vector3 euler)[] keys) =>
        Vector(path, ChannelKind.LocalRotation, mode, keys);

    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) => Scale(path, CurveInterpolation.Smooth, keys);

    public AnimationClip Scale(string path, CurveInterpolation mode, params (float time, Vector3 value)[] keys) =>
        Vector(path, ChannelKind.LocalScale, mode, keys);

    /// <summary>Shows and hides the object at <paramref name="path"/>; each key holds until the next.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys)
    {
        var points = new (float, float)[keys.Length];
        for (var i = 0; i < keys.Length; i++) points[i] = (keys[i].time, keys[i].active ? 1f : 0f);
        AddCurve(new ClipCurve(path, ChannelKind.Active, null, "active", [AnimationCurve.Through(CurveInterpolation.Step, points)]));
        return this;
    }

    /// <summary>A float property of a component kind registered in <see cref="AnimationBindings"/>.</summary>
    public AnimationClip Float<T>(string path, string property, params (float time, float value)[] keys) where T : Component =>
        Float<T>(path, property, AnimationCurve.Through(CurveInterpolation.Smooth, keys));

    public AnimationClip Float<T>(string path, string property, CurveInterpolation mode, params (float time, float value)[] keys) where T : Component =>
        Float<T>(path, property, AnimationCurve.Through(mode, keys));

    public AnimationClip Float<T>(string path, string property, AnimationCurve curve) where T : Component
    {
        AddCurve(new ClipCurve(path, ChannelKind.Float, typeof(T), property, [curve]));
        return this;
    }

    /// <summary>A colour property of a component kind registered in <see cref="AnimationBindings"/>; channels move linearly.</summary>
    public AnimationClip Color<T>(string path, string property, params (float time, Color value)[] keys) where T : Component
    {
        var curves = new AnimationCurve[4];
        var points = new (float, float)[keys.Length];
        for (var channel = 0; channel < 4; channel++)
        {
            for (var i = 0; i < keys.Length; i++)
            {
                var c = keys[i].value;
                points[i] = (keys[i].time, channel switch { 0 => c.r, 1 => c.g, 2 => c.b, _ => c.a });
            }
            curves[channel] = AnimationCurve.Through(CurveInterpolation.Linear, points);
        }
        AddCurve(new ClipCurve(path, ChannelKind.Color, typeof(T), property, curves));
        return this;
    }

    /// <summary>Calls <paramref name="functionName"/> on the animated object's behaviours when the playhead passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string functionName)
    {
        AddEvent(new AnimationEvent(time, functionName));
        return this;
    }

    public AnimationClip Event(float time, string functionName, string parameter)
    {
        AddEvent(new AnimationEvent(time, functionName) { stringParameter = parameter });
        return this;
    }

    private AnimationClip Vector(string path, ChannelKind kind, CurveInterpolation mode, (float time, Vector3 value)[] keys)
    {
        var curves = new AnimationCurve[3];
        var points = new (float, float)[keys.Length];
        for (var axis = 0; axis < 3; axis++)
        {
            for (var i = 0; i < keys.Length; i++)
            {
                var v = keys[i].value;
                points[i] = (keys[i].time, axis == 0 ? v.X : axis == 1 ? v.Y : v.Z);
            }
            curves[axis] = AnimationCurve.Through(mode, points);
        }
        AddCurve(new ClipCurve(path, kind, null, kind.ToString(), curves));
        return this;
    }
}
