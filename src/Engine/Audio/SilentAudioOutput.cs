namespace Lullabun.Engine;

/// <summary>An output that hears nothing: used when no sound card opened or sound is muted; the mixer keeps running.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public SilentAudioOutput(int sampleRate = 48000) => this.sampleRate = sampleRate;

    public int sampleRate { get; }

    public void Write(ReadOnlySpan<float> stereo) { }

    public void Dispose() { }
}
