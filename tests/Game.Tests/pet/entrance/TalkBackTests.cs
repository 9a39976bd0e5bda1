/*
 * Opens the hall headless with a scripted sound as the microphone and checks from the outside what
 * the pet does with it. A typical test calls Hear, which installs the sound, opens the hall and
 * gives the moment listening began; When then steps the host to a state change and gives its game
 * time. The expected times are sums of the clip's quiet and loud stretches, with a few frames of
 * tolerance. The microphone backend and the sound switch are static, so they outlive a test's rig
 * and are put back in Dispose.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet.Entrance;
using Lullabun.Game.Rewards.MysteryBox;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tests.Rooms.Entrance;
using MicState = Lullabun.Game.Pet.Entrance.Player_Entrance.MicrophoneState;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tests.Pet.Entrance;

/// <summary>Lullabun listening in the hall through the file microphone: what she repeats, when, and what she keeps.</summary>
public sealed class TalkBackTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no two cases share a rig.
    /// </summary>
    private readonly EntranceRig rig = new();

    public void Dispose()
    {
        rig.Dispose();
        // The rig closes first, then the statics go back to no microphone and sound on, the state
        // the next test starts from.
        Microphone.backend = new NoMicrophone();
        AudioManager.SoundEnabled = true;
    }

    private HeadlessHost Host => rig.Host;

    private Player_Entrance Pet => rig.Pet!;

    /// <summary>Opens the hall (she has greeted already in this run) with the microphone hearing <paramref name="sound"/>
    /// from the moment she starts listening; answers that moment.</summary>
    private float Hear(AudioClip sound)
    {
        // The backend has to be in place before the hall opens, because she is already listening
        // when Open returns, as the assertion below requires.
        Microphone.backend = ChildVoice.Microphone(sound);
        rig.Open(() => SaveManager.SetData(SaveManager.BOOL_Data.SAY_HELLO_ANIMATION_PLAYED, true));
        Assert.True(Pet.microphoneHasBeenInitialized);
        // A plain number taken now, so a test can later subtract it from Pet.startListening to see
        // whether and when the buffer was restarted.
        return Pet.startListening;
    }

    /// <summary>Steps until <paramref name="condition"/>, answering the game time it became true.</summary>
    private float When(Func<bool> condition, double maxSeconds)
    {
        Assert.True(Host.RunUntil(condition, maxSeconds), "it never happened");
        return Time.time;
    }

    /// <summary>
    /// The tolerance unit: states are seen once per step, so a measured time can lie some frames
    /// off the ideal one.
    /// </summary>
    private float Frame => (float)Host.frameSeconds;

    private float ListenWeight => Pet.transform.GetChild(0).GetComponent<Animator>()!.GetLayerWeight(Player_Entrance.ListenLayer);

    /// <summary>
    /// The sound lasts from 1.0 to 1.3 s, too short to count as talk. With 0.2 s of quiet after it
    /// she gives up at about 1.5 s, which is where the new startListening must lie.
    /// </summary>
    [Fact]
    public void AClapIsNotRepeatedAndSheListensAfresh()
    {
        var t0 = Hear(ChildVoice.Clip((false, 1.0), (true, 0.3), (false, 8)));
        When(() => Pet.GetState() == State.HEARING, 2);
        var talked = false;
        // 72 steps, with the state sampled after each one: a short spell of TALKING would be
        // missed by a single look at the end.
        for (var i = 0; i < 60 * 1.2; i++)
        {
            Host.Step();
            talked |= Pet.GetState() == State.TALKING;
        }
        Assert.False(talked);
        Assert.Equal(State.IDLE, Pet.GetState());
        Assert.Equal(MicState.LISTENING, Pet.micState);
        Assert.False(Pet.audioSource!.isPlaying);
        // The buffer started over when the clap was let go.
        Assert.InRange(Pet.startListening - t0, 1.3f + 0.2f - 2 * Frame, 1.3f + 0.2f + 4 * Frame);
    }

    /// <summary>
    /// The voice runs from 1.5 to 3.5 s after t0. She should hear it at 1.5, take the listening
    /// pose 0.6 s later, and start talking at 3.7 after 0.2 s of quiet. The replay is then 1 + 2 +
    /// 0.2 = 3.2 s long.
    /// </summary>
    [Fact]
    public void TwoSecondsOfSpeechAreRepeatedWithTheSecondBeforeThemAndSheListensAgainAfter()
    {
        var t0 = Hear(ChildVoice.Clip((false, 1.5), (true, 2.0), (false, 12)));
        var heard = When(() => Pet.GetState() == State.HEARING, 2);
        Assert.InRange(heard - t0, 1.5f, 1.5f + 3 * Frame);
        // Half a second into the voice the pose layer must still have no weight; it may appear
        // from 0.6 s, within the 0.5 s the next wait allows.
        Host.Run(0.5);
        Assert.Equal(0f, ListenWeight);
        var pose = When(() => ListenWeight > 0f, 0.5);
        Assert.InRange(pose - heard, 0.6f, 0.6f + 3 * Frame);
        var talking = When(() => Pet.GetState() == State.TALKING, 3);
        // 0.2 s of quiet after the voice ends her listening.
        Assert.InRange(talking - (t0 + 3.5f), 0.2f, 0.2f + 4 * Frame);

        // Held in a local because the source drops its clip when the replay ends, and the length
        // is still needed after that.
        var replay = Pet.audioSource!.clip!;
        Assert.Equal(Player_Entrance.RecordedClipName, replay.name);
        Assert.True(Pet.audioSource.isPlaying);
        Assert.Same(EntrancePetVoice(), Pet.audioSource.outputAudioMixerGroup);
        // The second before the voice, the two seconds of talk and the 0.2 s of quiet after.
        Assert.InRange(replay.length, 3.2f - 2 * Frame, 3.2f + 4 * Frame);
        var samples = new float[replay.samples];
        replay.GetData(samples, 0);
        // The windows stop 0.05 s short of the joins at 1.0 and 3.0 s, so a frame of drift in the
        // cut does not put voice into a window meant to be quiet.
        Assert.True(Loudest(samples, 0.0, 0.95) < 0.01f, "the second before the voice is not quiet");
        Assert.True(Loudest(samples, 1.05, 2.95) > 0.2f, "the voice is not in the replay");
        Assert.True(Loudest(samples, 3.05, replay.length) < 0.01f, "the end is not the quiet after the voice");
        Assert.Contains(Host.Log.Lines, l => l.text.StartsWith("Debug: Audio clip length: 3.2", StringComparison.Ordinal));

        // One second into a replay of about 3.2 s, so the speaking animation is checked well
        // before the end.
        Host.Run(1);
        Assert.True(Pet.transform.GetChild(0).GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("TALKING_SPEAK"));
        var back = When(() => Pet.GetState() == State.IDLE, 4);
        Assert.InRange(back - talking, replay.length, replay.length + 0.6f);
        Assert.Equal(MicState.LISTENING, Pet.micState);
        Assert.True(Pet.microphoneRunning);
        // What she repeated is let go with the end of the replay.
        Assert.Null(Pet.audioSource.clip);
    }

    private static AudioMixerGroup EntrancePetVoice() => Lullabun.Game.Rooms.Entrance.EntrancePet.Voice;

    /// <summary>
    /// Peak absolute sample between two times in seconds. A time becomes an index by multiplying
    /// with the clip rate, and the end is cut to the array, so asking up to replay.length cannot
    /// run past it. A window without samples gives 0.
    /// </summary>
    private static float Loudest(float[] samples, double from, double to)
    {
        var loudest = 0f;
        for (var i = (int)(from * ChildVoice.Rate); i < Math.Min(samples.Length, (int)(to * ChildVoice.Rate)); i++) loudest = Math.Max(loudest, Math.Abs(samples[i]));
        return loudest;
    }

    /// <summary>
    /// Recording stops 30 s after the voice is heard. Just 0.5 s of quiet comes before the voice
    /// here, so the replay is 0.5 + 30 = 30.5 s, not 31.
    /// </summary>
    [Fact]
    public void FortySecondsOfTalkAreRepeatedAtThirtyWhileTheVoiceGoesOn()
    {
        var t0 = Hear(ChildVoice.Clip((false, 0.5), (true, 40)));
        var heard = When(() => Pet.GetState() == State.HEARING, 2);
        var talking = When(() => Pet.GetState() == State.TALKING, 35);
        Assert.InRange(talking - heard, 30f, 30f + 2 * Frame);
        Assert.InRange(Pet.audioSource!.clip!.length, 30.5f - 2 * Frame, 30.5f + 3 * Frame);
        // The voice lasts until t0 + 40.5, so talking that starts before then was brought on by
        // the limit and not by quiet.
        Assert.True(t0 + 40.5f > talking, "the voice had already stopped");
    }

    public static TheoryData<string> Panels => new(["Options", "Press", "Activities"]);

    [Theory]
    [MemberData(nameof(Panels))]
    public void NothingIsRecordedWhileAPanelIsOpen(string button)
    {
        // The voice starts one second in, which leaves time to open the panel before there is
        // anything to hear.
        Hear(ChildVoice.Clip((false, 1.0), (true, 3), (false, 4)));
        rig.Tap(rig.Button(button));
        Host.Step(2);
        var heard = false;
        // 300 steps, five seconds at sixty a second, enough to pass the end of the voice at 4 s.
        for (var i = 0; i < 60 * 5; i++)
        {
            Host.Step();
            heard |= Pet.GetState() is State.HEARING or State.TALKING || Pet.micState == MicState.RECORDING;
        }
        Assert.False(heard, "she listened with the " + button + " panel open");
    }

    [Fact]
    public void WithTheSoundOffSheTalksWithoutASoundAndTheSwitchMutesHer()
    {
        Hear(ChildVoice.Clip((false, 1.0), (true, 1.5), (false, 8)));
        // Switched off after the hall has opened, so she has to take up the setting when the
        // replay starts.
        AudioManager.SoundEnabled = false;
        When(() => Pet.GetState() == State.TALKING, 4);
        Assert.True(Pet.audioSource!.mute);
        Assert.True(Pet.audioSource.isPlaying);
        Host.Step(2);
        Assert.True(Pet.transform.GetChild(0).GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("TALKING_SPEAK"));

        // The options panel's switch (it shows the sound on): off mutes her and stops her listening; on unmutes her.
        var options = rig.Controller.entranceCanvasController!.GetComponentInChildren<Lullabun.Game.Core.UI.OptionsCanvas>(true)!;
        Assert.Same(Pet, options.playerEntrance);
        // Unmuted by hand first; otherwise the mute assertion after the switch would hold even if
        // the switch did nothing.
        Pet.audioSource.mute = false;
        options.SoundOnOff();
        Assert.True(Pet.audioSource.mute);
        Assert.False(Pet.onFocus);
        Assert.False(Microphone.IsRecording(null));
        options.SoundOnOff();
        Assert.False(Pet.audioSource.mute);
    }

    [Fact]
    public void TheBoxIsIgnoredWhileSheWalksOut()
    {
        rig.Open();
        Pet.ChangeState(State.GO_OUT);
        Host.Step(2);
        rig.TapBox();
        Assert.False(Pet.IsInMisteryBox());
        Assert.Equal(State.GO_OUT, Pet.GetState());
        // The box must be untouched as well: actualThing still has MAX_VALUE after the tap.
        Assert.Equal(MisteryBox.ThingCanThrow.MAX_VALUE, Pet.misteryBox!.actualThing);
    }

    [Fact]
    public void AMinuteOfQuietStartsTheBufferAfreshWhereverSheIs()
    {
        var t0 = Hear(ChildVoice.Clip((false, 1)));
        Pet.ChangeState(State.GO_OUT);
        // Three frames past the minute, so the restart has just happened: startListening has moved
        // by about 60 s and the recording position is still within one second of samples.
        Host.Run(60 + 3 * Frame);
        Assert.InRange(Pet.startListening - t0, 60f, 60f + 4 * Frame);
        // So the buffer never holds more than about a minute of quiet.
        Assert.InRange(Microphone.GetPosition(null), 0, ChildVoice.Rate);
    }

    [Fact]
    public void WalkingOutTakesTheHallsButtonsAwayUntilSheIsBack()
    {
        rig.Open();
        var content = rig.Canvases.generalCanvasAmimatorController!;
        Pet.ChangeState(State.GO_OUT);
        Host.Step(2);
        Assert.True(content.GetCurrentAnimatorStateInfo(0).IsName("GeneralCanvasAnimation_Close"));
        // Time to get out of the hall before the tap that calls her back.
        Host.Run(3);
        Host.Tap(new Vector2(270, 500));
        Assert.True(Host.RunUntil(() => Pet.GetState() == State.IDLE, 5));
        Assert.True(content.GetCurrentAnimatorStateInfo(0).IsName("GeneralCanvasAnimation_Open"));
    }

    [Fact]
    public void WithoutItsBoxOrTimelinesTheVisitIsReportedAndSheIsBackAtOnce()
    {
        rig.Open();
        Pet.misteryBox = null;
        Pet.misteryBoxAnimations.Clear();
        Pet.confettiAnimation = null;
        rig.TapBox();
        Assert.Contains(Host.Log.Lines, l => l.text == "Error: MisteryBox is null");
        // With no timeline to wait for, the visit has to end by itself within a second instead of
        // leaving her stuck in it.
        Assert.True(Host.RunUntil(() => !Pet.IsInMisteryBox(), 1));
        Host.Step(2);
        Assert.Equal(State.IDLE, Pet.GetState());
        // A second tap in the same frame as the first does not send her twice.
        rig.Pet!.GoToMisteryBox();
        rig.Pet.GoToMisteryBox();
        Assert.True(Host.RunUntil(() => !Pet.IsInMisteryBox(), 1));
        // Two completions for three requests: one from the tap on the box above, one from the pair
        // of calls.
        Assert.Equal(2, Host.Log.Lines.Count(l => l.text == "Debug: GoToMisteryBox completed"));
    }

    [Fact]
    public void LeavingTheHallWhileSheRepeatsStopsHerVoiceAndLetsTheRecordingGo()
    {
        Hear(ChildVoice.Clip((false, 1.0), (true, 1.5), (false, 8)));
        When(() => Pet.GetState() == State.TALKING, 4);
        // Source and clip are taken before leaving, since the hall's pet is not to be relied on
        // once the kitchen is active. The clip is held weakly, so the test itself does not keep it
        // alive.
        var voice = Pet.audioSource!;
        var recording = Watch(voice.clip!);
        Assert.True(voice.isPlaying);
        rig.Tap(rig.Button("Kitchen"));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Kitchen, 5));
        Host.Step(5);
        Assert.False(Microphone.IsRecording(null));
        Assert.False(voice.isPlaying);
        Assert.Null(voice.clip);
        // The first collection may leave objects waiting for their finalizers; the second frees
        // what those still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(recording.IsAlive, "the child's recording is still held after the hall closed");
    }

    // Kept out of line, so that no local of the test holds the clip.
    private static WeakReference Watch(AudioClip clip) => new(clip);

    [Fact]
    public void NothingHeardOrRepeatedIsEverWrittenToTheDataFolder()
    {
        Hear(ChildVoice.Clip((false, 1.0), (true, 2), (false, 8)));
        // Taken once the hall is open, so files written while opening it do not count as a
        // difference.
        var before = Files();
        When(() => Pet.GetState() == State.TALKING, 5);
        When(() => Pet.GetState() == State.IDLE, 5);
        Host.Run(3);
        Assert.Equal(before, Files());
    }

    /// <summary>
    /// One sorted line per file with its relative path and length, so a file added, removed or
    /// resized changes the string while the order of the listing does not.
    /// </summary>
    private string Files() => string.Join("\n", Directory.GetFiles(rig.game.dataFolder, "*", SearchOption.AllDirectories).Order()
        .Select(f => Path.GetRelativePath(rig.game.dataFolder, f) + " " + new FileInfo(f).Length));

    /// <summary>
    /// These words are the case labels of the switch in the test below and have to match them
    /// exactly.
    /// </summary>
    public static TheoryData<string> NoMicrophones => new(["no microphone", "permission refused", "microphone fails"]);

    [Theory]
    [MemberData(nameof(NoMicrophones))]
    public void WithoutAMicrophoneSheSimplyDoesNotListenAndTheHallStillWorks(string how)
    {
        // Made in all three cases but installed in one, so its count stays 0 in the other two and
        // the range check below holds for them too.
        var failing = new ChildVoice.Failing();
        switch (how)
        {
            case "no microphone": Microphone.backend = new NoMicrophone(); break;
            case "permission refused":
                // Thirty seconds of voice from the very start: if the refusal were ignored, she
                // would hear it and the test would fail.
                Microphone.backend = ChildVoice.Microphone(ChildVoice.Clip((true, 30)));
                Permission.Deny(Permission.Microphone);
                break;
            case "microphone fails": Microphone.backend = failing; break;
        }
        rig.Open();
        var listened = false;
        // 9000 steps, 150 s at sixty a second. Tries at 0, 60 and 120 s make three, inside the
        // limit of four.
        for (var i = 0; i < 60 * 150; i++)
        {
            Host.Step();
            listened |= Pet.GetState() is State.HEARING or State.TALKING;
        }
        Assert.False(listened);
        // A failing microphone is tried again at most once a minute, never in a loop.
        Assert.InRange(failing.opened, 0, 4);
        Assert.InRange(Host.Log.Lines.Count(l => l.text.Contains("microphone", StringComparison.OrdinalIgnoreCase)), 0, 10);
        rig.TapBox();
        Assert.True(Pet.IsInMisteryBox());
        Assert.True(Host.RunUntil(() => !Pet.IsInMisteryBox(), 20));
        Host.Step(2);
        Assert.Equal(State.IDLE, Pet.GetState());
    }
}
