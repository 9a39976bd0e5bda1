/*
 * Offers three developer scenes, each built by resetting the run state, creating the start and
 * core services and adding one PanelPreview that remembers which panel to show. Its coroutine
 * loads the kitchen, waits until that scene is active and input is allowed, then checks once a
 * second and opens the chosen panel whenever none is up.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.Boot;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rewards;

/// <summary>
/// Developer stages that hold one full-screen panel up over the kitchen, for looking at it and for the frame-loop
/// benchmark: "Dev.RewardPanel" celebrates a cake's 100 coins, "Dev.LevelUp" a new level, "Dev.Shop" opens the shop.
/// A tap closes the panel as in the game; a second later it shows again.
/// </summary>
public sealed class PanelPreview : Behaviour
{
    public const string Reward = "Dev.RewardPanel";
    public const string LevelUp = "Dev.LevelUp";
    public const string ShopPanel = "Dev.Shop";

    public string panel = "";

    public static IEnumerable<(string name, Action build)> Scenes()
    {
        yield return (Reward, () => Build(Reward));
        yield return (LevelUp, () => Build(LevelUp));
        yield return (ShopPanel, () => Build(ShopPanel));
    }

    private static void Build(string which)
    {
        GameRunState.Reset();
        BootScenes.BuildStartServices();
        BootScenes.BuildCore();
        var preview = new GameObject("PanelPreview").AddComponent<PanelPreview>();
        preview.panel = which;
        // Run loads the kitchen in Single mode, which would otherwise remove this object and end
        // its coroutine with it.
        DontDestroyOnLoad(preview.gameObject);
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        yield return null;
        SceneManager.LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, false, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        while (SceneLoader.ActiveScene.name != SceneNames.Kitchen || !CustomInputManager.inputAllowed) yield return null;
        var again = new WaitForSeconds(1f);
        while (true)
        {
            yield return again;
            if (!Showing()) ShowPanel();
        }
    }

    /// <summary>
    /// An open panel of another kind also holds back the next showing, so two never get stacked by
    /// the preview.
    /// </summary>
    private bool Showing() => FinalRewardCoinsScreen.isShowing || LevelUpScreen.isShowing || Shop.IsOpen();

    private void ShowPanel()
    {
        switch (panel)
        {
            case Reward:
                // The coins are really added, so the balance grows by 100 with each showing;
                // rewardAmount below only has to match.
                SaveManager.AddCoins(100, "CAKE_MINIGAME", false);
                var screen = FinalRewardCoinsScreen.GetInstance();
                if (screen != null) screen.rewardAmount = 100;
                FinalRewardCoinsScreen.SetInfoText(TraductionID.REWARD_PANEL_GREAT);
                FinalRewardCoinsScreen.SetActivitySprite(ActivityPictures.Cake());
                FinalRewardCoinsScreen.ShowRewardScreen(null, null);
                break;
            case LevelUp:
                // A whole level's worth of experience is given instead of calling
                // LevelUpScreen.ShowScreen, so the panel comes up through the level gain itself.
                PlayerStatus.AddExperience(PlayerStatus.GetPerLevelExperienceValue());
                break;
            default:
                Shop.OpenShop();
                break;
        }
    }
}
