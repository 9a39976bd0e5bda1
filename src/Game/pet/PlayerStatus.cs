/*
 * Keeps the pet's needs, experience and level in one service instance, while the pet and the bar
 * it refers to belong to the current room and are dropped when another scene starts loading. The
 * static methods find the instance and forward to it; without one, the getters give 0 or false and
 * the other calls have no effect. Awake claims the instance, builds the bubble and subscribes to
 * scene loading. Start then waits for the save before reading experience, and Update advances the
 * needs before the bubble.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet.Status;

namespace Lullabun.Game.Pet;

/// <summary>Lullabun's needs, experience and level, the experience bar of the room and her thought bubble, reached through its static operations.</summary>
public sealed partial class PlayerStatus : PersistentService<PlayerStatus>
{
    /// <summary>Why experience is not gained at the moment.</summary>
    public enum BlockedLevelUpReason
    {
        /// <summary>
        /// With no block, the bubble draws a game at random and a press on the blocked icon does
        /// nothing.
        /// </summary>
        NONE = 0,
        REASON_FOOD = 1,
        REASON_SLEEP = 2,
    }

    /// <summary>What the current room's experience bar shows.</summary>
    public enum InfoToVisualize
    {
        EXPERIENCE = 0,
        HUNGER = 1,
        SLEEPING = 2,
    }

    /// <summary>
    /// Awake sets both needs to their start values again, so a value assigned before it runs is
    /// lost.
    /// </summary>
    public int hungerBarValue = StartHunger;
    public int sleepBarValue = StartSleep;
    public int hungerPointsToUnlock = 9;
    public int sleepPointsToUnlock = 25;
    public int level;
    public int experienceAmount;
    public int totalExperience;
    /// <summary>
    /// Holds the cost of level 0 until ReadStoredExperience works it out again for the actual
    /// level.
    /// </summary>
    public int perLevelExperience = PerLevel(0);
    public int amountGainedInInfoToVisualize;

    public float timeToLoseHungerValue = 60f;
    public float timeToLoseSleepValue = 60f;
    public float timeToGainSleepPoints = 12f;
    /// <summary>
    /// Seconds the pet must be free, with the bubble hidden, before it opens; showingPopUpTime is
    /// how long it then stays.
    /// </summary>
    public float timeToShowPopUp = 120f;
    public float showingPopUpTime = 15f;
    public float counterToLoseHungerValue;
    public float counterToLoseSleepValue;
    public float counterToGainSleepPoints;
    public float counterToShowPopUp;
    public float showingPopUpCounter;

    public bool popUpEnabled = true;
    public BlockedLevelUpReason levelUpState = BlockedLevelUpReason.NONE;
    public InfoToVisualize infoToVisualize = InfoToVisualize.EXPERIENCE;
    /// <summary>
    /// Null from the start of a scene load until the next room's pet registers through SetPlayer,
    /// so readers have to check it.
    /// </summary>
    public Player? player;
    public Player.PlayerState.State playerState = Player.PlayerState.State.IDLE;
    /// <summary>
    /// Stays null in a copy that failed to claim the instance, which makes UpdatePopUp return at
    /// once there.
    /// </summary>
    public ActivityPopUp? activityPopUp;
    public ExperienceBar? actualExperienceBar;

    // Set by the scene that builds the service.
    public ScriptableActivities? activities;
    public Sprite? foodBlockSprite;
    public Sprite? sleepBlockSprite;
    public Color experienceColor = Color.white;
    public Color sleepExperienceColor = Color.white;
    public Color hungerExperienceColor = Color.white;
    public Prefab? sleepFillButton;

    private const int StartHunger = 5;
    private const int StartSleep = 7;

    /// <summary>
    /// Holds a listener as often as it was added, and each removal takes out one entry.
    /// </summary>
    private readonly List<Action> onLevelUp = new();
    private Action? onExperienceObtained;
    private SceneManager? sceneService;
    /// <summary>
    /// Both handlers are kept so that OnDestroy can detach exactly what Awake attached. They are
    /// null if no SceneManager was found.
    /// </summary>
    private Action? closePopUpOnLoad;
    private Action? forgetRoomOnLoad;

    protected override bool ReportsDuplicates => false;

    protected override void Awake()
    {
        // A second copy quietly leaves the first one in charge.
        if (!ClaimInstance()) return;
        activityPopUp = new ActivityPopUp(this);
        // The scene service has to exist by now for the two handlers to be attached; without it
        // both are skipped.
        sceneService = SceneManager.GetInstance();
        if (sceneService is not null)
        {
            closePopUpOnLoad = ClosePopUp;
            forgetRoomOnLoad = ForgetRoom;
            // Handlers run in the order they are added. The bubble must close first, because
            // ClosePopUp reads the pet's state and ForgetRoom then clears the pet.
            sceneService.OnStartLoadingScene += closePopUpOnLoad;
            sceneService.OnStartLoadingScene += forgetRoomOnLoad;
        }
        popUpEnabled = true;
        sleepBarValue = StartSleep;
        hungerBarValue = StartHunger;
    }

    protected override void Start()
    {
        // A coroutine, because the save may not be ready when Start runs. A duplicate reads
        // nothing.
        if (IsTheInstance) StartCoroutine(ReadStoredExperience());
    }

    protected override void Update()
    {
        // The needs go first, so the bubble's choice sees any block they set in this frame.
        UpdateNeeds(Time.deltaTime);
        UpdatePopUp(Time.deltaTime);
        // A developer's shortcut through the levels.
        if (Input.GetKeyDown(KeyCode.Space)) CustomAddExperience(perLevelExperience);
    }

    protected override void OnDestroy()
    {
        // A non-null sceneService means Awake also set both delegates, since it assigns them
        // together; the null-forgiving marks below rely on that.
        if (IsTheInstance && sceneService)
        {
            sceneService!.OnStartLoadingScene -= closePopUpOnLoad!;
            sceneService.OnStartLoadingScene -= forgetRoomOnLoad!;
        }
        base.OnDestroy();
    }

    private IEnumerator ReadStoredExperience()
    {
        while (!SaveManager.IsInitialized()) yield return null;
        // The level's cost and the stored total have to be in place before LevelUpSilently works
        // on them. The bar is refreshed last, to show the settled result, and is skipped if the
        // room has none yet.
        perLevelExperience = PerLevel(level);
        experienceAmount = totalExperience = StoredExperience();
        LevelUpSilently();
        actualExperienceBar?.SetStatus();
    }

    /// <summary>The pet of the room now shown leaves with its scene; so does its bar.</summary>
    private void ForgetRoom()
    {
        // The service stays while the room goes, so these references must be cleared by hand.
        // Until the next SetPlayer, the bubble's count stands still.
        player = null;
        actualExperienceBar = null;
    }

    public static void SetPlayer(Player playerRef)
    {
        var status = InstanceOrReport();
        if (status is not null) status.player = playerRef;
    }

    /// <summary>
    /// A result of 0 from these getters can also mean that the service is missing.
    /// </summary>
    public static int GetSleepValue() => InstanceOrReport()?.sleepBarValue ?? 0;
    public static int GetHungerValue() => InstanceOrReport()?.hungerBarValue ?? 0;
    public static int GetTotalExperienceValue() => InstanceOrReport()?.totalExperience ?? 0;
    public static int GetPerLevelExperienceValue() => InstanceOrReport()?.perLevelExperience ?? 0;
    public static int GetLevelValue() => InstanceOrReport()?.level ?? 0;

    /// <summary>The level, or 0 without a word when the service is missing.</summary>
    public static int GetLevel() => instance?.level ?? 0;

    /// <summary>The points still missing to the next level.</summary>
    public static int GetCurrentExperienceValue()
    {
        var status = InstanceOrReport();
        // If a level costs 100 points and 30 are gathered, this gives 70.
        return status is null ? 0 : status.perLevelExperience - status.experienceAmount;
    }

    /// <summary>
    /// Without an instance the points are dropped, not stored for later.
    /// </summary>
    public static void AddExperience(int amount) => InstanceOrReport()?.CustomAddExperience(amount);
    public static void AddHungerPoints(int value) => InstanceOrReport()?.CustomAddHungerPoints(value);
    public static void AddSleepPoints(int value) => InstanceOrReport()?.CustomAddSleepPoints(value);
    public static void SetMaxHunger() => InstanceOrReport()?.CustomSetMaxHunger();
    public static void SetMaxSleep() => InstanceOrReport()?.CustomSetMaxSleep();

    public static void SetExperienceBar(Transform bar, InfoToVisualize info) => InstanceOrReport()?.CustomSetExperienceBar(bar, info);

    /// <summary>Whether the thought bubble is opening or open (not while it closes).</summary>
    public static bool IsShowingPopUp() => InstanceOrReport()?.activityPopUp?.IsShowing() ?? false;

    public static void AddListenerToLevelUp(Action? _event)
    {
        var status = InstanceOrReport();
        if (status is null) return;
        if (_event is null)
        {
            LogManager.Log("_event is null", LogManager.LogType.WARNING);
            return;
        }
        status.onLevelUp.Add(_event);
    }

    public static void QuitListenerToLevelUp(Action? _event)
    {
        var status = InstanceOrReport();
        if (status is null) return;
        if (_event is null)
        {
            LogManager.Log("_event is null", LogManager.LogType.WARNING);
            return;
        }
        // Takes out the first entry with the same target and method, so passing the method's name
        // again works. An unknown listener changes nothing.
        status.onLevelUp.Remove(_event);
    }

    /// <summary>Replaces the one experience listener (none clears it).</summary>
    public void SetListener_OnExperienceObtained(Action? listener) => onExperienceObtained = listener;

    /// <summary>True while the room's pet is on her way to sniff the flowers.</summary>
    public bool IsPlayingGoingToSniffFlowersAnimation()
    {
        // IsAvailable uses this to hold the bubble back. No pet, or a pet without a current state,
        // counts as not sniffing.
        var pet = player;
        if (!pet) return false;
        return pet!.GetPlayerState()?.IsPlaying(ScriptableAnimations.AnimationInfo.AnimationID.ACTION_SNIFF_FLOWERS) ?? false;
    }
}
