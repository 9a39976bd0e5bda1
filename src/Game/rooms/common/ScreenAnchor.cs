using Lullabun.Engine;

namespace Lullabun.Game.Rooms.Common;

/// <summary>Keeps a canvas rectangle over a point of the 3D room, wherever the camera or the window's shape puts it
/// (the anchor of the hand that points at the mystery box).</summary>
public sealed class ScreenAnchor : Behaviour
{
    public Transform? target;
    public Vector3 offset;

    /// <summary>The camera that sees the target; the main camera when none (the bedroom's view in bed has its own).</summary>
    public Camera? seenBy;
    private CanvasScaler? scaler;

    protected override void Start() => scaler = GetComponentInParent<CanvasScaler>();

    protected override void LateUpdate()
    {
        var cam = seenBy ?? Camera.main;
        if (target == null || cam == null) return;
        var screen = cam.WorldToScreenPoint(target.position + offset);
        var scale = scaler is { scaleFactor: > 0f } s ? s.scaleFactor : 1f;
        ((RectTransform)transform).anchoredPosition = new Vector2(screen.X, screen.Y) / scale;
    }
}
