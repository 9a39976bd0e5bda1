using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Rooms.Common;

namespace Lullabun.Game.Rooms.Garden;

/// <summary>
/// The garden's content, on its general canvas: the watering can (which glows every 8 s and leads to the planting and
/// watering scene; the first-run hand points at it until it was tapped once) and the buttons to the other rooms and
/// the shop. While Lullabun sleeps the garden is dark and the can rests.
/// </summary>
public sealed class GardenController : RoomController
{
    public const string WateringCanTag = "WateringCan";
    public const float DefaultGlowSeconds = 8f;

    public MeshRenderer? meshRenderer_wateringCan;
    public Transform? wateringCanPosition;
    public GardenCanvasController? gardenCanvasController;
    public bool tutorial_hasPressedWateringCan;

    public float timeForWateringCanEffect
    {
        get => timeForGlowEffect;
        set => timeForGlowEffect = value;
    }

    public float counterForWateringCanEffect => counterForGlowEffect;

    protected override void Start()
    {
        gardenCanvasController ??= transform.parent?.GetComponent<GardenCanvasController>();
        base.Start();
        tutorial_hasPressedWateringCan = SaveManager.GetData(SaveManager.BOOL_Data.HAND_WATERING_CAN);
        if (!tutorial_hasPressedWateringCan) PutHand(wateringCanPosition);
    }

    protected override bool InGeneralView() => gardenCanvasController is null || gardenCanvasController.InGeneralView();

    protected override void OnSceneTapped(int tagCount)
    {
        if (!HasTag(tagCount, WateringCanTag)) return;
        if (!tutorial_hasPressedWateringCan)
        {
            QuitLastHand();
            tutorial_hasPressedWateringCan = true;
            SaveManager.SetData(SaveManager.BOOL_Data.HAND_WATERING_CAN, true);
            SaveManager.SaveData();
        }
        StopAllCoroutines();
        SceneManager.LoadScene(SceneNames.Watering, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
    }

    public void LoadKitchen() => LeaveFor(SceneNames.Kitchen, SceneManager.TransitionType.BETWEEN_ROOMS);

    public void LoadBedroom() => LeaveFor(SceneNames.BedRoom, SceneManager.TransitionType.BETWEEN_ROOMS);

    public void LoadEntrance() => LeaveFor(SceneNames.Entrance, SceneManager.TransitionType.BETWEEN_ROOMS);

    public void OpenShop() => RoomCoins.OpenShop(gardenCanvasController?.currentCoinsText);

    public override void CloseGeneralMode()
    {
        base.CloseGeneralMode();
        QuitLastHand();
    }
}
