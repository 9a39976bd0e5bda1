namespace Lullabun.Engine;

/// <summary>Renders sound recipes into clips: effects from their layers, music from instruments playing note tracks.</summary>
public static class Synthesizer
{
    private const float FilterRefreshSeconds = 0.001f;

    // A loop's whole-sound filter is first run over this much of its end, so that its start carries on from its end without a seam.
    private const float LoopFilterLeadSeconds = 0.05f;

    /// <summary>Renders <paramref name="recipe"/> into a full clip; a recipe that cannot make a sound throws a <see cref="FormatException"/> saying why.</summary>
    public static AudioClip Render(SoundRecipe recipe)
    {
        var clip = CreateSilent(recipe);
        clip.SetData(RenderSamples(recipe), 0);
        return clip;
    }

    /// <summary>A silent mono clip of the length and rate the recipe renders to, to be filled with <see cref="RenderSamples"/>.</summary>
    public static AudioClip CreateSilent(SoundRecipe recipe)
    {
        EnsureChecked(recipe);
        return AudioClip.Create(ClipName(recipe), FrameCount(recipe), 1, recipe.sampleRate);
    }

    /// <summary>The recipe's mono samples. Touches nothing shared, so it may run away from the main thread.</summary>
    public static float[] RenderSamples(SoundRecipe recipe)
    {
        EnsureChecked(recipe);
        var rate = recipe.sampleRate;
        var buffer = new float[FrameCount(recipe)];
        if (recipe.tracks.Length > 0) RenderTracks(recipe, buffer, rate);
        for (var i = 0; i < recipe.layers.Length; i++)
        {
            var layer = recipe.layers[i];
            RenderVoice(buffer, rate, layer, layer.delay, layer.duration, BaseFrequency(layer), 1f, recipe.loop);
        }
        // Nothing a recipe asks for may reach the mixer as a non-number; such a stretch is silence.
        for (var i = 0; i < buffer.Length; i++)
            if (!float.IsFinite(buffer[i])) buffer[i] = 0f;
        if (recipe.lowpass is { } cutoff) LowPass(buffer, rate, cutoff, recipe.loop);
        Normalise(buffer, recipe.volume);
        return buffer;
    }

    /// <summary>Length in frames of what <paramref name="recipe"/> renders to (checked recipes only).</summary>
    internal static int FrameCount(SoundRecipe recipe)
    {
        var seconds = recipe.tracks.Length > 0
            ? Math.Min(MusicBeats(recipe) * 60f / recipe.tempo, SoundRecipeCheck.MaxMusicSeconds)
            : Math.Min(EffectSeconds(recipe), SoundRecipeCheck.MaxEffectSeconds);
        return Math.Max(1, (int)MathF.Ceiling(seconds * recipe.sampleRate));
    }

    internal static string ClipName(SoundRecipe recipe) => string.IsNullOrEmpty(recipe.name) ? "synth" : recipe.name;

    private static void EnsureChecked(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (recipe.isChecked) return;
        var check = SoundRecipeCheck.Run(recipe);
        if (check.refused) throw new FormatException(string.Join("; ", check.Faults));
        foreach (var cut in check.Cuts) PlatformLog.Warning($"Sound recipe '{ClipName(recipe)}': {cut}.");
    }

    // A loop lasts as long as its voices are held; their releases wrap round over its start, so the end runs on into the start.
    private static float EffectSeconds(SoundRecipe recipe)
    {
        var longest = 0f;
        foreach (var l in recipe.layers) longest = MathF.Max(longest, l.delay + l.duration + (recipe.loop ? 0f : l.envelope.release));
        return longest;
    }

    private static float MusicBeats(SoundRecipe recipe)
    {
        if (recipe.beats > 0f) return recipe.beats;
        var longest = 0f;
        foreach (var t in recipe.tracks)
        {
            if (!NoteWords.TryParse(t.notes, out var notes, out _)) continue;
            var total = 0f;
            foreach (var (_, beats) in notes) total += beats;
            longest = MathF.Max(longest, total);
        }
        return longest;
    }

    private static void RenderTracks(SoundRecipe recipe, float[] buffer, int rate)
    {
        var beatSeconds = 60f / recipe.tempo;
        var end = (float)buffer.Length / rate;
        foreach (var track in recipe.tracks)
        {
            var instrument = recipe.instruments[track.instrument];
            if (!NoteWords.TryParse(track.notes, out var notes, out _)) continue;
            var at = 0f;
            foreach (var (chord, beats) in notes)
            {
                if (at >= end) break;
                var held = beats * beatSeconds * track.gate;
                foreach (var note in chord)
                    RenderVoice(buffer, rate, instrument, at, held, NoteNames.Frequency(note), track.volume, recipe.loop);
                at += beats * beatSeconds;
            }
        }
    }

    private static float BaseFrequency(SoundLayer layer) =>
        layer.note is { Length: > 0 } n ? NoteNames.Frequency(n) : layer.frequency;

    private static void RenderVoice(float[] buffer, int rate, SoundLayer layer, float start, float held, float baseHz, float gain, bool wrap)
    {
        var first = (int)(MathF.Max(0f, start) * rate);
        if (first >= buffer.Length) return;
        var env = layer.envelope;
        var attack = MathF.Max(0.002f, env.attack);
        var release = MathF.Max(0.004f, env.release);
        // A voice is never held longer than the sound lasts: a loop would only lay it over itself.
        held = Math.Clamp(held, 0.001f, (float)buffer.Length / rate);
        var sweepTarget = layer.sweepToNote is { Length: > 0 } sn ? NoteNames.Frequency(sn) : layer.sweepTo;
        var exponential = !string.Equals(layer.sweepCurve, "linear", StringComparison.OrdinalIgnoreCase);
        var wave = WaveOf(layer.wave);
        var count = (int)((held + release) * rate);
        var filter = new Biquad();
        var filterEvery = Math.Max(1, (int)(FilterRefreshSeconds * rate));
        var noise = (uint)Math.Max(1, layer.seed);
        var topHz = rate * 0.45f;
        var held01 = 0f;
        var phase = 0.0;
        var level = 0f;
        var releaseFrom = -1f;
        var amplitude = layer.volume * gain;
        // Pitch curves are worked out with Exp rather than Pow, which costs a good deal less per sample.
        var sweeping = sweepTarget is { } st && st > 0f && baseHz > 0f;
        var sweepLog = sweeping ? MathF.Log(sweepTarget!.Value / baseHz) : 0f;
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
            // Sweeps, steps and wobbles together may climb past what the rate can carry; the pitch stops at the top.
            hz = Math.Clamp(hz, 0f, topHz);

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
                // A pulse high for a share d of its cycle averages 2d - 1; taking that off keeps the speaker centred.
                return v - PolyBlep(shifted, dt) - (2f * d - 1f);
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

    // Four poles (two Butterworth sections) fall away by 24 dB an octave: hiss goes, the body of the sound stays.
    private static void LowPass(float[] buffer, int rate, float cutoff, bool loop)
    {
        var first = new Biquad();
        var second = new Biquad();
        first.Set("lowpass", cutoff, 0.5412f, rate);
        second.Set("lowpass", cutoff, 1.3066f, rate);
        if (loop)
        {
            var lead = Math.Min(buffer.Length, (int)(LoopFilterLeadSeconds * rate));
            for (var i = buffer.Length - lead; i < buffer.Length; i++) second.Next(first.Next(buffer[i]));
        }
        for (var i = 0; i < buffer.Length; i++) buffer[i] = second.Next(first.Next(buffer[i]));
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
