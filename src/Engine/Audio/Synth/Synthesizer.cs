namespace Lullabun.Engine;

/// <summary>Renders sound recipes into clips: effects from their layers, music from instruments playing note tracks.</summary>
public static class Synthesizer
{
    private const float FilterRefreshSeconds = 0.001f;

    public static AudioClip Render(SoundRecipe recipe)
    {
        var clip = CreateSilent(recipe);
        clip.SetData(RenderSamples(recipe), 0);
        return clip;
    }

    /// <summary>A silent mono clip of the length and rate the recipe renders to, to be filled with <see cref="RenderSamples"/>.</summary>
    public static AudioClip CreateSilent(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var rate = SampleRate(recipe);
        return AudioClip.Create(string.IsNullOrEmpty(recipe.name) ? "synth" : recipe.name, FrameCount(recipe, rate), 1, rate);
    }

    /// <summary>The recipe's mono samples. Touches nothing shared, so it may run away from the main thread.</summary>
    public static float[] RenderSamples(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var rate = SampleRate(recipe);
        var buffer = new float[FrameCount(recipe, rate)];
        if (recipe.tracks.Length > 0) RenderTracks(recipe, buffer, rate);
        for (var i = 0; i < recipe.layers.Length; i++)
        {
            var layer = recipe.layers[i];
            RenderVoice(buffer, rate, layer, layer.delay, layer.duration, BaseFrequency(layer), 1f, recipe.loop);
        }
        Normalise(buffer, Math.Clamp(recipe.volume, 0f, 1f));
        return buffer;
    }

    private static int SampleRate(SoundRecipe recipe) => Math.Clamp(recipe.sampleRate, 8000, 96000);

    private static int FrameCount(SoundRecipe recipe, int rate)
    {
        var seconds = recipe.tracks.Length > 0 ? MusicBeats(recipe) * 60f / Math.Max(1f, recipe.tempo) : EffectSeconds(recipe);
        return Math.Max(1, (int)MathF.Ceiling(Math.Min(seconds, 600f) * rate));
    }

    private static float EffectSeconds(SoundRecipe recipe)
    {
        var longest = 0f;
        foreach (var l in recipe.layers) longest = MathF.Max(longest, l.delay + l.duration + l.envelope.release);
        return longest;
    }

    private static float MusicBeats(SoundRecipe recipe)
    {
        if (recipe.beats > 0f) return recipe.beats;
        var longest = 0f;
        foreach (var t in recipe.tracks)
        {
            var total = 0f;
            foreach (var (_, beats) in ParseNotes(t.notes)) total += beats;
            longest = MathF.Max(longest, total);
        }
        return longest;
    }

    private static void RenderTracks(SoundRecipe recipe, float[] buffer, int rate)
    {
        var beatSeconds = 60f / Math.Max(1f, recipe.tempo);
        foreach (var track in recipe.tracks)
        {
            if (!recipe.instruments.TryGetValue(track.instrument, out var instrument))
                throw new FormatException($"Track instrument '{track.instrument}' is not defined.");
            var at = 0f;
            foreach (var (notes, beats) in ParseNotes(track.notes))
            {
                var held = beats * beatSeconds * Math.Clamp(track.gate, 0.05f, 1f);
                foreach (var note in notes)
                    RenderVoice(buffer, rate, instrument, at, held, NoteNames.Frequency(note), track.volume, recipe.loop);
                at += beats * beatSeconds;
            }
        }
    }

