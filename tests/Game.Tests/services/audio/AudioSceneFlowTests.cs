/*
 * Runs two scene loads on a headless host and checks which sounds are loaded and which music plays
 * after each one. Controllers registered per scene start the music, while the load itself has to
 * swap the sound set. The steps build on each other: the sounds started in the first scene are the
 * ones the second load must silence, and the music is stopped only at the end.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Services.Audio;

public sealed class AudioSceneFlowTests
{
    /// <summary>Stands in for a scene's controller: starts that scene's music when the scene starts.</summary>
    private sealed class MusicOnStart : Behaviour
    {
        public MusicID music;

        protected override void Start() => AudioManager.PlayMusic(music);
    }

    /// <summary>
    /// Start reads music, so it is set in the same expression that adds the component, before any
    /// later step can run Start.
    /// </summary>
    private static void StandIn(HeadlessHost host, string scene, MusicID music) =>
        host.Register(scene, () => new GameObject(scene + " controller").AddComponent<MusicOnStart>().music = music);

    [Fact]
    public void EachSceneLoadBringsThatScenesSoundsFadesTheOldOnesAndTheSceneChangesTheMusic()
    {
        using var rig = new AudioRig(withScenes: true);
        var host = rig.Host;
        StandIn(host, SceneNames.CakeFactory, MusicID.ACTIVITY);
        StandIn(host, SceneNames.BedRoom, MusicID.SLEEPING);
        var audio = rig.Audio;
        Assert.NotNull(audio.GetAudioBySoundId(SoundID.UI_CLICK));
        Assert.Null(audio.GetAudioBySoundId(SoundID.CUT_BREAD));

        // The watch spans the LoadScene call alone. No frame runs before the next asserts, so the
        // new scene's sounds must be there when the call returns.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        SceneManager.LoadScene(SceneNames.CakeFactory, LoadSceneMode.Single, false, SceneManager.TransitionType.MINIGAMES, null);
        watch.Stop();
        Assert.NotNull(audio.GetAudioBySoundId(SoundID.CUT_BREAD));
        Assert.NotNull(audio.GetAudioBySoundId(SoundID.UI_COINS_UP));
        Assert.Null(audio.GetAudioBySoundId(SoundID.TURN_LIGHT_OFF));
        Assert.True(watch.ElapsedMilliseconds < 100, $"the load start took {watch.ElapsedMilliseconds} ms");
        Assert.True(host.RunUntil(() => audio.IsPlayingMusic(MusicID.ACTIVITY), 2));

        // Puts one sound on each of the two effect channels, so the next load has something to
        // silence on both within 0.6 seconds.
        AudioManager.PlaySound(SoundID.COMPLETE_CAKE, false);
        AudioManager.PlayLullabunSound(SoundID.ACTION_HAPPY);
        SceneManager.LoadScene(SceneNames.BedRoom, LoadSceneMode.Single, false, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        Assert.NotNull(audio.GetAudioBySoundId(SoundID.TURN_LIGHT_OFF));
        Assert.Null(audio.GetAudioBySoundId(SoundID.CUT_BREAD));
        Assert.NotNull(audio.GetAudioBySoundId(SoundID.SLEEPING_SOUND));
        host.Run(0.6);
        Assert.False(rig.Channel("Sounds").isPlaying);
        Assert.False(rig.Channel("LB Sounds").isPlaying);
        // Playing is not enough: the volume must also reach 0.3, so a track that starts but stays
        // silent fails here.
        Assert.True(host.RunUntil(() => audio.IsPlayingMusic(MusicID.SLEEPING) && rig.Channel("Music").volume >= 0.3f, 5));

        AudioManager.StopMusic();
        Assert.True(host.RunUntil(() => !rig.Channel("Music").isPlaying, 3));
    }
}
