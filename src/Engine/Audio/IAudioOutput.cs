namespace Lullabun.Engine;

/// <summary>Where mixed sound goes: a sound card, or nowhere when none opened.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>The rate the output plays at; the mixer renders at this rate.</summary>
    int sampleRate { get; }

    /// <summary>Takes the next interleaved stereo block, in game-time order; called on the main thread once per frame.</summary>
    void Write(ReadOnlySpan<float> stereo);
}
