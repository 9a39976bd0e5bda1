using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;
using static Lullabun.Game.Minigames.Garden.ScriptableSeed;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>
/// One garden plot: locked until bought, then it takes one seed, grows it in real time (also while the game is closed),
/// shows the ripe plant for the child to harvest, pays the seed's coins and opens again. It writes its state, seed, the
/// seconds left and the time of that write into the data store about once a second, so growth survives restarts.
/// Children: 0 the open hole ("HoleSprite"), 1 the planted mound, 2 the plant holder, and "BuyLockParent" (the lock sign).
/// </summary>
public sealed partial class GardenSlot : Behaviour
{
    public enum SlotState
    {
        EMPTY = 0,
        GROWING = 1,
        COLLECT = 2,
        CLOSED = 3,
    }

    /// <summary>The plot's first text key in the data store; divided by 4 it is the plot's purchased flag and price row.</summary>
    public enum SlotID
    {
        SLOT_1 = 0,
        SLOT_2 = 4,
        SLOT_3 = 8,
        SLOT_4 = 12,
    }

    public const string LockName = "BuyLockParent";
    public const string HoleName = "HoleSprite";
    public const float HoleOpenSeconds = 1.5f;
    public const float StepSeconds = 0.2f;
    public const float RadiusFor3DModel = 4.25f, RadiusForFlat = 2f;

    public ScriptableSeed? scptSeeds;
    public SlotID slotID;
    public GameObject? timer;
    public Animator? seedAnimator;
    public SpriteRenderer? seedSpriteRenderer;
    public ParticleSystem? collectParticleSystem;
    public ParticleSystem? sparksParticleSystem;
    public SlotState slotState;
    public SeedID seedID;
    public Text? priceText;
    public GameObject? buySignObj;
    public Transform? holeSprite;
    public Dictionary<SeedID, Seed> dSeeds = [];
    public double plantGrowingTime;
    public double plantGrowingCounter;
    public double previousPlantGrowingCounter;
    public bool hasChangedOfPhase;

    /// <summary>The plot's tap target, switched on once the plot is bought.</summary>
    public Collider? boxCollider;

    /// <summary>What carries <see cref="priceText"/> on the canvas; it goes with the lock sign.</summary>
    public GameObject? priceTag;

    private Text? timerText;

    // The wall clock and the growth count at the last save, to notice time the frames did not count.
    private DateTime? stampedAt;
    private double stampedCounter;
    private const double CatchUpSeconds = 2;
    private Vector3 holderScale = Vector3.One;
    private int shownSeconds = -1;

    /// <summary>The plot's number in the store's tables (0 to 3).</summary>
    public int Row => (int)slotID / 4;

    private SaveManager.STRING_Data Key(int offset) => (SaveManager.STRING_Data)((int)slotID + offset);
    private SaveManager.STRING_Data StateKey => Key(0);
    private SaveManager.STRING_Data SeedKey => Key(1);
    private SaveManager.STRING_Data RemainingKey => Key(2);
    private SaveManager.STRING_Data TimeKey => Key(3);
    public SaveManager.BOOL_Data PurchasedKey => (SaveManager.BOOL_Data)Row;

    private Transform? Hole => holeSprite;
    private Transform? Mound => transform.childCount > 1 ? transform.GetChild(1) : null;
    private Transform? Holder => transform.childCount > 2 ? transform.GetChild(2) : null;

    protected override void Start()
    {
        var purchased = SaveManager.GetData(PurchasedKey);
        buySignObj = transform.Find(LockName)?.gameObject;
        if (Holder is { } holder) holderScale = holder.localScale;
        sparksParticleSystem = Sparks;
        holeSprite = transform.Find(HoleName);
        slotState = SlotState.CLOSED;
        BuildSeeds();
        seedID = GetSeedIDByString(SaveManager.GetData(SeedKey));
        if (timer != null && timer.transform.childCount > 0) timerText = timer.transform.GetChild(0).GetComponent<Text>();
        timer?.SetActive(false);
        if (purchased) SetSlotState(StoredState());
        else ShowLock(true);
        if (seedAnimator != null && seedAnimator.transform.childCount > 1) seedSpriteRenderer = seedAnimator.transform.GetChild(1).GetComponent<SpriteRenderer>();
    }

