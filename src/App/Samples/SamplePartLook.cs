using Lullabun.Engine;

namespace Lullabun.App.Samples;

/// <summary>What a part of the animation sample looks like: shape, size and colour. The animation only moves the part's
/// object; this is what the drawing side turns into a mesh or a panel graphic.</summary>
internal sealed class SamplePartLook : Component
{
    public SampleShape shape;
    public Vector3 size = Vector3.One;
    public Color color = Color.white;
}
