/*
 * Brings an authored recipe within the bounds Synthesizer relies on, or refuses it. Run is the way
 * in: CheckRecipe settles the recipe-wide values, hands note tracks to CheckMusic, then goes
 * through the layers. Layers and instruments both pass through CheckLayer, and the numbers go
 * through Number and Seconds. Findings gather in two lists: a fault refuses the recipe, while a
 * cut only reports a value already changed in place. Checking carries on after most faults so that
 * one run reports as many as it can, which means a refused recipe may have been altered too.
 */
using System.Globalization;

namespace Lullabun.Engine;

/// <summary>
/// Checks an authored recipe before it is rendered: what cannot make a sound is refused (a fault), what asks for more than a
/// small game should spend is cut to its bound, and every number is brought into the range a child can hear.
/// </summary>
public sealed class SoundRecipeCheck
{
    /// <summary>
    /// Bounds both the times within one layer and the length of the whole effect; Synthesizer caps
    /// its buffer at the same value.
    /// </summary>
    public const float MaxEffectSeconds = 10f;
    public const float MaxMusicSeconds = 120f;
    public const int MaxLayers = 64;
    public const int MaxTracks = 16;
    /// <summary>
    /// One budget shared by the tracks in order, not a limit per track. A chord takes one from it,
    /// however many notes it holds.
    /// </summary>
    public const int MaxNotes = 2048;
    public const int MaxChordNotes = 8;
    public const int MaxArpeggioSteps = 64;

    /// <summary>Seconds of voices summed over the whole recipe: the work a render may take (a few seconds of CPU at most).</summary>
    public const float MaxVoiceSeconds = 1000f;

    /// <summary>
    /// Zero is allowed because a noise voice without a frequency is rendered as white noise.
    /// </summary>
    public const float MinHz = 0f;
    public const float MaxHz = 20000f;

    private static readonly string[] Waves = ["sine", "square", "triangle", "saw", "noise"];
    /// <summary>
    /// Matched exactly as written, whereas wave names are lower-cased before the lookup.
    /// </summary>
    private static readonly string[] Filters = ["lowpass", "highpass", "bandpass"];

    private readonly List<string> faults = new();
    private readonly List<string> cuts = new();

    private SoundRecipeCheck()
    {
    }

    /// <summary>What makes the recipe unplayable; when there is any the recipe is refused.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>What was cut or brought into range so that the recipe could be played.</summary>
    public IReadOnlyList<string> Cuts => cuts;

    /// <summary>
    /// Follows the fault list alone; a recipe with cuts can still be played.
    /// </summary>
    public bool refused => faults.Count > 0;

    /// <summary>Checks <paramref name="recipe"/> and brings it within bounds in place; a refused recipe must not be rendered.</summary>
    public static SoundRecipeCheck Run(SoundRecipe? recipe)
    {
        var check = new SoundRecipeCheck();
        if (recipe is null)
        {
            check.faults.Add("the recipe is empty");
            return check;
        }
        check.CheckRecipe(recipe);
        // The mark lets Synthesizer skip the check. A refused recipe stays unmarked, so each
        // attempt to render it is checked again and throws again.
        if (!check.refused) recipe.isChecked = true;
        return check;
    }

