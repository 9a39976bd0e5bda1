namespace Lullabun.Engine;

/// <summary>Steps through intervals above the base pitch (semitones), one every <see cref="interval"/> seconds, round and round.</summary>
public sealed class SoundArpeggio
{
    public int[] steps { get; set; } = [0, 4, 7];
    public float interval { get; set; } = 0.06f;
}
