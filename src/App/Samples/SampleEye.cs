using Lullabun.Engine;

namespace Lullabun.App.Samples;

/// <summary>A perspective eye that turns screen points into rays and back, standing in for a camera in the samples.</summary>
internal sealed class SampleEye
{
    public SampleEye(Vector3 position, Vector3 lookAt, float fieldOfView = 60f)
    {
        this.position = position;
        rotation = Rotation.LookRotation(lookAt - position, Vector3.UnitY);
        this.fieldOfView = fieldOfView;
    }

    public Vector3 position { get; }
    public Quaternion rotation { get; }

    /// <summary>The vertical field of view in degrees.</summary>
    public float fieldOfView { get; }

    private float TanHalf => MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
    private static float Aspect => Screen.height > 0 ? (float)Screen.width / Screen.height : 1f;

    /// <summary>The ray from the eye through a point in pixels, origin at the bottom left.</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        var x = 2f * screenPoint.X / Math.Max(1, Screen.width) - 1f;
        var y = 2f * screenPoint.Y / Math.Max(1, Screen.height) - 1f;
        var local = new Vector3(x * TanHalf * Aspect, y * TanHalf, 1f);
        return new Ray(position, Vector3.Transform(local, rotation));
    }

    /// <summary>The pixel a world point lands on; z is its depth in front of the eye.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - position, Quaternion.Inverse(rotation));
        var x = local.X / (local.Z * TanHalf * Aspect);
        var y = local.Y / (local.Z * TanHalf);
        return new Vector3((x + 1f) * 0.5f * Screen.width, (y + 1f) * 0.5f * Screen.height, local.Z);
    }
}
