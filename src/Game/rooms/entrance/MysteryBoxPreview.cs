using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Boot;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet.Entrance;
using Lullabun.Game.Rewards.MysteryBox;

namespace Lullabun.Game.Rooms.Entrance;

/// <summary>
/// A developer stage, "Dev.MysteryBox", for looking at the mystery box and for the frame-loop benchmark: the hall opens
/// as after a greeting, and Lullabun goes to the box at once and again a second after each visit. The first surprise is
/// the soap bubbles, the busiest of the five; then the box chooses as in the game.
/// </summary>
public sealed class MysteryBoxPreview : Behaviour
{
    public const string Name = "Dev.MysteryBox";

    public static void Build()
    {
        GameRunState.Reset();
        BootScenes.BuildStartServices();
        BootScenes.BuildCore();
        DontDestroyOnLoad(new GameObject("MysteryBoxPreview").AddComponent<MysteryBoxPreview>().gameObject);
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        yield return null;
        SaveManager.SetData(SaveManager.BOOL_Data.SAY_HELLO_ANIMATION_PLAYED, true);
        SceneManager.LoadScene(SceneNames.Entrance, LoadSceneMode.Single, false, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        Player_Entrance? pet = null;
        while (pet == null || pet.GetPlayerState() == null || !CustomInputManager.inputAllowed)
        {
            pet = FindObjectOfType<Player_Entrance>();
            yield return null;
        }
        var first = true;
        var pause = new WaitForSeconds(1f);
        while (pet != null)
        {
            pet.GoToMisteryBox();
            // Her visit chooses its surprise as it starts; the first is made the bubbles before the lid opens.
            yield return null;
            if (first && pet != null && pet.misteryBox != null) pet.misteryBox.actualThing = MisteryBox.ThingCanThrow.SOAP_BUBBLE;
            first = false;
            while (pet != null && pet.IsInMisteryBox()) yield return null;
            yield return pause;
        }
    }
}
