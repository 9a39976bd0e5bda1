namespace Lullabun.Engine;

/// <summary>A wobble of pitch: how fast (Hz), how deep (semitones) and after how long it starts.</summary>
public sealed class SoundVibrato
{
    public float rate { get; set; } = 5f;
    public float depth { get; set; } = 0.3f;
    public float delay { get; set; }
}