    private void CheckRecipe(SoundRecipe recipe)
    {
        if (recipe.sampleRate is < 8000 or > 96000)
        {
            cuts.Add($"sample rate {recipe.sampleRate} is brought into 8000 to 96000");
            recipe.sampleRate = Math.Clamp(recipe.sampleRate, 8000, 96000);
        }
        recipe.volume = Number(recipe.volume, 0f, 1f, "volume");
        // No lowpass stays none; only a given cutoff is brought into range.
        if (recipe.lowpass is { } lp) recipe.lowpass = Number(lp, 200f, MaxHz, "lowpass");
        // Authored JSON can write null where the record promises a list.
        SoundLayer[]? layers = recipe.layers;
        MusicTrack[]? tracks = recipe.tracks;
        Dictionary<string, SoundLayer>? instruments = recipe.instruments;
        if (layers is null) faults.Add("layers is null");
        if (tracks is null) faults.Add("tracks is null");
        if (instruments is null) faults.Add("instruments is null");
        // The three null faults are gathered first, then the check stops, because the steps below
        // index and count these collections.
        if (layers is null || tracks is null || instruments is null) return;

        // Instruments are looked at only when there are tracks to play them.
        if (tracks.Length > 0) CheckMusic(recipe);
        else if (layers.Length == 0) faults.Add("it has neither layers nor tracks, so it makes no sound");
        // Cutting comes before the loop, so layers left out are neither checked nor counted. From
        // here on recipe.layers must be read, since the local still holds the uncut array.
        if (layers.Length > MaxLayers)
        {
            cuts.Add($"{layers.Length} layers are more than {MaxLayers}; the rest are left out");
            recipe.layers = layers[..MaxLayers];
        }
        var voiceSeconds = 0f;
        for (var i = 0; i < recipe.layers.Length; i++)
        {
            var layer = recipe.layers[i];
            // CheckLayer is false only for a missing layer or envelope, so the delay can be read
            // once it returns true. A negative delay is a fault here and not in CheckLayer,
            // because instruments start where their notes do and their delay is not used.
            if (CheckLayer(layer, $"layer {i}", MaxEffectSeconds) && layer.delay < 0f)
                faults.Add($"layer {i} has a negative delay ({Show(layer.delay)} s)");
            // Overlapping layers each count in full, since each is rendered separately: 64 layers
            // of 10 s with 10 s releases make 1280 s, which is refused.
            if (layer?.envelope is { } env) voiceSeconds += layer.duration + env.release;
        }
        var effectSeconds = EffectSeconds(recipe);
        // Nothing is changed here, only reported; Synthesizer.FrameCount does the shortening. With
        // tracks present the music sets the length instead, so the layers' own length does not
        // matter.
        if (recipe.tracks.Length == 0 && effectSeconds > MaxEffectSeconds)
            cuts.Add($"it lasts {Show(effectSeconds)} s, more than {Show(MaxEffectSeconds)} s; it is cut there");
        if (voiceSeconds > MaxVoiceSeconds) faults.Add($"its layers add up to {Show(voiceSeconds)} s of voices, more than {Show(MaxVoiceSeconds)}");
    }

    /// <summary>
    /// Tempo and instruments must be settled before the tracks, because the sums below use the beat
    /// length and each instrument's release.
    /// </summary>
    private void CheckMusic(SoundRecipe recipe)
    {
        recipe.tempo = Number(recipe.tempo, 20f, 400f, "tempo");
        // Negative or non-number beats become 0, which means the longest track decides the length.
        recipe.beats = Number(recipe.beats, 0f, float.MaxValue, "beats");
        foreach (var (name, instrument) in recipe.instruments) CheckLayer(instrument, $"instrument '{name}'", MaxMusicSeconds);
        if (recipe.tracks.Length > MaxTracks)
        {
            cuts.Add($"{recipe.tracks.Length} tracks are more than {MaxTracks}; the rest are left out");
            recipe.tracks = recipe.tracks[..MaxTracks];
        }
        // With the tempo held to 20 to 400, a beat lasts 0.15 to 3 s; at 120 it is 0.5 s.
        var beatSeconds = 60f / recipe.tempo;
        var longest = 0f;
        var notesLeft = MaxNotes;
        var voiceSeconds = 0f;
        for (var i = 0; i < recipe.tracks.Length; i++)
        {
            var track = recipe.tracks[i];
            if (track is null)
            {
                faults.Add($"track {i} is null");
                continue;
            }
            if (track.notes is null)
            {
                faults.Add($"track {i} has no notes");
                continue;
            }
            // A name whose instrument is null counts as undefined as well.
            if (track.instrument is null || !recipe.instruments.TryGetValue(track.instrument, out var instrument) || instrument is null)
            {
                faults.Add($"track {i} plays the instrument '{track.instrument}', which is not defined");
                continue;
            }
            track.volume = Number(track.volume, 0f, 10f, $"track {i} volume");
            track.gate = Number(track.gate, 0.05f, 1f, $"track {i} gate");
            // Words are counted and trimmed before parsing, so an overlong track is not parsed
            // whole. If earlier tracks used 2000 of the 2048 notes, a track of 100 words keeps its
            // first 48.
            var words = NoteWords.Count(track.notes);
            if (words > notesLeft)
            {
                cuts.Add($"track {i} has {words} notes, more than the {MaxNotes} a recipe may play; the rest are left out");
                track.notes = NoteWords.First(track.notes, notesLeft);
            }
            // A track that cannot be parsed adds neither length nor voice time; the fault already
            // refuses the recipe.
            if (!NoteWords.TryParse(track.notes, out var notes, out var error))
            {
                faults.Add($"track {i}: {error}");
                continue;
            }
            notesLeft -= notes.Count;
            var total = 0f;
            foreach (var (chord, beats) in notes)
            {
                total += beats;
                if (chord.Length > MaxChordNotes) faults.Add($"track {i} has a chord of {chord.Length} notes, more than {MaxChordNotes}");
                foreach (var note in chord)
                    if (!NoteNames.TryFrequency(note, out _)) faults.Add($"track {i}: '{note}' is not a note name");
                var instrumentRelease = instrument?.envelope?.release ?? 0f;
                // Each note of a chord is a voice of its own. At tempo 120, three notes of 2 beats
                // with a 0.3 s release add 3 × (1 + 0.3) = 3.9 s. The gate is left out, so a note
                // it shortens still counts at full length.
                voiceSeconds += chord.Length * (Math.Min(beats * beatSeconds, MaxMusicSeconds) + instrumentRelease);
            }
            longest = MathF.Max(longest, total);
        }
        // Must choose the length as Synthesizer.MusicBeats does: the given beats, or else the
        // longest track.
        var musicBeats = recipe.beats > 0f ? recipe.beats : longest;
        if (musicBeats * beatSeconds > MaxMusicSeconds)
        {
            cuts.Add($"it lasts {Show(musicBeats * beatSeconds)} s, more than {Show(MaxMusicSeconds)} s; it is cut there");
            // Writing the bound into beats also overrides a length taken from the tracks. At tempo
            // 120 this gives 120 / 0.5 = 240 beats.
            recipe.beats = MaxMusicSeconds / beatSeconds;
        }
        if (voiceSeconds > MaxVoiceSeconds) faults.Add($"its notes add up to {Show(voiceSeconds)} s of voices, more than {Show(MaxVoiceSeconds)}");
    }

