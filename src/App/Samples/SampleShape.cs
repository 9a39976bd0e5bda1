namespace Lullabun.App.Samples;

/// <summary>The rounded forms the animation sample's parts are made of.</summary>
internal enum SampleShape
{
    Sphere,
    Capsule,
    RoundedBox,
    Star,
}
