namespace Lullabun.Engine;

/// <summary>How a layer combines with the layers below it.</summary>
public enum AnimatorLayerBlending
{
    /// <summary>The layer's pose replaces the pose below it by the layer's weight, on the properties it animates.</summary>
    Override,
}