    /// <summary>Checks one voice; false when it is missing or lacks its envelope.</summary>
    private bool CheckLayer(SoundLayer? layer, string what, float maxSeconds)
    {
        // A true result does not mean the layer is free of faults, only that it and its envelope
        // can be read.
        if (layer is null)
        {
            faults.Add($"{what} is null");
            return false;
        }
        // Synthesizer would play an unknown name as a sine, so a misspelling has to be caught
        // here.
        if (layer.wave is null || Array.IndexOf(Waves, layer.wave.ToLowerInvariant()) < 0)
            faults.Add($"{what} has the wave '{layer.wave}', which is not sine, square, triangle, saw or noise");
        // An empty note counts as not given, and the frequency is used.
        if (layer.note is { Length: > 0 } note && !NoteNames.TryFrequency(note, out _)) faults.Add($"{what}: '{note}' is not a note name");
        if (layer.sweepToNote is { Length: > 0 } to && !NoteNames.TryFrequency(to, out _)) faults.Add($"{what}: '{to}' is not a note name");
        if (layer.sweepCurve is null || (!layer.sweepCurve.Equals("exponential", StringComparison.OrdinalIgnoreCase)
                                         && !layer.sweepCurve.Equals("linear", StringComparison.OrdinalIgnoreCase)))
            faults.Add($"{what} has the sweep curve '{layer.sweepCurve}', which is not exponential or linear");
        layer.frequency = Number(layer.frequency, MinHz, MaxHz, $"{what} frequency");
        // The floor is 1 Hz and not 0 because an exponential sweep takes the logarithm of target
        // over base.
        if (layer.sweepTo is { } sweep) layer.sweepTo = Number(sweep, 1f, MaxHz, $"{what} sweepTo");
        // A length that is negative or not finite has no sensible reading and is a fault; one that
        // is merely too long is cut. Zero passes, and Synthesizer holds such a voice for 0.001 s.
        if (!float.IsFinite(layer.duration) || layer.duration < 0f) faults.Add($"{what} has the duration {Show(layer.duration)} s");
        else layer.duration = Seconds(layer.duration, maxSeconds, $"{what} duration");
        // A negative delay passes through unchanged, for CheckRecipe to refuse on layers.
        if (!float.IsFinite(layer.delay)) faults.Add($"{what} has the delay {Show(layer.delay)} s");
        else if (layer.delay > 0f) layer.delay = Seconds(layer.delay, maxSeconds, $"{what} delay");
        layer.volume = Number(layer.volume, 0f, 10f, $"{what} volume");
        layer.duty = Number(layer.duty, 0.05f, 0.95f, $"{what} duty");

        // Comes after the checks above so that their faults are still reported; the filter,
        // vibrato and arpeggio are then skipped.
        if (layer.envelope is not { } env)
        {
            faults.Add($"{what} has no envelope");
            return false;
        }
        // Number first turns a negative or non-number into 0, then Seconds applies the upper
        // bound. The order matters, as Seconds would turn a non-number into the maximum.
        env.attack = Seconds(Number(env.attack, 0f, float.MaxValue, $"{what} attack"), maxSeconds, $"{what} attack");
        env.decay = Seconds(Number(env.decay, 0f, float.MaxValue, $"{what} decay"), maxSeconds, $"{what} decay");
        env.release = Seconds(Number(env.release, 0f, float.MaxValue, $"{what} release"), maxSeconds, $"{what} release");
        env.sustain = Number(env.sustain, 0f, 1f, $"{what} sustain");

        if (layer.filter is { } f)
        {
            if (f.type is null || Array.IndexOf(Filters, f.type) < 0)
                faults.Add($"{what} has the filter '{f.type}', which is not lowpass, highpass or bandpass");
            f.cutoff = Number(f.cutoff, 10f, MaxHz, $"{what} cutoff");
            if (f.cutoffTo is { } ct) f.cutoffTo = Number(ct, 10f, MaxHz, $"{what} cutoffTo");
            f.q = Number(f.q, 0.1f, 20f, $"{what} q");
        }
        if (layer.vibrato is { } v)
        {
            v.rate = Number(v.rate, 0f, 50f, $"{what} vibrato rate");
            v.depth = Number(v.depth, 0f, 12f, $"{what} vibrato depth");
            v.delay = Number(v.delay, 0f, maxSeconds, $"{what} vibrato delay");
        }
        if (layer.arpeggio is { } arp)
        {
            if (arp.steps is null)
            {
                faults.Add($"{what} has an arpeggio without steps");
            }
            else
            {
                // An empty list is accepted: Synthesizer applies an arpeggio only when it has
                // steps.
                if (arp.steps.Length > MaxArpeggioSteps)
                {
                    cuts.Add($"{what} arpeggio has {arp.steps.Length} steps, more than {MaxArpeggioSteps}; the rest are left out");
                    arp.steps = arp.steps[..MaxArpeggioSteps];
                }
                for (var i = 0; i < arp.steps.Length; i++)
                {
                    // 48 semitones are four octaves, so a step changes the frequency by at most 16
                    // times up or down.
                    if (arp.steps[i] is >= -48 and <= 48) continue;
                    cuts.Add($"{what} arpeggio step {arp.steps[i]} is brought into -48 to 48 semitones");
                    arp.steps[i] = Math.Clamp(arp.steps[i], -48, 48);
                }
            }
            // Synthesizer divides time by the interval to pick the step, so it must stay above
            // zero.
            arp.interval = Number(arp.interval, 0.005f, maxSeconds, $"{what} arpeggio interval");
        }
        return true;
    }

