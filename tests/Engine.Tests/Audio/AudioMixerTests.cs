/*
 * Tests how AudioSource playback is mixed: one-shots, volume, pitch, pan, stopping and damaged
 * input. Most tests pull blocks straight from the mixer, which moves playback on by exactly the
 * frames asked for without stepping the host. The others step the host and let game time drive the
 * mixer. Constant tones make each expected level a plain sum or product.
 */
namespace Lullabun.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private static AudioSource MakeSource(string name = "Speaker") => new GameObject(name).AddComponent<AudioSource>();

    private static AudioMixer Mixer => EngineRuntime.Current.GetSystem<AudioSystem>().mixer;

    [Fact]
    public void OverlappingOneShotsAddUpAndVolumeChangesRampWithoutAJump()
    {
        using var host = new HeadlessHost();
        var source = MakeSource();
        var shot = AudioTestTones.Constant(0.25f, 0.15f);

        // Each shot lasts 7200 frames, or three blocks. The first covers blocks 1 to 3 and the
        // second, started a block later, covers 2 to 4, so the fifth is silent.
        source.PlayOneShot(shot);
        var alone = AudioTestTones.Render(Mixer, 2400);
        source.PlayOneShot(shot);
        var together = AudioTestTones.Render(Mixer, 2400);
        source.volume = 0.5f;
        var ramp = AudioTestTones.Render(Mixer, 2400);
        var secondOnly = AudioTestTones.Render(Mixer, 2400);
        var after = AudioTestTones.Render(Mixer, 2400);

        Assert.All(alone, s => Assert.Equal(0.25f, s, 4));
        Assert.All(together, s => Assert.Equal(0.5f, s, 4));
        // The new volume has fully arrived by the end of the block: two shots of 0.25 at volume
        // 0.5 give 0.25.
        Assert.Equal(0.25f, ramp[^1], 4);
        // Samples are interleaved stereo, so i - 2 is the previous sample of the same channel. An
        // instant volume change would show as a jump of 0.25.
        for (var i = 2; i < ramp.Length; i++) Assert.True(Math.Abs(ramp[i] - ramp[i - 2]) < 0.001f, $"jump at {i}");
        Assert.All(secondOnly, s => Assert.Equal(0.125f, s, 4));
        Assert.All(after, s => Assert.Equal(0f, s, 4));
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void OneShotQueryFollowsEachClipUntilItEnds()
    {
        using var host = new HeadlessHost();
        var source = MakeSource();
        var knock = AudioTestTones.Constant(0.2f, 0.1f);
        var chime = AudioTestTones.Constant(0.2f, 0.3f);
        source.PlayOneShot(knock);
        source.PlayOneShot(chime);

        // 9600 frames are 0.2 s: past the end of the 0.1 s knock, but within the 0.3 s chime,
        // which Stop then has to end.
        AudioTestTones.Render(Mixer, 9600);
        Assert.False(source.IsPlayingOneShot(knock));
        Assert.True(source.IsPlayingOneShot(chime));
        source.Stop();
        Assert.False(source.IsPlayingOneShot(chime));
        Assert.False(source.IsPlayingOneShot(null));
    }

    [Fact]
    public void MixerRunsOnGameTimeWithoutAnOutput()
    {
        using var host = new HeadlessHost();
        var shortSound = MakeSource("Short");
        shortSound.clip = AudioTestTones.Constant(0.1f, 0.5f);
        shortSound.Play();
        var loop = MakeSource("Loop");
        loop.clip = AudioTestTones.Constant(0.1f, 0.4f);
        loop.loop = true;
        loop.Play();

        host.Run(1.0);

        // One second of game time should give about 48000 frames; the margin of 40 allows for
        // rounding over the frames.
        Assert.InRange(Mixer.framesRendered, 47960, 48040);
        Assert.False(shortSound.isPlaying);
        Assert.True(loop.isPlaying);
        // After 1.0 s the 0.4 s clip has wrapped twice and stands at 1.0 - 0.8 = 0.2 s.
        Assert.InRange(loop.time, 0.19f, 0.21f);
        Assert.True(host.Log.Contains(LogLevel.Information, "No audio output"));
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    [InlineData("disabled")]
    public void SourceStopsWhenItsObjectGoesAway(string how)
    {
        using var host = new HeadlessHost();
        var source = MakeSource();
        // The clip is far longer than the frames stepped here, so silence can't come from it
        // running out.
        source.clip = AudioTestTones.Constant(0.3f, 2f);
        source.Play();
        host.Step();
        switch (how)
        {
            case "deactivated": source.gameObject.SetActive(false); break;
            case "destroyed": EngineObject.Destroy(source.gameObject); break;
            default: source.enabled = false; break;
        }
        host.Step();

        Assert.False(source.isPlaying);
        // Compared without a tolerance: no fading tail may be left in the mix.
        Assert.All(AudioTestTones.Render(Mixer, 512), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void PitchAndPanChangeSpeedAndSide()
    {
        using var host = new HeadlessHost();
        var source = MakeSource();
        source.clip = AudioTestTones.Constant(0.5f, 0.5f);
        source.pitch = 2f;
        source.panStereo = -1f;
        source.Play();

        var block = AudioTestTones.Render(Mixer, 12000);

        // 12000 frames are 0.25 s of output; at pitch 2 that crosses 0.5 s of the clip, its whole
        // length.
        Assert.Equal(0.5f, source.time, 2);
        // Index 0 is left and 1 is right. A full pan to the left keeps the left side at the clip's
        // own level.
        Assert.Equal(0.5f, block[0], 4);
        Assert.Equal(0f, block[1], 4);
    }

    [Fact]
    public void DamagedSamplesAndVolumesNeverReachTheOutputAndTheRestIsStillHeard()
    {
        using var host = new HeadlessHost();
        var damaged = AudioClip.Create("damaged", 4800, 1, 48000);
        var data = new float[4800];
        // 1e30 is finite yet far out of range, so a check for NaN and infinity alone would let it
        // through.
        for (var i = 0; i < data.Length; i++) data[i] = (i % 3) switch { 0 => float.NaN, 1 => float.PositiveInfinity, _ => 1e30f };
        damaged.SetData(data, 0);
        var voice = AudioMixerGroup.CreatePitchedVoice();
        var plain = MakeSource("Plain");
        plain.PlayOneShot(damaged);
        var pitched = MakeSource("Pitched");
        pitched.outputAudioMixerGroup = voice;
        pitched.PlayOneShot(damaged);
        var nanVolume = MakeSource("No volume");
        nanVolume.volume = float.NaN;
        nanVolume.PlayOneShot(AudioTestTones.Constant(0.25f, 0.1f));
        var heard = MakeSource("Heard");
        heard.PlayOneShot(AudioTestTones.Constant(0.25f, 0.2f));

        var block = AudioTestTones.Render(Mixer, 4800);

        // Only the clean source may count. A 1e30 sample clamped to full scale, or the tone with
        // the NaN volume, would lift the sum above 0.25.
        Assert.All(block, s => Assert.Equal(0.25f, s, 4));
        Assert.All(AudioTestTones.Render(Mixer, 9600), s => Assert.True(float.IsFinite(s)));
        // The earlier shot has ended by now, so a new one is needed to show that a NaN master
        // volume silences a sound that would be heard.
        heard.PlayOneShot(AudioTestTones.Constant(0.25f, 0.2f));
        Mixer.masterVolume = float.NaN;
        Assert.All(AudioTestTones.Render(Mixer, 480), s => Assert.Equal(0f, s));
    }
}