    /// <summary>Splits "C5:1 -:0.5 C4+E4:2" into chords (empty for a rest) with their lengths in beats.</summary>
    internal static List<(string[] notes, float beats)> ParseNotes(string text)
    {
        var result = new List<(string[], float)>();
        foreach (var word in text.Split((char[])[' ', '\t', '\n', '\r', ','], StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = word.IndexOf(':');
            var name = colon < 0 ? word : word[..colon];
            var beats = 1f;
            if (colon >= 0 && !float.TryParse(word.AsSpan(colon + 1), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out beats))
                throw new FormatException($"'{word}' needs NOTE:BEATS.");
            if (beats <= 0f) throw new FormatException($"'{word}' has no length.");
            var rest = name is "-" or "r" or "R";
            result.Add((rest ? [] : name.Split('+'), beats));
        }
        return result;
    }

    private static float BaseFrequency(SoundLayer layer) =>
        layer.note is { Length: > 0 } n ? NoteNames.Frequency(n) : layer.frequency;

    private static void RenderVoice(float[] buffer, int rate, SoundLayer layer, float start, float held, float baseHz, float gain, bool wrap)
    {
        var env = layer.envelope;
        var attack = MathF.Max(0.002f, env.attack);
        var release = MathF.Max(0.004f, env.release);
        held = MathF.Max(held, 0.001f);
        var sweepTarget = layer.sweepToNote is { Length: > 0 } sn ? NoteNames.Frequency(sn) : layer.sweepTo;
        var exponential = !string.Equals(layer.sweepCurve, "linear", StringComparison.OrdinalIgnoreCase);
        var wave = WaveOf(layer.wave);
        var first = (int)(start * rate);
        var count = (int)((held + release) * rate);
        var filter = new Biquad();
        var filterEvery = Math.Max(1, (int)(FilterRefreshSeconds * rate));
        var noise = (uint)Math.Max(1, layer.seed);
        var held01 = 0f;
        var phase = 0.0;
        var level = 0f;
        var releaseFrom = -1f;
        var amplitude = layer.volume * gain;
        // Pitch curves are worked out with Exp rather than Pow, which costs a good deal less per sample.
        var sweepLog = sweepTarget is { } target && target > 0f && baseHz > 0f ? MathF.Log(target / baseHz) : 0f;
        var sweeping = sweepTarget is { } st && st > 0f && baseHz > 0f;
        const float SemitoneLog = 0.057762265f; // ln(2) / 12
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / rate;
            var progress = Math.Min(1f, t / held);
            var hz = baseHz;
            if (sweeping)
                hz = exponential ? baseHz * MathF.Exp(sweepLog * progress) : baseHz + (sweepTarget!.Value - baseHz) * progress;
            if (layer.arpeggio is { steps.Length: > 0 } arp)
                hz *= MathF.Exp(SemitoneLog * arp.steps[(int)(t / MathF.Max(0.005f, arp.interval)) % arp.steps.Length]);
            if (layer.vibrato is { } vib && t >= vib.delay)
                hz *= MathF.Exp(SemitoneLog * vib.depth * MathF.Sin(2f * MathF.PI * vib.rate * (t - vib.delay)));

            var dt = hz / rate;
            phase += dt;
            var wrapped = phase >= 1.0;
            if (wrapped) phase -= Math.Floor(phase);
            float sample;
            if (wave == Wave.Noise)
            {
                // Noise with a frequency holds each value for a cycle, which gives it a pitch; without one it is white.
                if (hz <= 0f || wrapped || i == 0) held01 = NextNoise(ref noise);
                sample = hz <= 0f ? NextNoise(ref noise) : held01;
            }
            else
            {
                sample = Oscillate(wave, (float)phase, dt, layer.duty);
            }

            if (t < held)
            {
                level = t < attack ? t / attack
                    : t < attack + env.decay ? 1f - (1f - env.sustain) * ((t - attack) / MathF.Max(1e-4f, env.decay))
                    : env.sustain;
            }
            else
            {
                if (releaseFrom < 0f) releaseFrom = level;
                level = releaseFrom * (1f - (t - held) / release);
            }

            if (layer.filter is { } f)
            {
                if (i % filterEvery == 0)
                {
                    var cutoff = f.cutoffTo is { } ct ? f.cutoff * MathF.Pow(MathF.Max(1f, ct) / MathF.Max(1f, f.cutoff), progress) : f.cutoff;
                    filter.Set(f.type, cutoff, f.q, rate);
                }
                sample = filter.Next(sample);
            }

            var index = first + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            buffer[index] += sample * level * amplitude;
        }
    }

    private enum Wave { Sine, Square, Triangle, Saw, Noise }

    private static Wave WaveOf(string name) => name.ToLowerInvariant() switch
    {
        "square" => Wave.Square,
        "triangle" => Wave.Triangle,
        "saw" => Wave.Saw,
        "noise" => Wave.Noise,
        _ => Wave.Sine,
    };

    private static float Oscillate(Wave wave, float phase, float dt, float duty)
    {
        switch (wave)
        {
            case Wave.Square:
            {
                var d = Math.Clamp(duty, 0.05f, 0.95f);
                var v = phase < d ? 1f : -1f;
                v += PolyBlep(phase, dt);
                var shifted = phase - d;
                if (shifted < 0f) shifted += 1f;
                return v - PolyBlep(shifted, dt);
            }
            case Wave.Saw:
                return 2f * phase - 1f - PolyBlep(phase, dt);
            case Wave.Triangle:
                return 1f - 4f * MathF.Abs(phase - 0.5f);
            default:
                return MathF.Sin(2f * MathF.PI * phase);
        }
    }

    // Rounds off the jumps of square and saw waves so that high notes do not alias into harsh tones.
    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    private static void Normalise(float[] buffer, float peakTarget)
    {
        var peak = 0f;
        foreach (var s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= 1e-6f) return;
        var scale = peakTarget / peak;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }
}
