/*
 * Lets a tween read and write one transform's rotation, in the space chosen at construction; Get
 * and Set must branch the same way, or the tween would start from one space and write into the
 * other.
 */
namespace Lullabun.Engine;

/// <summary>Turns a transform's world or local rotation as a quaternion.</summary>
internal sealed class RotationAccessor : TweenAccessor<Quaternion>
{
    private readonly Transform transform;
    private readonly bool local;

    public RotationAccessor(Transform transform, bool local)
    {
        this.transform = transform;
        this.local = local;
    }

    public override EngineObject? target => transform;
    public override Quaternion Get() => local ? transform.localRotation : transform.rotation;

    public override void Set(Quaternion value)
    {
        if (local) transform.localRotation = value;
        else transform.rotation = value;
    }
}
