using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Services.Audio;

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

    /// <summary>Goes to <paramref name="target"/> behind the cover its kind uses; ignored while input is closed.</summary>
    public void GoTo(string target)
    {
        if (!CustomInputManager.inputAllowed) return;
        var type = SceneNames.IsActivity(target) ? SceneManager.TransitionType.MINIGAMES : SceneManager.TransitionType.BETWEEN_ROOMS;
        SceneManager.LoadScene(target, LoadSceneMode.Single, true, type, null);
    }
}
