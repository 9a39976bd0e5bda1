using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rooms.Placeholders;

/// <summary>Stands in for a room or activity until it is built: opens the input gate and sends its buttons to other scenes.</summary>
public sealed class PlaceholderRoom : Behaviour
{
    public string sceneName = "";

    /// <summary>The room's experience bar, handed to the pet status when the room starts; none in the activities.</summary>
    public Transform? experienceBar;

    protected override void Start()
    {
        // Activities play their music as the real ones will; rooms let it fade.
        var audio = AudioManager.GetInstance();
        if (SceneNames.IsActivity(sceneName))
        {
            if (audio is not null && !audio.IsPlayingMusic(MusicID.ACTIVITY)) AudioManager.PlayMusic(MusicID.ACTIVITY);
        }
        else if (audio is not null && audio.IsPlayingMusic(MusicID.ACTIVITY))
        {
            AudioManager.StopMusic();
        }
        if (experienceBar) PlayerStatus.SetExperienceBar(experienceBar!, PlayerStatus.InfoToVisualize.EXPERIENCE);
        CustomInputManager.inputAllowed = true;
    }

    /// <summary>Whether a tap may act: input is open and no full-screen panel lies over the room.</summary>
    private static bool MayAct() =>
        CustomInputManager.inputAllowed && !FinalRewardCoinsScreen.isShowing && !LevelUpScreen.isShowing && !Shop.IsOpen();

    /// <summary>Goes to <paramref name="target"/> behind the cover its kind uses; ignored while input is closed or a panel shows.</summary>
    public void GoTo(string target)
    {
        if (!MayAct()) return;
        var type = SceneNames.IsActivity(target) ? SceneManager.TransitionType.MINIGAMES : SceneManager.TransitionType.BETWEEN_ROOMS;
        SceneManager.LoadScene(target, LoadSceneMode.Single, true, type, null);
    }

    /// <summary>The coins finishing this activity earns, with the reason the data store reports and the room it returns to; none for the others.</summary>
    public static (int coins, string reason, string backTo)? RewardOf(string scene) => scene switch
    {
        SceneNames.CakeFactory => (100, "CAKE_MINIGAME", SceneNames.Kitchen),
        SceneNames.Dishwashing => (100, "DISH_WASH_MINIGAME", SceneNames.Kitchen),
        SceneNames.Watering => (100, "GARDEN_MINIGAME", SceneNames.Garden),
        _ => null,
    };

    /// <summary>Finishes the activity as the real one will: the coins are credited, then the reward panel celebrates them and goes back.</summary>
    public void Finish(Sprite? picture)
    {
        if (!MayAct() || RewardOf(sceneName) is not { } reward) return;
        SaveManager.AddCoins(reward.coins, reward.reason, true);
        var screen = FinalRewardCoinsScreen.GetInstance();
        if (screen != null) screen.rewardAmount = reward.coins;
        FinalRewardCoinsScreen.SetInfoText(TraductionID.REWARD_PANEL_GREAT);
        FinalRewardCoinsScreen.SetActivitySprite(picture);
        FinalRewardCoinsScreen.SetSceneBeforeClose(reward.backTo);
        FinalRewardCoinsScreen.ShowRewardScreen(null, null);
    }
}
