namespace Lullabun.Engine;

/// <summary>An authored sound: layered voices for an effect, or instruments playing note tracks for a music loop.</summary>
public sealed class SoundRecipe
{
    public string name { get; set; } = "";
    public int sampleRate { get; set; } = 44100;

    /// <summary>Loudest point of the finished sound, 0 to 1; effects stay soft for small ears.</summary>
    public float volume { get; set; } = 0.6f;

    /// <summary>A loop's tails wrap round to its start so that it repeats without a seam.</summary>
    public bool loop { get; set; }

    public SoundLayer[] layers { get; set; } = [];

    /// <summary>Cutoff (Hz) of a gentle low-pass over the finished sound, which takes the hiss off noises; none leaves it open.</summary>
    public float? lowpass { get; set; }

    /// <summary>Beats per minute of the note tracks.</summary>
    public float tempo { get; set; } = 120f;

    /// <summary>Length of the music in beats; 0 takes the longest track.</summary>
    public float beats { get; set; }

    public Dictionary<string, SoundLayer> instruments { get; set; } = new();
    public MusicTrack[] tracks { get; set; } = [];

    /// <summary>Set once the recipe has been checked and brought within bounds, so that it is not checked twice.</summary>
    internal bool isChecked { get; set; }
}
