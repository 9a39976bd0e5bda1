namespace Lullabun.Engine;

/// <summary>The frame clock: game time (scaled), real time and frame numbers, set by the runtime each frame.</summary>
public static class Time
{
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float time { get; internal set; }
    public static double timeAsDouble { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float realtimeSinceStartup { get; internal set; }
    public static int frameCount { get; internal set; }
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float fixedTime { get; internal set; }
    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>Frame deltas are clamped to this so that a stall does not jump the game ahead.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    private static float scale = 1f;

    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = realtimeSinceStartup = fixedTime = 0f;
        timeAsDouble = 0;
        frameCount = 0;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        scale = 1f;
        inFixedTimeStep = false;
    }
}
