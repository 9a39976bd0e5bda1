/*
 * Passes ambient colour reads and writes straight to the RenderSystem of the current runtime,
 * looked up anew on each access; nothing is stored here.
 */
namespace Lullabun.Engine;

/// <summary>Scene-wide drawing settings of the current runtime.</summary>
public static class RenderSettings
{
    private static RenderSystem system => EngineRuntime.Current.GetSystem<RenderSystem>();

    public static Color ambientSkyColor
    {
        get => system.ambientSky;
        set => system.ambientSky = value;
    }

    public static Color ambientGroundColor
    {
        get => system.ambientGround;
        set => system.ambientGround = value;
    }
}
