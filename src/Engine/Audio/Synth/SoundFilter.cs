namespace Lullabun.Engine;

/// <summary>A resonant filter over a voice: lowpass, highpass or bandpass, its cutoff optionally sliding.</summary>
public sealed class SoundFilter
{
    public string type { get; set; } = "lowpass";
    public float cutoff { get; set; } = 2000f;

    /// <summary>Cutoff reached at the end of the held part; none keeps it steady.</summary>
    public float? cutoffTo { get; set; }

    /// <summary>Resonance; 0.707 is flat.</summary>
    public float q { get; set; } = 0.707f;
}