    private float Number(float value, float min, float max, string what)
    {
        // Tested first because a non-number fails each comparison and Math.Clamp would hand it
        // back. Infinities need no such case; they are clamped to the nearer bound.
        if (float.IsNaN(value))
        {
            cuts.Add($"{what} is not a number; {Show(min)} is used");
            return min;
        }
        if (value >= min && value <= max) return value;
        var kept = Math.Clamp(value, min, max);
        cuts.Add($"{what} {Show(value)} is brought into {Show(min)} to {Show(max)}");
        return kept;
    }

    /// <summary>
    /// Checks the upper bound only, so callers must rule out negative and non-number values
    /// beforehand.
    /// </summary>
    private float Seconds(float value, float max, string what)
    {
        if (value <= max) return value;
        cuts.Add($"{what} {Show(value)} s is cut to {Show(max)} s");
        return max;
    }

    /// <summary>
    /// Mirrors Synthesizer's own length sum but tolerates null layers, missing envelopes and
    /// negative delays, since it runs even after faults. A delay of 0.5 s, duration of 1 s and
    /// release of 0.3 s give 1.8 s, or 1.5 s in a loop, where the release wraps round to the start.
    /// </summary>
    private static float EffectSeconds(SoundRecipe recipe)
    {
        var longest = 0f;
        foreach (var l in recipe.layers)
            if (l?.envelope is { } env) longest = MathF.Max(longest, MathF.Max(0f, l.delay) + l.duration + (recipe.loop ? 0f : env.release));
        return longest;
    }

    /// <summary>
    /// Four significant digits in the invariant culture, so messages read the same on any machine:
    /// 12.3456 shows as 12.35.
    /// </summary>
    private static string Show(float value) => value.ToString("G4", CultureInfo.InvariantCulture);
}
