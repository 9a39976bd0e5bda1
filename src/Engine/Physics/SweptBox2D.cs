namespace Lullabun.Engine;

/// <summary>The rectangle a 2D box cast sweeps: its start centre, its unit axes and its half size.</summary>
internal readonly struct SweptBox2D
{
    public SweptBox2D(Vector2 center, Vector2 size, float angleDegrees)
    {
        this.center = center;
        var a = angleDegrees * Mathf.Deg2Rad;
        axisX = new Vector2(MathF.Cos(a), MathF.Sin(a));
        axisY = new Vector2(-axisX.Y, axisX.X);
        half = Vector2.Abs(size) * 0.5f;
    }

    public readonly Vector2 center;
    public readonly Vector2 axisX;
    public readonly Vector2 axisY;
    public readonly Vector2 half;

    public Vector2 Corner(int i) => center + axisX * (i == 1 || i == 2 ? half.X : -half.X) + axisY * (i >= 2 ? half.Y : -half.Y);
}
