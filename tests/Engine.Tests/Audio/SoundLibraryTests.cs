/*
 * Tests SoundLibrary, which turns JSON recipes into clips: when a recipe is read and rendered,
 * what is heard meanwhile, and how bad or greedy recipes are handled. Each test writes recipes to
 * a temporary folder that Application.dataPath points to, asks for clips by name, then steps the
 * host and looks at the clip, the log or the captured output. The library's settings are static,
 * so Dispose puts them back for later tests. Where rendering happens on a worker thread, tests
 * step frames until it delivers, with a time limit.
 */
using System.Diagnostics;

namespace Lullabun.Engine.Tests.Audio;

public sealed class SoundLibraryTests : IDisposable
{
    /// <summary>
    /// Sounds for 0.2 s plus a 0.05 s release, so the clip is 0.25 s long, or 12000 samples.
    /// </summary>
    private const string Beep = """{ "sampleRate": 48000, "volume": 0.5, "layers": [ { "frequency": 440, "duration": 0.2, "envelope": { "release": 0.05 } } ] }""";

    private readonly string folder = Directory.CreateTempSubdirectory("lullabun-recipes-").FullName;
    private readonly HeadlessHost host = new();

    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so all of them get their own
    /// folder and host.
    /// </summary>
    public SoundLibraryTests()
    {
        Application.dataPath = folder;
        // The run's audio system starts the library afresh, before any test switch is set.
        _ = Mixer;
    }

    public void Dispose()
    {
        // A test may have swapped in a renderer that counts or throws; as the field is static, it
        // would otherwise carry over into the next test.
        SoundLibrary.renderer = Synthesizer.RenderSamples;
        SoundLibrary.backgroundThread = true;
        host.Dispose();
        Application.dataPath = "";
        // Deleted last, once the host is gone and the data path no longer points here.
        Directory.Delete(folder, true);
    }

    private AudioMixer Mixer => EngineRuntime.Current.GetSystem<AudioSystem>().mixer;

    private void Write(string name, string json) => File.WriteAllText(Path.Combine(folder, name + ".json"), json);

    private static AudioSource Speaker() => new GameObject("Speaker").AddComponent<AudioSource>();

    /// <summary>Everything the mixer sends to the output, block by block.</summary>
    private sealed class Capture : IAudioOutput
    {
        public readonly List<float> left = new();
        /// <summary>
        /// The same rate as the recipes, so captured samples can be compared with clip samples one
        /// for one.
        /// </summary>
        public int sampleRate => 48000;

        public void Write(ReadOnlySpan<float> stereo)
        {
            // Keeps the left channel only, and copies it, since the span can't be kept after the
            // call.
            for (var i = 0; i < stereo.Length; i += 2) left.Add(stereo[i]);
        }

        public void Dispose() { }
    }

    [Fact]
    public void AClipHasItsLengthAtOnceAndItsSamplesOnlyOnceItIsPlayed()
    {
        Write("beep", Beep);
        var calls = 0;
        // Wraps the real synthesiser to count its runs while clips still get true samples.
        SoundLibrary.renderer = r =>
        {
            calls++;
            return Synthesizer.RenderSamples(r);
        };
        var clip = SoundLibrary.Get("beep")!;
        Assert.Same(clip, SoundLibrary.Get("beep"));
        // No scene has been loaded, so these frames must not start any rendering ahead.
        host.Step(30);
        Assert.Equal(0, calls);
        Assert.False(clip.isRendered);

        // Reading the length needs the recipe but not the samples: the count stays at 0 until the
        // clip is played and a frame has run.
        Assert.Equal(0.25f, clip.length, 3);
        Assert.Equal(0, calls);
        Speaker().PlayOneShot(clip);
        host.Step();
        Assert.Equal(1, calls);
        Assert.True(clip.isRendered);
        Assert.Null(SoundLibrary.Get("missing"));
        Assert.True(host.Log.Contains(LogLevel.Warning, "'missing' was not found"));
    }

