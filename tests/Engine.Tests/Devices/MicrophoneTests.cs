/*
 * Checks recording from a microphone backed by an audio clip, with game time as its clock. Each
 * test puts a backend into the static Microphone.backend, starts a recording and, where time
 * matters, runs a HeadlessHost before reading position and state. The backend and the permissions
 * are shared by the whole process, so Dispose restores both after each test.
 */
namespace Lullabun.Engine.Tests.Devices;

public sealed class MicrophoneTests : IDisposable
{
    private readonly IMicrophoneBackend previous = Microphone.backend;

    public void Dispose()
    {
        Microphone.backend = previous;
        Permission.ResetAll();
    }

    /// <summary>
    /// A constant level makes it plain which samples are voice and which are silence; half a second
    /// gives 8000 frames.
    /// </summary>
    private static FileMicrophone Voice(float seconds, float value = 0.5f)
    {
        var frames = (int)(seconds * 16000);
        var clip = AudioClip.Create("voice", frames, 1, 16000);
        var data = new float[frames];
        Array.Fill(data, value);
        clip.SetData(data, 0);
        return new FileMicrophone("file:voice.wav", clip);
    }

    [Fact]
    public void FileMicrophonePositionAdvancesWithGameTimeThenHearsSilence()
    {
        using var host = new HeadlessHost();
        Microphone.backend = Voice(0.5f);

        var clip = Microphone.Start(null, false, 2, 16000);
        host.Run(0.25);
        var quarter = Microphone.GetPosition(null);
        host.Run(0.75);
        var second = Microphone.GetPosition(null);

        Assert.NotNull(clip);
        Assert.Equal(2 * 16000, clip!.samples);
        // 0.25 s at 16000 samples a second is 4000, and after a full second it is 16000; the
        // margins allow for whole frames.
        Assert.InRange(quarter, 3900, 4100);
        Assert.InRange(second, 15800, 16200);
        Assert.True(Microphone.IsRecording(null));
        var heard = new float[16000];
        clip.GetData(heard, 0);
        // The voice ends at sample 8000, so 7000 still holds its level and 9000 is silence.
        Assert.Equal(0.5f, heard[7000], 3);
        Assert.Equal(0f, heard[9000]);
        // Memory follows what was recorded, not the two seconds asked for.
        Assert.True(clip.storedSamples < clip.samples);
    }

    [Fact]
    public void RecordingEndsWhenFullUnlessItLoops()
    {
        using var host = new HeadlessHost();
        Microphone.backend = Voice(5f);

        Microphone.Start(null, false, 1, 16000);
        host.Run(1.5);
        Assert.False(Microphone.IsRecording(null));
        // A full recording stops by itself but keeps its end position, and does not go back to
        // zero.
        Assert.Equal(16000, Microphone.GetPosition(null));

        Microphone.Start(null, true, 1, 16000);
        host.Run(1.5);
        Assert.True(Microphone.IsRecording(null));
        // After 1.5 s a one-second loop has taken 24000 samples and wrapped once, which leaves
        // 8000.
        Assert.InRange(Microphone.GetPosition(null), 7800, 8200);
        Microphone.End(null);
        Assert.False(Microphone.IsRecording(null));
    }

    [Fact]
    public void DeniedOrMissingMicrophoneStartsNothing()
    {
        using var host = new HeadlessHost();
        Microphone.backend = Voice(1f);
        Permission.Deny(Permission.Microphone);
        Assert.Null(Microphone.Start(null, false, 1, 16000));
        Assert.True(host.Log.Contains(LogLevel.Warning, "permission"));

        // Permission is given back first, so the next refusal can only come from the unknown
        // device name.
        Permission.ResetAll();
        Assert.Null(Microphone.Start("no such microphone", false, 1, 16000));
        Microphone.backend = new NoMicrophone();
        Assert.Empty(Microphone.devices);
        Assert.Null(Microphone.Start(null, false, 1, 16000));
    }
}
