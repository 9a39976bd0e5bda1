using Lullabun.Game.Core;
using Lullabun.Game.Rewards;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Rewards;

/// <summary>The game opened straight into a room on the headless host, with the three panels of "Core" ready.</summary>
public sealed class PanelRig : IDisposable
{
    private readonly GameHost game = new();

    /// <summary>The middle of the 540 × 960 window, where a child taps to go on.</summary>
    public static readonly Vector2 Middle = new(270, 480);

    public PanelRig(string room = SceneNames.Kitchen, int coins = 0, int? storedExperience = null)
    {
        if (coins != 0 || storedExperience is not null)
        {
            Preferences.SetInt("PLAYER_COINS", coins);
            if (storedExperience is int stored) Preferences.SetInt("PLAYER_EXPERIENCE", stored);
            Preferences.Save();
            game.Restart();
        }
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(room));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == room && CustomInputManager.inputAllowed, 3), "did not open " + room);
        Host.Step();
    }

    public HeadlessHost Host => game.host;

    public FinalRewardCoinsScreen Reward => FinalRewardCoinsScreen.GetInstance()!;
    public LevelUpScreen LevelUp => LevelUpScreen.GetInstance()!;
    public Shop Shop => Shop.GetInstance()!;

    public bool Logged(string line) => Host.Log.Lines.Any(l => l.text == line);
    public int Count(string line) => Host.Log.Lines.Count(l => l.text == line);

    public void Run(double seconds) => Host.Run(seconds);

    /// <summary>A press anywhere on the screen, as a child taps to go on.</summary>
    public void TapAnywhere() => Host.Tap(Middle);

    /// <summary>Hands over a reward as an activity does: coins credited first, then the amount, then the panel.</summary>
    public void GiveReward(int amount, string scene = "", Action? closed = null, Action? loaded = null, int shownAmount = int.MinValue)
    {
        SaveManager.AddCoins(amount, "TEST", false);
        Reward.rewardAmount = shownAmount == int.MinValue ? amount : shownAmount;
        FinalRewardCoinsScreen.SetSceneBeforeClose(scene);
        FinalRewardCoinsScreen.ShowRewardScreen(closed, loaded);
    }

    /// <summary>Reaches the next level, as the pet status does when experience completes one.</summary>
    public void ReachNextLevel() => Lullabun.Game.Pet.PlayerStatus.AddExperience(
        Lullabun.Game.Pet.PlayerStatus.GetPerLevelExperienceValue() - Lullabun.Game.Pet.PlayerStatus.GetInstance()!.experienceAmount);

    /// <summary>Steps until the level-up panel may be closed.</summary>
    public void RunUntilLevelUpClosable() => Assert.True(Host.RunUntil(() => LevelUp.canTapToContinue, 6), "the level-up panel never became closable");

    /// <summary>Takes the ad service away, so each call of its face leaves a line in the log.</summary>
    public void WithoutAds() => EngineObject.DestroyImmediate(Lullabun.Game.Services.Ads.AdsManager.GetInstance()!.gameObject);

    public void Dispose() => game.Dispose();
}
