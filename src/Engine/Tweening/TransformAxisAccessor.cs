namespace Lullabun.Engine;

/// <summary>Moves one axis of a transform's position, leaving the other two to whoever else moves them.</summary>
internal sealed class TransformAxisAccessor : TweenAccessor<float>
{
    private readonly TransformAccessor vector;
    private readonly int axis;

    public TransformAxisAccessor(Transform transform, TransformProperty property, int axis)
    {
        vector = new TransformAccessor(transform, property);
        this.axis = axis;
    }

    public override EngineObject? target => vector.target;

    public override float Get()
    {
        var v = vector.Get();
        return axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    }

    public override void Set(float value)
    {
        var v = vector.Get();
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
        vector.Set(v);
    }
}