    private void BuildSeeds()
    {
        dSeeds.Clear();
        if (scptSeeds is null)
        {
            LogManager.Log("ScriptableSeed is null", LogManager.LogType.ERROR);
            return;
        }
        if (scptSeeds.seeds is null)
        {
            LogManager.Log("ScriptableSeed.Seeds list is null", LogManager.LogType.ERROR);
            return;
        }
        if (scptSeeds.seeds.Count == 0) LogManager.Log("ScriptableSeed.Seeds list is empty", LogManager.LogType.WARNING);
        for (var i = 0; i < scptSeeds.seeds.Count; i++)
        {
            var seed = scptSeeds.seeds[i];
            if (seed is null)
            {
                LogManager.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "scptSeeds.seeds[{0}] is null", i), LogManager.LogType.ERROR);
                continue;
            }
            dSeeds.TryAdd(seed.seedID, seed);
        }
    }

    public SlotState GetSlotState() => slotState;

    /// <summary>Enters <paramref name="state"/> with its visuals; every state but CLOSED takes the lock sign away.</summary>
    public void SetSlotState(SlotState state)
    {
        slotState = state;
        if (state == SlotState.CLOSED) return;
        ShowLock(false);
        switch (state)
        {
            case SlotState.EMPTY:
                AudioManager.PlaySound(SoundID.OPEN_HOLE, false);
                if (Hole != null) Hole.TweenScale(Vector3.One, HoleOpenSeconds);
                if (sparksParticleSystem != null)
                {
                    sparksParticleSystem.main.loop = false;
                    sparksParticleSystem.main.duration = 2f;
                    sparksParticleSystem.Play();
                }
                break;
            case SlotState.GROWING:
                RestoreGrowth();
                break;
            case SlotState.COLLECT:
                ShowRipePlant();
                break;
        }
    }

    private void ShowLock(bool locked)
    {
        buySignObj?.SetActive(locked);
        (priceTag ?? priceText?.gameObject)?.SetActive(locked);
        if (boxCollider != null) boxCollider.enabled = !locked;
    }

    /// <summary>A ripe plot as it opens: the ripe plant stands at once with the collect effect, without ripening.</summary>
    private void ShowRipePlant()
    {
        if (!dSeeds.TryGetValue(seedID, out var seed) || seed.plant is null) return;
        var plant = PlantInHolder(seed);
        if (plant is null) return;
        var young = Young(plant);
        if (young != null)
        {
            young.localScale = Vector3.Zero;
            young.gameObject.SetActive(false);
        }
        var ripe = Ripe(plant);
        if (ripe != null)
        {
            ripe.localScale = Vector3.One;
            ripe.gameObject.SetActive(true);
        }
        SetEffectRadius(seed);
        collectParticleSystem?.Play();
    }

    /// <summary>Plants <paramref name="id"/>; only an empty plot takes a seed, and only a seed of the table.</summary>
    public void Plant(SeedID id)
    {
        if (slotState != SlotState.EMPTY || !dSeeds.TryGetValue(id, out var seed)) return;
        if (sparksParticleSystem != null)
        {
            sparksParticleSystem.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            sparksParticleSystem.main.loop = true;
            sparksParticleSystem.main.duration = 3.5f;
        }
        seedID = id;
        slotState = SlotState.GROWING;
        plantGrowingTime = Math.Truncate(GrowthTime(seed));
        plantGrowingCounter = 0;
        previousPlantGrowingCounter = 0;
        hasChangedOfPhase = false;
        Stamped();
        ShowCountdown(true);
        if (seedSpriteRenderer != null) seedSpriteRenderer.sprite = seed.seedSprite;
        StartCoroutine(PlantingAnimation());
        SaveManager.SetData(StateKey, nameof(SlotState.GROWING));
        SaveManager.SetData(SeedKey, id.ToString());
        SaveManager.SetData(RemainingKey, GardenClock.Seconds(GrowthTime(seed)));
        SaveManager.SetData(TimeKey, GardenClock.Stamp());
        SaveManager.SaveData();
    }

    /// <summary>Starts the harvest of a ripe plot; the experience it earns (1), or 0 for a plot with nothing to harvest.</summary>
    public int Collect()
    {
        if (slotState != SlotState.COLLECT) return 0;
        hasChangedOfPhase = false;
        CustomInputManager.inputAllowed = false;
        collectParticleSystem?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        StartCoroutine(Emptying());
        return 1;
    }

    /// <summary>The name of the current seed, or the first seed's name when the table does not know it.</summary>
    public TraductionID GetSeedName() => dSeeds.TryGetValue(seedID, out var seed) ? seed.nameID : TraductionID.SEED_1_NAME;

    /// <summary>A growth time the plot can count with: a negative or not finite one in the table counts as none.</summary>
    private static double GrowthTime(Seed seed) => double.IsFinite(seed.timeToGrow) && seed.timeToGrow > 0 ? seed.timeToGrow : 0;

    private void ShowCountdown(bool show)
    {
        shownSeconds = -1;
        timer?.SetActive(show);
    }
}
