/*
 * Gives a tween one vector of a transform, chosen at construction; Get and Set switch on the same
 * property and must stay paired. In both, the fallback arm serves LocalEulerAngles, so a new enum
 * value without its own arms would silently turn the local rotation.
 */
namespace Lullabun.Engine;

/// <summary>Moves a vector value of a transform, or one axis of it.</summary>
internal sealed class TransformAccessor : TweenAccessor<Vector3>
{
    private readonly Transform transform;
    private readonly TransformProperty property;

    public TransformAccessor(Transform transform, TransformProperty property)
    {
        this.transform = transform;
        this.property = property;
    }

    public override EngineObject? target => transform;

    public override Vector3 Get() => property switch
    {
        TransformProperty.Position => transform.position,
        TransformProperty.LocalPosition => transform.localPosition,
        TransformProperty.Scale => transform.localScale,
        TransformProperty.EulerAngles => transform.eulerAngles,
        _ => transform.localEulerAngles,
    };

    public override void Set(Vector3 value)
    {
        switch (property)
        {
            case TransformProperty.Position: transform.position = value; break;
            case TransformProperty.LocalPosition: transform.localPosition = value; break;
            case TransformProperty.Scale: transform.localScale = value; break;
            // Angles are written as a rotation, so 360 on one axis leaves the same orientation as
            // 0, though the values between still make a full turn.
            case TransformProperty.EulerAngles: transform.rotation = Rotation.Euler(value); break;
            default: transform.localRotation = Rotation.Euler(value); break;
        }
    }
}
