namespace Lullabun.Engine;

/// <summary>A sound effect a mixer group runs over everything played into it.</summary>
public abstract class AudioEffect
{
    /// <summary>Changes one block of interleaved stereo samples in place.</summary>
    public abstract void Process(Span<float> stereo, int frames, int sampleRate);

    /// <summary>How many frames of sound the effect still gives out after its input falls silent.</summary>
    public virtual int tailFrames => 0;

    /// <summary>Forgets all held sound, so that the next input starts clean.</summary>
    public virtual void Reset() { }
}
