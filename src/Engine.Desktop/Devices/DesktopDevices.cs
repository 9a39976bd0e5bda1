/*
 * Start writes the options into static engine settings, then chooses an audio output and gives it
 * to the runtime's audio system. The returned instance keeps only that output, which Dispose
 * closes before it shuts the SDL subsystems down; the static settings stay as Start left them.
 */
namespace Lullabun.Engine.Desktop;

/// <summary>Connects the engine's sound, devices and platform services to the desktop for one run, and closes them after.</summary>
public sealed class DesktopDevices : IDisposable
{
    private readonly IAudioOutput output;

    private DesktopDevices(IAudioOutput output) => this.output = output;

    public static DesktopDevices Start(EngineRuntime runtime, DesktopDeviceOptions options)
    {
        Gallery.picturesPath = options.picturesPath;
        DeviceInfo.languageOverride = options.language;
        // A false flag leaves the permission as it stands; nothing here grants one.
        if (options.denyCamera) Permission.Deny(Permission.Camera);
        if (options.denyMicrophone) Permission.Deny(Permission.Microphone);
        Microphone.backend = DeviceChoice.Microphones(options.microphone);
        WebCamTexture.backend = DeviceChoice.Cameras(options.camera);
        Application.urlOpener = new DesktopUrlOpener();
        WebRequest.pictureDecoder = new PictureFile();

        var audio = runtime.GetSystem<AudioSystem>();
        IAudioOutput output;
        if (options.mute)
        {
            PlatformLog.Information("Sound is muted; the game runs as if it played.");
            output = new SilentAudioOutput();
        }
        else
        {
            // Without a working sound card this returns a silent output, so the run goes on.
            output = RaylibAudioOutput.Open();
        }
        audio.output = output;
        audio.mixer.muted = options.mute;
        return new DesktopDevices(output);
    }

    public void Dispose()
    {
        output.Dispose();
        SdlSubsystems.Shutdown();
    }
}
