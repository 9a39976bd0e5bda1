/*
 * Carries one property as a Vector4, so that PoseMixer can blend positions, rotations and colours
 * with the same arithmetic. ClipCurve.Resolve creates it; the mixer calls Read when binding, to
 * take the rest value, and Write at the end of a frame, after checking isAlive. The kind selects
 * the transform, the active flag or, for what remains, the accessor.
 */
namespace Lullabun.Engine;

/// <summary>One resolved animated property on one object of a hierarchy.</summary>
internal sealed class ChannelTarget
{
    private readonly ChannelKind kind;
    private readonly GameObject owner;
    private readonly Component? component;
    /// <summary>
    /// Must be set, together with component, for Float and Color, because Read and Write use both
    /// there without a check.
    /// </summary>
    private readonly PropertyAccessor? accessor;
    private readonly string argument;

    public ChannelTarget(ChannelKind kind, GameObject owner, Component? component, PropertyAccessor? accessor, string argument)
    {
        this.kind = kind;
        this.owner = owner;
        this.component = component;
        this.accessor = accessor;
        this.argument = argument;
    }

    public ChannelKind channelKind => kind;
    public bool isRotation => kind == ChannelKind.LocalRotation;
    public bool isAlive => !owner.isDestroyed && (component is null || !component.isDestroyed);

    public Vector4 Read()
    {
        var t = owner.transform;
        switch (kind)
        {
            case ChannelKind.LocalPosition: return new Vector4(t.localPosition, 0f);
            case ChannelKind.LocalScale: return new Vector4(t.localScale, 0f);
            case ChannelKind.LocalRotation:
                var q = t.localRotation;
                return new Vector4(q.X, q.Y, q.Z, q.W);
            case ChannelKind.Active: return new Vector4(owner.activeSelf ? 1f : 0f, 0f, 0f, 0f);
            default: return accessor!.get(component!, argument);
        }
    }

    public void Write(Vector4 v)
    {
        var t = owner.transform;
        switch (kind)
        {
            case ChannelKind.LocalPosition:
                t.localPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case ChannelKind.LocalScale:
                t.localScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case ChannelKind.LocalRotation:
                // A vector shorter than about 1e-6 gives no usable direction, so the object keeps
                // its rotation; NaN fails the comparison too and is dropped.
                if (v.LengthSquared() > 1e-12f) t.localRotation = new Quaternion(v.X, v.Y, v.Z, v.W);
                break;
            case ChannelKind.Active:
                // Blending can leave a fraction here: 0.5 shows the object, 0.49 hides it.
                owner.SetActive(v.X >= 0.5f);
                break;
            default:
                accessor!.set(component!, argument, v);
                break;
        }
    }
}
