using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>
/// The kitchen's content, on its general canvas: the furnace opens the cake factory, the sink the dish washing and the
/// table the feeding; the three glow in turn during the first visits (the hand points at the one to try next) and all
/// on their own timers afterwards. The buttons lead to the other rooms and the shop.
/// </summary>
public sealed class KitchenController : RoomController
{
    public const float DefaultGlowSeconds = 8f;

    public MeshRenderer? meshRenderer_sink, meshRenderer_furnace, meshRenderer_table;
    public KitchenCanvasController? canvasController;
    public FeedingController? feedingController;
    public Material? sinkNoInteractableMaterial, sinkInteractableMaterial, furnaceNoInteractableMaterial, furnaceInteractableMaterial;
    public ScriptableFurniture? kitchenNoInteractableObjects, kitchenInteractableObjects;
    public Transform? sinkPosition, furnacePosition, tablePosition;

    public float timeForSinkEffect = DefaultGlowSeconds, timeForFurnaceEffect = DefaultGlowSeconds, timeForTableEffect = DefaultGlowSeconds;
    public bool tutorial_sinkHasPressed, tutorial_furnaceHasPressed, tutorial_tableHasPressed;

    private RoomGlow? sinkGlow, furnaceGlow, tableGlow;

    public float counterForSinkEffect => sinkGlow?.counter ?? 0f;
    public float counterForFurnaceEffect => furnaceGlow?.counter ?? 0f;
    public float counterForTableEffect => tableGlow?.counter ?? 0f;
    public bool sinkGlowIsRunning => sinkGlow?.isRunning ?? false;
    public bool furnaceGlowIsRunning => furnaceGlow?.isRunning ?? false;
    public bool tableGlowIsRunning => tableGlow?.isRunning ?? false;

    public Player_Kitchen? Kitchen => player as Player_Kitchen;

    protected override void Awake()
    {
        base.Awake();
        canvasController ??= transform.parent?.GetComponent<KitchenCanvasController>();
    }

    protected override void Start()
    {
        base.Start();
        sinkGlow = new RoomGlow(meshRenderer_sink, timeForSinkEffect);
        furnaceGlow = new RoomGlow(meshRenderer_furnace, timeForFurnaceEffect);
        tableGlow = new RoomGlow(meshRenderer_table, timeForTableEffect);
        InteractableLooks();
        SetAllGlows(0f);
        if (SaveManager.playerTouchedEatingActivity)
        {
            // From the activities menu or her bubble: straight to the table.
            SaveManager.playerTouchedEatingActivity = false;
            FeedingLooks();
            canvasController?.GoToFeedingMode();
            canvasController?.StartCoroutine(canvasController.ZoomInCam());
            ClosePopUp();
        }
        tutorial_furnaceHasPressed = SaveManager.GetData(SaveManager.BOOL_Data.HAND_CAKE);
        tutorial_sinkHasPressed = SaveManager.GetData(SaveManager.BOOL_Data.HAND_DISH_WASHING);
        tutorial_tableHasPressed = SaveManager.GetData(SaveManager.BOOL_Data.HAND_FEED);
        ShowTutoHand();
        // Each object may glow 0.8 s after the start with the usual 8 s.
        sinkGlow.counter = timeForSinkEffect * 0.9f;
        furnaceGlow.counter = timeForFurnaceEffect * 0.9f;
        tableGlow.counter = timeForTableEffect * 0.9f;
    }

    /// <summary>The hand on the furnace first, then on the sink, then on the table.</summary>
    private void ShowTutoHand()
    {
        // A flag left over from another visit must not keep her bubble away: it holds exactly while the hand is on the sink.
        SaveManager.isInKitchenWithSinkHand = false;
        if (!tutorial_furnaceHasPressed) PutHand(furnacePosition);
        else if (!tutorial_sinkHasPressed)
        {
            PutHand(sinkPosition);
            if (lastHand != null) SaveManager.isInKitchenWithSinkHand = true;
        }
        else if (!tutorial_tableHasPressed) PutHand(tablePosition);
    }

    protected override bool InGeneralView() => canvasController is null || canvasController.InGeneralView();

    protected override void Update()
    {
        base.Update();
        if (player == null || !InGeneralView() || SaveManager.playerIsSleeping) return;
        if (!tutorial_furnaceHasPressed || (tutorial_sinkHasPressed && tutorial_tableHasPressed)) furnaceGlow?.Advance();
        if (tutorial_furnaceHasPressed && (!tutorial_sinkHasPressed || tutorial_tableHasPressed)) sinkGlow?.Advance();
        if (tutorial_furnaceHasPressed && tutorial_sinkHasPressed) tableGlow?.Advance();
    }

