using Lullabun.Engine;

namespace Lullabun.Game.Rooms.Bedroom;

/// <summary>
/// The bedroom by day and by night: with the lamp on the sun shines in and the lamp's light warms the bed; with it off
/// the lamp's light goes out, the sun sinks to moonlight, the room turns blue-grey and the window shows the night sky.
/// </summary>
public sealed class BedroomNight
{
    public Light? sun, lamp;
    public Material? sky;
    public Camera?[] cameras = [];

    private static readonly Color DaySky = Color.FromHex("#BFE3FF"), NightSky = Color.FromHex("#2B3F7A");
    private static readonly Color DayBackground = Color.FromHex("#F3E8FF"), NightBackground = Color.FromHex("#2A2548");
    private static readonly Color DayAmbientSky = new(0.62f, 0.58f, 0.66f), NightAmbientSky = new(0.3f, 0.32f, 0.5f);
    private static readonly Color DayAmbientGround = new(0.5f, 0.46f, 0.5f), NightAmbientGround = new(0.22f, 0.22f, 0.36f);
    private const float DaySun = 0.92f, NightSun = 0.3f;

    public bool isNight { get; private set; }

    public void Apply(bool lightOn)
    {
        isNight = !lightOn;
        if (lamp is not null) lamp.enabled = lightOn;
        if (sun is not null) sun.intensity = lightOn ? DaySun : NightSun;
        if (sky is not null) sky.color = lightOn ? DaySky : NightSky;
        RenderSettings.ambientSkyColor = lightOn ? DayAmbientSky : NightAmbientSky;
        RenderSettings.ambientGroundColor = lightOn ? DayAmbientGround : NightAmbientGround;
        for (var i = 0; i < cameras.Length; i++)
            if (cameras[i] is { } c) c.backgroundColor = lightOn ? DayBackground : NightBackground;
    }
}
