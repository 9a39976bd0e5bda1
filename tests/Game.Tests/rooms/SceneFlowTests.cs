/*
 * Drives a headless game from launch through the entrance tutorial, the photo booth and the
 * kitchen tutorial, and checks what each change of scene does to the sounds and music. The
 * constructor stores a preference and restarts the game before the test begins. Each hop asks the
 * scene service for a scene, then runs frames until that scene is active and its transition has
 * ended.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Rooms;

public sealed class SceneFlowTests : IDisposable
{
    private readonly GameHost game = new();

    public SceneFlowTests()
    {
        // Saved before the restart, so that the launch under test starts with the preference
        // already stored.
        Preferences.SetInt("AGE_SELECTED", 1);
        Preferences.Save();
        game.Restart();
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.host;

    [Fact]
    public void TheFlowFromTheFirstVisitThroughTheBoothToTheKitchenBringsEachScenesSoundsAndMusic()
    {
        Host.LaunchToSplashEnd();
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.EntranceTutorial && CustomInputManager.inputAllowed, 5));
        var audio = AudioManager.GetInstance()!;

        // The first visit's hall: on to the photo booth through the scene service.
        SceneManager.LoadScene(SceneNames.Photo, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Photo && !SceneManager.IsTransitionRunning(), 5), "did not reach the photo booth");
        Assert.NotNull(audio.GetAudioBySoundId(SoundID.TAKE_PHOTO));
        // The sound is there on arrival, but the music gets a second to start.
        Host.Run(1);
        Assert.True(audio.IsPlayingMusic(MusicID.ACTIVITY));
        Assert.Contains(Host.Log.Lines, l => l.text == "Debug: Loading Scene: Photo");

        // The photo booth: on to the kitchen tutorial through the scene service.
        SceneManager.LoadScene(SceneNames.KitchenTutorial, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.KitchenTutorial && !SceneManager.IsTransitionRunning(), 5), "did not reach the kitchen tutorial");
        Assert.NotNull(audio.GetAudioBySoundId(SoundID.EATING));
        Assert.Null(audio.GetAudioBySoundId(SoundID.TAKE_PHOTO));
        // The booth's sound must be gone on arrival, while its music has a second and a half to
        // stop.
        Host.Run(1.5);
        Assert.False(audio.IsPlayingMusic(MusicID.ACTIVITY));
        Assert.True(CustomInputManager.inputAllowed);
    }
}
