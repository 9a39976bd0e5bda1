namespace Lullabun.Engine;

/// <summary>Runs the runtime's mixer on game time at the end of each frame and hands the block to the output.</summary>
public sealed class AudioSystem : EngineSystem
{
    private float[] block = new float[AudioMixer.MaxBlockFrames * 2];
    private double owedFrames;
    private IAudioOutput? outputDevice;
    private bool silenceReported;
    private bool sceneLoaded;
    private bool sceneShown;

    public AudioSystem()
    {
        SoundLibrary.BeginRun();
        // Sound is rendered ahead only once the first scene is on screen, so that it never holds up the first picture.
        if (EngineRuntime.HasCurrent) SceneLoader.sceneLoaded += (_, _) => sceneLoaded = true;
    }

    public AudioMixer mixer { get; private set; } = new();

    /// <summary>The sound output; null mixes into silence. Setting it matches the mixer's rate to the output's.</summary>
    public IAudioOutput? output
    {
        get => outputDevice;
        set
        {
            outputDevice = value;
            if (value is null || value.sampleRate == mixer.sampleRate) return;
            var old = mixer;
            mixer = new AudioMixer(value.sampleRate) { masterVolume = old.masterVolume, muted = old.muted };
            old.MoveSourcesTo(mixer);
        }
    }

    public override void EndFrame()
    {
        SoundLibrary.EndFrame(mixer.muted, sceneShown);
        // A scene activated at the end of a frame is drawn in the next one.
        sceneShown = sceneLoaded;
        if (outputDevice is null && !silenceReported)
        {
            silenceReported = true;
            PlatformLog.Information("No audio output: the mixer runs silently.");
        }
        // The mixer follows unscaled game time, so that what is heard (or would be) is the same with or without a device.
        owedFrames += Time.unscaledDeltaTime * (double)mixer.sampleRate;
        var frames = (int)owedFrames;
        if (frames <= 0) return;
        owedFrames -= frames;
        if (block.Length < frames * 2) block = new float[frames * 2];
        var span = block.AsSpan(0, frames * 2);
        mixer.Render(span, frames);
        outputDevice?.Write(span);
    }
}
