/*
 * Renders sound recipes written as inline JSON and judges the samples by measurement, with no
 * stored audio to compare against. Each test deserializes its recipe through the Recipe helper,
 * hands it to Synthesizer.RenderSamples and checks the result with SoundMeasure or a plain bound.
 * The range test runs SoundRecipeCheck on the recipe first and then renders that same object.
 */
using System.Text.Json;

namespace Lullabun.Engine.Tests.Audio;

public sealed class SynthesizerTests
{
    private static SoundRecipe Recipe(string json) =>
        JsonSerializer.Deserialize<SoundRecipe>(json, new JsonSerializerOptions { PropertyNameCaseInsensitive = true })!;

    /// <summary>
    /// The value is pasted into JSON, which needs a decimal point; a culture with a decimal comma
    /// would write 0,25 and break the recipe.
    /// </summary>
    private static string Invariant(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void PulseWavesOfAnyDutyAreCentred(float duty)
    {
        // A plain pulse between -1 and +1 averages 2 × duty - 1, so a duty of 0.1 would sit at
        // -0.8. Only 0.5 is centred by itself, hence the uneven duties.
        var samples = Synthesizer.RenderSamples(Recipe($$"""
            { "volume": 0.5, "layers": [ { "wave": "square", "frequency": 330, "duty": {{Invariant(duty)}}, "duration": 1,
              "envelope": { "attack": 0.01, "sustain": 1, "release": 0.01 } } ] }
            """));

        Assert.True(SoundMeasure.DcShare(samples) < 0.01f, $"duty {duty}: offset {SoundMeasure.DcShare(samples):P1} of the level");
    }

    [Theory]
    [InlineData("")]
    [InlineData(""" "lowpass": 6000, """)]
    public void ALoopingEffectRunsOnAcrossItsLoopPoint(string filter)
    {
        var recipe = Recipe($$"""
            { "volume": 0.3, "loop": true, {{filter}} "layers": [
              { "wave": "noise", "frequency": 0, "duration": 0.5, "envelope": { "attack": 0.004, "sustain": 1, "release": 0.01 },
                "filter": { "type": "bandpass", "cutoff": 1100, "q": 0.7 } } ] }
            """);
        // Half a second at 44100 samples a second is 22050; a release added after the end would
        // bring 441 more.
        var samples = Synthesizer.RenderSamples(recipe);

        // The loop is as long as the voice is held; its release lies over the start instead of after the end.
        Assert.Equal(22050, samples.Length);
        var dip = SoundMeasure.LoopSeamDipDecibels(samples, 44100);
        Assert.True(dip > -3f, $"the level dips by {-dip:0.0} dB where the loop starts again");
    }

    [Fact]
    public void AWholeSoundLowPassTakesTheHissOffNoise()
    {
        // The text closes a brace that it does not open, so each caller can put its own settings
        // in front of the layers.
        const string Noise = """ "layers": [ { "wave": "noise", "frequency": 0, "duration": 0.5, "envelope": { "sustain": 1 } } ] }""";
        var open = Synthesizer.RenderSamples(Recipe("{ " + Noise));
        var softened = Synthesizer.RenderSamples(Recipe("""{ "lowpass": 6000, """ + Noise));

        // Noise spread evenly up to 22050 Hz would hold about 55 % of its energy above 10 kHz, so
        // 0.4 leaves some room.
        Assert.True(SoundMeasure.EnergyShare(open, 44100, 10000f, float.MaxValue) > 0.4f);
        Assert.True(SoundMeasure.EnergyShare(softened, 44100, 10000f, float.MaxValue) < 0.02f);
        Assert.True(SoundMeasure.EnergyShare(softened, 44100, 1000f, 5000f) > 0.5f);
    }

    public static TheoryData<string, string> OutOfRangeNumbers => new()
    {
        { """ "frequency": 1e30 """, "frequency" },
        { """ "frequency": 440, "vibrato": { "rate": 6, "depth": 1e6 } """, "vibrato depth" },
        { """ "frequency": 440, "sweepTo": 1e30 """, "sweepTo" },
        { """ "frequency": 440, "arpeggio": { "steps": [ 0, 1000, -1000 ], "interval": 0.05 } """, "arpeggio step" },
        { """ "frequency": 440, "filter": { "type": "lowpass", "cutoff": -5, "q": 0 } """, "cutoff" },
        { """ "wave": "square", "frequency": 440, "duty": 7, "volume": -3 """, "duty" },
    };

    [Theory]
    [MemberData(nameof(OutOfRangeNumbers))]
    public void NumbersOutOfHearingAreBroughtIntoRangeAndRenderFinite(string layer, string reported)
    {
        var recipe = Recipe($$"""{ "volume": 0.5, "layers": [ { {{layer}}, "duration": 0.3, "envelope": { "sustain": 1 } } ] }""");
        var check = SoundRecipeCheck.Run(recipe);

        Assert.False(check.refused, string.Join("; ", check.Faults));
        Assert.Contains(check.Cuts, c => c.Contains(reported, StringComparison.Ordinal));
        var samples = Synthesizer.RenderSamples(recipe);
        // The recipe's volume of 0.5 is the ceiling; the extra 0.0001 allows for float rounding.
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 0.5001f));
    }
}
