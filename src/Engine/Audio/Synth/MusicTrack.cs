namespace Lullabun.Engine;

/// <summary>A line of music: an instrument and its notes as "NOTE:BEATS" words ("C5:1 E5:0.5 -:1", chords as "C4+E4+G4:2").</summary>
public sealed class MusicTrack
{
    public string instrument { get; set; } = "";
    public string notes { get; set; } = "";
    public float volume { get; set; } = 1f;

    /// <summary>Share of each note's beats that it is held before release.</summary>
    public float gate { get; set; } = 0.85f;
}
