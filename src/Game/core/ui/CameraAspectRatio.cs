using Lullabun.Engine;

namespace Lullabun.Game.Core.UI;

/// <summary>Widens a room camera's view on tall screens so the room fits, and blends between the normal and widened views.</summary>
public sealed class CameraAspectRatio : Behaviour
{
    public const float NormalFieldOfView = 36.4f;

    public Camera? cam;
    public float normalFieldOfView = NormalFieldOfView;
    public float newFieldOfView;

    protected override void Awake()
    {
        cam = Camera.main;
        newFieldOfView = FieldOfViewFor(Screen.width, Screen.height);
        if (cam is not null) cam.fieldOfView = newFieldOfView;
    }

    /// <summary>36.4° up to a height/width of 1.7, a straight ramp to 43° at 2.3, and 43° beyond.</summary>
    public static float FieldOfViewFor(int width, int height)
    {
        var r = height / (float)Math.Max(1, width);
        if (r <= 1.7f) return NormalFieldOfView;
        if (r >= 2.3f) return 43f;
        return NormalFieldOfView + (r - 1.7f) * 6.6f / 0.6f;
    }

    public void ChangeToNormalFOV(float t) => Set(Mathf.Lerp(newFieldOfView, normalFieldOfView, t));
    public void ChangeToNewFOV(float t) => Set(Mathf.Lerp(normalFieldOfView, newFieldOfView, t));
    public void ChangeToNewFOVFromOther(float t, float otherFOV) => Set(Mathf.Lerp(otherFOV, newFieldOfView, t));
    public void ChangeToNormalFOVFromOther(float t, float otherFOV) => Set(Mathf.Lerp(otherFOV, normalFieldOfView, t));

    private void Set(float value)
    {
        if (cam is not null) cam.fieldOfView = value;
    }
}
