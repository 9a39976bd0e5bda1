using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Analytics;

namespace Lullabun.Game.Rooms.Bedroom;

// The two screens, the way out and decoration mode.
public sealed partial class BedroomController
{
    private const string MissingLabel = "bedRoomCanvasController.currentCoinsText in ChangeToBedScreen Error";

    public void ChangeToBedScreen()
    {
        AnalyticsManager.SendEnterActivity("ENTER_IN_BED");
        decorationUI?.SetActive(false);
        ShowView(inBed: true);
        if (SaveManager.playerIsSleeping) player_inBed?.Sleep();
        LiveLabel(bedRoomCanvasController?.coinsInBedText);
    }

    public void ChangeToGeneralScreen()
    {
        ShowView(inBed: false);
        decorationUI?.SetActive(false);
        // Asleep she is seen in her bed from the room; awake she stands in it.
        bedRoomCanvasController?.lullabun?.SetActive(!SaveManager.playerIsSleeping);
        player_inBed?.gameObject.SetActive(SaveManager.playerIsSleeping);
        LiveLabel(bedRoomCanvasController?.coinsTopText);
    }

    private void LiveLabel(Text? label)
    {
        if (bedRoomCanvasController?.currentCoinsText is null)
        {
            LogManager.Log(MissingLabel, LogManager.LogType.ERROR);
            return;
        }
        bedRoomCanvasController.SetMoneyListeners(label);
    }

    public void LoadEntrance() => LeaveFor(SceneNames.Entrance, SceneManager.TransitionType.BETWEEN_ROOMS);

    public void LoadKitchen() => LeaveFor(SceneNames.Kitchen, SceneManager.TransitionType.BETWEEN_ROOMS);

    public void LoadGarden() => LeaveFor(SceneNames.Garden, SceneManager.TransitionType.BETWEEN_ROOMS);

    public void OpenShop() => RoomCoins.OpenShop(bedRoomCanvasController?.currentCoinsText);

    /// <summary>Decoration mode begins: the glows go out and the bed takes its plain look.</summary>
    public override void CloseGeneralMode()
    {
        base.CloseGeneralMode();
        QuitLastHand();
        StopAllGlows();
        SetMaterial(meshRenderer_bed, BedLook(bedNoInteractableMaterials));
    }

    /// <summary>Back from decoration mode: the bed takes its interactable look for the saved quilt.</summary>
    public void OpenGeneralMode() => SetMaterial(meshRenderer_bed, BedLook(bedInteractableMaterials));

    public override void BringPlayerBack()
    {
        base.BringPlayerBack();
        OpenGeneralMode();
    }

    private void StopAllGlows()
    {
        bedGlow?.Stop();
        wardrobeGlow?.Stop();
        pencilCaseGlow?.Stop();
        lampGlow?.Stop();
    }
}
