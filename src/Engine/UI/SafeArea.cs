namespace Lullabun.Engine;

/// <summary>Shrinks a full-screen rectangle to the part of the screen free of notches and rounded corners.</summary>
public sealed class SafeArea : LayoutDriver
{
    public override void DriveLayout()
    {
        var safe = Screen.safeArea;
        var w = (float)Screen.width;
        var h = (float)Screen.height;
        var rt = rectTransform;
        rt.Set(new Vector2(safe.xMin / w, safe.yMin / h), new Vector2(safe.xMax / w, safe.yMax / h), rt.pivot, Vector2.Zero, Vector2.Zero);
    }
}
