using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>On screens taller than 9:16 the camera looks a little higher, so that the cake comes down to stand just
/// above the bottom bar instead of leaving a stretch of empty floor under it. Follows the window when it is resized.</summary>
public sealed class CakeCameraFraming : Behaviour
{
    public const float ShiftPerAspect = 4.4f, MaxAspectGain = 0.6f, NormalAspect = 16f / 9f;

    public Vector3 lookAt;

    private int width, height;

    protected override void Awake() => Frame();

    protected override void Update()
    {
        if (Screen.width != width || Screen.height != height) Frame();
    }

    /// <summary>How far above <see cref="lookAt"/> the camera looks for a screen of this shape.</summary>
    public static float ShiftFor(int screenWidth, int screenHeight)
    {
        var r = screenHeight / (float)Math.Max(1, screenWidth);
        return Math.Clamp(r - NormalAspect, 0f, MaxAspectGain) * ShiftPerAspect;
    }

    private void Frame()
    {
        width = Screen.width;
        height = Screen.height;
        transform.LookAt(lookAt + new Vector3(0f, ShiftFor(width, height), 0f));
    }
}
