namespace Lullabun.Engine.Desktop;

/// <summary>Chooses the share of the window's resolution the 3D scene is drawn at, from the time each frame took to
/// make. When frames keep running late the scene is drawn smaller (never below <see cref="floor"/>); when there has
/// been room for a while it grows back to full size. The two thresholds lie apart, so the scale settles instead of
/// swinging between two sizes.</summary>
internal sealed class ResolutionGovernor
{
    /// <summary>Frames looked at together. The time three in four of them stay within decides: a single hitch (a load,
    /// a collection) does not shrink the scene, while frames that run late every few frames do, since each of those is
    /// a frame missed at the cap.</summary>
    public const int WindowFrames = 12;

    /// <summary>Consecutive roomy windows needed before growing one step.</summary>
    public const int RoomyWindowsToGrow = 3;

    /// <summary>The scale moves in steps of this size, so the offscreen frame keeps few distinct sizes.</summary>
    public const float Step = 0.05f;

    /// <summary>The smallest scale at which the smoothed scene still looks soft rather than blurred: half the window's
    /// width and height, which the smoothing pass doubles back cleanly. At 0.6 the busy balloon sky still missed a frame
    /// or two a second beside another busy window; at half size it holds 60.</summary>
    public const float DefaultFloor = 0.5f;

    /// <summary>Share of the budget above which the scene is drawn smaller.</summary>
    public const double LateShare = 0.9;

    /// <summary>Share of the budget a smaller scene aims for.</summary>
    public const double AimShare = 0.8;

    /// <summary>Share of the budget one step larger must be expected to stay under before growing.</summary>
    public const double RoomShare = 0.72;

    private readonly double[] window = new double[WindowFrames];
    private readonly double[] sorted = new double[WindowFrames];
    private int filled;
    private int roomyWindows;

    public ResolutionGovernor(float floor = DefaultFloor)
    {
        if (!(floor > 0f && floor <= 1f)) throw new ArgumentOutOfRangeException(nameof(floor), floor, "The floor is a share of the window between 0 and 1.");
        this.floor = floor;
    }

    public float floor { get; }

    /// <summary>The share of the window's width and height to draw the scene at, between the floor and 1.</summary>
    public float scale { get; private set; } = 1f;

    /// <summary>Takes the time one frame's work took (without waiting for the cap) and the time a frame may take;
    /// a budget of zero or less (no cap) draws at full size.</summary>
    public void Observe(double workSeconds, double budgetSeconds)
    {
        if (budgetSeconds <= 0 || double.IsNaN(workSeconds))
        {
            Reset(1f);
            return;
        }
        window[filled++] = Math.Max(0, workSeconds);
        if (filled < WindowFrames) return;
        filled = 0;
        var typical = UpperQuartile();
        if (typical > LateShare * budgetSeconds)
        {
            roomyWindows = 0;
            // The raster work grows with the area, so shrinking each side by the square root of the overrun brings
            // the frame back to the aim; the fixed part of a frame makes that an underestimate, and the next window
            // shrinks again if so.
            var wanted = scale * Math.Sqrt(AimShare * budgetSeconds / typical);
            var stepped = MathF.Floor((float)wanted / Step + 1e-4f) * Step;
            scale = Math.Clamp(MathF.Min(stepped, scale - Step), floor, 1f);
            return;
        }
        if (scale >= 1f) return;
        var larger = MathF.Min(1f, scale + Step);
        var expected = typical * (larger / scale) * (larger / scale);
        roomyWindows = expected < RoomShare * budgetSeconds ? roomyWindows + 1 : 0;
        if (roomyWindows < RoomyWindowsToGrow) return;
        roomyWindows = 0;
        scale = larger;
    }

    /// <summary>Forgets what was measured and starts again at <paramref name="at"/>.</summary>
    public void Reset(float at)
    {
        filled = 0;
        roomyWindows = 0;
        scale = Math.Clamp(at, floor, 1f);
    }

    private double UpperQuartile()
    {
        Array.Copy(window, sorted, WindowFrames);
        Array.Sort(sorted);
        return sorted[WindowFrames * 3 / 4 - 1];
    }
}
