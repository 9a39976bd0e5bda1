/*
 * Turns the keyed curves of one property into the four floats that ChannelTarget.Write takes, and
 * finds that property under a root. PoseMixer.Bind uses SameChannel to let curves of several clips
 * share a slot and calls Resolve for the first of them; AddClip then calls Sample with the clip's
 * local time. When Resolve returns null, the mixer marks the channel -1 and skips it.
 */
namespace Lullabun.Engine;

/// <summary>The curves of one animated property of a clip, on the object at a child path ("" is the animated object).</summary>
internal sealed class ClipCurve
{
    /// <summary>
    /// One curve per component, in X, Y, Z, W order: four for Color, three for position, scale and
    /// rotation, one for the other kinds. Sample indexes them without checking the count.
    /// </summary>
    private readonly AnimationCurve[] curves;

    public ClipCurve(string path, ChannelKind kind, Type? componentType, string property, AnimationCurve[] curves)
    {
        this.path = path;
        this.kind = kind;
        this.componentType = componentType;
        this.property = property;
        this.curves = curves;
    }

    public string path { get; }
    public ChannelKind kind { get; }
    public Type? componentType { get; }
    public string property { get; }

    public Vector4 Sample(float time)
    {
        var c = curves;
        switch (kind)
        {
            case ChannelKind.LocalRotation:
                // The angles are interpolated first and converted afterwards, so keys from 0 to
                // 360 make a full turn; as quaternions both ends would be the same rotation.
                var q = Rotation.Euler(c[0].Evaluate(time), c[1].Evaluate(time), c[2].Evaluate(time));
                return new Vector4(q.X, q.Y, q.Z, q.W);
            case ChannelKind.LocalPosition:
            case ChannelKind.LocalScale:
                return new Vector4(c[0].Evaluate(time), c[1].Evaluate(time), c[2].Evaluate(time), 0f);
            case ChannelKind.Color:
                return new Vector4(c[0].Evaluate(time), c[1].Evaluate(time), c[2].Evaluate(time), c[3].Evaluate(time));
            default:
                return new Vector4(c[0].Evaluate(time), 0f, 0f, 0f);
        }
    }

    /// <summary>Finds what this curve drives under <paramref name="root"/>; null (with a warning) when it is missing.</summary>
    public ChannelTarget? Resolve(Transform root)
    {
        var t = path.Length == 0 ? root : root.Find(path);
        if (t is null)
        {
            PlatformLog.Warning($"Animation of '{root.name}' drives '{path}', which it does not have.");
            return null;
        }
        var go = t.gameObject;
        if (componentType is null) return new ChannelTarget(kind, go, null, null, "");
        Component? component = null;
        for (var i = 0; i < go.components.Count; i++)
        {
            // Subclasses of the type match as well, and with several matches the first in the
            // object's component order is driven.
            if (!componentType.IsInstanceOfType(go.components[i])) continue;
            component = go.components[i];
            break;
        }
        var accessor = AnimationBindings.Find(componentType, property, kind == ChannelKind.Color, out var argument);
        // Curve and accessor must agree on colour, since a single-value curve fills only X and
        // would write zeros to the other three parts.
        if (component is null || accessor is null || accessor.isColor != (kind == ChannelKind.Color))
        {
            PlatformLog.Warning($"Animation of '{root.name}' drives {componentType.Name}.{property} on '{path}', which cannot be animated there.");
            return null;
        }
        return new ChannelTarget(kind, go, component, accessor, argument);
    }

    /// <summary>Two curves drive the same thing when they share the object path, kind and property.</summary>
    public bool SameChannel(ClipCurve other) =>
        path == other.path && kind == other.kind && componentType == other.componentType && property == other.property;
}
