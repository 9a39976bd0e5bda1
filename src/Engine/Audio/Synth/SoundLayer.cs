namespace Lullabun.Engine;

/// <summary>One voice of a recipe: an oscillator shaped by an envelope, with optional sweep, vibrato, arpeggio and filter.</summary>
public sealed class SoundLayer
{
    /// <summary>sine, square, triangle, saw or noise.</summary>
    public string wave { get; set; } = "sine";

    public float frequency { get; set; } = 440f;

    /// <summary>A note name such as "C5" or "F#4"; when given it sets <see cref="frequency"/>.</summary>
    public string? note { get; set; }

    /// <summary>Seconds the note is held before its release.</summary>
    public float duration { get; set; } = 0.2f;

    /// <summary>Seconds after the start of the sound at which this layer begins.</summary>
    public float delay { get; set; }

    public float volume { get; set; } = 1f;

    /// <summary>Share of each square cycle spent high.</summary>
    public float duty { get; set; } = 0.5f;

    /// <summary>Frequency (or note) the pitch slides to over the held part; none keeps it steady.</summary>
    public float? sweepTo { get; set; }
    public string? sweepToNote { get; set; }

    /// <summary>"exponential" slides evenly in pitch, "linear" evenly in hertz.</summary>
    public string sweepCurve { get; set; } = "exponential";

    public SoundEnvelope envelope { get; set; } = new();
    public SoundFilter? filter { get; set; }
    public SoundVibrato? vibrato { get; set; }
    public SoundArpeggio? arpeggio { get; set; }

    /// <summary>Seed of the noise wave, so that a recipe always sounds the same.</summary>
    public int seed { get; set; } = 1;
}
