namespace Lullabun.Engine.Desktop;

/// <summary>The settings for sound, microphone, camera, permissions, gallery and language.</summary>
public sealed class DesktopDeviceOptions
{
    public bool mute { get; set; }
    public string microphone { get; set; } = "default";
    public string camera { get; set; } = "default";
    public bool denyCamera { get; set; }
    public bool denyMicrophone { get; set; }
    public string picturesPath { get; set; } = "";
    public string? language { get; set; }
}
