using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Photo;

public sealed partial class CameraController
{
    /// <summary>The sticker and Lullabun's picture move over this square (the photo), in its own units from its middle.</summary>
    public RectTransform? photoArea;

    public Vector2 lastTouch;
    public float scaleLastDistance;
    public float rotationLastVector;

    private RectTransform? dragged;
    private int lastTouchCount;

    /// <summary>
    /// The photo's gestures on the sticker (or on Lullabun's picture when the touch starts on her): one finger or the mouse
    /// drags; two fingers drag by their midpoint, pinch to scale and twist to turn, all at once. The first frame of a
    /// touch only takes its point, so nothing jumps.
    /// </summary>
    public void MoveTo()
    {
        var touches = Input.touchCount;
        if (touches >= 2)
        {
            var a = Input.GetTouch(0).position;
            var b = Input.GetTouch(1).position;
            var mid = Local((a + b) * 0.5f);
            var distance = Vector2.Distance(a, b) / Scale();
            var angle = Angle(b - a);
            if (lastTouchCount < 2)
            {
                dragged ??= Pick(mid);
                lastTouch = mid;
                scaleLastDistance = distance;
                rotationLastVector = angle;
            }
            else if (dragged is not null)
            {
                Drag(dragged, mid);
                Pinch(dragged, distance);
                Twist(dragged, angle);
            }
            lastTouchCount = touches;
            return;
        }
        if (Input.GetMouseButtonDown(0) || (touches == 1 && lastTouchCount == 0 && Input.GetMouseButton(0)))
        {
            var point = Local(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
            dragged = Inside(point) ? Pick(point) : null;
            lastTouch = point;
        }
        else if (Input.GetMouseButton(0) && dragged is not null)
        {
            var point = Local(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
            // A finger lifting off a two-finger gesture hands the drag to the one left, without a jump.
            if (lastTouchCount >= 2) lastTouch = point;
            Drag(dragged, point);
        }
        else if (!Input.GetMouseButton(0))
        {
            dragged = null;
        }
        lastTouchCount = touches;
    }

    private float Scale() => canvas is not null ? Math.Max(0.01f, canvas.scaleFactor) : 1f;

    private Vector2 Local(Vector2 screen)
    {
        if (photoArea is null) return screen;
        return (screen - photoArea.GetWorldRect().center) / Scale();
    }

    private bool Inside(Vector2 local) => MathF.Abs(local.X) <= bounds.X && MathF.Abs(local.Y) <= bounds.Y;

    /// <summary>Lullabun's picture when the point is on her, else the sticker (when shown).</summary>
    private RectTransform? Pick(Vector2 local)
    {
        if (lullabunImages is { shown: true } pet && pet.Contains(local)) return (RectTransform)pet.transform;
        return stickerImage is not null && stickerImage.gameObject.activeSelf ? stickerImage.rectTransform : null;
    }

    private void Drag(RectTransform target, Vector2 point)
    {
        var p = target.anchoredPosition + (point - lastTouch);
        target.anchoredPosition = new Vector2(Math.Clamp(p.X, -bounds.X, bounds.X), Math.Clamp(p.Y, -bounds.Y, bounds.Y));
        lastTouch = point;
    }

    private void Pinch(RectTransform target, float distance)
    {
        var width = Math.Max(1f, target.sizeDelta.X);
        var scale = Math.Clamp(target.localScale.X + (distance - scaleLastDistance) / width * 2f, 0.1f, 1f);
        target.localScale = new Vector3(scale, scale, 1f);
        scaleLastDistance = distance;
    }

    private void Twist(RectTransform target, float angle)
    {
        var turn = (rotationLastVector - angle) * (180f / MathF.PI);
        Core.LogManager.Log("Angle to rotate: " + turn.ToString("F2", System.Globalization.CultureInfo.InvariantCulture), Core.LogManager.LogType.DEBUG);
        var euler = target.localEulerAngles;
        target.localEulerAngles = new Vector3(0f, 0f, euler.Z + turn);
        rotationLastVector = angle;
    }

    /// <summary>The angle of the vector between two touches: the arc cosine of its normalised x, negated when its y ≥ 0.</summary>
    public static float Angle(Vector2 between)
    {
        var length = between.Length();
        if (length < 1e-4f) return 0f;
        var angle = MathF.Acos(Math.Clamp(between.X / length, -1f, 1f));
        return between.Y >= 0f ? -angle : angle;
    }

    /// <summary>The sticker back in the middle of the photo, upright, at half size.</summary>
    public void Restart()
    {
        if (stickerImage is null) return;
        var t = stickerImage.rectTransform;
        t.anchoredPosition = Vector2.Zero;
        t.localEulerAngles = Vector3.Zero;
        t.localScale = new Vector3(0.5f, 0.5f, 1f);
    }
}
