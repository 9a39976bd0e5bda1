namespace Lullabun.Engine;

/// <summary>Attack, decay, sustain level and release of a voice, in seconds (sustain is a level, 0 to 1).</summary>
public sealed class SoundEnvelope
{
    public float attack { get; set; } = 0.005f;
    public float decay { get; set; } = 0.05f;
    public float sustain { get; set; } = 0.7f;
    public float release { get; set; } = 0.1f;
}