    [Fact]
    public void OnceASceneIsOnScreenWhatWasAskedForIsReadAndRenderedAheadOfBeingPlayed()
    {
        Write("beep", Beep);
        Write("broken", """{ "layers": [ { "frequency": 440, "delay": -1 } ] }""");
        var beep = SoundLibrary.Get("beep")!;
        SoundLibrary.Get("broken");
        host.Step(30);
        Assert.False(beep.isRendered);
        // Both wait in the queue, the broken one included, as asking for a clip does not read its
        // recipe yet.
        Assert.Equal(2, SoundLibrary.pendingCount);

        host.Register("Room", () => new GameObject("Lamp"));
        host.LoadScene("Room");
        // The worker runs on real time, so frames are stepped until it has delivered.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            // Each try steps a frame, as results are taken in by the frames. A refused recipe must
            // leave the queue too, or the count would not reach 0.
            host.Step();
            return SoundLibrary.pendingCount == 0;
        }, 10000));
        Assert.True(beep.isRendered);
        Assert.True(host.Log.Contains(LogLevel.Error, "Sound recipe 'broken' is refused: layer 0 has a negative delay (-1 s)"));
    }

    [Fact]
    public void AShortClipPlayedBeforeItIsRenderedIsHeardFromItsFirstSample()
    {
        Write("beep", Beep);
        var capture = new Capture();
        // Set before playing, so the capture starts with the clip's first sample and index i means
        // the same in both lists.
        EngineRuntime.Current.GetSystem<AudioSystem>().output = capture;
        var clip = SoundLibrary.Get("beep")!;
        var speaker = Speaker();

        speaker.PlayOneShot(clip);
        host.Step();

        var expected = new float[clip.samples];
        clip.GetData(expected, 0);
        Assert.True(capture.left.Count >= 400);
        for (var i = 0; i < 400; i++) Assert.Equal(expected[i], capture.left[i], 4);
        // Guards against a hollow pass: two silent stretches would be equal as well.
        Assert.True(capture.left.Take(400).Max(MathF.Abs) > 0.05f);
    }

    [Fact]
    public void WhileMutedNothingIsRenderedAndPlaybackStillRunsOnGameTime()
    {
        Write("beep", Beep);
        Mixer.muted = true;
        var clip = SoundLibrary.Get("beep")!;
        var speaker = Speaker();
        speaker.PlayOneShot(clip);
        // The clip lasts 0.25 s, so it must still be playing at 0.2 s and be over at 0.3 s, timed
        // by its length alone since no samples are made.
        host.Run(0.2);
        Assert.True(speaker.isPlaying);
        host.Run(0.1);
        Assert.False(speaker.isPlaying);
        Assert.False(clip.isRendered);

        Mixer.muted = false;
        // Muting only put the rendering off; the same clip is rendered once it is played aloud.
        speaker.PlayOneShot(clip);
        host.Step();
        Assert.True(clip.isRendered);
    }

    [Fact]
    public void ALongClipIsRenderedInTheBackgroundAndJoinsWherePlaybackHasGot()
    {
        // Six seconds leave plenty of clip to play after the worker has delivered.
        Write("hum", """{ "sampleRate": 48000, "volume": 0.4, "layers": [ { "frequency": 220, "duration": 6, "envelope": { "sustain": 1 } } ] }""");
        var capture = new Capture();
        EngineRuntime.Current.GetSystem<AudioSystem>().output = capture;
        var clip = SoundLibrary.Get("hum")!;
        var speaker = Speaker();
        speaker.clip = clip;
        speaker.Play();

        // The worker runs on real time, so frames are stepped until it has delivered.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.Step();
            return clip.isRendered;
        }, 10000));
        // Both are read between the same two frames, so left[heardFrom + i] and clip sample
        // position + i are the same moment. A step between the two reads would shift them apart.
        var heardFrom = capture.left.Count;
        var position = speaker.timeSamples;
        host.Step();

        var expected = new float[clip.samples];
        clip.GetData(expected, 0);
        var block = capture.left.Count - heardFrom;
        // The check below uses the last 50 samples, so the block has to be well longer than that.
        Assert.True(block > 100);
        // The ramp of the first block is over by the end of it: compare its last samples with the clip at that point.
        for (var i = block - 50; i < block; i++) Assert.Equal(expected[position + i], capture.left[heardFrom + i], 3);
    }

    [Fact]
    public void ARenderThatFailsIsReportedAndTheFramesGoOn()
    {
        Write("beep", Beep);
        SoundLibrary.renderer = _ => throw new InvalidOperationException("the synthesiser broke");
        var clip = SoundLibrary.Get("beep")!;
        Speaker().PlayOneShot(clip);

        // An exception from the renderer must not escape through these steps.
        host.Step(3);

        Assert.True(host.Log.Contains(LogLevel.Error, "Sound recipe 'beep' could not be rendered (InvalidOperationException: the synthesiser broke)"));
        // A failed render still counts as rendered: the clip keeps its length and holds silence.
        Assert.True(clip.isRendered);
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        Assert.All(samples, s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// Each row is a recipe and a part of the message expected for it. The part is looked for
    /// inside the logged line, so it need not be the whole text.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { """{ "layers": [ { "frequency": 440, "delay": -0.5, "duration": 0.2 } ] }""", "layer 0 has a negative delay (-0.5 s)" },
        { """{ "layers": null }""", "layers is null" },
        { """{ "layers": [ null ] }""", "layer 0 is null" },
        { """{ "layers": [ { "frequency": 440, "envelope": null } ] }""", "layer 0 has no envelope" },
        { """{ "tracks": null, "layers": [ { "frequency": 440 } ] }""", "tracks is null" },
        { """{ "instruments": null, "tracks": [ { "instrument": "bell", "notes": "C5:1" } ] }""", "instruments is null" },
        { """{ "instruments": { "bell": {} }, "tracks": [ { "instrument": "bell", "notes": null } ] }""", "track 0 has no notes" },
        { """{ "instruments": { "bell": {} }, "tracks": [ null ] }""", "track 0 is null" },
        { """{ "instruments": { "bell": {} }, "tracks": [ { "instrument": "harp", "notes": "C5:1" } ] }""", "'harp', which is not defined" },
        { """{ "instruments": { "bell": {} }, "tracks": [ { "instrument": "bell", "notes": "H9:1" } ] }""", "'H9' is not a note name" },
        { """{ "instruments": { "bell": {} }, "tracks": [ { "instrument": "bell", "notes": "C5:0" } ] }""", "'C5:0' has no length" },
        { """{ "layers": [ { "wave": "sqare", "frequency": 440 } ] }""", "the wave 'sqare'" },
        { """{ "layers": [] }""", "neither layers nor tracks" },
        { """{ "layers": [ { "frequency": 440, "duration": 0.2 } """, "not a valid recipe" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ARecipeThatCannotSoundIsRefusedByNameAndStaysSilent(string json, string fault)
    {
        Write("broken", json);
        var clip = SoundLibrary.Get("broken")!;
        var speaker = Speaker();
        speaker.PlayOneShot(clip);

        host.Step(2);

        // Exactly one error, although the clip was fetched, played and stepped over: a refusal is
        // not repeated.
        var line = Assert.Single(host.Log.Lines, l => l.level == LogLevel.Error);
        Assert.StartsWith("Sound recipe 'broken' is refused: ", line.text);
        Assert.Contains(fault, line.text);
        // A refused recipe still yields a clip, one silent sample long, so callers get no null and
        // playback ends at once.
        Assert.Equal(1, clip.samples);
        Assert.False(speaker.isPlaying);
        Assert.All(AudioTestTones.Render(Mixer, 256), s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// Each row is a recipe, a part of the warning and the length left after the cut, in seconds.
    /// The last row keeps 2048 notes of 0.1 beat at 0.5 s a beat (tempo 120), which makes 102.4 s.
    /// </summary>
    public static TheoryData<string, string, float> OverBounds => new()
    {
        // One pet sound asking for a billion seconds once took a gigabyte of memory at start-up.
        { """{ "layers": [ { "frequency": 440, "duration": 1e9, "envelope": { "release": 0.1 } } ] }""", "layer 0 duration 1E+09 s is cut to 10 s", 10f },
        { """{ "loop": true, "layers": [ { "wave": "noise", "frequency": 0, "duration": 1e9 } ] }""", "duration 1E+09 s is cut to 10 s", 10f },
        { """{ "tempo": 120, "beats": 1e9, "instruments": { "bell": {} }, "tracks": [ { "instrument": "bell", "notes": "C5:1" } ] }""",
            "more than 120 s; it is cut there", 120f },
        { """{ "tempo": 120, "instruments": { "bell": { "envelope": { "release": 0.01 } } }, "tracks": [ { "instrument": "bell", "notes": "NOTES" } ] }""",
            "has 1000000 notes, more than the 2048", 2048 * 0.1f * 0.5f },
    };

    [Theory]
    [MemberData(nameof(OverBounds))]
    public void ARecipeAskingForTooMuchIsCutToItsBoundWithALineNamingIt(string json, string cut, float seconds)
    {
        // Only the row holding NOTES changes: it gets a million notes without a huge literal here.
        // The match is case-sensitive, so the "notes" key stays as it is.
        Write("greedy", json.Replace("NOTES", string.Concat(Enumerable.Repeat("C5:0.1 ", 1_000_000)), StringComparison.Ordinal));
        var watch = Stopwatch.StartNew();

        // Returns with the samples ready, no frame needed, so the stopwatch covers reading,
        // cutting and rendering.
        var clip = SoundLibrary.GetRendered("greedy")!;

        watch.Stop();
        Assert.True(host.Log.Lines.Any(l => l.level == LogLevel.Warning && l.text.StartsWith("Sound recipe 'greedy': ", StringComparison.Ordinal)
                                             && l.text.Contains(cut, StringComparison.Ordinal)),
            string.Join("\n", host.Log.Lines.Select(l => l.text)));
        // Compared to one decimal. In the first row the 10 s has to hold with the 0.1 s release
        // included.
        Assert.Equal(seconds, clip.length, 1);
        Assert.True(watch.ElapsedMilliseconds < 5000, $"took {watch.ElapsedMilliseconds} ms");
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
    }
}
