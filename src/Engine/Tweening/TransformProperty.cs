namespace Lullabun.Engine;

/// <summary>The transform values the transform tweens move.</summary>
internal enum TransformProperty
{
    Position,
    LocalPosition,
    Scale,
    EulerAngles,
    LocalEulerAngles,
}
