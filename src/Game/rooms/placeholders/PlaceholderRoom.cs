using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rooms.Placeholders;

/// <summary>Stands in for a room until it is built: opens the input gate and sends its buttons to other scenes.</summary>
public sealed class PlaceholderRoom : Behaviour
{
    public string sceneName = "";

    /// <summary>The room's experience bar, handed to the pet status when the room starts.</summary>
    public Transform? experienceBar;

    protected override void Start()
    {
        // A room lets an activity's music fade.
        var audio = AudioManager.GetInstance();
        if (audio is not null && audio.IsPlayingMusic(MusicID.ACTIVITY)) AudioManager.StopMusic();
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
}
