using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;
using static Lullabun.Game.Minigames.Garden.ScriptableSeed;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>
/// The planting scene's controller: the four plots, the row of seed buttons and the coin balance. The child buys plots
/// and seeds (some seeds with a video), a bought seed is planted and watered at once in the first free plot, and a ripe
/// plant is harvested by tapping it. Every purchase and harvest earns one experience point, handed to the pet's status
/// when the child goes back to the garden.
/// </summary>
public sealed partial class GardeningController : Behaviour
{
    public ScriptableSeed? seedScriptable;
    public ScriptableSlot? slotsScriptable;
    public GameObject? eventSystem, seedsCarousel;
    public Transform? trSeedContent;
    public Image? infoImage;
    public Text? infoText;
    public float yPos;
    public MeshRenderer? fenceMeshRenderer, wallMeshRenderer;
    public ScriptableFurniture? fenceScriptableFurniture, wallScriptableFurniture;

    /// <summary>The other lengths of fence, dressed like the first, and the lawn, dressed in the garden's chosen floor.</summary>
    public MeshRenderer[] moreFence = [];
    public MeshRenderer? floorMeshRenderer;
    public ScriptableFurniture? floorScriptableFurniture;
    public Text? coinsText;
    public Text? plantFreeText;
    public int selectedItemIndexInCarusell, selectedItemIndexGeneral;
    public GameObject? pickedSeedObject;
    public int experienceGained;
    public Canvas? canvas;
    public CanvasGroup? graphicRaycaster;
    public Camera? cam;
    public GardenSlot[] slots = [];
    public readonly List<Tween> slotTweens = [], seedTweens = [], newSlotTweens = [];
    public readonly Dictionary<SeedID, bool> collectedSeeds = [];

    // Made once, so that handing the coin listeners over allocates nothing.
    private readonly CoinCounter coins = new();
    private Action[] seedRewards = [];

    protected override void Awake()
    {
        canvas ??= GetComponentInParent<Canvas>();
        if (infoImage != null && infoImage.transform.childCount > 0) infoText = infoImage.transform.GetChild(0).GetComponent<Text>();
        cam = Camera.main;
        if (plantFreeText != null) Translator.GetTraduction(plantFreeText, TraductionID.PLANT);
        if (infoImage != null) yPos = ((RectTransform)infoImage.transform).anchoredPosition.Y - 50f;
        foreach (var id in Enum.GetValues<SeedID>()) collectedSeeds[id] = false;
        LabelSeedButtons();
        LabelPlots();
        Dress(fenceMeshRenderer, fenceScriptableFurniture, SaveManager.INT_Data.GARDEN_FENCE);
        for (var i = 0; i < moreFence.Length; i++) Dress(moreFence[i], fenceScriptableFurniture, SaveManager.INT_Data.GARDEN_FENCE);
        Dress(floorMeshRenderer, floorScriptableFurniture, SaveManager.INT_Data.GARDEN_FLOOR);
        Dress(wallMeshRenderer, wallScriptableFurniture, SaveManager.INT_Data.GARDEN_WALL);
    }

    protected override void Start()
    {
        BindSeedButtons();
        CustomInputManager.inputAllowed = true;
        SetMoneyListeners(coinsText);
        AudioManager.PlayMusic(MusicID.ACTIVITY);
        coins.ListenForShopClose();
    }

    /// <summary>The price labels of the seed buttons from the second on: "AD &lt;sprite=1&gt;" for a free video seed, else the price and the coin.</summary>
    private void LabelSeedButtons()
    {
        var rows = seedScriptable?.seeds;
        if (trSeedContent is null || rows is null) return;
        for (var i = 1; i < trSeedContent.childCount && i < rows.Count; i++)
        {
            if (rows[i] is not { } seed || PriceLabel(trSeedContent.GetChild(i)) is not { } label) continue;
            label.text = seed.price == 0 && seed.buyWithAds ? "AD <sprite=1>" : RoomCoins.Number(seed.price) + "<sprite=0>";
        }
    }

    /// <summary>A seed button's price label: the second child of its second child.</summary>
    private static Text? PriceLabel(Transform button) =>
        button.childCount > 1 && button.GetChild(1).childCount > 1 ? button.GetChild(1).GetChild(1).GetComponent<Text>() : null;

    private void LabelPlots()
    {
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot?.priceText is null || slotsScriptable is null) continue;
            if (slotsScriptable.TryPriceOf(slot.Row, out var price)) slot.priceText.text = RoomCoins.Number(price) + "<sprite=0>";
        }
    }

    /// <summary>Dresses the fence or the wall behind the plots in the look the child chose for the garden.</summary>
    private static void Dress(MeshRenderer? renderer, ScriptableFurniture? table, SaveManager.INT_Data key)
    {
        if (renderer is null || table is null) return;
        var index = SaveManager.GetData(key);
        var look = table.Get(index) ?? table.Get(0);
        if (look is null) return;
        if (look.mat is not null) renderer.material = look.mat;
        // The fence's looks differ in shape too (pickets, boards, bamboo).
        if (look.mesh is not null && renderer.GetComponent<MeshFilter>() is { } filter) filter.mesh = look.mesh;
    }

    private void BindSeedButtons()
    {
        if (trSeedContent is null)
        {
            LogManager.Log("trSeedContent is null", LogManager.LogType.ERROR);
            return;
        }
        var rows = seedScriptable?.seeds;
        if (rows is null) return;
        seedRewards = new Action[rows.Count];
        for (var i = 0; i < rows.Count && i < trSeedContent.childCount; i++)
        {
            if (rows[i] is not { } seed) continue;
            var row = i;
            seedRewards[i] = () => PlantFromVideo(seed);
            var button = trSeedContent.GetChild(i);
            button.gameObject.SetActive(true);
            if (button.childCount > 0 && button.GetChild(0).GetComponent<Image>() is { } icon) icon.sprite = seed.icon;
            button.GetComponent<Button>()?.onClick.AddListener(() => BuySeed(row));
        }
    }

    /// <summary>Makes <paramref name="label"/> (or the watering canvas's) the live coin label and shows the balance at once.</summary>
    public void SetMoneyListeners(Text? label) => coins.Attach(label ?? coinsText);

    public int SelectCarusellElement() => pickedSeedObject != null ? pickedSeedObject.transform.GetSiblingIndex() : 0;
}