    protected override void OnSceneTapped(int tagCount)
    {
        if (HasTag(tagCount, KitchenRoom.SinkTag) && !PlayerStatus.IsShowingPopUp())
        {
            StopAllCoroutines();
            if (!tutorial_sinkHasPressed) Remember(SaveManager.BOOL_Data.HAND_DISH_WASHING, ref tutorial_sinkHasPressed);
            SaveManager.isInKitchenWithSinkHand = false;
            SceneManager.LoadScene(SceneNames.Dishwashing, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
            return;
        }
        if (HasTag(tagCount, KitchenRoom.FurnaceTag))
        {
            StopAllCoroutines();
            if (!tutorial_furnaceHasPressed) Remember(SaveManager.BOOL_Data.HAND_CAKE, ref tutorial_furnaceHasPressed);
            SaveManager.isInKitchenWithSinkHand = false;
            SceneManager.LoadScene(SceneNames.CakeFactory, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
            return;
        }
        if (HasTag(tagCount, KitchenRoom.TableTag) && player != null && player.GetState() is not (State.GO_OUT or State.GO_IN)) PressTable();
    }

    private void PressTable()
    {
        if (!tutorial_tableHasPressed)
        {
            // The hand stands on the table only once the other two were tried.
            if (tutorial_furnaceHasPressed && tutorial_sinkHasPressed) QuitLastHand();
            Remember(SaveManager.BOOL_Data.HAND_FEED, ref tutorial_tableHasPressed);
        }
        SetAllGlows(0f);
        StopGlows();
        FeedingLooks();
        canvasController?.GoToFeedingMode();
        player?.ChangeState(State.IDLE_EATING);
        canvasController?.StartCoroutine(canvasController.ZoomInCam());
        ClosePopUp();
    }

    private static void Remember(SaveManager.BOOL_Data flag, ref bool copy)
    {
        copy = true;
        SaveManager.SetData(flag, true);
        SaveManager.SaveData();
    }

    private static void ClosePopUp()
    {
        var status = PlayerStatus.GetInstance();
        status?.DisablePopUp();
    }

    /// <summary>Back from the table: the objects look interactable again, her bubble may come back, she stands at rest,
    /// and the experience earned at the table is given in one go.</summary>
    public void BackFromFeeding()
    {
        InteractableLooks();
        PlayerStatus.GetInstance()?.EnablePopUp();
        if (experienceBar is not null)
            PlayerStatus.SetExperienceBar(experienceBar, SaveManager.playerIsSleeping ? PlayerStatus.InfoToVisualize.SLEEPING : PlayerStatus.InfoToVisualize.EXPERIENCE);
        player?.ChangeState(State.IDLE);
        if (feedingController is not null && feedingController.GetExperienceGained() > 0)
        {
            PlayerStatus.AddExperience(feedingController.GetExperienceGained());
            feedingController.ResetExperienceGained();
        }
    }

    private int Tablecloth() => Math.Clamp(SaveManager.GetData(SaveManager.INT_Data.KITCHEN_TABLECLOTH), 0, ScriptableFurniture.MaxLooks - 1);

    private void InteractableLooks()
    {
        if (meshRenderer_sink is not null && sinkInteractableMaterial is not null) meshRenderer_sink.material = sinkInteractableMaterial;
        if (meshRenderer_furnace is not null && furnaceInteractableMaterial is not null) meshRenderer_furnace.material = furnaceInteractableMaterial;
        if (meshRenderer_table is not null && kitchenInteractableObjects?.Get(Tablecloth())?.mat is { } table) meshRenderer_table.material = table;
    }

    private void FeedingLooks()
    {
        if (meshRenderer_sink is not null && sinkNoInteractableMaterial is not null) meshRenderer_sink.material = sinkNoInteractableMaterial;
        if (meshRenderer_furnace is not null && furnaceNoInteractableMaterial is not null) meshRenderer_furnace.material = furnaceNoInteractableMaterial;
        if (meshRenderer_table is not null && kitchenNoInteractableObjects?.Get(Tablecloth())?.mat is { } table) meshRenderer_table.material = table;
    }

    private void SetAllGlows(float value)
    {
        sinkGlow?.Set(value);
        furnaceGlow?.Set(value);
        tableGlow?.Set(value);
    }

    private void StopGlows()
    {
        sinkGlow?.Stop();
        furnaceGlow?.Stop();
        tableGlow?.Stop();
    }

    public void LoadEntrance() => LeaveFor(SceneNames.Entrance, SceneManager.TransitionType.BETWEEN_ROOMS);

    public void LoadBedroom() => LeaveFor(SceneNames.BedRoom, SceneManager.TransitionType.BETWEEN_ROOMS);

    public void LoadGarden() => LeaveFor(SceneNames.Garden, SceneManager.TransitionType.BETWEEN_ROOMS);

    protected override void BeforeLeaving() => SaveManager.isInKitchenWithSinkHand = false;

    public void OpenShop() => RoomCoins.OpenShop(canvasController?.currentCoinsText);

    /// <summary>Decoration mode begins: the three objects stop glowing.</summary>
    public void GoToDecoratorMode()
    {
        StopGlows();
        SetAllGlows(0f);
    }

    public override void CloseGeneralMode()
    {
        base.CloseGeneralMode();
        GoToDecoratorMode();
    }

    // Back from decoration she is shown as she was, without a fresh start.
    public override void BringPlayerBack()
    {
    }
}
