using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tutorial.Common;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tutorial.Kitchen;

/// <summary>
/// The first visit's kitchen view, on its general canvas: the visit opens straight on the feeding screen; once she has
/// eaten, the hand pulses over the sleep icon, whose touch leads on to the bedroom.
/// </summary>
public sealed class KitchenControllerTutorial : Behaviour
{
    public KitchenCanvasControllerTutorial? canvasController;
    public PlayerKitchenTutorial? player;
    public Transform? hand;
    public float minScale = 0.9f, maxScale = 1.1f, timeScaleFactor = 0.4f;

    protected override void Awake() => canvasController ??= transform.parent?.GetComponent<KitchenCanvasControllerTutorial>();

    protected override void Start()
    {
        SaveManager.playerTouchedEatingActivity = false;
        if (canvasController is null)
        {
            LogManager.Log("canvasController is null", LogManager.LogType.ERROR);
            return;
        }
        canvasController.GoToFeedingMode();
        canvasController.StartCoroutine(canvasController.ZoomInCam());
    }

    protected override void Update() => TutorialHand.Pulse(hand, minScale, maxScale, timeScaleFactor);

    /// <summary>The sleep icon: on to the bedroom of the first visit, once.</summary>
    public void LoadBedroomTutorial()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        TutorialFlow.GoTo(TutorialSteps.SleepIconTouched, SceneNames.BedroomTutorial);
    }

    /// <summary>Back from the table she rests.</summary>
    public void BackFromFeeding() => player?.ChangeState(State.IDLE);
}
