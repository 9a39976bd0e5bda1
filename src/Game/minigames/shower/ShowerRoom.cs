using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Minigames.Shower;

/// <summary>The shower scene's own frame round the hand shower: it opens the input gate for its back button, keeps the
/// bathroom quiet (the shower itself makes no sound) and goes home to the hall.</summary>
public sealed class ShowerRoom : Behaviour
{
    protected override void Start()
    {
        if (AudioManager.GetInstance() is { } audio && audio.IsPlayingMusic(MusicID.ACTIVITY)) AudioManager.StopMusic();
        CustomInputManager.inputAllowed = true;
    }

    public void Back()
    {
        if (!CustomInputManager.inputAllowed) return;
        SceneManager.LoadScene(SceneNames.Entrance, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
    }
}
