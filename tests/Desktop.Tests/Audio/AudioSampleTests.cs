/*
 * Tests the sound sample in two ways. The first test runs the scene in-process on a headless host,
 * captures the mixed samples and measures loudness and pitch in chosen time windows. The other two
 * start the game as its own process on the virtual display and judge it by its exit code and log
 * file.
 */
using Lullabun.App;
using Lullabun.Samples;
using Lullabun.Desktop.Tests.Support;
using Lullabun.Engine;
using Lullabun.Engine.Testing;

namespace Lullabun.Desktop.Tests.Audio;

/// <summary>The sound sample: music and effects play, and what the microphone heard comes back in the pet's voice.</summary>
public sealed class AudioSampleTests : IClassFixture<XvfbDisplayFixture>
{
    private readonly XvfbDisplay x;

    public AudioSampleTests(XvfbDisplayFixture fixture) => x = fixture.display;

    [Fact]
    public void SampleMixPlaysMusicAndEffectsThenReplaysTheVoicePitchedUp()
    {
        // The microphone backend is static, so the old one is kept here and put back in the
        // finally block, even when an assertion fails.
        var previous = Microphone.backend;
        using var host = new HeadlessHost(rethrow: true);
        try
        {
            Application.dataPath = AppFolders.AuthoredDataFolder();
            var output = new CapturedAudioOutput();
            // The capturing output goes in before the scene loads, so the recording starts with
            // the scene's first sound.
            host.runtime.GetSystem<AudioSystem>().output = output;
            Microphone.backend = new FileMicrophone("file:voice.wav", TestVoice.Clip());
            SceneCatalog.RegisterAll();
            host.LoadScene(AudioSample.Name);

            // The run must last past 7.5 seconds, where the latest measured window ends.
            host.Run(8.5);

            // Setting this variable to a path saves the captured stereo mix there for listening;
            // unset or empty, nothing is written.
            if (Environment.GetEnvironmentVariable("LULLABUN_KEEP_SAMPLE_WAV") is { Length: > 0 } keep)
                File.WriteAllBytes(keep, WavFile.Encode(output.stereo.ToArray(), 2, 48000));
            var all = output.Left(0, 8.5);
            // The lower bound rules out silence, and the upper one a peak that reaches full scale.
            Assert.InRange(all.Max(MathF.Abs), 0.05f, 0.999f);
            var musicAndEffects = output.Left(0.5, 2.9);
            Assert.InRange(CapturedAudioOutput.Rms(musicAndEffects), 0.02f, 0.5f);

            // Seven semitones up: 200 Hz times 2^(7/12) is about 299.7 Hz. That lies between the
            // voice's own partials at 200 and 400 Hz, so the unraised voice adds little there.
            var pitched = TestVoice.Pitch * MathF.Pow(2f, 7f / 12f);
            var replay = output.Left(6.5, 7.5);
            // As long as the replay window, one second, but taken before the replay, so the two
            // powers compare directly.
            var before = output.Left(1.5, 2.5);
            var voiceUp = CapturedAudioOutput.Power(replay, pitched);
            Assert.True(voiceUp > 10 * CapturedAudioOutput.Power(replay, TestVoice.Pitch), "the replay should sound at the raised pitch, not the heard one");
            Assert.True(voiceUp > 10 * CapturedAudioOutput.Power(before, pitched), "the raised voice should only sound during the replay");
            Assert.True(host.Log.Contains(LogLevel.Information, "replaying 3.0 s in the pet's voice"));
        }
        finally
        {
            Microphone.backend = previous;
            Application.dataPath = "";
        }
    }

    [Fact]
    public void WithoutASoundCardTheSampleRunsAndSaysSoOnce()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-audio-").FullName;
        var log = Path.Combine(folder, "game.log");
        var voice = TestVoice.WriteWav(folder);

        var result = GameProcess.Run(x.display, ["--scene", AudioSample.Name, "--window", "300x500", "--exit-after", "8.5",
            "--microphone", "file:" + voice, "--log", log], timeoutSeconds: 60);

        // Checked before the exit code, so a hang is reported as a hang.
        Assert.False(result.timedOut, "the game did not exit by itself");
        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var text = File.ReadAllText(log);
        var silent = CountOf(text, "No audio device opened");
        var playing = CountOf(text, "Sound plays at");
        // Passes with or without an audio device: exactly one of the two messages must appear, and
        // only once.
        Assert.Equal(1, silent + playing);
        Assert.Contains("effect 'pop' played", text);
        Assert.Contains("replaying 3.0 s in the pet's voice", text);
    }

    [Fact]
    public void MutedRunNeverOpensTheSoundCard()
    {
        var folder = Directory.CreateTempSubdirectory("lullabun-audio-").FullName;
        var log = Path.Combine(folder, "game.log");

        var result = GameProcess.Run(x.display, ["--scene", AudioSample.Name, "--window", "300x500", "--exit-after", "1.5",
            "--mute", "--microphone", "none", "--camera", "pattern", "--log", log], timeoutSeconds: 60);

        Assert.True(result.exitCode == 0, $"exit code {result.exitCode}\n{result.stderr}");
        var text = File.ReadAllText(log);
        Assert.Contains("Sound is muted", text);
        Assert.DoesNotContain("No audio device opened", text);
        // Muting silences the output only; the scene still starts its music and logs it.
        Assert.Contains("music loop 'playtime' playing", text);
    }

    private static int CountOf(string text, string fragment)
    {
        var count = 0;
        // The search resumes one character after each hit, so overlapping matches count too: "aa"
        // occurs twice in "aaa".
        for (var at = text.IndexOf(fragment, StringComparison.Ordinal); at >= 0; at = text.IndexOf(fragment, at + 1, StringComparison.Ordinal)) count++;
        return count;
    }
}
