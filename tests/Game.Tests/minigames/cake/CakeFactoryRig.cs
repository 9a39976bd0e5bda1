using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Cake;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Minigames.Cake;

/// <summary>The cake factory opened the way a launch opens an activity, on the headless host, with its buttons at hand.</summary>
public sealed class CakeFactoryRig : IDisposable
{
    public readonly GameHost game = new();

    public HeadlessHost Host => game.host;

    public CakeFactoryController Factory { get; private set; } = null!;

    /// <summary>Opens the factory with <paramref name="coins"/> in the purse; <paramref name="ads"/> sets what the ad service has.</summary>
    public CakeFactoryRig Open(int coins = 0, AdsSettings? ads = null)
    {
        AdsSettings.current = ads ?? new AdsSettings();
        if (coins != 0)
        {
            Preferences.SetInt("PLAYER_COINS", coins);
            Preferences.Save();
            game.Restart();
        }
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(SceneNames.CakeFactory));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.CakeFactory && CustomInputManager.inputAllowed, 3), "the factory did not open");
        Factory = EngineObject.FindObjectOfType<CakeFactoryController>()!;
        Host.Step(2);
        return this;
    }

    /// <summary>Opens the factory again, as a second visit from the kitchen.</summary>
    public void Revisit()
    {
        SceneManager.LoadScene(SceneNames.CakeFactory, LoadSceneMode.Single, false, SceneManager.TransitionType.MINIGAMES, null);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.CakeFactory && CustomInputManager.inputAllowed, 3));
        Factory = EngineObject.FindObjectOfType<CakeFactoryController>()!;
        Host.Step(2);
    }

    public Transform Item(int i) => Factory.buttonsParent!.GetChild(i);

    public Button ItemButton(int i) => Item(i).GetChild(0).GetComponent<Button>()!;

    public string Price(int i) => Item(i).GetChild(1).GetChild(0).GetComponent<Text>()!.text;

    public string Name(int i) => Item(i).GetChild(0).GetChild(1).GetComponent<Text>()!.text;

    public int ShownButtons()
    {
        var n = 0;
        for (var i = 0; i < Factory.buttonsParent!.childCount; i++)
            if (Item(i).gameObject.activeSelf) n++;
        return n;
    }

    /// <summary>A child's tap on item <paramref name="i"/> of the bottom bar.</summary>
    public void TapItem(int i)
    {
        Host.Tap(BootFlow.CentreOf(ItemButton(i)));
        Host.Step(2);
    }

    /// <summary>Taps item <paramref name="i"/> and waits until the step it starts has played and the next row is up.</summary>
    public void Choose(int i)
    {
        var step = Factory.actualPart;
        TapItem(i);
        Assert.True(Factory.actualPart != step, "tapping item " + i + " did not choose it at " + step);
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed || FinalRewardCoinsScreen.isShowing, 12), "the step after " + step + " never ended");
    }

    /// <summary>Makes the cake from the given rows (biscuit, cream, cover, topping, decoration) and waits for the reward screen.</summary>
    public void MakeCake(params int[] rows)
    {
        foreach (var row in rows) Choose(row);
        Assert.True(Host.RunUntil(() => FinalRewardCoinsScreen.isShowing && Factory.rewardGiven, 15), "the reward screen never showed");
    }

    /// <summary>Taps the reward screen away once it can close and waits a little over a second in the kitchen.</summary>
    public void BackToKitchen()
    {
        Host.Run(1.2);
        Host.Tap(new Vector2(270, 480));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Kitchen && !FinalRewardCoinsScreen.isShowing, 6), "never got back to the kitchen");
        Host.Run(1.5);
    }

    public bool Logged(string line) => Host.Log.Lines.Any(l => l.text == line);

    public int Count(string line) => Host.Log.Lines.Count(l => l.text == line);

    public static int Experience => SaveManager.GetData(SaveManager.INT_Data.PLAYER_EXPERIENCE);

    public void Dispose()
    {
        game.Dispose();
        AdsSettings.current = new AdsSettings();
    }
}
