namespace Lullabun.Engine;

/// <summary>What an animation curve drives; values travel as four floats whatever the kind.</summary>
internal enum ChannelKind
{
    LocalPosition,
    LocalRotation,
    LocalScale,
    Active,
    Float,
    Color,
}
