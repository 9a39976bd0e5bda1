/*
 * Starts the game in a chosen scene instead of going through the permissions and the splash.
 * GameScenes.LaunchScene turns the wanted scene into the one the runtime is started with, and it
 * is called after RegisterGame and before Start. The tests then step the host until the wanted
 * scene is active, and check that the services exist, that static switches are back at their
 * launch values and that scenes which are not playable start under their own name.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Core.Boot;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Core.Boot;

public sealed class DirectStartTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose()
    {
        // The camera backend is static and outlives the host, so the pattern camera of the photo
        // row must not reach the next test.
        WebCamTexture.backend = new NoCamera();
        game.Dispose();
    }

    private HeadlessHost Host => game.host;

    /// <summary>
    /// The rows come from SceneNames.Playable, so a scene added there is tested here without
    /// further work.
    /// </summary>
    public static TheoryData<string> PlayableScenes => new(SceneNames.Playable);

    [Theory]
    [MemberData(nameof(PlayableScenes))]
    public void AnyRoomOrActivityOpensWithTheBootsServicesAndNoSplash(string scene)
    {
        // The photo booth reports a machine without cameras; here it has one (the booth's own tests cover none).
        if (scene == SceneNames.Photo) WebCamTexture.backend = new PatternCamera();
        Host.RegisterGame();
        var start = GameScenes.LaunchScene(scene);
        Host.runtime.Start(start);

        // The active scene alone is not enough: input must be open too, which marks the room as
        // ready for the player.
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == scene && CustomInputManager.inputAllowed, 2), "did not open " + scene);
        Assert.True(LogManager.IsInitialized() && SaveManager.IsInitialized() && SceneManager.IsInitialized());
        Assert.True(AudioManager.IsInitialized() && Translator.IsInitialized() && AnalyticsManager.IsInitialized());
        // A single loaded scene shows that nothing used for starting stays behind beside the room.
        Assert.Equal(1, SceneLoader.sceneCount);
        Assert.Null(EngineObject.FindObjectOfType<Splash>());
        Assert.DoesNotContain(Host.Log.Lines, l => l.text.StartsWith("Warning: ", StringComparison.Ordinal) || l.text.StartsWith("Error: ", StringComparison.Ordinal));
        // The answer to the age gate is not invented: the next ordinary launch still asks.
        Assert.False(SaveManager.GetData(SaveManager.BOOL_Data.AGE_SELECTED));
    }

    [Fact]
    public void ADirectlyOpenedRoomLeadsOnLikeAnyOther()
    {
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(SceneNames.Garden));
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed, 2));

        SceneManager.LoadScene(SceneNames.Watering, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
        // Both conditions count, because the new scene can be active while the cover is still over
        // it.
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Watering && !SceneManager.IsTransitionRunning(), 5));
        Assert.NotNull(AudioManager.GetInstance()!.GetAudioBySoundId(SoundID.WATERING_CAN_WATER));
    }

    /// <summary>
    /// One row begins where an ordinary launch does and the other opens a room directly, so both
    /// ways in must reset the same switches.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.RequestPermissions)]
    [InlineData(SceneNames.Kitchen)]
    public void ARunBeginsWithTheSwitchesALaunchFinds(string scene)
    {
        // What the run before (or a test) may have left behind.
        SaveManager.playerIsSleeping = SaveManager.playerTouchedSleepingActivity = SaveManager.playerTouchedEatingActivity = true;
        SaveManager.comeFromTutorial = SaveManager.isInKitchenWithSinkHand = true;
        CustomInputManager.inputAllowed = true;
        FinalRewardCoinsScreen.isShowing = LevelUpScreen.isShowing = true;
        AudioManager.SoundEnabled = AudioManager.MusicEnabled = false;
        AnalyticsManager.analyticsAllowed = true;

        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(scene));
        // One frame is all the start gets, so the switches have to be reset by then and not at
        // some later point of the boot.
        Host.Step();

        // A new bool array is all false. The two sound switches should come back on, so they are
        // negated to fit the same comparison.
        Assert.Equal(new bool[10], new[]
        {
            SaveManager.playerIsSleeping, SaveManager.playerTouchedSleepingActivity, SaveManager.playerTouchedEatingActivity,
            SaveManager.comeFromTutorial, SaveManager.isInKitchenWithSinkHand, CustomInputManager.inputAllowed,
            FinalRewardCoinsScreen.isShowing, LevelUpScreen.isShowing, !AudioManager.SoundEnabled, !AudioManager.MusicEnabled,
        });
        Assert.False(AnalyticsManager.analyticsAllowed);
    }

    [Theory]
    [InlineData(SceneNames.RequestPermissions)]
    [InlineData(SceneNames.Splash)]
    [InlineData("Sample.UI")]
    public void OtherScenesStartAsTheyAre(string scene)
    {
        Host.RegisterGame();
        // For these scenes the name comes back unchanged, and asking for it must not register the
        // direct start scene as a side effect.
        Assert.Equal(scene, GameScenes.LaunchScene(scene));
        Assert.False(SceneLoader.IsRegistered(DirectStart.SceneName));
    }
}
